using System.Numerics;

namespace KittenNap.Engine;

/// <summary>One pointer's event as the user interface hands it to its handlers. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    /// <summary>The id of the mouse, or of the primary pointer when no touches are reported.</summary>
    public const int MousePointerId = -1;

    public PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; internal set; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The object whose handler received the pointer-down; null before a press.</summary>
    public SceneObject? PressTarget { get; internal set; }
}
