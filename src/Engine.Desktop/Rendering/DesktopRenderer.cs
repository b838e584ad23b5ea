using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>One frame's picture, in the window's own pixels: the world through the main view, then the canvases; drawn only when it changed.</summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly OutlineShader _outline = new();
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private Raylib_cs.Color _background;
    private ulong _lastDrawn;
    private bool _drawnOnce;

    public DesktopRenderer(FontSet fonts, TextureCache textures)
    {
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
    /// Collects the frame (loading new textures) and answers whether its picture differs from the last one
    /// drawn; <paramref name="force"/> answers yes whatever it shows.
    /// </summary>
    public bool Prepare(bool force)
    {
        var (width, height) = PixelDensity.FramebufferSize();
        var view = WorldView.For(width, height);
        _world.Collect(view);
        _ui.Collect(width, height);
        _textures.LoadPending();
        _background = view.Background.ToRaylib();
        DrawCalls.BeginTrace();
        Paint();
        var fingerprint = DrawCalls.EndTrace() ^ ((ulong)(uint)width << 32 | (uint)height);
        if (!force && _drawnOnce && fingerprint == _lastDrawn) return false;
        _lastDrawn = fingerprint;
        _drawnOnce = true;
        return true;
    }

    /// <summary>Draws the frame that <see cref="Prepare"/> collected.</summary>
    public void Draw()
    {
        // Where the window's pixels are denser than its coordinates, draw in its pixels, not in scaled-up coordinates.
        if (PixelDensity.IsDense) Rlgl.LoadIdentity();
        Paint();
    }

    private void Paint()
    {
        DrawCalls.Clear(_background);
        _world.Draw();
        _ui.Draw();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _outline.Dispose();
        Fonts.Dispose();
    }
}
