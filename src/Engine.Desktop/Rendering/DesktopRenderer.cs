using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// One frame's picture, in the window's own pixels: the world through the main view, then the canvases; drawn only
/// when it changed. What stays still is drawn from cached layers (<see cref="LayerPlan"/> decides which), so that a
/// frame redraws only what moves.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly OutlineShader _outline = new();
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private Raylib_cs.Color _background;
    private readonly LayerPlan _plan = new();
    private readonly LayerTextures _layers;
    private DrawStamp _backgroundStamp;
    private ulong _lastDrawn;
    private bool _drawnOnce;

    /// <param name="layers">false draws every frame in full, without cached layers (the plain reference picture)</param>
    public DesktopRenderer(FontSet fonts, TextureCache textures, bool layers = true)
    {
        _layers = new LayerTextures(layers);
        Fonts = fonts;
        _textures = textures;
        _world = new WorldRenderer(_textures, _outline, fonts);
        _ui = new UiRenderer(_textures, fonts);
    }

    public FontSet Fonts { get; }

    /// <summary>The pictures the loaded scenes would draw now, before any layout: what the first frame will want.</summary>
    public static IEnumerable<Texture> TexturesInScenes()
    {
        var displays = new List<WorldDisplay>();
        WorldRenderList.Collect(displays);
        foreach (var display in displays)
            if (WorldRenderer.TextureOf(display) is { } texture) yield return texture;
        var graphics = new List<Graphic>();
        UiTree.Collect(graphics);
        foreach (var graphic in graphics)
            if (graphic is Image { Sprite: { } sprite }) yield return sprite.Texture;
    }

    /// <summary>
    /// Loads what the first frame will draw before that frame begins, once the window is open: its textures, each at
    /// the size the frame draws it, and the font.
    /// </summary>
    public void Preload()
    {
        var (width, height) = PixelDensity.FramebufferSize();
        _world.Collect(WorldView.For(width, height));
        _ui.Collect(width, height);
        _textures.LoadPending();
        // The font waits for the first frame that draws text.
        if (_ui.ShowsText) _ = Fonts.Font;
    }

    /// <summary>
    /// Collects the frame (loading new textures), plans which of its parts come from cached layers, and answers
    /// whether its picture differs from the last one drawn; <paramref name="force"/> answers yes whatever it shows.
    /// </summary>
    public bool Prepare(bool force)
    {
        var (width, height) = PixelDensity.FramebufferSize();
        var view = WorldView.For(width, height);
        _world.Collect(view);
        _ui.Collect(width, height);
        _textures.LoadPending();
        _background = view.Background.ToRaylib();
        if (_layers.Fit(width, height)) _plan.ForgetLayers();
        // Each item is traced on its own: its fingerprint tells the plan whether it changed.
        _plan.Begin(width, height);
        var items = ItemCount;
        for (var i = 0; i < items; i++)
        {
            DrawCalls.BeginTrace();
            DrawItem(i);
            var picture = DrawCalls.EndTrace(out var area);
            _plan.Add(ref StampOf(i), picture, i == 0 ? 0 : area);
        }
        _plan.Finish();
        var fingerprint = _plan.Fingerprint;
        if (!force && _drawnOnce && fingerprint == _lastDrawn) return false;
        _lastDrawn = fingerprint;
        _drawnOnce = true;
        return true;
    }

    /// <summary>Draws again, before the screen's frame begins, the layers whose content changed.</summary>
    public void DrawLayers()
    {
        if (!_layers.Available) return;
        foreach (var segment in _plan.Segments)
        {
            if (segment.Layer < 0 || !segment.Stale) continue;
            // The background's clear, when the layer starts with it, makes the layer opaque.
            if (!_layers.Begin(segment.Layer, segment.First == 0 ? _background : default))
            {
                Log.Warning("The GPU gave no texture to draw into; every frame is drawn in full.");
                return;
            }
            for (var i = segment.First == 0 ? 1 : segment.First; i < segment.First + segment.Count; i++) DrawItem(i);
            _layers.End();
            _plan.LayerDrawn(segment.Layer);
        }
    }

    /// <summary>Draws the frame that <see cref="Prepare"/> collected: its layers and, between them, what moves.</summary>
    public void Draw()
    {
        // Where the window's pixels are denser than its coordinates, draw in its pixels, not in scaled-up coordinates.
        if (PixelDensity.IsDense) Rlgl.LoadIdentity();
        foreach (var segment in _plan.Segments)
        {
            if (segment.Layer >= 0 && _layers.Available)
            {
                // A layer that starts with the background covers the screen: it is copied, not blended.
                _layers.Draw(segment.Layer, opaque: segment.First == 0);
                continue;
            }
            for (var i = segment.First; i < segment.First + segment.Count; i++) DrawItem(i);
        }
    }

    // Item 0 is the background; then the world's displays back to front, then the canvases' graphics.
    private int ItemCount => 1 + _world.Count + _ui.Count;

    private void DrawItem(int index)
    {
        if (index == 0) DrawCalls.Clear(_background);
        else if (index <= _world.Count) _world.Draw(index - 1);
        else _ui.Draw(index - 1 - _world.Count);
    }

    private ref DrawStamp StampOf(int index)
    {
        if (index == 0) return ref _backgroundStamp;
        if (index <= _world.Count) return ref _world.StampOf(index - 1);
        return ref _ui.StampOf(index - 1 - _world.Count);
    }

    public void Dispose()
    {
        _layers.Dispose();
        _textures.Dispose();
        _outline.Dispose();
        Fonts.Dispose();
    }
}
