using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>Level codes of the pack's boards, in the grid form the editor reads.</summary>
internal static class LevelCodes
{
    public static string Write(string name, IReadOnlyList<BoardBox> boxes, int fewestMoves, string catalogueType)
    {
        var type = catalogueType switch
        {
            "Bonus" => LevelType.bonus,
            "Hard" => LevelType.hard,
            "Boss" => LevelType.very_hard,
            _ => LevelType.normal,
        };
        return BoardCode.Write(name, boxes, fewestMoves, type);
    }

    /// <summary>The board of a code as the shipped level screen lays it out; the pack only writes codes it can read.</summary>
    public static PuzzleBoard Read(string code) =>
        PuzzleBoard.TryFromLevelCode(code, out var board, out var error)
            ? board!
            : throw new InvalidDataException($"A code of the pack cannot be read: {error!.Message} ({code})");
}
