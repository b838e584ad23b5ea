using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Opens the window where it was left (its size, place and full screen, from <see cref="WindowPlacement"/>), kept
/// on a screen that still exists; a first window, or one asked for at a size, is fitted to the screen. The screens
/// can only be asked for once the window system is up, so the window is made hidden at a size every screen takes,
/// fitted, and only then shown: a remembered size is never tried before it is known to fit. Switches full screen,
/// remembering the windowed place to come back to, and keeps the place when the game closes.
/// </summary>
internal sealed class WindowKeeper(DesktopHostOptions options)
{
    private readonly string? _file = options.RememberWindow ? DataFolder.File(WindowPlacement.FileName) : null;
    private WindowPlacement? _saved;
    private WindowPlacement? _windowed;

    /// <summary>The size to make the (hidden) window at: the asked-for or the first size, never the remembered one, which is fitted first.</summary>
    public (int Width, int Height) OpeningSize()
    {
        _saved = _file is null ? null : WindowPlacement.Read(_file);
        return (options.Width, options.Height);
    }

    /// <summary>Once the hidden window is made: fits it to the screens as they are now, shows it, and fills the screen if it did.</summary>
    public void PlaceAndShow()
    {
        var fullScreen = Place();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullScreen) ToggleFullScreen();
    }

    /// <summary>Sizes and places the window; true when it is to fill the screen.</summary>
    private bool Place()
    {
        var screens = Screens();
        var current = screens.Count > 0 ? screens[Math.Clamp(Raylib.GetCurrentMonitor(), 0, screens.Count - 1)] : default;
        if (_saved is not null && !options.SizeGiven)
        {
            var kept = WindowFit.Keep(_saved, screens, options.MinimumWidth, options.MinimumHeight);
            Raylib.SetWindowSize(kept.Width, kept.Height);
            Raylib.SetWindowPosition(kept.X, kept.Y);
            return kept.FullScreen;
        }
        if (options.SizeGiven || current.Width <= 0) return false;
        var (width, height) = WindowFit.FirstSize(options.Width, options.Height, Raylib.GetWindowScaleDPI().Y, current, options.MinimumWidth, options.MinimumHeight);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
        var (x, y) = WindowFit.Centre(width, height, current);
        Raylib.SetWindowPosition(x, y);
        return false;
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
