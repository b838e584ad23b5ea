/*
 * Checks the plan behind the level map: the state of each level, the chapters and stars, and what
 * happens when a level is chosen. Each test boots a LevelWorld with the nine-level Pack, makes
 * progress by winning levels, and then calls LevelMapPlan.Read(), which takes no arguments and
 * works from the booted level management and saved records. States() squeezes a plan into one
 * character per level so that a whole map can be compared at a glance.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.LevelManagement;
using Mavrin.Game;
using Mavrin.Velkor.Core;
using LevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.Game.Tests.LevelMap;

public sealed class LevelMapPlanTests
{
    /// <summary>Two chapters closed by bosses and a last one the pack ends in: 0-3, 4-6, 7-8.</summary>
    private static readonly LevelType[] Pack =
    [
        LevelType.Tutorial, LevelType.Normal, LevelType.Bonus, LevelType.Boss,
        LevelType.Normal, LevelType.Hard, LevelType.Boss,
        LevelType.Normal, LevelType.Normal,
    ];

    /// <summary>
    /// The place where play goes on is tested first, so it shows as '&gt;' whatever its state.
    /// Otherwise W is won, o is open and a dot is any other state.
    /// </summary>
    private static string States(LevelMapPlan plan) =>
        string.Concat(plan.Levels.Select(l => l.IsContinue ? '>' : l.State switch { LevelMapState.Won => 'W', LevelMapState.Open => 'o', _ => '.' }));

    [Fact]
    public void A_fresh_player_has_the_first_level_open_and_the_chapters_close_with_each_boss()
    {
        using var host = new HeadlessHost();
        LevelWorld.Boot(LevelWorld.Levels(Pack));

        var plan = LevelMapPlan.Read();

        Assert.Equal(">........", States(plan));
        // Each item is number, first index and count. Bosses at 3 and 6 close the first two
        // chapters, and the last one ends with the pack without a boss.
        Assert.Equal([(1, 0, 4), (2, 4, 3), (3, 7, 2)], plan.Chapters.Select(c => (c.Number, c.First, c.Count)));
        Assert.Equal([true, false, false], plan.Chapters.Select(c => c.IsOpen));
        // Nine levels with up to three stars each make 27.
        Assert.Equal((0, 27), (plan.TotalStars, plan.MaxStars));
        Assert.Equal(Enumerable.Range(1, 9), plan.Levels.Select(l => l.Number));
        // Refusal takes an index from 0, while its text counts from 1: index 1 is Level 2.
        Assert.Equal("Level 2 is still locked: win the levels before it, starting at Level 1.", plan.Refusal(1));
    }

    [Fact]
    public void Mid_pack_the_won_levels_show_their_best_stars_and_the_next_one_is_where_play_goes_on()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.Levels(Pack));
        world.WinInARow(5);
        StarRecord.Keep("Level 0", 3);
        // Three results for one level, 1, 2 and then 1, must leave 2: a worse result never lowers
        // the record.
        StarRecord.Keep("Level 3", 1);
        StarRecord.Keep("Level 3", 2);
        StarRecord.Keep("Level 3", 1);
        // A damaged record reads as the most a level can have.
        Prefs.SetInt(StarRecord.KeyPrefix + "Level 4", 9);

        var plan = LevelMapPlan.Read();

        Assert.Equal("WWWWW>...", States(plan));
        Assert.Equal([3, 0, 0, 2, 3, 0, 0, 0, 0], plan.Levels.Select(l => l.Stars));
        // Stars add up per chapter: 3+0+0+2 of 12, then 3+0+0 of 9, then none of 6.
        Assert.Equal([(5, 12), (3, 9), (0, 6)], plan.Chapters.Select(c => (c.Stars, c.MaxStars)));
        Assert.Equal(8, plan.TotalStars);
        // The same level twice: index 5 counts from 0, the frontier number from 1.
        Assert.Equal(5, plan.ContinueIndex);
        Assert.Equal(6, plan.FrontierNumber);

        // The win of the level on screen moves the place on before the next level loads.
        world.Loader.SmartLoad();
        world.Win();
        Assert.Equal("WWWWWW>..", States(LevelMapPlan.Read()));
    }

    [Fact]
    public void Once_the_pack_was_completed_every_level_is_won_and_none_is_refused()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.Levels(Pack));
        world.WinInARow(Pack.Length);

        var plan = LevelMapPlan.Read();

        Assert.Equal("WWWWWWWWW", States(plan));
        // A null refusal means the level may be played.
        Assert.All(Enumerable.Range(0, Pack.Length), i => Assert.Null(plan.Refusal(i)));
        // No level is left to win, which the frontier number shows as 0, a number no level has.
        Assert.Equal(0, plan.FrontierNumber);
        Assert.Equal([true, true, true], plan.Chapters.Select(c => c.IsOpen));
    }

    [Fact]
    public void Playing_from_the_map_replays_a_won_level_goes_on_at_the_place_and_refuses_a_locked_one()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.Levels(Pack));
        world.WinInARow(3);
        world.Loader.SmartLoad();
        // Kept so that the refused choice below can be shown to load nothing.
        var loads = world.Completed.Count;

        // Play answers with a refusal, or null when it has started the level. Level 7 lies beyond
        // the place at 3, so it is refused.
        Assert.NotNull(LevelMapPlan.Read().Play(7, world.Loader));
        Assert.Equal(loads, world.Completed.Count);

        Assert.Null(LevelMapPlan.Read().Play(1, world.Loader));
        Assert.True(world.Loader.IsReplaying);
        Assert.Equal((1, 1), (world.Loader.CurrentLevelIndex, world.Loader.VirtualCurrentLevelIndex));
        // Level 1 is on screen, but the map still marks level 3 as the place: a replay does not
        // move it.
        Assert.Equal("WWW>.....", States(LevelMapPlan.Read()));

        // Choosing the place itself ends the replay and resumes ordinary play, with the saved
        // index still at 2.
        Assert.Null(LevelMapPlan.Read().Play(3, world.Loader));
        Assert.False(world.Loader.IsReplaying);
        Assert.Equal((3, 3), (world.Loader.CurrentLevelIndex, world.Loader.VirtualCurrentLevelIndex));
        Assert.Equal(2, PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value);
    }
}
