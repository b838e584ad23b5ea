using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The window system's presses and releases of the primary mouse button, in order, each with where the pointer
/// was. raylib only keeps the button's state, read once a frame, so a click shorter than a frame (a touchpad's
/// tap often is) vanishes when its press and release arrive between two frames. The window library inside
/// raylib (GLFW) calls a handler for every button event: this class puts its own handler in front of raylib's,
/// notes the event and passes it on, so raylib sees every event as before. The library's handler-setting entry
/// is not exported, so it is found through the library's own symbol table (Linux; elsewhere, or when that table
/// is stripped, nothing is hooked and the state is read once a frame as before).
/// </summary>
internal static unsafe class MouseButtonEvents
{
    public readonly record struct Event(bool Pressed, Vector2 Position);

    private const int Capacity = 64;
    private static readonly Event[] Queue = new Event[Capacity];
    private static int _head;
    private static int _count;
    private static delegate* unmanaged<nint, int, int, int, void> _next;

    public static bool IsHooked { get; private set; }

    // The hook belongs to the window and goes with it (Unhook); the events noted belong to the host.
    static MouseButtonEvents() => EngineState.OnReset(static () =>
    {
        Array.Clear(Queue);
        _head = 0;
        _count = 0;
    });

    /// <summary>Puts the handler in front of raylib's for the open window; false, with a note in the log, when it cannot.</summary>
    public static bool TryHook()
    {
        if (IsHooked) return true;
        var why = Hook();
        if (why is null) return IsHooked = true;
        Log.Info($"Mouse presses are read once a frame ({why}); a click shorter than a frame may be missed.");
        return false;
    }

    private static string? Hook()
    {
        if (!OperatingSystem.IsLinux()) return "the button handler is hooked on Linux only";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return "raylib's library was not found";
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)) return "raylib exports no InitWindow";
        if (LibraryPath() is not { } path) return "raylib's library file was not found";
        var symbols = ElfSymbols.Find(path, ["InitWindow", "glfwSetMouseButtonCallback"]);
        if (!symbols.TryGetValue("InitWindow", out var initOffset) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setOffset))
            return "raylib's library keeps no symbol table";
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "there is no window";
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)
            (initWindow - (nint)initOffset + (nint)setOffset);
        _next = set(window, &OnButton);
        return null;
    }

    /// <summary>The file mapped into this process that raylib was loaded from.</summary>
    private static string? LibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/');
                if (slash < 0) continue;
                var file = line[slash..];
                if (Path.GetFileName(file).StartsWith("libraylib", StringComparison.Ordinal)) return file;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Button 0 is the primary one; 1 is a press, 0 a release (2, a repeat, is not sent for buttons).
        if (button == 0 && action is 0 or 1 && _count < Capacity)
        {
            Queue[(_head + _count) % Capacity] = new Event(action == 1, Raylib.GetMousePosition());
            _count++;
        }
        if (_next != null) _next(window, button, action, mods);
    }

    /// <summary>The oldest event not yet taken.</summary>
    public static bool TryPeek(out Event e)
    {
        e = _count > 0 ? Queue[_head] : default;
        return _count > 0;
    }

    public static void Drop()
    {
        if (_count == 0) return;
        _head = (_head + 1) % Capacity;
        _count--;
    }

    /// <summary>Forgets the closed window's handler and events; the next window hooks its own.</summary>
    public static void Unhook()
    {
        IsHooked = false;
        _next = null;
        _head = _count = 0;
    }
}
