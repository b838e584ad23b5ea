/*
 * Checks the daily streak's counting, its storage and the day's puzzle code. Tests set
 * DailyLevels.Clock to choose the current day, then record wins or write preferences and read the
 * streak back. Clock, Source and the preferences are reached through static members, so each test
 * creates a HeadlessHost before touching them. Days are written as offsets from Day0.
 */
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Daily;

public sealed class DailyStreakTests
{
    private static readonly DateOnly Day0 = new(2025, 2, 27);

    private static DateOnly D(int offset) => Day0.AddDays(offset);

    /// <summary>Wins on the days given (offsets from the first), and the streak after each.</summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 1 })]
    [InlineData(new[] { 0, 1 }, new[] { 1, 2 })] // yesterday and today (across the end of February)
    [InlineData(new[] { 0, 2 }, new[] { 1, 1 })] // a day missed starts again
    [InlineData(new[] { 0, 0 }, new[] { 1, 1 })] // the same day twice changes nothing
    [InlineData(new[] { 0, 1, 1, 2, 3 }, new[] { 1, 2, 2, 3, 4 })]
    [InlineData(new[] { 1, 0 }, new[] { 1, 1 })] // an earlier day's puzzle won later adds nothing
    [InlineData(new[] { 0, 1, 400 }, new[] { 1, 2, 1 })]
    public void Wins_count_the_days_in_a_row(int[] days, int[] streaks)
    {
        // A new host for each case starts with no streak, as the next line confirms.
        using var host = new HeadlessHost();
        Assert.Equal(0, DailyStreak.Current());
        // ToArray plays the days in order, each win building on the stored result of the one
        // before. For 0, 1, 1, 2, 3 the repeated day adds nothing, giving 1, 2, 2, 3, 4.
        Assert.Equal(streaks, days.Select(day =>
        {
            // A win on the day it is played, as the clock says.
            DailyLevels.Clock = () => D(day);
            return DailyStreak.RecordWin(D(day), 3);
        }).ToArray());
        // The clock still stands on the last day played, so the current streak must equal what
        // that win returned.
        Assert.Equal(streaks[^1], DailyStreak.Current());
    }

