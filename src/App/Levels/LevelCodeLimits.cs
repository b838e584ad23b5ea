using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>
/// What a level must hold to be shown: bed and kitten ids among the coat colours (0 for a neutral box or an empty
/// bed, 1 to 8), and at least one kitten. The decoder takes any number; a kitten of no known colour is drawn with
/// no picture and a level without kittens is won the moment it opens.
/// </summary>
internal static class LevelCodeLimits
{
    public const int LastColourId = (int)TouchableColor.tabby;

    /// <summary>What is wrong with the boxes of a code, or null when a level can show them.</summary>
    public static string? Problem(LevelBoxes boxes)
    {
        for (var b = 0; b < boxes.Boxes.Count; b++)
        {
            var cell = boxes.Boxes[b];
            if (!IsColourId((int)cell.BedColor))
                return $"Box {b} ('{cell.Text}') has the bed id {(int)cell.BedColor}; ids go from 0 (neutral) to {LastColourId}.";
            foreach (var token in cell.KittyIds.Split(LevelCodeSyntax.DataTerminator))
                if (LevelCodeSyntax.TryParseInt(token, out var id) && !IsColourId(id))
                    return $"Box {b} ('{cell.Text}') has the kitten id {id}; ids go from 1 to {LastColourId} (0 for an empty bed).";
        }
        return boxes.TotalKittyCount == 0 ? "The level code has no kitten." : null;
    }

    private static bool IsColourId(int id) => id is >= 0 and <= LastColourId;
}
