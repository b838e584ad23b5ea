using System.Collections.Immutable;
using System.Globalization;
using Mavrin.Game.Rules.Generation;

namespace Mavrin.Game.Rules;

/// <summary>
/// The daily puzzle: a level made from the date alone by the pack's generator, so every machine plays the same level
/// that day. A board is kept only when the exact solver finds it winnable without the extra bed, losable, and asking
/// for decisions: at least one open position in <see cref="DecisionDivisor"/> offers a losing move, and some trap lies
/// deeper than one move, where a player who looks one move ahead cannot see it. The search is bounded
/// (<see cref="Attempts"/> climbs of <see cref="Steps"/> changes each) and ends on a board of a fixed outline, in the
/// day's coats, that meets the same demands, so every date gets a level.
/// </summary>
public static class DailyPuzzle
{
    public const int Attempts = 6;
    public const int Steps = 150;

    /// <summary>One open position in this many, at least, offers a losing move.</summary>
    public const int DecisionDivisor = 5;

    /// <summary>The outlines the days go through: five to seven coats in boxes of two or three beds.</summary>
    public static readonly ImmutableArray<BoardShape> Shapes =
    [
        BoardShape.Of(3, 2, 2, 2, 2).WithEmpty(2), BoardShape.Of(3, 2, 2, 2, 2), BoardShape.Of(2, 2, 2, 2, 2, 2), BoardShape.Of(3, 3, 2, 2, 2).WithEmpty(2),
        BoardShape.Of(3, 2, 2, 2, 2, 2), BoardShape.Of(3, 3, 3, 2, 2).WithEmpty(2), BoardShape.Of(2, 2, 2, 2, 2, 2, 2), BoardShape.Of(3, 3, 2, 2, 2, 2).WithEmpty(2),
    ];

    /// <summary>The board the search falls back on, box by box (its coat, then its two beds' kittens), by coat number in the day's coats (0 an empty bed).</summary>
    private static ReadOnlySpan<int> Fallback => [3, 0, 1, 1, 2, 4, 4, 2, 1, 2, 3, 4];

    /// <summary>The level code of the day's puzzle.</summary>
    public static string CodeFor(DateOnly day) => For(day).Code;

    /// <summary>The day's puzzle with its board and figures.</summary>
    public static DailyLevel For(DateOnly day) => For(day, Attempts);

    /// <summary>The day's puzzle when the search may try <paramref name="attempts"/> climbs before the fallback board.</summary>
    internal static DailyLevel For(DateOnly day, int attempts)
    {
        // The days of the same outline in the last weeks: their first finds are not used again.
        var recent = new HashSet<string>(StringComparer.Ordinal);
        for (var week = 1; week <= RecentRounds && day.DayNumber - week * Shapes.Length >= 0; week++)
            if (Search(day.AddDays(-week * Shapes.Length), attempts, []) is { } earlier) recent.Add(BoardSignature.Of(earlier.Board));
        return Search(day, attempts, recent) is { } found ? Level(day, found.Candidate, found.Attempt) : FallbackLevel(day, attempts + 1);
    }

    /// <summary>Rounds of the outlines looked back on, so that a board does not come back within about a month.</summary>
    public const int RecentRounds = 4;

    private static (BoardClimb.Candidate Candidate, int Attempt, PuzzleBoard Board)? Search(DateOnly day, int attempts, HashSet<string> recent)
    {
        var coats = Palette(day).Take(ShapeOf(day).Coats).ToList();
        double ScoreNew(BoardClimb.Candidate c)
        {
            var score = Score(c.Figures);
            return score >= 0 && recent.Count > 0 && recent.Contains(BoardSignature.Of(c.Board)) ? -1 : score;
        }
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            var (best, score) = BoardClimb.Run(ShapeOf(day), coats, BoardRandom.From(day.DayNumber, attempt), Steps, ScoreNew);
            if (best is not null && score >= 0) return (best, attempt, best.Board);
        }
        return null;
    }

    private static BoardShape ShapeOf(DateOnly day) => Shapes[day.DayNumber % Shapes.Length];

    private static List<TouchableColor> Palette(DateOnly day) =>
        BoardRandom.From(day.DayNumber, 0).Shuffled(Enumerable.Range(1, 8).Select(i => (TouchableColor)i));

    private static DailyLevel FallbackLevel(DateOnly day, int attempt)
    {
        var palette = Palette(day);
        var boxes = new List<BoardBox>();
        var fallback = Fallback;
        for (var i = 0; i < fallback.Length; i += 3)
            boxes.Add(new BoardBox(palette[fallback[i] - 1], [Coat(fallback[i + 1]), Coat(fallback[i + 2])]));
        TouchableColor? Coat(int k) => k == 0 ? null : palette[k - 1];
        var board = new PuzzleBoard(boxes);
        return Level(day, new BoardClimb.Candidate(boxes, board, LevelFigures.Measure(board)!), attempt);
    }

    /// <summary>Whether a measured board may be a daily puzzle.</summary>
    public static bool IsFit(LevelFigures figures) => Score(figures) >= 0;

    /// <summary>0 for a board that fits, else how far it falls short (whole numbers, so every machine ranks boards alike).</summary>
    private static double Score(LevelFigures f)
    {
        if (f is not { Winnable: true, WithExtraBed: false }) return -1000;
        var shortfall = 0;
        if (!f.CanBeLost) shortfall += 100;
        if (f.TrapDepth < 2) shortfall += 50;
        shortfall += Math.Max(0, f.OpenPositions - DecisionDivisor * f.DecisionPositions);
        return -shortfall;
    }

    private static DailyLevel Level(DateOnly day, BoardClimb.Candidate found, int attempts)
    {
        var name = "Daily " + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return new DailyLevel(day, BoardCode.Write(name, found.Boxes, found.Figures.FewestMoves ?? 0, LevelType.normal), found.Board, found.Figures, attempts);
    }
}

/// <summary>A day's puzzle: its code, board and figures, and the climb that found it (past <see cref="DailyPuzzle.Attempts"/>: the fallback board).</summary>
public sealed record DailyLevel(DateOnly Day, string Code, PuzzleBoard Board, LevelFigures Figures, int Attempt);
