/*
 * Plays the level screen from start to win, restart and next level, checking what the player sees
 * against what is reported to level management. LevelScreenFixture builds the screen from encoded
 * level strings, one per level, and supplies moves and taps. Time passes only when the host is
 * stepped, so delays such as that of the success panel can be measured exactly. Other tests cover
 * the settings panel's hold on the board input and the restart highlight, which is driven by
 * events.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.LevelManagement;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.LevelScreen;

public class LevelFlowTests
{
    // Box 0 (orange bed): a vanis kitten and an orange kitten at home. Box 1 (vanis bed): an orange kitten and an
    // empty bed. Box 2: one empty neutral bed. Three kittens to count, one of them home from the start.
    private const string ThreeKittens = "Flow#1,1,2.1.|&1,2,1.0.|&1,0,0.|&/#0#0#0#0#0";
    /// <summary>
    /// All kittens start at home, so such a level is won as soon as it begins.
    /// </summary>
    private const string AllHome = "Home#1,3,3.3.|&/#0#0#0#0#0";

    [Fact]
    public void The_last_arrival_wins_input_goes_off_the_win_is_reported_and_the_panel_shows_later()
    {
        using var game = new LevelScreenFixture(ThreeKittens, AllHome);
        var screen = game.Start();
        Assert.Equal("Level 1", screen.Label.Text);
        // The manager counts the kittens still away from home: three in all, less the one that
        // starts there.
        Assert.Equal(2, screen.Manager.TotalKittyCount);

        game.Move(0, 0, 2, 0); // neutral move: nothing comes home
        Assert.Equal(2, screen.Manager.TotalKittyCount);
        game.Move(1, 0, 0, 0);
        Assert.Equal(1, screen.Manager.TotalKittyCount);
        Assert.True(screen.Input.ActiveSelf);
        Assert.Empty(game.World.Results);

        game.TapKitten(0, 0);
        game.TapBed(1, 1);
        // The last move is made with taps and stepped only until the count reaches 0, so the input
        // and result checks see that moment, and the delay below is measured from it.
        Assert.True(game.Host.StepUntil(() => screen.Manager.TotalKittyCount == 0, 2));

        Assert.False(screen.Input.ActiveSelf);
        var result = Assert.Single(game.World.Results);
        Assert.True(result.IsSuccess);
        Assert.Equal((0, 0, 0), (result.LevelIndex, result.VirtualLevelIndex, result.Score));
        // The panel and its sound wait for a delay: still absent after 1.4 seconds, both there
        // after 1.55.
        game.Host.StepSeconds(1.4);
        Assert.False(screen.Success.ActiveSelf);
        Assert.False(game.SuccessSoundPlayed);
        game.Host.StepSeconds(0.15);
        Assert.True(screen.Success.ActiveSelf);
        Assert.True(game.SuccessSoundPlayed);
        Assert.Contains(HapticPreset.Success, LevelScreenFixture.Haptics);
    }

    [Fact]
    public void Restart_after_a_win_goes_to_the_next_level_and_the_screen_leaves_no_listeners()
    {
        using var game = new LevelScreenFixture(AllHome, ThreeKittens);
        game.Host.Step();
        // Taken before the screen starts, as the baseline for the comparison at the end.
        var before = LevelScreenFixture.ScreenListenerCounts();

        // Every kitten starts home: the level is won on its first frame.
        var first = game.Start();
        Assert.Equal(0, first.Manager.TotalKittyCount);
        Assert.False(first.Input.ActiveSelf);
        Assert.True(Assert.Single(game.World.Results).IsSuccess);
        game.Host.StepSeconds(1.6);
        Assert.True(first.Success.ActiveSelf);

        // The win was already reported, so the restart button adds no fail and goes on to the next
        // level, as the single result and the open scene show.
        first.Manager.RestartBtn();

        Assert.Single(game.World.Results);
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(game.Host));
        var second = game.Current;
        Assert.NotSame(first, second);
        // Labels count from 1 and scene names from 0, so the scene "Level 1" shows "Level 2".
        Assert.Equal("Level 2", second.Label.Text);
        // The decoder's total includes the kitten that starts at home, so it is 3 where the
        // manager would start at 2.
        Assert.Equal(3, second.Decoder.totalKittyCount);
        Assert.True(second.Input.ActiveSelf);

        // Loading another scene closes the level screen once the step applies it. A listener the
        // screen failed to remove would make the counts differ from the baseline.
        SceneManager.LoadScene("Empty");
        game.Host.Step();
        Assert.Equal(before, LevelScreenFixture.ScreenListenerCounts());
    }

    [Fact]
    public void Restart_before_a_win_reports_the_fail_and_reloads_the_level_and_next_level_follows_a_win()
    {
        using var game = new LevelScreenFixture(ThreeKittens, AllHome);
        var screen = game.Start();

        screen.Manager.RestartBtn();
        Assert.False(Assert.Single(game.World.Results).IsSuccess);
        Assert.Equal(["Level 0"], LevelWorld.OpenLevels(game.Host));
        // The scene name is the same after a reload, so a new screen object is the proof that the
        // level was really loaded again.
        Assert.NotSame(screen, game.Current);

        // Reports the win directly, without moving kittens, since only the button's reaction to a
        // won level matters here.
        game.World.Win();
        game.Current.Manager.NextLevelBtn();
        Assert.Equal(["Level 1"], LevelWorld.OpenLevels(game.Host));
    }

    [Fact]
    public void The_settings_panel_switches_the_boards_input_off_and_on()
    {
        using var game = new LevelScreenFixture(ThreeKittens);
        var screen = game.Start();

        screen.Manager.ToggleSettingsPanel(true);
        Assert.True(screen.Settings.ActiveSelf);
        Assert.False(screen.Input.ActiveSelf);
        // This tap must select nothing while the panel is open. The same tap after closing it
        // picks the kitten, which shows that the panel was what blocked it.
        game.TapKitten(0, 0);
        Assert.Null(TouchInputManager.Instance!.currentKitty);

        screen.Manager.ToggleSettingsPanel(false);
        Assert.False(screen.Settings.ActiveSelf);
        Assert.True(screen.Input.ActiveSelf);
        game.TapKitten(0, 0);
        Assert.Same(game.Box(0).kitties[0], TouchInputManager.Instance.currentKitty);
    }

    [Fact]
    public void The_restart_highlight_follows_the_stuck_state()
    {
        using var game = new LevelScreenFixture(ThreeKittens);
        var screen = game.Start();

        // The events are emitted by hand, so this covers only the highlight's response to them,
        // not how a stuck board is detected.
        EventBus<GameStuckEvent>.Emit(this, new GameStuckEvent());
        Assert.True(screen.RestartPulse.ActiveSelf);
        EventBus<GameUnstuckEvent>.Emit(this, new GameUnstuckEvent());
        Assert.False(screen.RestartPulse.ActiveSelf);
    }
}
