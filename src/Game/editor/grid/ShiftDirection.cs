namespace Mavrin.Game;

/// <summary>The direction of a grid shift; up is towards line 0, left towards column 0.</summary>
public enum ShiftDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
