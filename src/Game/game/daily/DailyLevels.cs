using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Where the daily puzzle comes from: the <see cref="Source"/> the app installs (none: the game offers no daily), and
/// the clock that says which calendar day it is, the player's local date unless a test sets another.
/// </summary>
public static class DailyLevels
{
    static DailyLevels() => EngineState.OnReset(() =>
    {
        Source = null;
        Clock = LocalDate;
    });

    public static IDailyLevelSource? Source { get; set; }

    public static Func<DateOnly> Clock { get; set; } = LocalDate;

    public static DateOnly Today => Clock();

    private static DateOnly LocalDate() => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>The code of <paramref name="day"/>'s puzzle, or null (with the reason) when there is no source or it fails.</summary>
    public static string? CodeFor(DateOnly day, out string? problem)
    {
        problem = null;
        if (Source is not { } source)
        {
            problem = "There is no daily puzzle in this game.";
            return null;
        }
        try
        {
            var code = source.CodeFor(day);
            if (!string.IsNullOrWhiteSpace(code)) return code.Trim();
            problem = "The daily puzzle could not be made for today.";
        }
        catch (Exception e)
        {
            Log.Exception(e, "The daily puzzle could not be made");
            problem = "The daily puzzle could not be made for today.";
        }
        return null;
    }
}
