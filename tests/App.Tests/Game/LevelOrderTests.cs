using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>The order of the shipped pack: linear through every level, then random picks without the tutorial.</summary>
public sealed class LevelOrderTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    [Fact]
    public void After_the_last_level_the_next_levels_are_random_picks_that_are_never_the_tutorial()
    {
        const int count = 138;
        int onScreen;
        using (var host = GameBoot.StartAtSplash(_data))
        {
            GameBoot.WaitForLevel(host);
            var loader = LevelServiceLocator.Instance.ActiveLoader!;
            Assert.Equal(count, LevelServiceLocator.Instance.ActiveDatabase!.LevelCount);

            // Linear: each win leads to the next level of the database, up to the last one.
            for (var expected = 0; expected < count; expected++)
            {
                Assert.Equal(expected, loader.CurrentLevelIndex);
                Assert.False(loader.IsInRandomLevelMode);
                WinAndGoOn(host);
            }
            Assert.True(PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value);
            Assert.True(loader.IsInRandomLevelMode);

            var picks = new List<int>();
            for (var i = 0; i < 30; i++)
            {
                picks.Add(loader.CurrentLevelIndex);
                WinAndGoOn(host);
            }
            Assert.DoesNotContain(0, picks);
            Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            Assert.True(picks.Distinct().Count() > 10, $"the picks do not look random: {string.Join(", ", picks)}");

            // The number on screen keeps growing past the authored levels.
            Assert.Equal(count + 30, loader.VirtualCurrentLevelIndex);
            Assert.Equal($"Level {count + 31}", SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);
            Assert.Empty(host.Capture.Errors);

            onScreen = loader.CurrentLevelIndex;
        }

        // A restart of the game resumes on the pick it was showing, with its number.
        using var again = GameBoot.StartAtSplash(_data);
        GameBoot.WaitForLevel(again);
        Assert.Equal(onScreen, LevelServiceLocator.Instance.ActiveLoader!.CurrentLevelIndex);
        Assert.Equal($"Level {count + 31}", SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);
        Assert.Empty(again.Capture.Errors);
    }

    [Fact]
    public void Fifty_level_loads_in_a_row_leave_every_bus_with_the_listeners_it_had()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        var baseline = EventBusCounts.Take();
        var kept = SceneManager.KeptScene.RootObjects.Select(o => o.Name).Order().ToArray();
        Assert.Superset(new HashSet<string>(["GameStuckEvent", "ExtraBedPurchased", "LevelLoadCompletedEvent", "CurrencyChangedEvent", "RewardedRequestedEvent", "LevelStartEvent"]),
            baseline.Keys.ToHashSet());
        Assert.True(baseline["CatInTruePositionEvent"] > 0);

        // Next levels, with a restart now and then, past the last level into the random picks.
        for (var i = 0; i < 50; i++)
        {
            if (i % 3 != 2)
            {
                WinAndGoOn(host);
                continue;
            }
            var previous = SceneObject.FindFirst<GameManager>();
            previous!.RestartBtn();
            GameBoot.WaitForLevel(host, previous);
        }
        // Back on the first level, every bus counts what it counted there at the start.
        var last = SceneObject.FindFirst<GameManager>();
        LevelServiceLocator.Instance.ActiveLoader!.LoadLevelWithIndex(0);
        GameBoot.WaitForLevel(host, last);
        Assert.Equal(baseline, EventBusCounts.Take());
        Assert.Equal(kept, SceneManager.KeptScene.RootObjects.Select(o => o.Name).Order().ToArray());
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void A_level_opened_by_its_scene_shows_its_own_number_and_leads_to_the_next_level()
    {
        using var host = GameBoot.Start();
        Levels.LevelShortcut.Open("Levels/Level 20");
        Assert.Equal("Levels/Level 20", GameBoot.WaitForLevel(host));
        Assert.Equal("Level 20", SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);

        WinAndGoOn(host);
        Assert.Equal("Level 21", SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);
        Assert.Equal(20, LevelServiceLocator.Instance.ActiveLoader!.CurrentLevelIndex);
    }

    /// <summary>Reports a win of the level on screen and lets the smart load go on, as the next-level button does.</summary>
    private static void WinAndGoOn(HeadlessHost host)
    {
        var previous = SceneObject.FindFirst<GameManager>();
        LevelServiceLocator.Instance.ActiveProgressionManager!.HandleLevelComplete(true, 0);
        LevelServiceLocator.Instance.ActiveLoader!.SmartLoad();
        GameBoot.WaitForLevel(host, previous);
    }
}
