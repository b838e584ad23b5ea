using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The window system's presses and releases of the primary and secondary mouse buttons, in order for each, with where the pointer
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

    /// <summary>The buttons noted: the primary (left) and the secondary (right).</summary>
    public const int Primary = 0, Secondary = 1;

    private const int Capacity = 64;
    private static readonly Event[][] Queues = [new Event[Capacity], new Event[Capacity]];
    private static readonly int[] Heads = new int[2];
    private static readonly int[] Counts = new int[2];

    public static bool IsHooked { get; private set; }

    // The hook belongs to the window and goes with it (Unhook); the events noted belong to the host.
    static MouseButtonEvents() => EngineState.OnReset(static () =>
    {
        foreach (var queue in Queues) Array.Clear(queue);
        Forget();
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

    /// <summary>Called by a hook for each press or release of <paramref name="button"/> (<see cref="Primary"/> or <see cref="Secondary"/>), as it happens.</summary>
    public static void Note(int button, bool pressed)
    {
        if ((uint)button > Secondary || Counts[button] == Capacity) return;
        Queues[button][(Heads[button] + Counts[button]) % Capacity] = new Event(pressed, Raylib.GetMousePosition());
        Counts[button]++;
    }

    /// <summary>The oldest event of <paramref name="button"/> not yet taken.</summary>
    public static bool TryPeek(int button, out Event e)
    {
        var any = Counts[button] > 0;
        e = any ? Queues[button][Heads[button]] : default;
        return any;
    }

    public static void Drop(int button)
    {
        if (Counts[button] == 0) return;
        Heads[button] = (Heads[button] + 1) % Capacity;
        Counts[button]--;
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
        Forget();
    }

    private static void Forget()
    {
        Array.Clear(Heads);
        Array.Clear(Counts);
    }
}
