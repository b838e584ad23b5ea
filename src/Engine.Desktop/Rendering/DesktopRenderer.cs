using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>One frame's picture: the world through the main view, then the canvases.</summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly OutlineShader _outline = new();
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;

    public DesktopRenderer(FontSet fonts)
    {
        Fonts = fonts;
        _world = new WorldRenderer(_textures, _outline, fonts);
        _ui = new UiRenderer(_textures, fonts);
    }

    public FontSet Fonts { get; }

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var view = WorldView.For(width, height);
        _world.Collect(view);
        _ui.Collect(width, height);
        _textures.LoadPending();
        Raylib.ClearBackground(view.Background.ToRaylib());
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
