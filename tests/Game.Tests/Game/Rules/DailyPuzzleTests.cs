/*
 * Checks the puzzle made for each date: the same date must give the same code, and its board must
 * be winnable without the extra bed yet possible to lose. Codes go back through
 * PuzzleBoard.TryFromLevelCode, then PuzzleSolver gives the verdict and LevelFigures the
 * difficulty numbers. Separate tests cover a run of consecutive days and the fallback board.
 */
using Mavrin.Game.Rules;

namespace KittenNap.Game.Tests.Rules;

public class DailyPuzzleTests
{
    /// <summary>Sixty days over four years: month ends, leap days, the turns of the years.</summary>
    private static readonly DateOnly[] Days =
    [
        .. Enumerable.Range(0, 20).Select(i => new DateOnly(2026, 1, 1).AddDays(i * 19)),
        .. Enumerable.Range(0, 20).Select(i => new DateOnly(2027, 12, 20).AddDays(i * 5)),
        new(2028, 2, 27), new(2028, 2, 29), new(2028, 3, 1), new(2029, 2, 28), new(2029, 3, 1), new(2032, 2, 29),
        new(2026, 12, 31), new(2027, 1, 1), new(2030, 6, 15), new(2031, 7, 4), new(2024, 2, 29), new(2025, 1, 1),
        new(2029, 12, 31), new(2030, 1, 1), new(2031, 10, 31), new(2033, 5, 5), new(2034, 8, 8), new(2035, 11, 11),
        new(2036, 2, 29), new(2036, 3, 1),
    ];

    [Fact]
    public void Every_day_gets_its_own_level_that_can_be_won_without_the_extra_bed_and_lost()
    {
        // A date listed twice would give the same code twice and fail the uniqueness check below
        // for the wrong reason.
        Assert.Equal(60, Days.Distinct().Count());
        var codes = new HashSet<string>();
        foreach (var day in Days)
        {
            var code = DailyPuzzle.CodeFor(day);
            Assert.Equal(code, DailyPuzzle.CodeFor(day));
            Assert.StartsWith($"Daily {day:yyyy-MM-dd}#", code);
            Assert.True(codes.Add(code));

            // The code as the game reads it: the exact solver wins it without the extra bed, and some line loses it.
            Assert.True(PuzzleBoard.TryFromLevelCode(code, out var board, out var error), error?.Message);
            Assert.Equal(Winnability.WithoutExtraBed, PuzzleSolver.Solve(board!).Verdict);
            var figures = LevelFigures.Measure(board!)!;
            Assert.True(figures.CanBeLost && figures.CleanWinRate < 1 && DailyPuzzle.IsFit(figures), $"{day}: {figures}");
            // Asks that at least one open position in DecisionDivisor is a decision, by
            // multiplying so that no integer division rounds. With a divisor of 4, say, 10 of 40
            // would pass and 9 would not.
            Assert.True(figures.DecisionPositions * DailyPuzzle.DecisionDivisor >= figures.OpenPositions, $"{day}: {figures}");
        }
    }

    [Fact]
    public void A_month_of_days_in_a_row_brings_a_new_puzzle_each_day()
    {
        var month = Enumerable.Range(0, 31).Select(i => DailyPuzzle.For(new DateOnly(2027, 3, 1).AddDays(i))).ToList();

        // Signatures are compared instead of codes, because a code carries its date and would
        // differ even for the same puzzle.
        Assert.Equal(month.Count, month.Select(level => BoardSignature.Of(level.Board)).Distinct().Count());
        // Found by the generator's climbs, not by the fallback board.
        Assert.All(month, level => Assert.InRange(level.Attempt, 1, DailyPuzzle.Attempts));
    }

    [Fact]
    public void The_board_the_search_falls_back_on_meets_the_same_demands()
    {
        foreach (var day in Days.Take(8))
        {
            // With no attempts allowed only the fallback is left. It reports attempt 1, one past
            // the limit of 0; the month test relies on this when it accepts nothing above
            // Attempts.
            var fallback = DailyPuzzle.For(day, attempts: 0);
            Assert.Equal(1, fallback.Attempt);
            Assert.True(DailyPuzzle.IsFit(fallback.Figures), fallback.Figures.ToString());
            Assert.Equal(Winnability.WithoutExtraBed, PuzzleSolver.Solve(fallback.Board).Verdict);
        }
    }
}
