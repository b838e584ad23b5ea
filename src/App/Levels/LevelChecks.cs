using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>
/// What a shipped level asks of a player, found by the exact solver from the code its file stores: the verdict and
/// fewest moves, and the difficulty figures measured over every position the level can reach (null when the level
/// is too large to walk).
/// </summary>
public sealed record LevelCheck(
    string Name,
    string Type,
    int Kittens,
    int CountedKittens,
    Winnability Verdict,
    int? MovesWithoutExtraBed,
    int? MovesWithExtraBed,
    string? Problem,
    LevelFigures? Figures = null)
{
    public bool Winnable => Verdict is Winnability.WithoutExtraBed or Winnability.NeedsExtraBed;

    public override string ToString() =>
        Problem is not null
            ? $"{Name,-10} {Type,-8} {Problem}"
            : $"{Name,-10} {Type,-8} kittens {Kittens,2} (counted {CountedKittens,2})  {Verdict,-16} fewest moves: {Moves(MovesWithoutExtraBed)} without the extra bed, {Moves(MovesWithExtraBed)} with it{Describe(Figures)}";

    private static string Moves(int? moves) => moves?.ToString() ?? "-";

    private static string Describe(LevelFigures? f) => f is null
        ? "  (too large to measure)"
        : FormattableString.Invariant(
            $"  positions {f.Positions,5} dead ends {f.DeadEnds,4} trap {f.TrapDepth,2} random {LevelFigures.Percent(f.RandomWinRate),7} lookahead {LevelFigures.Percent(f.LookaheadWinRate),7} random fewest {LevelFigures.Percent(f.RandomFewestRate),7} parking {f.ParkingMoves} difficulty {f.Difficulty,4:F1}{(f.WithExtraBed ? " (with the extra bed)" : "")}");

    public static IReadOnlyList<LevelCheck> RunAll(string contentRoot)
    {
        var checks = new List<LevelCheck>();
        foreach (var entry in new LevelDatabaseFile(contentRoot).Read())
            checks.Add(Run(contentRoot, entry));
        return checks;
    }

    private static LevelCheck Run(string contentRoot, LevelDatabaseFile.Entry entry)
    {
        var file = LevelScenes.FileOf(contentRoot, entry.Name);
        if (LevelFileReader.Read(file) is not var (code, counted)) return Failed(entry, "no level file or no stored code");
        if (!PuzzleBoard.TryFromLevelCode(code, out var board, out var error, BoxLayout.SlotCount))
            return Failed(entry, $"code refused: {error!.Message}");
        var kittens = Enumerable.Range(0, board!.BedCount).Count(b => board.StartKitten(b) is not null) + board.UnplacedKittenCount;
        var solved = PuzzleSolver.Solve(board);
        return new LevelCheck(entry.Name, entry.Type.ToString(), kittens, counted,
            solved.Verdict, solved.MovesWithoutExtraBed, solved.MovesWithExtraBed, null, LevelFigures.Measure(board));
    }

    private static LevelCheck Failed(LevelDatabaseFile.Entry entry, string problem) =>
        new(entry.Name, entry.Type.ToString(), 0, 0, Winnability.Unwinnable, null, null, problem);
}
