using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>Finds lines of play that walk into a dead end as the game's stuck check sees it.</summary>
internal static class DeadEnds
{
    /// <summary>
    /// A shortest line after whose last home landing no move is left and the level is not won; the empty line
    /// when the level starts that way with a kitten home (its arrival runs the check on the first frame). Null when none
    /// is found within <paramref name="maxMoves"/>.
    /// </summary>
    public static IReadOnlyList<BoardMove>? Find(PuzzleBoard board, int maxMoves = 6)
    {
        var start = board.StartState();
        var startsHome = Enumerable.Range(0, board.BedCount).Any(start.IsBedLocked);
        if (startsHome && IsDeadEnd(start)) return [];
        for (var depth = 1; depth <= maxMoves; depth++)
            if (Search(start, [], depth) is { } line) return line;
        return null;
    }

    public static bool IsDeadEnd(BoardState state) => !state.IsWon && !StuckRule.HasMoveLeft(state);

    private static List<BoardMove>? Search(BoardState state, List<BoardMove> line, int movesLeft)
    {
        if (line.Count > 0 && line[^1].Outcome == BedTapOutcome.HomeMove && IsDeadEnd(state)) return line;
        if (movesLeft == 0) return null;
        foreach (var move in state.LegalMoves().ToList())
        {
            var next = state.Clone();
            next.Apply(move.FromBed, move.ToBed);
            if (Search(next, [.. line, move], movesLeft - 1) is { } found) return found;
        }
        return null;
    }
}
