namespace Mavrin.Game;

/// <summary>
/// One element entry of a cell text: the element's index in the element table, its visual variant, and
/// the other-data text ("2.4.") when the entry carries a third field, else null.
/// </summary>
public readonly record struct CellEntry(int BlockType, int BlockVisualType, string? OtherData);
