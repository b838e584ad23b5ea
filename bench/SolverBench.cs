/*
 * Parses each sample level code into a board, solves it once for the figures to report, then
 * solves it 200 more times under the stopwatch and prints the average. The levels are independent
 * of each other, and one board serves all the solves of its level.
 */
using System.Diagnostics;
using Mavrin.Game.Rules;

namespace KittenNap.Bench;

/// <summary>Time of a full solve (with and without the extra bed) on levels of growing size.</summary>
public static class SolverBench
{
    private static readonly (string Name, string Code)[] Levels =
    [
        ("typical 3x3", "T#1,1,4.1.0.|&1,4,7.4.0.|&1,7,1.7.0.|&/#0#0#-1#-1#0"),
        ("full 3x3 + neutral", "N#1,1,4.7.1.|&1,4,1.7.4.|&/1,7,4.1.7.|&1,0,0.0.|&/#0#0#-1#-1#0"),
        ("4x4 needs extra bed", "H#1,1,4.7.2.1.|&1,4,1.2.7.4.|&/1,7,2.1.4.7.|&1,2,7.4.1.2.|&/#0#0#-1#-1#0"),
        ("5x4 mixed", "M#1,1,4.7.2.0.|&1,4,1.2.7.0.|&1,7,2.1.4.0.|&/1,2,7.4.1.0.|&1,0,8.8.8.0.|&1,8,0.0.0.|&/#0#0#-1#-1#0"),
    ];

    public static void Run()
    {
        foreach (var (name, code) in Levels)
        {
            // A code that does not parse prints its error and is skipped, so the remaining levels
            // are still measured.
            if (!PuzzleBoard.TryFromLevelCode(code, out var board, out var error))
            {
                Console.WriteLine($"solver: {name}: {error}");
                continue;
            }
            // This solve is outside the timing: it supplies the verdict, moves and state count,
            // and takes the cost of first-time compilation.
            var result = PuzzleSolver.Solve(board!);
            const int runs = 200;
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < runs; i++) PuzzleSolver.Solve(board!);
            watch.Stop();
            // A move count that is null prints as "-".
            Console.WriteLine($"solver: {name}: {result.Verdict}, moves {result.MovesWithoutExtraBed?.ToString() ?? "-"} / " +
                              $"{result.MovesWithExtraBed?.ToString() ?? "-"} with extra bed, {result.StatesVisited} states, " +
                              $"{watch.Elapsed.TotalMilliseconds / runs:F3} ms per solve");
        }
    }
}
