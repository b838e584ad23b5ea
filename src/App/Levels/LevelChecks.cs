/*
 * Solves the puzzle behind each level's stored code and turns the outcome into one report row.
 * RunAll reads the database once, checks its entries in order through Run, then hands the same
 * list to Unlisted, which adds rows for leftover marks and files outside the database. A fault
 * found in one level becomes a row with Problem set, so the remaining levels are still checked. A
 * database that cannot be read is different: its exception leaves RunAll and there is no report.
 */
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

    /// <summary>
    /// A row with a Problem prints no figures, because Failed fills them with placeholders.
    /// </summary>
    public override string ToString() =>
        Problem is not null
            ? $"{Name,-10} {Type,-8} {Problem}"
            : $"{Name,-10} {Type,-8} kittens {Kittens,2} (counted {CountedKittens,2})  {Verdict,-16} fewest moves: {Moves(MovesWithoutExtraBed)} without the extra bed, {Moves(MovesWithExtraBed)} with it{Describe(Figures)}";

    private static string Moves(int? moves) => moves?.ToString() ?? "-";

    /// <summary>
    /// Invariant formatting keeps the decimal point the same in every locale: a difficulty of 3.5
    /// never prints as "3,5".
    /// </summary>
    private static string Describe(LevelFigures? f) => f is null
        ? "  (too large to measure)"
        : FormattableString.Invariant(
            $"  positions {f.Positions,5} dead ends {f.DeadEnds,4} trap {f.TrapDepth,2} random {LevelFigures.Percent(f.RandomWinRate),7} lookahead {LevelFigures.Percent(f.LookaheadWinRate),7} random fewest {LevelFigures.Percent(f.RandomFewestRate),7} parking {f.ParkingMoves} difficulty {f.Difficulty,4:F1} decisions {LevelFigures.Percent(f.DecisionShare),7} clean win {LevelFigures.Percent(f.CleanWinRate),7} detours {LevelFigures.Percent(f.DetourShare),7}{(f.WithExtraBed ? " (with the extra bed)" : "")}");

    /// <summary>Every listed level in database order, then every level file that the database does not list.</summary>
    public static IReadOnlyList<LevelCheck> RunAll(string contentRoot)
    {
        var checks = new List<LevelCheck>();
        var entries = new LevelDatabaseFile(contentRoot).Read();
        foreach (var entry in entries)
            checks.Add(Run(contentRoot, entry));
        checks.AddRange(Unlisted(contentRoot, entries));
        return checks;
    }

    private static LevelCheck Run(string contentRoot, LevelDatabaseFile.Entry entry)
    {
        var file = LevelScenes.FileOf(contentRoot, entry.Name);
        (string Code, int Counted)? stored;
        try
        {
            stored = LevelFileReader.Read(file);
        }
        catch (InvalidDataException e)
        {
            return Failed(entry, e.Message);
        }
        // Null stands for a missing file, a file without a decoder and a decoder without a stored
        // code alike, hence the wording.
        if (stored is not var (code, counted)) return Failed(entry, "no level file or no stored code");
        // The second test runs only when the first succeeded, so boxes is set by then, and error
        // comes from whichever test failed.
        if (!LevelBoxes.TryRead(code, out var boxes, out var error) || !PuzzleBoard.TryFromBoxes(boxes!, out var board, out error, BoxLayout.SlotCount))
            return Failed(entry, $"code refused: {error!.Message}");
        if (LevelCodeLimits.Problem(boxes!) is { } problem) return Failed(entry, $"code refused: {problem}");
        // Kittens already in a bed plus those still to be placed: 8 filled beds and 1 unplaced
        // kitten give 9. The row shows this beside the count saved in the file, so a stale file
        // stands out.
        var kittens = Enumerable.Range(0, board!.BedCount).Count(b => board.StartKitten(b) is not null) + board.UnplacedKittenCount;
        var solved = PuzzleSolver.Solve(board);
        return new LevelCheck(entry.Name, entry.Type.ToString(), kittens, counted,
            solved.Verdict, solved.MovesWithoutExtraBed, solved.MovesWithExtraBed, null, LevelFigures.Measure(board));
    }

    private static LevelCheck Failed(LevelDatabaseFile.Entry entry, string problem) => Failed(entry.Name, entry.Type.ToString(), problem);

    /// <summary>
    /// Unwinnable makes Winnable false for a level that was never solved; Problem tells the two
    /// cases apart.
    /// </summary>
    private static LevelCheck Failed(string name, string type, string problem) =>
        new(name, type, 0, 0, Winnability.Unwinnable, null, null, problem);

    /// <summary>Level files the game never plays because the database does not list them, and additions that were cut short.</summary>
    private static IEnumerable<LevelCheck> Unlisted(string contentRoot, List<LevelDatabaseFile.Entry> entries)
    {
        var folder = LevelScenes.FolderIn(contentRoot);
        if (!Directory.Exists(folder)) yield break;
        var listed = entries.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        // Both extensions are cut off, so "Level 42.scene.adding" gives "Level 42", comparable
        // with the database names.
        var marks = Directory.GetFiles(folder, "*" + KittenNap.Engine.SceneFile.Extension + LevelAuthoring.MarkExtension)
            .Select(m => Path.GetFileName(m)[..^(KittenNap.Engine.SceneFile.Extension.Length + LevelAuthoring.MarkExtension.Length)])
            .ToHashSet(StringComparer.Ordinal);
        // A marked level that is listed already has its entry and lacks only the removal of its
        // mark, so it is not reported.
        foreach (var name in marks.Where(n => !listed.Contains(n)).Order(StringComparer.Ordinal))
            yield return Failed(name, "-", "an addition was cut short: the next 'levels add' or 'levels bake' takes it back");
        // Marked names are left out here so that an addition cut short gets one row, not two.
        foreach (var name in LevelDatabaseFallback.LevelFiles(contentRoot).Where(n => !listed.Contains(n) && !marks.Contains(n)))
            yield return Failed(name, "-", "the level file is not listed in the level database, so the game never plays it");
    }
}
