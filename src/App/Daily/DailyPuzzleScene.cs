using System.Globalization;
using KittenNap.App.Levels;
using KittenNap.App.Map;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Daily;

/// <summary>
/// The daily puzzle, "DailyPuzzle": today's level code built on the level screen by the cat puzzle's own decoder, as
/// the editor's test scene builds a code, labelled with its date. It plays like a level of the pack; its win counts
/// for the streak and pays like a level, and the pack's progress is left as it was (<see cref="DailyPuzzleRun"/>).
/// </summary>
public static class DailyPuzzleScene
{
    public const string Name = "DailyPuzzle";

    /// <summary>Why <paramref name="day"/>'s puzzle cannot be played, or null when it can.</summary>
    public static string? Refusal(DateOnly day)
    {
        if (DailyLevels.CodeFor(day, out var problem) is not { } code) return problem;
        return CatLevelBoard.Refusal(code) is { } refusal ? "Today's puzzle cannot be played. " + refusal : null;
    }

    public static void Build(Scene scene)
    {
        var day = DailyLevels.Today;
        var code = DailyLevels.CodeFor(day, out var problem);
        var decoder = code is null ? null : CatLevelBoard.Build(code, out problem);
        if (decoder is null)
        {
            // The map checks before it opens the daily; a day that changed on the way ends on the map again.
            Log.Warning($"The daily puzzle of {day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)} cannot be played: {problem}");
            SceneManager.LoadScene(LevelMapScene.Name);
            return;
        }
        var board = LevelScreen.BuildAround(decoder);
        var run = board.Game.SceneObject.AddComponent<DailyPuzzleRun>();
        run.dayNumber = day.DayNumber;
        run.sceneName = Name;
        board.Game.dailyPuzzle = run;
        board.Game.lvlTxt = null;
        board.Ui.LevelNumber.Enabled = false;
        board.Ui.LevelLabel.Text = "Daily " + day.ToString("d MMM", CultureInfo.InvariantCulture);
    }
}
