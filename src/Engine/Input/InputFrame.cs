using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// The raw input state a backend reports for one frame. The desktop backend reads it from the window;
/// the headless host scripts it.
/// </summary>
public sealed class InputFrame
{
    public bool PointerPressed { get; set; }

    /// <summary>The secondary (right) mouse button.</summary>
    public bool SecondaryPressed { get; set; }

    /// <summary>Mouse wheel notches turned since the last frame; positive away from the user.</summary>
    public float Scroll { get; set; }
    public Vector2 PointerPosition { get; set; }
    public List<Touch> Touches { get; } = new();
    public HashSet<Key> KeysHeld { get; } = new();
    public string TypedText { get; set; } = "";

    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
}
