using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>Level codes of boards, in the grid form the editor reads.</summary>
internal static class LevelCodes
{
    /// <summary>
    /// One line per box, each holding the box cell ("1,colour,kittens|", kittens by colour number, 0 for an empty bed)
    /// followed by '&amp;', each line closed by '/'. The moves field leaves a few moves of slack over the fewest.
    /// </summary>
    public static string Write(string name, IReadOnlyList<BoardBox> boxes, int fewestMoves, string catalogueType)
    {
        var cells = new string[boxes.Count, 1];
        for (var i = 0; i < boxes.Count; i++)
            cells[i, 0] = $"1,{(int)boxes[i].Color},{string.Concat(boxes[i].Kittens.Select(k => $"{(int)(k ?? TouchableColor.none)}."))}|";
        var type = catalogueType switch
        {
            "Bonus" => LevelType.bonus,
            "Hard" => LevelType.hard,
            "Boss" => LevelType.very_hard,
            _ => LevelType.normal,
        };
        return LevelCodeWriter.Encode(name, new LevelGrid(cells), groundColorId: 0, timeCount: -1, fewestMoves + 5, type).Code!;
    }

    /// <summary>The board of a code as the shipped level screen lays it out; the pack only writes codes it can read.</summary>
    public static PuzzleBoard Read(string code) =>
        PuzzleBoard.TryFromLevelCode(code, out var board, out var error)
            ? board!
            : throw new InvalidDataException($"A code of the pack cannot be read: {error!.Message} ({code})");
}
