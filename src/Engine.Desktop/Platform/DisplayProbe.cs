using System.Runtime.InteropServices;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Asks, before the window opens, whether there is a display to open it on. raylib's desktop backend goes on after
/// it fails to reach the window system and crashes in its first OpenGL call, so a missing display must be caught
/// first. On Linux the backend speaks X11 (through XWayland under Wayland): the display is tried with libX11,
/// which the backend loads too.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when the display answers (or there is no way to ask).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "There is no display to open the window on: DISPLAY is not set (start the game from a desktop session).";
        // Kept loaded: the window system's backend loads the same library next, and libX11 is not made to be unloaded.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The window cannot be opened: the X11 library (libX11.so.6) is missing (sudo apt-get install libx11-6).";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0) return $"The display '{name}' does not answer, so the window cannot be opened.";
        ((delegate* unmanaged<nint, int>)close)(display);
        return null;
    }
}
