namespace Mavrin.Game.Rules.Generation;

/// <summary>Level codes of boards, in the grid form the editor reads.</summary>
public static class BoardCode
{
    /// <summary>Moves a player may make over the fewest before the moves field runs out.</summary>
    public const int MoveSlack = 5;

    /// <summary>
    /// One line per box, each holding the box cell ("1,colour,kittens|", kittens by colour number, 0 for an empty bed)
    /// followed by '&amp;', each line closed by '/'. The moves field leaves <see cref="MoveSlack"/> moves over the fewest.
    /// </summary>
    public static string Write(string name, IReadOnlyList<BoardBox> boxes, int fewestMoves, LevelType type)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        var cells = new string[boxes.Count, 1];
        for (var i = 0; i < boxes.Count; i++)
            cells[i, 0] = $"1,{(int)boxes[i].Color},{string.Concat(boxes[i].Kittens.Select(k => $"{(int)(k ?? TouchableColor.none)}."))}|";
        return LevelCodeWriter.Encode(name, new LevelGrid(cells), groundColorId: 0, timeCount: -1, fewestMoves + MoveSlack, type).Code!;
    }
}
