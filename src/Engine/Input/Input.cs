using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Pointer, touch and keyboard state of the current frame. Positions are screen pixels with the origin
/// at the bottom left. "Down" and "up" are true only in the frame the change happened.
/// </summary>
public static class Input
{
    private static readonly InputFrame Current = new();
    private static readonly HashSet<Key> PreviousKeys = new();
    private static readonly List<Touch> TouchList = new();
    private static bool _previousPointer;
    private static bool _previousSecondary;
    private static IInputSource? _source;

    // A press asked for by the game (a key that taps): reported down for one frame, then up, at its point.
    private static Vector2? _queuedPress;
    private static bool _queuedPressDown;

    public static bool PointerDown { get; private set; }

    /// <summary>True while the pointer's state this frame is a tap the game queued (<see cref="QueueTap"/>), not the player's hand.</summary>
    public static bool IsPlayingQueuedTap { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerUp { get; private set; }
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The secondary (right) mouse button: held, and true only in the frame it went down or up.</summary>
    public static bool SecondaryHeld { get; private set; }
    public static bool SecondaryDown { get; private set; }
    public static bool SecondaryUp { get; private set; }

    /// <summary>Mouse wheel notches turned this frame; positive away from the user.</summary>
    public static float ScrollDelta { get; private set; }
    public static IReadOnlyList<Touch> Touches => TouchList;
    public static int TouchCount => TouchList.Count;
    public static int ScreenWidth { get; private set; } = 1080;
    public static int ScreenHeight { get; private set; } = 1920;
    public static string TypedText { get; private set; } = "";

    public static bool KeyHeld(Key key) => Current.KeysHeld.Contains(key);
    public static bool KeyDown(Key key) => Current.KeysHeld.Contains(key) && !PreviousKeys.Contains(key);
    public static bool KeyUp(Key key) => !Current.KeysHeld.Contains(key) && PreviousKeys.Contains(key);
    public static bool ControlHeld => KeyHeld(Key.LeftControl) || KeyHeld(Key.RightControl);
    public static bool ShiftHeld => KeyHeld(Key.LeftShift) || KeyHeld(Key.RightShift);

    public static Touch GetTouch(int index) => TouchList[index];

    /// <summary>Installs the backend that reports raw input each frame (the window, or a script).</summary>
    public static void SetSource(IInputSource? source) => _source = source;

    /// <summary>
    /// A tap of the primary pointer at a screen point, as a key that taps what has the focus makes: the next frame
    /// reports the pointer down there, the frame after up, and everything that reads the pointer sees an ordinary
    /// tap. It waits while the real pointer is pressed; a second request before the first has played is dropped.
    /// </summary>
    public static void QueueTap(Vector2 screenPoint)
    {
        if (_queuedPress is null) _queuedPress = screenPoint;
    }

    internal static void BeginFrame()
    {
        _previousPointer = Current.PointerPressed;
        _previousSecondary = Current.SecondaryPressed;
        Current.Scroll = 0;
        PreviousKeys.Clear();
        foreach (var k in Current.KeysHeld) PreviousKeys.Add(k);
        Current.Touches.Clear();
        Current.TypedText = "";
        _source?.Poll(Current);
        IsPlayingQueuedTap = PlayQueuedTap();

        PointerHeld = Current.PointerPressed;
        PointerDown = Current.PointerPressed && !_previousPointer;
        PointerUp = !Current.PointerPressed && _previousPointer;
        PointerPosition = Current.PointerPosition;
        SecondaryHeld = Current.SecondaryPressed;
        SecondaryDown = Current.SecondaryPressed && !_previousSecondary;
        SecondaryUp = !Current.SecondaryPressed && _previousSecondary;
        ScrollDelta = Current.Scroll;
        TouchList.Clear();
        TouchList.AddRange(Current.Touches);
        TypedText = Current.TypedText;
        ScreenWidth = Current.ScreenWidth;
        ScreenHeight = Current.ScreenHeight;
    }

    /// <summary>Plays the queued tap's next step; true when this frame's pointer is the queued tap.</summary>
    private static bool PlayQueuedTap()
    {
        // It starts on a frame after the real pointer was let go, so that its press is a press.
        if (_queuedPress is not { } at || (!_queuedPressDown && (Current.PointerPressed || _previousPointer))) return false;
        Current.PointerPosition = at;
        if (!_queuedPressDown)
        {
            Current.PointerPressed = true;
            _queuedPressDown = true;
            return true;
        }
        Current.PointerPressed = false;
        _queuedPressDown = false;
        _queuedPress = null;
        return true;
    }

    internal static void Reset()
    {
        _queuedPress = null;
        _queuedPressDown = false;
        IsPlayingQueuedTap = false;
        _source = null;
        Current.PointerPressed = false;
        Current.SecondaryPressed = false;
        Current.Scroll = 0;
        Current.PointerPosition = Vector2.Zero;
        Current.Touches.Clear();
        Current.KeysHeld.Clear();
        Current.TypedText = "";
        Current.ScreenWidth = 1080;
        Current.ScreenHeight = 1920;
        PreviousKeys.Clear();
        TouchList.Clear();
        _previousPointer = false;
        _previousSecondary = false;
        PointerDown = PointerHeld = PointerUp = false;
        SecondaryDown = SecondaryHeld = SecondaryUp = false;
        ScrollDelta = 0;
        PointerPosition = Vector2.Zero;
        ScreenWidth = 1080;
        ScreenHeight = 1920;
        TypedText = "";
    }
}
