using KittenNap.Engine;
using KittenNap.Engine.Desktop;
using Raylib_cs;

namespace KittenNap.Bench.Bare;

/// <summary>
/// Draws the recipe's frames as the game draws its own: the engine's <see cref="LayerPlan"/> over the draws (the
/// background first, then each draw of the frame) and the desktop backend's <see cref="LayerTextures"/>, so that what
/// stays still is drawn from cached layers and only what moves is drawn again.
/// </summary>
internal sealed class LayeredFrame(Recipe recipe, int width, int height) : IDisposable
{
    private readonly LayerPlan _plan = new();
    private readonly LayerTextures _layers = new(enabled: true);
    private DrawStamp _background;
    private DrawStamp[] _stamps = [];

    /// <summary>Plans the frame and draws again the layers whose content changed, before the screen's frame begins.</summary>
    public void DrawLayers(int frame, Color clear, Font font)
    {
        var count = recipe.Count(frame);
        if (_stamps.Length < count) Array.Resize(ref _stamps, count);
        if (_layers.Fit(width, height)) _plan.ForgetLayers();
        _plan.Begin(width, height);
        _plan.Add(ref _background, (ulong)(clear.R | clear.G << 8 | clear.B << 16 | clear.A << 24), 0);
        for (var i = 0; i < count; i++) _plan.Add(ref _stamps[i], recipe.Fingerprint(frame, i), recipe.Area(frame, i));
        _plan.Finish();
        foreach (var segment in _plan.Segments)
        {
            if (segment.Layer < 0 || !segment.Stale || !_layers.Begin(segment.Layer, segment.First == 0 ? clear : default)) continue;
            for (var i = Math.Max(1, segment.First); i < segment.First + segment.Count; i++) recipe.Draw(frame, i - 1, font);
            _layers.End();
            _plan.LayerDrawn(segment.Layer);
        }
    }

    /// <summary>The frame on the screen: each layer copied, what moves drawn between them.</summary>
    public void Draw(int frame, Color clear, Font font)
    {
        foreach (var segment in _plan.Segments)
        {
            if (segment.Layer >= 0 && _layers.Available)
            {
                _layers.Draw(segment.Layer, opaque: segment.First == 0);
                continue;
            }
            for (var i = segment.First; i < segment.First + segment.Count; i++)
            {
                if (i == 0) Raylib.ClearBackground(clear);
                else recipe.Draw(frame, i - 1, font);
            }
        }
    }

    public void Dispose() => _layers.Dispose();
}
