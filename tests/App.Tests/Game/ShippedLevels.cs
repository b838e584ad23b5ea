using KittenNap.App.Levels;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// The shipped levels as the database lists them, read from their files, so that a test picks the level it needs by
/// what the level is (the most boxes, a dead end that the bought bed undoes) rather than by its number in the pack.
/// </summary>
internal static class ShippedLevels
{
    public sealed record Level(string ScenePath, string Code, PuzzleBoard Board);

    private static readonly Lazy<IReadOnlyList<Level>> Levels = new(Read);

    public static IReadOnlyList<Level> All => Levels.Value;

    /// <summary>The level with the most boxes, of those the one with the most kittens.</summary>
    public static string Busiest =>
        All.OrderByDescending(l => l.Board.Boxes.Count).ThenByDescending(l => Enumerable.Range(0, l.Board.BedCount).Count(b => l.Board.StartKitten(b) is not null)).First().ScenePath;

    /// <summary>
    /// The first level after the tutorial that is won without the extra bed but that a player can walk into a dead end:
    /// there the extra bed is bought with coins to get going again.
    /// </summary>
    public static string FirstWithDeadEnd => All.Skip(1)
        .First(l => PuzzleSolver.Solve(l.Board).Verdict == Winnability.WithoutExtraBed && DeadEnds.Find(l.Board, maxMoves: 4) is not null).ScenePath;

    /// <summary>The first level with <paramref name="boxes"/> boxes, each of at least <paramref name="leastBeds"/> beds.</summary>
    public static string FirstWithBoxes(int boxes, int leastBeds = 1) =>
        All.First(l => l.Board.Boxes.Count == boxes && l.Board.Boxes.All(b => b.Kittens.Count >= leastBeds)).ScenePath;

    /// <summary>The levels with a neutral box (a box without a mother, whose beds take any kitten), in pack order.</summary>
    public static IEnumerable<string> WithNeutralBox =>
        All.Where(l => l.Board.Boxes.Any(b => b.Color == Mavrin.Game.TouchableColor.none)).Select(l => l.ScenePath);

    private static IReadOnlyList<Level> Read()
    {
        var content = GameBoot.RepositoryContent;
        var levels = new List<Level>();
        foreach (var entry in new LevelDatabaseFile(content).Read())
        {
            var code = LevelFileReader.StoredCode(LevelScenes.FileOf(content, entry.Name));
            if (code is null || !PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount)) continue;
            levels.Add(new Level(entry.SceneReference, code, board!));
        }
        return levels;
    }
}
