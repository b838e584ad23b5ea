using System.Diagnostics;
using System.Text.RegularExpressions;
using Mavrin.Game.Rules;

namespace KittenNap.Bench;

/// <summary>
/// What a hint costs: a shortest win searched from positions of every shipped level (its start, with and without
/// the extra bed, and positions reached by seeded random play), as the level screen's hint searches it.
/// </summary>
public static partial class HintBench
{
    public static void Run()
    {
        var folder = Path.Combine(FindRoot(), "content", "levels");
        var times = new List<(double Ms, string Level, int States)>();
        var random = new Random(29);
        foreach (var file in Directory.EnumerateFiles(folder, "*.scene").Order(StringComparer.Ordinal))
        {
            var code = CodePattern().Match(File.ReadAllText(file)) is { Success: true } m ? Regex.Unescape(m.Groups[1].Value) : null;
            if (code is null || !PuzzleBoard.TryFromLevelCode(code, out var board, out _, 3)) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            foreach (var start in Positions(board!, random))
            {
                // The best of five runs: what the search costs, without a collection or the first run's compiling.
                var best = double.MaxValue;
                SearchResult? result = null;
                for (var run = 0; run < 5; run++)
                {
                    var watch = Stopwatch.StartNew();
                    result = PuzzleSolver.ShortestWin(start.Clone());
                    best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
                }
                times.Add((best, name, result!.StatesVisited));
            }
        }
        times.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        var median = times[times.Count / 2].Ms;
        var p99 = times[(int)(times.Count * 0.99)].Ms;
        Console.WriteLine($"hint: {times.Count} positions, median {median:F3} ms, 99th percentile {p99:F3} ms");
        foreach (var (ms, level, states) in times.TakeLast(5))
            Console.WriteLine($"hint: slowest {level}: {ms:F3} ms, {states} states");
    }

    /// <summary>The start with and without the extra bed, and ten positions of random play from each.</summary>
    private static IEnumerable<BoardState> Positions(PuzzleBoard board, Random random)
    {
        foreach (var extra in (bool[])[false, true])
        {
            yield return board.StartState(extra);
            for (var walk = 0; walk < 10; walk++)
            {
                var state = board.StartState(extra);
                for (var step = random.Next(1, 12); step > 0; step--)
                {
                    var moves = state.LegalMoves().ToList();
                    if (moves.Count == 0) break;
                    var move = moves[random.Next(moves.Count)];
                    state.Apply(move.FromBed, move.ToBed);
                }
                yield return state;
            }
        }
    }

    [GeneratedRegex("\"myId\": \"([^\"]*)\"")]
    private static partial Regex CodePattern();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No folder above the bench holds KittenNap.slnx.");
    }
}
