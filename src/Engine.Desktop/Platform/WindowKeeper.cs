using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Opens the window where it was left (its size, place and full screen, from <see cref="WindowPlacement"/>), kept
/// on a screen that still exists; a first window, or one asked for at a size, is fitted to the screen. Switches
/// full screen, remembering the windowed place to come back to, and keeps the place when the game closes.
/// </summary>
internal sealed class WindowKeeper(DesktopHostOptions options)
{
    private readonly string? _file = options.RememberWindow ? DataFolder.File(WindowPlacement.FileName) : null;
    private WindowPlacement? _saved;
    private WindowPlacement? _windowed;

    /// <summary>The size to open the window at, before it is open: the asked-for, the remembered or the first size.</summary>
    public (int Width, int Height) OpeningSize()
    {
        _saved = _file is null ? null : WindowPlacement.Read(_file);
        if (options.SizeGiven || _saved is null) return (options.Width, options.Height);
        return (_saved.Width, _saved.Height);
    }

    /// <summary>Once the window is open: fits it to the screens as they are now, and fills the screen if it did.</summary>
    public void Place()
    {
        var screens = Screens();
        var current = screens.Count > 0 ? screens[Math.Clamp(Raylib.GetCurrentMonitor(), 0, screens.Count - 1)] : default;
        if (_saved is not null && !options.SizeGiven)
        {
            var kept = WindowFit.Keep(_saved, screens, options.MinimumWidth, options.MinimumHeight);
            Raylib.SetWindowSize(kept.Width, kept.Height);
            Raylib.SetWindowPosition(kept.X, kept.Y);
            if (kept.FullScreen) ToggleFullScreen();
            return;
        }
        if (options.SizeGiven || current.Width <= 0) return;
        var (width, height) = WindowFit.FirstSize(options.Width, options.Height, Raylib.GetWindowScaleDPI().Y, current, options.MinimumWidth, options.MinimumHeight);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        var (x, y) = WindowFit.Centre(width, height, current);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>Full screen on or off (a borderless window over the whole screen), coming back to the windowed place.</summary>
    public void ToggleFullScreen()
    {
        var filling = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!filling) _windowed = Now(fullScreen: false);
        Raylib.ToggleBorderlessWindowed();
        if (filling) _windowed = null;
    }

    /// <summary>Keeps the window's place for the next launch.</summary>
    public void Save()
    {
        if (_file is null || !Raylib.IsWindowReady()) return;
        var filling = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var place = filling && _windowed is not null ? _windowed with { FullScreen = true } : Now(filling);
        place.Write(_file);
    }

    private static WindowPlacement Now(bool fullScreen)
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullScreen);
    }

    private static List<Rect> Screens()
    {
        var screens = new List<Rect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            screens.Add(new Rect(at.X, at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }
}
