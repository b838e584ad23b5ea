/*
 * Checks that replaying an already won level is a detour: the loader remembers the place the
 * player left, wins in the replay are not saved, and the next load returns to that place. Tests
 * first build progress with WinInARow, usually load the next level with SmartLoad, and then start
 * ReplayLevel. Where() gives the level on screen, Saved() the stored progress and ContinueIndex
 * the place to go back to, so the three can be compared as they drift apart and meet again.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.Game.Tests.LevelManagement;

/// <summary>A won level played again from the level map: the player's place and saved progress wait for it.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so the Guid gives each one its
    /// own folder. Only the test that restarts the game hands it to a host, which lets two sessions
    /// share one save.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kitten-nap-replay-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each test case, once the hosts in the test body have been disposed.
    /// </summary>
    public void Dispose()
    {
        try
        {
            // Tests that never pass the folder to a host may reach this with no such folder. The
            // DirectoryNotFoundException thrown then is an IOException, so the catch below covers
            // it as well.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>
    /// Reads Value for the completion flag, so a flag that was never written shows up as false
    /// here.
    /// </summary>
    private static (int Last, int LastVirtual, bool AllDone) Saved() =>
        (PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value, PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value,
         PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value);

    /// <summary>
    /// The plain index names a level in the database. The virtual index can differ from it, as it
    /// does in random play or after a direct load.
    /// </summary>
    private static (int Index, int Virtual) Where(LevelWorld world) => (world.Loader.CurrentLevelIndex, world.Loader.VirtualCurrentLevelIndex);

    /// <summary>Whether the level the player stood on had been won when the replay began.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void A_won_replay_leaves_the_progress_alone_and_next_goes_back_to_where_the_player_was(bool placeWon, int backTo)
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(6));
        // Wins levels 0 to 2, and the SmartLoad after it puts the player on level 3. With placeWon
        // that level is won too, which moves the place to 4.
        world.WinInARow(3);
        world.Loader.SmartLoad();
        if (placeWon) world.Win();
        var saved = Saved();
        Assert.Equal(placeWon ? 4 : 3, world.Loader.ContinueIndex);

        world.Loader.ReplayLevel(1);

        Assert.True(world.Loader.IsReplaying);
        Assert.Equal((1, 1), Where(world));
        // A replay counts as a fresh load even though level 1 was played earlier. IsReload is for
        // a restart of the level on screen.
        Assert.False(world.LastLoad.IsReload);
        Assert.Equal(placeWon ? 4 : 3, world.Loader.ContinueIndex);
        // The replay win raises its event with the replayed level's own indexes, but the saved
        // progress must equal the copy taken before the replay.
        world.Win();
        Assert.Equal(saved, Saved());
        Assert.Equal((1, 1, true), (world.Results[^1].LevelIndex, world.Results[^1].VirtualLevelIndex, world.Results[^1].IsSuccess));

        world.Loader.SmartLoad();

        Assert.False(world.Loader.IsReplaying);
        Assert.Equal((backTo, backTo), Where(world));
        Assert.Equal(["Level " + backTo], LevelWorld.OpenLevels(host));
        // Back in ordinary play, wins are saved again. The place is 3 or 4 of six levels, so the
        // completion flag stays false.
        world.Win();
        Assert.Equal((backTo, backTo, false), Saved());
    }

    [Fact]
    public void A_restart_in_a_replay_plays_it_again_and_further_replays_keep_the_first_place()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(6));
        world.WinInARow(4);
        world.Loader.SmartLoad();

        world.Loader.ReplayLevel(2);
        // A failed replay restarts level 2 on the next SmartLoad, and does not send the player
        // back to level 4.
        world.Fail();
        world.Loader.SmartLoad();
        Assert.True(world.LastLoad.IsReload);
        Assert.Equal((2, 2), Where(world));
        Assert.True(world.Loader.IsReplaying);

        // This replay starts from inside another one. The place must remain 4, not become 2, or
        // the player would lose the way back.
        world.Loader.ReplayLevel(0);
        world.Win();
        world.Loader.ReplayLevel(1);
        Assert.Equal(4, world.Loader.ContinueIndex);

        // Leaving the replay unfinished goes back all the same.
        world.Loader.ContinueProgress();
        Assert.Equal((4, 4), Where(world));
        Assert.False(world.Loader.IsReplaying);
        // Levels 0 to 3 were won before the replays, so 3 is still the last saved index after all
        // of them.
        Assert.Equal((3, 3, false), Saved());
    }

    [Fact]
    public void A_level_the_developer_menu_loads_ends_the_replay_as_ordinary_play()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(6));
        world.WinInARow(3);
        world.Loader.ReplayLevel(0);

        // A direct load ends the replay, so this win is saved: the last index becomes 5. The
        // virtual index does not follow the plain one and reads 1, one above the 0 of the replayed
        // level.
        world.Loader.LoadLevelWithIndex(5);
        world.Win();

        Assert.False(world.Loader.IsReplaying);
        Assert.Equal((5, 1, 5), (Saved().Last, world.Loader.VirtualCurrentLevelIndex, world.Loader.CurrentLevelIndex));
    }

    [Fact]
    public void A_restart_of_the_game_after_a_replay_resumes_at_the_place_the_replay_kept()
    {
        // The block form of using disposes the first host before the second opens the same folder.
        using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = _folder }))
        {
            var world = LevelWorld.Boot(LevelWorld.NormalLevels(6));
            world.WinInARow(3);
            world.Loader.SmartLoad();
            world.Loader.ReplayLevel(0);
            world.Win();
            host.Step();
        }

        using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = _folder }))
        {
            var world = LevelWorld.Boot(LevelWorld.NormalLevels(6));
            // Nothing has been loaded in this session, so the 3 comes from the saved progress:
            // level 2 was the last one won outside a replay.
            Assert.Equal(3, world.Loader.ContinueIndex);
            // A replay before any level of the session waits for the session's first level.
            world.Loader.ReplayLevel(1);
            Assert.Equal((1, 1), Where(world));
            world.Win();
            world.Loader.SmartLoad();
            Assert.Equal((3, 3), Where(world));
            Assert.Equal((2, 2, false), Saved());
        }
    }

    [Fact]
    public void In_random_mode_a_replay_goes_back_to_the_random_pick_it_interrupted_or_past_it_once_won()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(5));
        // A fixed seed makes the random picks repeatable. Five wins complete the five levels, so
        // the SmartLoad below makes a random pick.
        GlobalRandom.Seed(3);
        world.WinInARow(5);
        world.Loader.SmartLoad();
        var pick = Where(world);
        Assert.Equal(pick.Index, world.Loader.ContinueIndex);

        // The next index, wrapping from 4 to 0, is sure to differ from the pick, and with the pack
        // completed it is a won level.
        var other = (pick.Index + 1) % 5;
        world.Loader.ReplayLevel(other);
        world.Win();
        world.Loader.SmartLoad();
        Assert.Equal(pick, Where(world));

        world.Win();
        // With the pick won and the next one not drawn yet, there is no level to name, which reads
        // as -1.
        Assert.Equal(-1, world.Loader.ContinueIndex);
        world.Loader.ReplayLevel(other);
        world.Win();
        world.Loader.SmartLoad();
        // The return now goes past the won pick: a different level, with the virtual index one
        // higher.
        Assert.NotEqual(pick.Index, world.Loader.CurrentLevelIndex);
        Assert.Equal(pick.Virtual + 1, world.Loader.VirtualCurrentLevelIndex);
    }

    [Fact]
    public void A_replayed_level_that_cannot_be_shown_gives_the_place_back_and_a_bad_index_is_refused()
    {
        using var host = new HeadlessHost();
        var levels = LevelWorld.NormalLevels(4);
        var world = LevelWorld.Boot(levels);
        world.WinInARow(2);
        world.Loader.SmartLoad();
        // The scene path is changed after booting to one that Boot never registered, so the load
        // of level 0 has nothing to open. The player must end up on level 2 again with the replay
        // over.
        levels[0].sceneReference = "Levels/Gone.scene";

        world.Loader.ReplayLevel(0);
        Assert.Equal((2, 2), Where(world));
        Assert.False(world.Loader.IsReplaying);

        // Valid indexes are 0 to 3. A bad one is only warned about, and the level on screen stays.
        world.Loader.ReplayLevel(9);
        Assert.Contains("SceneLevelLoader (base): There is no level index 9 to replay; LevelCount: 4.", host.Capture.Warnings);
        Assert.Equal((2, 2), Where(world));
    }
}
