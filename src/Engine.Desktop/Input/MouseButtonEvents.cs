using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The window system's presses and releases of the primary mouse button, in order, each with where the pointer
/// was. raylib only keeps the button's state, read once a frame (its gestures and recorded events are made from that
/// state too), so a click shorter than a frame (a touchpad's tap often is) vanishes when its press and release arrive
/// between two frames. Each event is noted where the window system delivers it, before raylib sees it: on Windows
/// in front of the window's message handler (<see cref="WindowsButtonHook"/>), on Linux and macOS in front of the
/// window library's button handler (<see cref="GlfwButtonHook"/>). Where neither can be reached, the state is read
/// once a frame as before.
/// </summary>
internal static class MouseButtonEvents
{
    public readonly record struct Event(bool Pressed, Vector2 Position);

    private const int Capacity = 64;
    private static readonly Event[] Queue = new Event[Capacity];
    private static int _head;
    private static int _count;

    public static bool IsHooked { get; private set; }

    // The hook belongs to the window and goes with it (Unhook); the events noted belong to the host.
    static MouseButtonEvents() => EngineState.OnReset(static () =>
    {
        Array.Clear(Queue);
        _head = 0;
        _count = 0;
    });

    /// <summary>Starts noting the open window's button events; false, with a note in the log, when it cannot.</summary>
    public static bool TryHook()
    {
        if (IsHooked) return true;
        var why = OperatingSystem.IsWindows() ? WindowsButtonHook.Install() : GlfwButtonHook.Install();
        if (why is null) return IsHooked = true;
        Log.Info($"Mouse presses are read once a frame ({why}); a click shorter than a frame may be missed.");
        return false;
    }

    /// <summary>Called by a hook for each press or release of the primary button, as it happens.</summary>
    public static void Note(bool pressed)
    {
        if (_count == Capacity) return;
        Queue[(_head + _count) % Capacity] = new Event(pressed, Raylib.GetMousePosition());
        _count++;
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

    /// <summary>Forgets the closed window's hook and events; the next window hooks its own.</summary>
    public static void Unhook()
    {
        if (IsHooked)
        {
            if (OperatingSystem.IsWindows()) WindowsButtonHook.Remove();
            else GlfwButtonHook.Remove();
        }
        IsHooked = false;
        _head = _count = 0;
    }
}
