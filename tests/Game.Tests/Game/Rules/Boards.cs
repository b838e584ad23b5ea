using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.Game.Tests.Rules;

/// <summary>Boards written box by box: the box's colour and the kitten that starts in each bed (null: an empty bed).</summary>
internal static class Boards
{
    public static PuzzleBoard Of(params (TouchableColor Color, TouchableColor?[] Kittens)[] boxes) =>
        new(boxes.Select(b => new BoardBox(b.Color, b.Kittens)));
}
