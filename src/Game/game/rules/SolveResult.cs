namespace Mavrin.Game.Rules;

/// <summary>
/// What the solver found: the verdict, the fewest moves with and without the extra bed (null where no win was
/// found), one shortest winning line for the verdict (with the extra bed only when it is needed; the extra bed
/// is bed <see cref="PuzzleBoard.BedCount"/>), and the states the searches visited.
/// </summary>
public sealed record SolveResult(
    Winnability Verdict,
    int? MovesWithoutExtraBed,
    int? MovesWithExtraBed,
    IReadOnlyList<BoardMove> Solution,
    int StatesVisited);
