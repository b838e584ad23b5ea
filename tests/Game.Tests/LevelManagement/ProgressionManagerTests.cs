/*
 * Checks how level results reported to ProgressionManager turn into saved progress, recorded
 * events and in-memory flags. Each test opens a HeadlessHost, boots a LevelWorld on it, and then
 * reports results through Win, Fail or HandleLevelComplete, usually after SmartLoad has put a
 * level on screen. The outcome is read in two places: the LevelCompletedEvent list in
 * world.Results, and the saved values that Progress() reads back.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.Game.Tests.LevelManagement;

public class ProgressionManagerTests
{
    /// <summary>
    /// The third item asks HasValue, not Value, so it tells whether the completion flag was ever
    /// written. Both indexes read -1 until a win is saved.
    /// </summary>
    private static (int Last, int LastVirtual, bool HasCompleted) Progress() =>
        (PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value,
         PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value,
         PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.HasValue);

    [Fact]
    public void A_report_before_any_load_is_refused()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));

        // SmartLoad was not called, so there is no current level to credit: the report ends in one
        // error, with no event and no saved data.
        world.Win();

        Assert.Equal("ProgressionManager: Cannot handle level complete, no levels are loaded yet!", Assert.Single(host.Capture.Errors));
        Assert.Empty(world.Results);
        Assert.False(ProgressionManager.HasAnyProgressionData);
    }

    [Fact]
    public void Wins_record_progress_the_last_index_completes_the_game_and_fails_record_nothing()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        world.Loader.SmartLoad();

        // A fail still raises an event for level 0, but the saved indexes stay at -1.
        world.Fail();
        Assert.Equal((-1, -1, false), Progress());
        Assert.Equal(new LevelCompletedEvent(0, 0, false, 0), world.Results[^1]);
        Assert.False(world.Progression.WasLatestCompleteASuccess);
        Assert.False(ProgressionManager.HasAnyProgressionData);

        // After a fail SmartLoad stays on level 0, which is why the win below is again recorded
        // for index 0, now with score 120.
        world.Loader.SmartLoad();
        world.Progression.HandleLevelComplete(true, 120);
        Assert.Equal((0, 0, false), Progress());
        Assert.Equal(new LevelCompletedEvent(0, 0, true, 120), world.Results[^1]);
        Assert.True(ProgressionManager.HasAnyProgressionData);

        // Level 0 is already won, so the two rounds load and win levels 1 and 2. Index 2 is the
        // last of three levels, and that win writes the completion flag.
        world.WinInARow(2);
        Assert.Equal((2, 2, true), Progress());
        Assert.True(PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value);
    }

    [Fact]
    public void A_restart_after_a_win_is_ignored_and_the_next_level_follows()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        world.Loader.SmartLoad();
        world.Win();

        // A second report for the same loaded level is dropped with a warning, so the earlier win
        // stands and the next SmartLoad moves on to level 1 instead of reloading level 0.
        world.Fail();
        world.Loader.SmartLoad();

        Assert.Equal("ProgressionManager: Complete of level 0 already handled! Ignoring.", Assert.Single(host.Capture.Warnings));
        Assert.Single(world.Results);
        Assert.True(world.Progression.WasLatestCompleteASuccess);
        Assert.Equal(1, world.Loader.CurrentLevelIndex);
        // Loading a level clears the handled flag so that the new level can be reported, while the
        // success of the previous level is kept.
        Assert.False(world.Progression.DidHandleCompleteForCurrentLevel);
        Assert.True(world.Progression.WasLatestCompleteASuccess);
    }

    [Fact]
    public void An_override_index_is_recorded_without_marking_the_level_on_screen()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3));
        world.Loader.SmartLoad();

        // Level 0 is on screen, but the result is stored for index 2 and virtual index 40. Index 2
        // is the last of three, so the completion flag is written too, and level 0 itself can
        // still be reported.
        world.Progression.HandleLevelComplete(true, 5, levelIndexOverride: 2, virtualLevelIndexOverride: 40);

        Assert.Equal(new LevelCompletedEvent(2, 40, true, 5), Assert.Single(world.Results));
        Assert.Equal((2, 40, true), Progress());
        Assert.False(world.Progression.DidHandleCompleteForCurrentLevel);
    }

    [Fact]
    public void Without_safety_checks_every_report_counts_and_permission_flags_hold_back_their_writes()
    {
        using var host = new HeadlessHost();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(2));

        // Nothing is loaded here, yet the report passes because the checks are off. Index 1 is the
        // last of two levels and would complete the game, but the two flags hold back the virtual
        // index, which stays -1, and the completion flag.
        world.Progression.HandleLevelComplete(true, 0, 1, 7, canPerformSafetyChecks: false,
            canSetLastSuccessfulVirtualLevelIndex: false, canSetDidCompleteAtLeastOnce: false);
        // With no overrides and no loaded level the event carries -1 for both indexes. The success
        // flag keeps the true of the call before.
        world.Progression.HandleLevelComplete(false, 0, canPerformSafetyChecks: false, canSetWasLatestCompleteASuccess: false);

        Assert.Equal([new LevelCompletedEvent(1, 7, true, 0), new LevelCompletedEvent(-1, -1, false, 0)], world.Results);
        Assert.Equal((1, -1, false), Progress());
        Assert.True(world.Progression.WasLatestCompleteASuccess);
        Assert.True(world.Progression.DidHandleCompleteForCurrentLevel);
        Assert.Empty(host.Capture.Errors);
    }
}
