/*
 * Tests how the level loader chooses, loads and reloads levels, and what it remembers between
 * sessions. A test usually creates a headless host, boots the level services with LevelWorld.Boot,
 * then mixes loader calls with reported wins and fails and compares the recorded events, open
 * scenes and log lines. Two indices run side by side: the level index points into the database,
 * while the virtual index goes up with each new level and stays put on a reload. A restart is
 * played out by a second host on the same data folder.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.Game.Tests.LevelManagement;

public class LevelLoaderTests
{
    /// <summary>
    /// Start of the loader's own log lines. Lines about scene work begin with a plain
    /// "SceneLevelLoader: " instead.
    /// </summary>
    private const string Prefix = "SceneLevelLoader (base)";

    [Fact]
    public void Fresh_install_loads_the_first_level_as_a_new_level_of_the_session()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));

        Assert.Contains(Prefix + ": Skipping virtual level index recovery because VirtualLevelIndexPersistence is Persistent, but LastSuccessfulVirtualLevelIndex does not have a value.", host.Capture.Infos);
        Assert.Contains("LevelServiceLocator: Registering level loader (SceneLevelLoader)", host.Capture.Infos);
        Assert.Contains("LevelServiceLocator: Registering progression manager (ProgressionManager)", host.Capture.Infos);
        Assert.Contains("LevelServiceLocator: Registering level database (SceneLevelDatabase)", host.Capture.Infos);
        // Both indices are -1 until a level has been loaded, and the events report that -1 as the
        // state before the first load.
        Assert.Equal(-1, world.Loader.VirtualCurrentLevelIndex);
        Assert.Equal(-1, world.Loader.CurrentLevelIndex);
        Assert.False(ProgressionManager.HasAnyProgressionData);
        Assert.False(world.Loader.IsInRandomLevelMode);

        world.Loader.SmartLoad();

        // In order: level before, level after, reload flag, virtual index before, virtual index
        // after.
        Assert.Equal(new LevelLoadStartedEvent(-1, 0, false, -1, 0), Assert.Single(world.Started));
        var completed = Assert.Single(world.Completed);
        Assert.Equal((-1, 0, false, -1, 0, "Level_0", true),
            (completed.CurrentLevelIndexBeforeLoad, completed.CurrentLevelIndexAfterLoad, completed.IsReload,
             completed.VirtualLevelIndexBeforeLoad, completed.VirtualLevelIndexAfterLoad, completed.CurrentLevelNameAfterLoad,
             completed.IsFirstLevelOfSession));
        Assert.True(world.Loader.HasFirstLevelOfTheSessionLoaded);
        Assert.False(world.Loader.IsLoading);
        Assert.Equal(["Level 0"], LevelWorld.OpenLevels(host));
        Assert.NotNull(SceneObject.FindByName(LevelWorld.RootName("Level 0")));

        var infos = host.Capture.Infos.ToList();
        // IndexOf needs the whole message to match and gives -1 when it is absent. As smart must
        // be at least 0 and each later index larger, the one assertion below proves that all four
        // lines exist and come in this order.
        var smart = infos.IndexOf(Prefix + ".SmartLoad: Calling LoadFirstLevel.\nBecause the first level of the session is not loaded yet.");
        var skip = infos.IndexOf(Prefix + ": Skipping unload because the loader specified it doesn't need an unload call.");
        var load = infos.IndexOf("SceneLevelLoader: Loading Levels/Level 0.scene");
        var cleanup = infos.IndexOf("SceneLevelLoader: Cleaning up");
        Assert.True(smart >= 0 && smart < skip && skip < load && load < cleanup, string.Join("\n", infos));
    }

    [Fact]
    public void A_level_that_cannot_be_shown_is_passed_over_for_the_session_and_with_none_left_the_loader_says_so()
    {
        using var host = new HeadlessHost();
        var levels = LevelWorld.NormalLevels(4);
        var world = LevelWorld.Boot(levels);
        var skipped = new List<UnplayableLevelEvent>();
        var none = new List<NoPlayableLevelEvent>();
        EventBus<UnplayableLevelEvent>.AddListener((_, e) => skipped.Add(e));
        EventBus<NoPlayableLevelEvent>.AddListener((_, e) => none.Add(e));
        // Level 1 names a scene that does not exist; level 2's scene turns out unreadable while it is built.
        levels[1].sceneReference = "Levels/Gone.scene";
        // The skip is called while the scene is being built, so it reaches the loader in the
        // middle of a load, unlike the missing scene of level 1.
        SceneManager.Register(levels[2].SceneReference, _ => world.Loader.SkipUnplayableLevel(levels[2].SceneReference, "damaged"));
        world.Loader.SmartLoad();
        world.Win();

        // After the win on level 0 the loader tries 1, then 2, and ends on 3, all within this one
        // call.
        world.Loader.SmartLoad();

        Assert.Equal(["Level 3"], LevelWorld.OpenLevels(host));
        // The virtual index is 3 as well: levels that were passed over still use up a virtual
        // index.
        Assert.Equal((3, 3), (world.Loader.CurrentLevelIndex, world.Loader.VirtualCurrentLevelIndex));
        Assert.Equal([(1, "Gone"), (2, "Level 2")], skipped.Select(e => (e.LevelIndex, e.LevelName)));
        Assert.Equal("damaged", skipped[1].Problem);
        Assert.True(world.Loader.IsUnplayable(1) && world.Loader.IsUnplayable(2));

        // Known unplayable levels are passed over without being tried again.
        world.Loader.LoadLevelWithIndex(1, false, false);
        // Asking for level 1 leads past 1 and 2 to level 3 again, without reporting either of them
        // a second time.
        Assert.Equal(2, skipped.Count);
        Assert.Equal(3, world.Loader.CurrentLevelIndex);
        Assert.Empty(none);

        // Levels 1 and 2 are already marked, so marking 0 and 3 leaves none of the four. The final
        // event must be raised exactly once.
        world.Loader.SkipUnplayableLevel(0, "gone");
        world.Loader.SkipUnplayableLevel(3, "gone");
        Assert.Equal("None of its 4 levels could be read.", Assert.Single(none).Reason);
        Assert.Contains(Prefix + ": No level of the database can be shown.", host.Capture.Errors);
    }

    [Fact]
    public void A_win_leads_to_the_next_level_and_a_fail_reloads_the_same_one()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        world.Loader.SmartLoad();

        world.Win();
        world.Loader.SmartLoad();

        Assert.Contains(Prefix + ".SmartLoad: Calling LoadNextLevel.\nBecause the first level of the session is already loaded before, and the current level was completed with a success.", host.Capture.Infos);
        Assert.Equal(new LevelLoadStartedEvent(0, 1, false, 0, 1), world.Started[^1]);
        Assert.False(world.LastLoad.IsFirstLevelOfSession);
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(host));

        world.Fail();
        // A fail also counts as a handled completion. The reload must clear the flag, or a result
        // for the new attempt could not be told from the old one.
        Assert.True(world.Progression.DidHandleCompleteForCurrentLevel);
        world.Loader.SmartLoad();

        Assert.Contains(Prefix + ".SmartLoad: Calling ReloadCurrentLevel.\nBecause the first level of the session is already loaded before, and the current level was completed with a fail.", host.Capture.Infos);
        Assert.Equal(new LevelLoadStartedEvent(1, 1, true, 1, 1), world.Started[^1]);
        Assert.False(world.Progression.DidHandleCompleteForCurrentLevel);
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(host));
        // Counts the level's root objects over the loaded scenes; a second one would mean the
        // reload left the old copy behind.
        Assert.Single(SceneManager.LoadedScenes.SelectMany(s => s.RootObjects), o => o.Name == LevelWorld.RootName("Level 1"));

        // Nothing reported yet for this level: the smart load reloads it and says so afterwards.
        world.Loader.SmartLoad();
        Assert.Equal(new LevelLoadStartedEvent(1, 1, true, 1, 1), world.Started[^1]);
        // The reason is the last line in the log, so it is written after the reload's own
        // messages.
        Assert.Equal(Prefix + ".SmartLoad: The first level of the session is already loaded, and the current level is not completed yet. Reloading current level.",
            host.Capture.Infos.Last());
    }

    [Fact]
    public void Additive_levels_unload_the_previous_scene_also_when_the_same_level_reloads()
    {
        using var host = new HeadlessHost();
        // Opening a scene additively does not close the others, so the loader has to unload the
        // previous level itself. A missed unload would show up as a second name in OpenLevels.
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3), mode: LoadMode.Additive);

        world.Loader.LoadFirstLevel();
        Assert.Contains(Prefix + ": Skipping unload because previousLevelIndex is -1.", host.Capture.Infos);
        Assert.Equal(["Level 0"], LevelWorld.OpenLevels(host));

        world.Loader.LoadNextLevel();
        Assert.Contains("SceneLevelLoader: Unloading Levels/Level 0.scene", host.Capture.Infos);
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(host));

        // A reload requested in the same frame as the load must still find the new copy next time.
        world.Loader.ReloadCurrentLevel();
        world.Loader.ReloadCurrentLevel();
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(host));
        world.Loader.ReloadCurrentLevel();
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(host));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void A_restart_resumes_after_the_last_won_level_with_the_next_virtual_index()
    {
        // The random name gives each run its own folder, so saves from other runs or tests cannot
        // leak in.
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                var world = LevelWorld.Boot(LevelWorld.NormalLevels(8));
                // Without the overwrite, the first load of a session would get virtual index 0,
                // whatever the level. With it, level 5 also gets virtual index 5, which the win
                // then saves.
                world.Loader.LoadLevelWithIndex(5, null, overwriteVirtualIndex: true);
                Assert.Equal(5, world.Loader.VirtualCurrentLevelIndex);
                world.Win();
                host.Step();
            }

            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                var world = LevelWorld.Boot(LevelWorld.NormalLevels(8));
                Assert.Contains(Prefix + ": Recovering virtual level index because VirtualLevelIndexPersistence is Persistent and found LastSuccessfulVirtualLevelIndex of 5.", host.Capture.Infos);
                Assert.Equal(5, world.Loader.VirtualCurrentLevelIndex);
                Assert.True(ProgressionManager.HasAnyProgressionData);

                world.Loader.SmartLoad();

                // The level before the load is -1, as this session has shown none, but the virtual
                // index continues from the recovered 5 to 6.
                Assert.Equal(new LevelLoadStartedEvent(-1, 6, false, 5, 6), Assert.Single(world.Started));
                Assert.Equal(["Level 6"], LevelWorld.OpenLevels(host));
            }
        }
        finally
        {
            // Runs even when an assertion fails. Both hosts are disposed by then, as their using
            // blocks lie inside the try.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_volatile_virtual_index_starts_from_nothing_whatever_was_won()
    {
        using var host = new HeadlessHost();
        // Written before the boot, because the boot is where a persistent loader would recover it.
        PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value = 9;
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(2), persistence: VirtualLevelIndexPersistence.Volatile);

        Assert.Contains(Prefix + ": Skipping virtual level index recovery because VirtualLevelIndexPersistence is Volatile.", host.Capture.Infos);
        Assert.Equal(-1, world.Loader.VirtualCurrentLevelIndex);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void After_the_last_level_random_picks_skip_tutorials_and_the_current_level_and_a_restart_resumes_the_pick(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-levels-" + Guid.NewGuid().ToString("N"));
        // Tutorials are at 0 and 3, which leaves 1, 2 and 4 for the random picks.
        var levels = LevelWorld.Levels(LevelType.Tutorial, LevelType.Normal, LevelType.Normal, LevelType.Tutorial, LevelType.Normal);
        // Declared outside both hosts, because the second session is compared with the pick of the
        // first.
        int picked;
        try
        {
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                var world = LevelWorld.Boot(levels);
                GlobalRandom.Seed(seed);
                world.WinInARow(5);
                Assert.True(world.Loader.IsInRandomLevelMode);
                // Winning all the levels switches random mode on, but nothing is saved until a
                // level is actually picked at random.
                Assert.False(Prefs.HasKey(SceneLevelLoader.RandomStateKey));

                var seen = new HashSet<int>();
                for (var i = 0; i < 30; i++)
                {
                    var before = world.Loader.CurrentLevelIndex;
                    world.Loader.SmartLoad();
                    var now = world.Loader.CurrentLevelIndex;
                    Assert.NotEqual(before, now);
                    Assert.NotEqual(LevelType.Tutorial, levels[now].LevelType);
                    Assert.False(world.LastLoad.IsReload);
                    seen.Add(now);
                    world.Win();
                }
                // A set has no order, so it is sorted before comparing. All three allowed levels
                // must have turned up within the 30 picks.
                Assert.Equal([1, 2, 4], seen.Order());
                // The five levels in a row end at virtual index 4, and 30 more loads bring it to
                // 34.
                Assert.Equal(34, world.Loader.VirtualCurrentLevelIndex);

                world.Loader.SmartLoad();
                picked = world.Loader.CurrentLevelIndex;
                Assert.Matches("""^\{"s0":-?\d+,"s1":-?\d+,"s2":-?\d+,"s3":-?\d+\}$""", Prefs.GetString(SceneLevelLoader.RandomStateKey));
                // Won before quitting, and other draws of the game in between: the resume point stays.
                world.Win();
                // These draws move the shared generator on. Had the state been saved here and not
                // at the pick, the next session would generally arrive at another level.
                for (var i = 0; i < 10; i++) GlobalRandom.Range(0, 100);
                host.Step();
            }

            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                var world = LevelWorld.Boot(levels);
                world.Loader.SmartLoad();
                Assert.Equal(picked, world.Loader.CurrentLevelIndex);
                // The last pick had virtual index 35 and was won, so the restart moves on to 36
                // although it shows the same level again.
                Assert.Equal(36, world.Loader.VirtualCurrentLevelIndex);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Linear_order_wraps_around_and_skips_tutorials_once_every_level_was_completed()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(
            LevelWorld.Levels(LevelType.Tutorial, LevelType.Normal, LevelType.Tutorial, LevelType.Normal),
            method: LevelLoadMethodAfterCompletion.Linear);

        world.WinInARow(4);
        // The first pass still includes the tutorials at 0 and 2; they are skipped only once the
        // whole list has been completed.
        Assert.Equal([0, 1, 2, 3], world.Completed.Select(e => e.CurrentLevelIndexAfterLoad));
        Assert.True(PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value);
        Assert.False(world.Loader.IsInRandomLevelMode);

        world.WinInARow(3);
        // From level 3 the order wraps to 0, a tutorial, and so lands on 1; then 2 is skipped for
        // 3, and the next wrap gives 1 again. Seven loads in total make the last virtual index 6.
        Assert.Equal([1, 3, 1], world.Completed.Skip(4).Select(e => e.CurrentLevelIndexAfterLoad));
        Assert.Equal(6, world.Loader.VirtualCurrentLevelIndex);
    }

    [Fact]
    public void Out_of_range_indices_are_corrected_with_a_warning_and_the_current_index_counts_as_a_reload()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(5));

        world.Loader.LoadLevelWithIndex(7);
        Assert.Contains(Prefix + ": Level index too high. Given: 7 LevelCount: 5. Applying modulo operator.", host.Capture.Warnings);
        // 7 modulo 5 is 2.
        Assert.Equal(new LevelLoadStartedEvent(-1, 2, false, -1, 0), world.Started[^1]);

        world.Loader.LoadLevelWithIndex(-3);
        Assert.Contains(Prefix + ": Level index negative. Given: -3. Assuming 0.", host.Capture.Warnings);
        Assert.Equal(new LevelLoadStartedEvent(2, 0, false, 0, 1), world.Started[^1]);

        world.Loader.LoadLevelWithIndex(5);
        // 5 modulo 5 is 0, the level already on screen. The reload check therefore works on the
        // corrected index, and the virtual index stays at 1.
        Assert.Equal(new LevelLoadStartedEvent(0, 0, true, 1, 1), world.Started[^1]);
        Assert.Equal(["Level 0"], LevelWorld.OpenLevels(host));
    }

    [Fact]
    public void A_load_requested_while_loading_is_refused()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        var seenInListener = new List<(bool IsLoading, bool FirstLoaded, int Current)>();
        EventBus<LevelLoadCompletedEvent>.AddListener((_, _) =>
        {
            var loader = world.Loader;
            seenInListener.Add((loader.IsLoading, loader.HasFirstLevelOfTheSessionLoaded, loader.CurrentLevelIndex));
            // Asks for another load from inside the completed event. If it were accepted, the
            // listener would run again and the list below would hold more than one entry.
            loader.LoadNextLevel();
        });

        world.Loader.LoadFirstLevel();

        // When the completed event is raised, the current index is already the new one, but the
        // loader is still loading and the session's first level is not yet marked as loaded.
        Assert.Equal([(true, false, 0)], seenInListener);
        Assert.Equal(Prefix + ": Already loading a level! Ignoring load request.", Assert.Single(host.Capture.Errors));
        Assert.Single(world.Started);
        Assert.Equal(["Level 0"], LevelWorld.OpenLevels(host));
    }

    [Fact]
    public void A_listener_that_throws_mid_load_does_not_leave_the_loader_loading()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        EventBus<LevelLoadStartedEvent>.AddListener(Throwing);

        Assert.Throws<InvalidOperationException>(() => world.Loader.LoadFirstLevel());
        // The exception reaches the caller, yet the loading flag must be cleared on the way out;
        // otherwise later loads would be refused as "Already loading".
        Assert.False(world.Loader.IsLoading);

        EventBus<LevelLoadStartedEvent>.RemoveListener(Throwing);
        world.Loader.LoadFirstLevel();
        Assert.Equal(0, world.Loader.CurrentLevelIndex);
        Assert.Empty(host.Capture.Errors);

        // A named function, so that RemoveListener can be given a delegate equal to the one that
        // was added.
        static void Throwing(object sender, LevelLoadStartedEvent e) => throw new InvalidOperationException("listener failed");
    }

    [Fact]
    public void One_level_in_random_mode_is_loaded_again_as_a_new_level()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(1));
        world.WinInARow(1);
        Assert.True(world.Loader.IsInRandomLevelMode);

        world.Loader.SmartLoad();

        // The pick normally avoids the current level, which is impossible with only one. The
        // repeat counts as new: no reload flag, and the virtual index goes from 0 to 1.
        Assert.Equal(new LevelLoadStartedEvent(0, 0, false, 0, 1), world.Started[^1]);
        Assert.Equal(["Level 0"], LevelWorld.OpenLevels(host));
    }

    [Fact]
    public void With_only_tutorials_left_to_pick_the_loop_gives_up_and_no_load_starts()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.Levels(LevelType.Tutorial, LevelType.Normal));
        // Afterwards level 1 is the current one and level 0 is a tutorial, so neither may be
        // picked.
        world.WinInARow(2);

        var error = Assert.Throws<PossibleInfiniteLoopException>(() => world.Loader.LoadNextLevel());

        Assert.Equal("Possible infinite loop!", error.Message);
        // Only the two loads of the winning run are recorded: the pick fails before a started
        // event is raised and before the loader marks itself as loading.
        Assert.Equal(2, world.Started.Count);
        Assert.False(world.Loader.IsLoading);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"s0\":1}")]
    [InlineData("{\"s0\":0,\"s1\":0,\"s2\":0,\"s3\":0}")]
    public void An_unreadable_saved_random_state_is_ignored_with_a_warning_naming_its_key(string stored)
    {
        using var host = new HeadlessHost();
        // Marks the levels as completed once before the boot, so the session starts in the state
        // where a saved random state matters.
        PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value = true;
        Prefs.SetString(SceneLevelLoader.RandomStateKey, stored);
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));

        Assert.False(world.Loader.TryLoadRandomState());
        Assert.Contains(Prefix + ": The saved random state under the key \"level_loader_random_state\" could not be read. Ignoring it.", host.Capture.Warnings);

        world.Loader.LoadFirstLevel();
        Assert.True(world.Loader.HasFirstLevelOfTheSessionLoaded);
        // The load goes on despite the bad value and replaces it with a state that can be parsed
        // again.
        Assert.True(RandomState.TryParse(Prefs.GetString(SceneLevelLoader.RandomStateKey), out _));
    }

    [Fact]
    public void A_second_first_load_warns_and_goes_on()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        world.Loader.LoadFirstLevel();
        world.Loader.LoadFirstLevel();

        Assert.Contains(Prefix + ": LoadFirstLevel is called, but first level has already loaded. Continuing anyway.", host.Capture.Warnings);
        // Level 0 follows level 0, yet it is not flagged as a reload and gets a new virtual index,
        // unlike LoadLevelWithIndex called with the current index.
        Assert.Equal(new LevelLoadStartedEvent(0, 0, false, 0, 1), world.Started[^1]);
    }
}
