using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Input for the headless host: tests set the pointer, keys and typed text that the next frames report.
/// A tap is a press for one frame followed by a release on the next.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputFrame>> _oneShots = new();

    public bool PointerPressed { get; set; }
    public Vector2 PointerPosition { get; set; }
    public HashSet<Key> KeysHeld { get; } = new();
    public List<Touch> Touches { get; } = new();
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    private string _pendingText = "";

    /// <summary>Text that the next frame reports as typed.</summary>
    public void Type(string text) => _pendingText += text;

    /// <summary>Makes the next frame report <paramref name="key"/> held, and the frame after released.</summary>
    public void PressKey(Key key)
    {
        _oneShots.Enqueue(f => f.KeysHeld.Add(key));
        _oneShots.Enqueue(f => f.KeysHeld.Remove(key));
    }

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;
        frame.PointerPressed = PointerPressed;
        frame.PointerPosition = PointerPosition;
        frame.KeysHeld.Clear();
        foreach (var k in KeysHeld) frame.KeysHeld.Add(k);
        frame.Touches.AddRange(Touches);
        frame.TypedText = _pendingText;
        _pendingText = "";
        if (_oneShots.Count > 0) _oneShots.Dequeue()(frame);
    }
}
