using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The window's drawing surface against its coordinates. On a dense display (a window system that scales windows)
/// the surface has more pixels than the window has coordinates: the game lays out, draws and reads the pointer in
/// the surface's pixels, so that text and pictures are drawn at the display's own resolution, not stretched.
/// </summary>
internal static class PixelDensity
{
    public static (int Width, int Height) FramebufferSize() => (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public static bool IsDense => Raylib.GetRenderWidth() != Raylib.GetScreenWidth() || Raylib.GetRenderHeight() != Raylib.GetScreenHeight();

    /// <summary>Surface pixels per window coordinate, along each axis.</summary>
    public static Vector2 Scale()
    {
        var screen = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        var (w, h) = FramebufferSize();
        return new Vector2(w, h) / screen;
    }
}
