using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The primary pointer: the first finger on a touch screen, else the mouse.</summary>
internal static class PrimaryPointer
{
    /// <summary>True in the frame the primary pointer goes down, with its screen position.</summary>
    public static bool WentDown(out Vector2 position)
    {
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            position = touch.Position;
            return touch.Phase == TouchPhase.Began;
        }
        position = Input.PointerPosition;
        return Input.PointerDown;
    }
}
