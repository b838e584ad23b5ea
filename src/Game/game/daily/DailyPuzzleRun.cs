using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Game;

/// <summary>
/// The daily puzzle on the level screen, beside its <see cref="GameManager"/>: its win counts for the streak and pays
/// like a level's (a second win on the same day only for the stars it adds), and none of it touches the pack's
/// progress. Restart plays the day's puzzle again; the next-level button goes on with the pack.
/// </summary>
public sealed class DailyPuzzleRun : Component
{
    /// <summary>The day of the puzzle on screen (its day number), fixed when it was made, so a win after midnight counts for it.</summary>
    public int dayNumber;

    /// <summary>The scene that plays the daily puzzle, loaded again by restart.</summary>
    public string sceneName = "";

    public DateOnly Day => DateOnly.FromDayNumber(Math.Clamp(dayNumber, DateOnly.MinValue.DayNumber, DateOnly.MaxValue.DayNumber));

    /// <summary>Rates and pays the win, then counts it for the streak.</summary>
    public void Won(LevelResult? result)
    {
        if (result is null || result.IsSettled) return;
        result.Settle(levelName: null, paidStars: DailyStreak.StarsOn(Day));
        DailyStreak.RecordWin(Day, result.Stars);
    }

    public void Restart()
    {
        if (sceneName.Length > 0) SceneManager.LoadScene(sceneName);
    }

    public void GoOn() => LevelServiceLocator.Instance.ActiveLoader?.ContinueProgress();
}
