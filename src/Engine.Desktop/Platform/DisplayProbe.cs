using System.Runtime.InteropServices;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Asks, before the window opens, whether there is a display to open it on. raylib's desktop backend goes on after
/// it fails to reach the window system and crashes in its first OpenGL call, so a missing display must be caught
/// first. On Linux the backend speaks X11 (through XWayland under Wayland): the display is tried with libX11,
/// which the backend loads too. The probe's connection is held until the window is open: an X server with no
/// client left resets itself, and a window opened during that reset would find no display.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private readonly nint _display;
    private readonly delegate* unmanaged<nint, int> _close;

    private DisplayProbe(nint display, delegate* unmanaged<nint, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>Connects to the display; <paramref name="problem"/> says why no window can be opened, or is null when the display answers (or there is no way to ask).</summary>
    public static DisplayProbe? Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "There is no display to open the window on: DISPLAY is not set (start the game from a desktop session).";
            return null;
        }
        // Kept loaded: the window system's backend loads the same library next, and libX11 is not made to be unloaded.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "The window cannot be opened: the X11 library (libX11.so.6) is missing (sudo apt-get install libx11-6).";
            return null;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            problem = $"The display '{name}' does not answer, so the window cannot be opened.";
            return null;
        }
        return new DisplayProbe(display, (delegate* unmanaged<nint, int>)close);
    }

    public void Dispose() => _close(_display);
}
