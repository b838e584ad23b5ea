using KittenNap.App.Map;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Map;

/// <summary>The level map as a player reaches and works it: progress written before a start, the map opened, its tiles tapped and keys pressed.</summary>
internal static class MapPlayer
{
    /// <summary>The shipped level database as its file lists it, readable before the game starts.</summary>
    public static IReadOnlyList<Levels.LevelDatabaseFile.Entry> Pack { get; } = new Levels.LevelDatabaseFile(GameBoot.RepositoryContent).Read();

    /// <summary>Writes a player's progress into <paramref name="data"/>: the levels up to <paramref name="lastWon"/> won, with the stars given by index.</summary>
    public static void WriteProgress(string data, int lastWon, IReadOnlyDictionary<string, int>? stars = null, bool allDone = false)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = data });
        PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value = lastWon;
        PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value = lastWon;
        if (allDone) PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value = true;
        foreach (var (name, count) in stars ?? new Dictionary<string, int>()) StarRecord.Keep(name, count);
        Prefs.Save();
    }

    public static LevelMapView? View => SceneObject.FindFirst<LevelMapView>();

    /// <summary>Steps until the map is on screen and has laid itself out.</summary>
    public static LevelMapView WaitForMap(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => View is not null, 2), "the level map did not open");
        host.Step();
        return View!;
    }

    /// <summary>Opens the map on its own, as its scene.</summary>
    public static LevelMapView OpenAlone(HeadlessHost host)
    {
        SceneManager.LoadScene(LevelMapScene.Name);
        return WaitForMap(host);
    }

    /// <summary>Pauses the level on screen with Esc and opens the map from the pause menu.</summary>
    public static LevelMapView OpenFromPause(HeadlessHost host)
    {
        Press(host, Key.Escape);
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.pauseMapButton!);
        return WaitForMap(host);
    }

    public static void Press(HeadlessHost host, Key key)
    {
        host.ScriptedInput.PressKey(key);
        host.Step(2);
    }

    /// <summary>Taps the tile of level <paramref name="index"/>, scrolling it into view first as a player would.</summary>
    public static void TapTile(HeadlessHost host, LevelMapView view, int index)
    {
        var tile = view.Ui!.Cells[index];
        for (var i = 0; i < 200 && !InView(view, index); i++)
        {
            host.ScriptedInput.Scroll(TileAbove(view, index) ? 1 : -1);
            host.Step();
        }
        Assert.True(InView(view, index), $"tile {index} could not be scrolled into view");
        LevelOnScreen.TapUi(host, tile.Button);
    }

    /// <summary>The tile is shown whole, below the header and inside the window.</summary>
    public static bool InView(LevelMapView view, int index)
    {
        var tile = view.Ui!.Cells[index].Rect;
        if (!tile.SceneObject.ActiveInHierarchy) return false;
        var rect = tile.ScreenRect;
        var grid = view.Ui.Grid.ScreenRect;
        return rect.Y >= grid.Y - 0.5f && rect.YMax <= grid.YMax + 0.5f && rect.X >= 0 && rect.XMax <= Input.ScreenWidth;
    }

    private static bool TileAbove(LevelMapView view, int index) =>
        view.Ui!.Cells[index].Rect.ScreenRect.YMax > view.Ui.Grid.ScreenRect.YMax;

    /// <summary>Wins the level on screen with the solver's line and waits for the success panel.</summary>
    public static void Win(HeadlessHost host)
    {
        var level = LevelOnScreen.Find(host);
        var solved = PuzzleSolver.Solve(level.Board);
        Assert.Equal(Winnability.WithoutExtraBed, solved.Verdict);
        level.PlayAll(solved.Solution);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 3), "the success panel did not show");
    }

    public static string LabelOfLevel() => SceneObject.FindFirst<GameManager>()!.lvlTxt?.Text ?? SceneObject.FindFirst<Mavrin.Core.UI.LevelNumberView>()!.GetComponent<TextLabel>()!.Text;
}
