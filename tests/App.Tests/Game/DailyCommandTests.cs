/*
 * Checks the daily command in two ways: as separate processes, whose output must agree for one
 * day, and in this process with string writers, for text that is no date.
 */
using KittenNap.App.Levels;
using KittenNap.App.Tests.Window;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary><c>levels daily YYYY-MM-DD</c>: the day's code, the same in every process, and one line for a date that is none.</summary>
public sealed class DailyCommandTests
{
    [Fact]
    public void Two_processes_print_the_same_code_for_a_day_and_the_next_day_gets_another()
    {
        // Two real processes are needed because .NET seeds string hash codes per process: a code
        // built on them would repeat within one run and differ in the next. 2028 is a leap year,
        // so 1 March is the day after.
        var first = AppProcess.Run(["levels", "daily", "2028-02-29"], display: null, TimeSpan.FromSeconds(60));
        var second = AppProcess.Run(["levels", "daily", "2028-02-29"], display: null, TimeSpan.FromSeconds(60));
        var next = AppProcess.Run(["levels", "daily", "2028-03-01"], display: null, TimeSpan.FromSeconds(60));

        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Equal(DailyPuzzle.CodeFor(new DateOnly(2028, 2, 29)), first.Output.Trim());
        Assert.Equal(first.Output, second.Output);
        Assert.Equal(0, next.ExitCode);
        Assert.NotEqual(first.Output, next.Output);
    }

    /// <summary>
    /// "2027-02-29" has the right shape but 2027 has no such day; the other rows fail on shape.
    /// </summary>
    [Theory]
    [InlineData("2027-02-29")]
    [InlineData("29.02.2028")]
    [InlineData("tomorrow")]
    [InlineData("")]
    public void A_day_that_is_not_a_date_gives_one_line_and_status_1(string date)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exit = LevelsCommand.Run(["daily", date], output, errors);

        Assert.Equal(1, exit);
        Assert.Equal("", output.ToString());
        // Dropping empty entries keeps the closing newline from counting as a second line.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("is not a date: give the day as YYYY-MM-DD", line);
    }
}
