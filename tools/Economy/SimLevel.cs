using Mavrin.Game.Rules;

namespace KittenNap.Economy;

/// <summary>
/// One level as the simulated players meet it: its board, the fewest moves three stars ask for, and whether the extra
/// bed is part of the puzzle (the level cannot be won without it, or it is the tutorial's lesson): then it is free and
/// costs no stars.
/// </summary>
internal sealed record SimLevel(int Number, string Name, string Type, PuzzleBoard Board, int Fewest, bool BedIsPartOfLevel, LevelFigures? Figures = null)
{
    /// <summary>A level of <paramref name="board"/> measured by the solver, as the authoring command stores it.</summary>
    public static SimLevel? Of(int number, string name, string type, PuzzleBoard board, bool isTutorial = false)
    {
        var solved = PuzzleSolver.Solve(board);
        var fewest = solved.Verdict switch
        {
            Winnability.WithoutExtraBed => solved.MovesWithoutExtraBed,
            Winnability.NeedsExtraBed => solved.MovesWithExtraBed,
            _ => null,
        };
        if (fewest is not { } moves) return null;
        return new SimLevel(number, name, type, board, moves, isTutorial || solved.Verdict == Winnability.NeedsExtraBed, LevelFigures.Measure(board));
    }
}
