using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Puts a message handler in front of the game window's own (Windows' documented way of watching a window's
/// messages): it notes each press and release of the left and right buttons and hands every message on unchanged, so the
/// window library and raylib see what they saw before. Removed before the window closes.
/// </summary>
internal static unsafe partial class WindowsButtonHook
{
    private const int WindowProcedure = -4; // GWLP_WNDPROC
    private const uint LeftButtonDown = 0x0201; // WM_LBUTTONDOWN
    private const uint LeftButtonUp = 0x0202; // WM_LBUTTONUP
    private const uint LeftButtonDoubleClick = 0x0203; // WM_LBUTTONDBLCLK, a press for a window class that asks for double clicks
    private const uint RightButtonDown = 0x0204; // WM_RBUTTONDOWN
    private const uint RightButtonUp = 0x0205; // WM_RBUTTONUP
    private const uint RightButtonDoubleClick = 0x0206; // WM_RBUTTONDBLCLK

    private static nint _window;
    private static nint _previous;

    /// <summary>Null once the handler is in place, else why it is not.</summary>
    public static string? Install()
    {
        if (!OperatingSystem.IsWindows()) return "the window's messages are watched on Windows only";
        // On Windows raylib's window handle is the window system's own (HWND).
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "there is no window";
        var previous = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&OnMessage);
        if (previous == 0) return $"the window's message handler could not be replaced (error {Marshal.GetLastPInvokeError()})";
        _window = window;
        _previous = previous;
        return null;
    }

    /// <summary>Gives the window its own handler back.</summary>
    public static void Remove()
    {
        if (_window != 0 && _previous != 0) SetWindowLongPtrW(_window, WindowProcedure, _previous);
        _window = _previous = 0;
    }

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        switch (message)
        {
            case LeftButtonDown or LeftButtonDoubleClick: MouseButtonEvents.Note(MouseButtonEvents.Primary, true); break;
            case LeftButtonUp: MouseButtonEvents.Note(MouseButtonEvents.Primary, false); break;
            case RightButtonDown or RightButtonDoubleClick: MouseButtonEvents.Note(MouseButtonEvents.Secondary, true); break;
            case RightButtonUp: MouseButtonEvents.Note(MouseButtonEvents.Secondary, false); break;
        }
        return CallWindowProcW(_previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
