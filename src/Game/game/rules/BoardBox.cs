namespace Mavrin.Game.Rules;

/// <summary>A cat box of a board: its colour (that of its mother and all its beds) and, per bed, the kitten that starts there (null: an empty bed).</summary>
public sealed record BoardBox(TouchableColor Color, IReadOnlyList<TouchableColor?> Kittens);
