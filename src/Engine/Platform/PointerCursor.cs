namespace KittenNap.Engine;

/// <summary>The pointer's look over the window.</summary>
public enum CursorShape
{
    Arrow,

    /// <summary>Over something a click acts on.</summary>
    Hand,
}

/// <summary>
/// The look the pointer should have this frame: the arrow unless something under it asks for the hand (a button
/// of the interface, a kitten or bed of the board). Asked for anew every frame; the desktop host shows it.
/// </summary>
public static class PointerCursor
{
    public static CursorShape Shape { get; private set; }

    public static void Ask(CursorShape shape)
    {
        if (shape > Shape) Shape = shape;
    }

    internal static void BeginFrame() => Shape = CursorShape.Arrow;

    internal static void Reset() => Shape = CursorShape.Arrow;
}
