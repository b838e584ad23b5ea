/*
 * Prints one line of statistics for each distinct shape of the chosen chapters. Run fills random
 * boards through Shape.Make, keeps the figures that LevelFigures.Measure reports as winnable
 * without an extra bed, and passes them to Spread for percentiles and Share for percentages. Both
 * helpers need a non-empty list, which Run ensures by skipping a shape with no figures.
 */
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>
/// For tuning the ramp: the spread of clean-win rates and decisions that random boards of each shape of the ramp
/// reach, so that a chapter's aims stay within what its shapes can give.
/// </summary>
internal static class Survey
{
    public static void Run(TextWriter output, IReadOnlyCollection<int> chapters, int boardsPerShape = 300)
    {
        // One generator serves all shapes in turn, so a different choice of chapters or board
        // count changes the boards later shapes get.
        var random = BoardRandom.From(1);
        var coats = Enumerable.Range(1, 8).Select(i => (TouchableColor)i).ToArray();
        // An empty chapter list selects all; numbers count from 1. Records compare arrays by
        // reference, so equal outlines are recognised by their text.
        var shapes = Ramp.Chapters.Where((_, i) => chapters.Count == 0 || chapters.Contains(i + 1))
            .SelectMany(c => c.Shapes.Concat(c.BonusShapes ?? [])).DistinctBy(s => s.ToString());
        foreach (var shape in shapes)
        {
            var figures = new List<LevelFigures>();
            for (var i = 0; i < boardsPerShape; i++)
                if (LevelFigures.Measure(new PuzzleBoard(shape.Make(coats, random)), limit: 200_000) is { Winnable: true, WithExtraBed: false } f)
                    figures.Add(f);
            if (figures.Count == 0)
            {
                output.WriteLine($"{shape,-24} no winnable board");
                continue;
            }
            output.WriteLine($"{shape,-24} {figures.Count,3} winnable  clean win {Spread(figures, f => f.CleanWinRate)}  decisions {Spread(figures, f => f.DecisionShare)}" +
                             $"  detours {Spread(figures, f => f.DetourShare)}  lost sometimes {Share(figures, f => f.CanBeLost)}  parking {Share(figures, f => f.NeedsParking)}");
        }
    }

    private static string Spread(List<LevelFigures> figures, Func<LevelFigures, double> of)
    {
        // Picks by index without interpolation: 300 values give d[30], d[150] and d[270].
        var d = figures.Select(of).Order().ToArray();
        return $"p10 {d[d.Length / 10],4:P0} p50 {d[d.Length / 2],4:P0} p90 {d[d.Length * 9 / 10],4:P0}";
    }

    /// <summary>
    /// Integer division rounds down: 2 of 3 prints 66.
    /// </summary>
    private static string Share(List<LevelFigures> figures, Func<LevelFigures, bool> test) => $"{figures.Count(test) * 100 / figures.Count,3} %";
}
