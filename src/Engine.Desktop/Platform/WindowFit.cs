namespace KittenNap.Engine.Desktop;

/// <summary>
/// Fits the window to the screens it may open on (their rectangles in the desktop's pixels, origin top left): a
/// remembered place is kept on the screen that holds its centre, or moved to the first screen when that screen
/// is gone, shrunk to fit it and moved inside it; a first window is the game's tall shape, as large as the
/// window's pixel density asks, shrunk to fit the screen with room for the desktop's own bars.
/// </summary>
public static class WindowFit
{
    /// <summary>Share of a screen's height (and width) that a window fitted to it may take.</summary>
    public const float ScreenShare = 0.9f;

    public static WindowPlacement Keep(WindowPlacement saved, IReadOnlyList<Rect> screens, int minimumWidth, int minimumHeight)
    {
        if (screens.Count == 0) return saved;
        var centre = new System.Numerics.Vector2(saved.X + saved.Width / 2f, saved.Y + saved.Height / 2f);
        var screen = screens.FirstOrDefault(s => s.Contains(centre), screens[0]);
        var width = Math.Clamp(saved.Width, minimumWidth, Math.Max(minimumWidth, (int)screen.Width));
        var height = Math.Clamp(saved.Height, minimumHeight, Math.Max(minimumHeight, (int)screen.Height));
        var x = (int)Math.Clamp(saved.X, screen.X, Math.Max(screen.X, screen.XMax - width));
        var y = (int)Math.Clamp(saved.Y, screen.Y, Math.Max(screen.Y, screen.YMax - height));
        return saved with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The first window's size: <paramref name="width"/> x <paramref name="height"/> times the pixel density, kept in shape and inside the screen.</summary>
    public static (int Width, int Height) FirstSize(int width, int height, float pixelDensity, Rect screen, int minimumWidth, int minimumHeight)
    {
        var density = float.IsFinite(pixelDensity) && pixelDensity > 0 ? pixelDensity : 1;
        var w = width * density;
        var h = height * density;
        if (screen.Width > 0 && screen.Height > 0)
        {
            var k = MathF.Min(1, MathF.Min(screen.Width * ScreenShare / w, screen.Height * ScreenShare / h));
            w *= k;
            h *= k;
        }
        return (Math.Max(minimumWidth, (int)MathF.Round(w)), Math.Max(minimumHeight, (int)MathF.Round(h)));
    }

    /// <summary>A size centred on a screen.</summary>
    public static (int X, int Y) Centre(int width, int height, Rect screen) =>
        ((int)(screen.X + (screen.Width - width) / 2), (int)(screen.Y + (screen.Height - height) / 2));
}
