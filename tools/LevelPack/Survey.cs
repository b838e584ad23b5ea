using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>
/// For tuning the ramp: the spread of difficulty that random boards of each shape of the ramp reach, and which of
/// them can be lost, so that a chapter's aims stay within what its shapes can give.
/// </summary>
internal static class Survey
{
    public static void Run(TextWriter output, IReadOnlyCollection<int> chapters, int boardsPerShape = 300)
    {
        var random = new Random(1);
        var coats = Enumerable.Range(1, 8).Select(i => (TouchableColor)i).ToArray();
        var shapes = Ramp.Chapters.Where((_, i) => chapters.Count == 0 || chapters.Contains(i + 1)).SelectMany(c => c.Shapes.Concat(c.BonusShapes)).Distinct(ShapeComparer.Instance);
        foreach (var shape in shapes)
        {
            var figures = new List<LevelFigures>();
            for (var i = 0; i < boardsPerShape; i++)
                if (LevelFigures.Measure(new PuzzleBoard(shape.Make(coats, random)), limit: 200_000) is { Winnable: true, WithExtraBed: false } f)
                    figures.Add(f);
            if (figures.Count == 0)
            {
                output.WriteLine($"{shape,-22} no winnable board");
                continue;
            }
            var d = figures.Select(f => f.Difficulty).Order().ToArray();
            output.WriteLine($"{shape,-22} {figures.Count,3} winnable  difficulty p10 {d[d.Length / 10],5:F1} p50 {d[d.Length / 2],5:F1} p90 {d[d.Length * 9 / 10],5:F1} max {d[^1],5:F1}" +
                             $"  lost sometimes {Share(figures, f => f.RandomWinRate < 1)}  trap 2+ {Share(figures, f => f.TrapDepth >= 2)}  trap 4+ {Share(figures, f => f.TrapDepth >= 4)}  parking {Share(figures, f => f.NeedsParking)}");
        }
    }

    private static string Share(List<LevelFigures> figures, Func<LevelFigures, bool> test) => $"{figures.Count(test) * 100 / figures.Count,3} %";

    private sealed class ShapeComparer : IEqualityComparer<Shape>
    {
        public static readonly ShapeComparer Instance = new();
        public bool Equals(Shape? a, Shape? b) => a?.ToString() == b?.ToString();
        public int GetHashCode(Shape shape) => shape.ToString().GetHashCode(StringComparison.Ordinal);
    }
}
