using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Input for the headless host: tests set the pointer, keys and typed text that the next frames report.
/// A tap is a press for one frame followed by a release on the next. Fingers are scripted either raw,
/// through <see cref="Touches"/>, or with <see cref="BeginTouch"/>, <see cref="MoveTouch"/>,
/// <see cref="EndTouch"/> and <see cref="CancelTouch"/>, which give each frame the phase a device would.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputFrame>> _oneShots = new();
    private readonly List<ScriptedFinger> _fingers = new();

    private sealed class ScriptedFinger(int id, Vector2 position)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
        public Vector2 Reported { get; set; } = position;
        public bool BeganReported { get; set; }
        public TouchPhase? Ending { get; set; }
    }

    public bool PointerPressed { get; set; }
    public bool SecondaryPressed { get; set; }
    public Vector2 PointerPosition { get; set; }
    public HashSet<Key> KeysHeld { get; } = new();
    public List<Touch> Touches { get; } = new();
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    private string _pendingText = "";
    private float _pendingScroll;

    /// <summary>Wheel notches that the next frame reports as turned.</summary>
    public void Scroll(float notches) => _pendingScroll += notches;

    /// <summary>Text that the next frame reports as typed.</summary>
    public void Type(string text) => _pendingText += text;


    /// <summary>Makes the next frame report <paramref name="key"/> held, and the frame after released.</summary>
    public void PressKey(Key key)
    {
        _oneShots.Enqueue(f => f.KeysHeld.Add(key));
        _oneShots.Enqueue(f => f.KeysHeld.Remove(key));
    }

    /// <summary>A finger touches down at <paramref name="position"/>: the next frame reports it as began.</summary>
    public void BeginTouch(int id, Vector2 position)
    {
        if (FindFinger(id) is not null) throw new InvalidOperationException($"Finger {id} is already down.");
        _fingers.Add(new ScriptedFinger(id, position));
    }

    /// <summary>The finger slides to <paramref name="position"/>: the next frame reports it as moved, later ones as stationary.</summary>
    public void MoveTouch(int id, Vector2 position) => RequireFinger(id).Position = position;

    /// <summary>The finger lifts: the next frame reports it as ended (after its began, if that is still to come), then it is gone.</summary>
    public void EndTouch(int id) => RequireFinger(id).Ending = TouchPhase.Ended;

    /// <summary>The system takes the finger away: the next frame reports it as cancelled, then it is gone.</summary>
    public void CancelTouch(int id) => RequireFinger(id).Ending = TouchPhase.Cancelled;

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;
        frame.PointerPressed = PointerPressed;
        frame.SecondaryPressed = SecondaryPressed;
        frame.Scroll = _pendingScroll;
        _pendingScroll = 0;
        frame.PointerPosition = PointerPosition;
        frame.KeysHeld.Clear();
        foreach (var k in KeysHeld) frame.KeysHeld.Add(k);
        frame.Touches.AddRange(Touches);
        PollFingers(frame);
        frame.TypedText = _pendingText;
        _pendingText = "";
        if (_oneShots.Count > 0) _oneShots.Dequeue()(frame);
    }

    private void PollFingers(InputFrame frame)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            var finger = _fingers[i];
            TouchPhase phase;
            if (!finger.BeganReported)
            {
                phase = TouchPhase.Began;
                finger.BeganReported = true;
            }
            else if (finger.Ending is { } ending)
            {
                phase = ending;
                _fingers.RemoveAt(i--);
            }
            else
            {
                phase = finger.Position != finger.Reported ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            finger.Reported = finger.Position;
            frame.Touches.Add(new Touch(finger.Id, finger.Position, phase));
        }
    }

    private ScriptedFinger? FindFinger(int id)
    {
        foreach (var f in _fingers)
            if (f.Id == id) return f;
        return null;
    }

    private ScriptedFinger RequireFinger(int id) =>
        FindFinger(id) ?? throw new InvalidOperationException($"Finger {id} is not down.");
}