    [Fact]
    public void The_streak_shows_until_a_day_is_missed_and_outlasts_a_restart_with_the_best_stars_of_the_day()
    {
        // A folder of its own lets two hosts share stored data without meeting that of another
        // run.
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-daily-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This host is disposed before the second opens the same folder, which makes the
            // second one a restart. Prefs.Save comes first so that the wins are on disk by then.
            using (new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                DailyLevels.Clock = () => D(1);
                DailyStreak.RecordWin(D(0), 3);
                DailyStreak.RecordWin(D(1), 2);
                // A poorer result on the same day must not lower the stars: 2 then 1 stays 2, and
                // the later 3 raises it.
                DailyStreak.RecordWin(D(1), 1);
                Assert.Equal(2, DailyStreak.StarsOn(D(1)));
                DailyStreak.RecordWin(D(1), 3);
                Prefs.Save();
            }
            using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder });
            // The last win was on day 1. The streak of 2 therefore still shows on day 2, which can
            // yet be played, and drops to 0 on day 3.
            Assert.Equal([2, 2, 0], new[] { 1, 2, 3 }.Select(day =>
            {
                DailyLevels.Clock = () => D(day);
                return DailyStreak.Current();
            }));
            // Stars are kept for the last won day only, so day 0 reads 0 although it was won with
            // 3.
            Assert.Equal((3, 0, 0), (DailyStreak.StarsOn(D(1)), DailyStreak.StarsOn(D(0)), DailyStreak.StarsOn(D(2))));
            Assert.Empty(host.Capture.Warnings);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The stores are delegates so that they run inside the test, after its host exists. With a
    /// readable last day, a bad count reads as 1, and an impossible one is cut to MostDays. Without
    /// a readable day the streak reads 0, so the next win gives 1. A last day still to come keeps
    /// its count, and a win before it adds nothing.
    /// </summary>
    public static TheoryData<string, Action, int, int> Damaged => new()
    {
        // What the file holds, how the streak reads on day 1, and the streak after a win on day 1.
        { "a count that is text", () => { Prefs.SetString(DailyStreak.DaysKey, "lots"); Prefs.SetString(DailyStreak.LastDayKey, "2025-02-27"); }, 1, 2 },
        { "a negative count", () => { Prefs.SetInt(DailyStreak.DaysKey, -4); Prefs.SetString(DailyStreak.LastDayKey, "2025-02-27"); }, 1, 2 },
        { "an impossible count", () => { Prefs.SetInt(DailyStreak.DaysKey, int.MaxValue); Prefs.SetString(DailyStreak.LastDayKey, "2025-02-28"); }, DailyStreak.MostDays, DailyStreak.MostDays },
        { "a day that is no date", () => { Prefs.SetInt(DailyStreak.DaysKey, 5); Prefs.SetString(DailyStreak.LastDayKey, "yesterday"); }, 0, 1 },
        { "a day that is a number", () => { Prefs.SetInt(DailyStreak.DaysKey, 5); Prefs.SetInt(DailyStreak.LastDayKey, 20250227); }, 0, 1 },
        { "a day still to come", () => { Prefs.SetInt(DailyStreak.DaysKey, 5); Prefs.SetString(DailyStreak.LastDayKey, "2031-01-01"); }, 5, 5 },
        { "a count without its day", () => Prefs.SetInt(DailyStreak.DaysKey, 5), 0, 1 },
        { "a day without its count", () => Prefs.SetString(DailyStreak.LastDayKey, "2025-02-27"), 1, 2 },
        { "stars beyond three", () => { Prefs.SetInt(DailyStreak.DaysKey, 1); Prefs.SetString(DailyStreak.LastDayKey, "2025-02-28"); Prefs.SetInt(DailyStreak.LastStarsKey, 17); }, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_streak_is_mended_with_a_warning_that_names_its_key(string what, Action store, int shown, int afterWin)
    {
        using var host = new HeadlessHost();
        DailyLevels.Clock = () => D(1);
        store();

        // Assert.True is used for its message, which names the damaged case that failed.
        Assert.True(shown == DailyStreak.Current(), what);
        Assert.Contains(host.Capture.Warnings, w => w.StartsWith("The stored preference \"Daily", StringComparison.Ordinal));
        // Reading again must give the same streak and no further warning, so the damage is
        // reported once and not at each read.
        var warnings = host.Capture.Warnings.Count();
        Assert.Equal(shown, DailyStreak.Current());
        Assert.Equal(warnings, host.Capture.Warnings.Count());
        Assert.InRange(DailyStreak.StarsOn(D(1)), 0, 3);
        Assert.Equal(afterWin, DailyStreak.RecordWin(D(1), 2));
    }

    /// <summary>
    /// Turns a function into a level source, so a test can return any text or throw.
    /// </summary>
    private sealed class Source(Func<DateOnly, string> make) : IDailyLevelSource
    {
        public string CodeFor(DateOnly day) => make(day);
    }

    [Fact]
    public void The_day_comes_from_the_clock_and_a_source_that_fails_or_is_missing_gives_a_reason_not_a_crash()
    {
        using var host = new HeadlessHost();
        Assert.Equal(DateOnly.FromDateTime(DateTime.Now), DailyLevels.Today);
        Assert.Null(DailyLevels.CodeFor(D(0), out var none));
        Assert.Equal("There is no daily puzzle in this game.", none);

        DailyLevels.Clock = () => D(3);
        // Day 3 after 27 February 2025 is 2 March, hence "Daily 2". The spaces at both ends must
        // be gone from the returned code.
        DailyLevels.Source = new Source(day => $" Daily {day.Day}#1,1,0.1.|&/1,0,0.|&/#0#0#-1#5#0 ");
        Assert.Equal(D(3), DailyLevels.Today);
        Assert.Equal("Daily 2#1,1,0.1.|&/1,0,0.|&/#0#0#-1#5#0", DailyLevels.CodeFor(DailyLevels.Today, out var problem));
        Assert.Null(problem);

        // The exception stays inside CodeFor: the caller gets null and a general reason, not the
        // exception's own text.
        DailyLevels.Source = new Source(_ => throw new InvalidOperationException("no board for this day"));
        Assert.Null(DailyLevels.CodeFor(D(0), out problem));
        Assert.Equal("The daily puzzle could not be made for today.", problem);
        // A code of spaces alone counts as no code.
        DailyLevels.Source = new Source(_ => "  ");
        Assert.Null(DailyLevels.CodeFor(D(0), out _));
    }
}
