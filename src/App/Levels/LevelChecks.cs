using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>What a shipped level asks of a player, found by the exact solver from the code its file stores.</summary>
public sealed record LevelCheck(
    string Name,
    string Type,
    int Kittens,
    int CountedKittens,
    Winnability Verdict,
    int? MovesWithoutExtraBed,
    int? MovesWithExtraBed,
    string? Problem)
{
    public bool Winnable => Verdict is Winnability.WithoutExtraBed or Winnability.NeedsExtraBed;

    /// <summary>One figure to compare levels by: kittens to settle, the shortest line, and whether the extra bed is needed.</summary>
    public double Difficulty => Kittens + (MovesWithExtraBed ?? MovesWithoutExtraBed ?? 0) * 0.5 + (Verdict == Winnability.NeedsExtraBed ? 6 : 0);

    public override string ToString() =>
        Problem is not null
            ? $"{Name,-10} {Type,-8} {Problem}"
            : $"{Name,-10} {Type,-8} kittens {Kittens,2} (counted {CountedKittens,2})  {Verdict,-16} fewest moves: {Moves(MovesWithoutExtraBed)} without the extra bed, {Moves(MovesWithExtraBed)} with it";

    private static string Moves(int? moves) => moves?.ToString() ?? "-";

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
            solved.Verdict, solved.MovesWithoutExtraBed, solved.MovesWithExtraBed, null);
    }

    private static LevelCheck Failed(LevelDatabaseFile.Entry entry, string problem) =>
        new(entry.Name, entry.Type.ToString(), 0, 0, Winnability.Unwinnable, null, null, problem);
}
