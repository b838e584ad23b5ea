namespace KittenNap.Engine;

/// <summary>The keys the game and its editor use.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F11,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    A, C, H, U, V, X, Y, Z,
}
