using System.Collections.Immutable;
using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Reads the mouse (touch screens reach the window as the mouse), the keys, the wheel and the typed text from
/// raylib. Presses come from the window system's events where they can (<see cref="MouseButtonEvents"/>, raylib's
/// queue of pressed keys), so a press and release between two frames still count: the press shows in one frame,
/// the release in the next, in the order they happened.
/// </summary>
internal sealed class DesktopInput : IInputSource
{
    private static readonly ImmutableArray<(Key Key, KeyboardKey Raylib)> KeyMap =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
        (Key.Space, KeyboardKey.Space), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        (Key.F11, KeyboardKey.F11), (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.A, KeyboardKey.A), (Key.C, KeyboardKey.C), (Key.H, KeyboardKey.H), (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V),
        (Key.X, KeyboardKey.X), (Key.Y, KeyboardKey.Y), (Key.Z, KeyboardKey.Z),
    ];

    /// <summary>Where a pointer away from the window is: left of and below every screen point.</summary>
    private static readonly Vector2 OffScreen = new(-1, -1);

    private readonly char[] _typed = new char[64];
    private bool _pressed;
    private bool _secondaryPressed;

    public void Poll(InputFrame frame)
    {
        var (width, height) = PixelDensity.FramebufferSize();
        frame.ScreenWidth = width;
        frame.ScreenHeight = height;
        var mouse = Raylib.GetMousePosition();
        var fromEvent = false;
        if (MouseButtonEvents.IsHooked && NextButtonEvent(MouseButtonEvents.Primary, _pressed) is { } e)
        {
            _pressed = e.Pressed;
            mouse = e.Position;
            fromEvent = true;
        }
        else
        {
            _pressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        if (MouseButtonEvents.IsHooked && NextButtonEvent(MouseButtonEvents.Secondary, _secondaryPressed) is { } secondary)
            _secondaryPressed = secondary.Pressed;
        else
            _secondaryPressed = Raylib.IsMouseButtonDown(MouseButton.Right);
        mouse *= PixelDensity.Scale();
        // raylib starts the pointer at the window's centre and keeps its last place once it leaves the window. A
        // pointer that is not over the window, presses nothing and brings no press or release, is off the screen,
        // so nothing shows a hover the player's pointer is not on.
        var away = !fromEvent && !_pressed && !_secondaryPressed && !Raylib.IsCursorOnScreen();
        frame.PointerPosition = away ? OffScreen : new Vector2(mouse.X, height - mouse.Y);
        frame.PointerPressed = _pressed;
        frame.SecondaryPressed = _secondaryPressed;
        frame.Scroll = Raylib.GetMouseWheelMove();
        frame.KeysHeld.Clear();
        foreach (var (key, raylibKey) in KeyMap)
            if (Raylib.IsKeyDown(raylibKey)) frame.KeysHeld.Add(key);
        // A key pressed and let go since the last frame is held for this one.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            foreach (var (key, raylibKey) in KeyMap)
                if ((int)raylibKey == pressed) frame.KeysHeld.Add(key);
        frame.TypedText = ReadTypedText();
    }

    /// <summary>The first queued event that changes the button's state; the ones after it wait for later frames.</summary>
    private static MouseButtonEvents.Event? NextButtonEvent(int button, bool pressed)
    {
        while (MouseButtonEvents.TryPeek(button, out var e))
        {
            MouseButtonEvents.Drop(button);
            if (e.Pressed != pressed) return e;
        }
        return null;
    }

    private string ReadTypedText()
    {
        var count = 0;
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (count + 2 > _typed.Length) continue;
            if (codepoint < 0x10000)
            {
                _typed[count++] = (char)codepoint;
            }
            else if (codepoint <= 0x10FFFF)
            {
                var s = char.ConvertFromUtf32(codepoint);
                _typed[count++] = s[0];
                _typed[count++] = s[1];
            }
        }
        // Only a frame with typing allocates its text.
        return count == 0 ? "" : new string(_typed, 0, count);
    }
}
