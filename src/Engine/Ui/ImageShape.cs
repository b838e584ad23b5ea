namespace KittenNap.Engine;

/// <summary>The shape a plain-colour <see cref="Image"/> fills its rectangle with.</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>A triangle pointing down, as on a closed list.</summary>
    ArrowDown,

    /// <summary>A triangle pointing up, as on an open list.</summary>
    ArrowUp,
}
