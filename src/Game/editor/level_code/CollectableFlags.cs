namespace Mavrin.Game;

/// <summary>The collectable flags of the element that is a cell's main type.</summary>
public readonly record struct CollectableFlags(bool IsCollectable, bool IsMultipleCollectable)
{
    public static readonly CollectableFlags None = default;
}
