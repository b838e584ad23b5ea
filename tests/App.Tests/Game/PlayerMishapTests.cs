/*
 * Opens shipped levels directly and interrupts them at awkward moments: during a flight, during
 * the delay before a stuck board is declared, behind the settings panel and after a win. Moves
 * come from the solver or from a dead-end search on the board as it stands, so no level's solution
 * is written down here. After a restart the tests look objects up afresh, since the old level's
 * are replaced.
 */
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.Core;

namespace KittenNap.App.Tests.Game;

/// <summary>Things players do at awkward moments, on the shipped levels: nothing breaks and the game goes on.</summary>
public sealed class PlayerMishapTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// declaration right after the call.
    /// </summary>
    private static (HeadlessHost Host, LevelOnScreen Level) Open(string levelPath)
    {
        var host = GameBoot.Start();
        Levels.LevelShortcut.Open(levelPath);
        GameBoot.WaitForLevel(host);
        return (host, LevelOnScreen.Find(host));
    }

    [Fact]
    public void A_restart_while_a_kitten_flies_reloads_the_level_cleanly()
    {
        var (host, level) = Open("Levels/Level 10");
        using var _ = host;
        var solution = PuzzleSolver.Solve(level.Board).Solution;
        level.Order(solution[0]);
        // Long enough for the flight to have begun, short enough that the kitten has not landed
        // when restart is tapped.
        host.StepSeconds(0.3);
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!);

        // The path is the same before and after a restart, so the old game is passed along to tell
        // the reloaded level from the one it replaces.
        Assert.Equal("Levels/Level 10", GameBoot.WaitForLevel(host, level.Game));
        // Gives anything left over from the interrupted flight time to show up in the new level
        // before it is inspected.
        host.StepSeconds(2);
        var again = LevelOnScreen.Find(host);
        Assert.Equal("Level 10", again.Game.lvlTxt!.Text);
        Assert.Null(TouchInputManager.Instance!.currentKitty);
        again.PlayAll(PuzzleSolver.Solve(again.Board).Solution);
        Assert.Equal(0, again.Game.TotalKittyCount);
        Assert.Empty(host.Capture.Errors);
        Assert.DoesNotContain(host.Capture.Warnings, w => !w.StartsWith("StartupConfigurator", StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_during_the_stuck_delay_declares_nothing_in_the_new_level()
    {
        var (host, level) = Open("Levels/Level 16");
        using var _ = host;
        // Plays into a position with no way on, then restarts at once, while the verdict is still
        // pending.
        level.PlayAll(DeadEnds.Find(level.Board)!);
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!);
        GameBoot.WaitForLevel(host, level.Game);

        // Outlasts the delay, so a verdict carried over from the old level would have switched the
        // restart button's feedback on by now.
        host.StepSeconds(4);
        Assert.False(SceneObject.FindFirst<GameManager>()!.restartBtnScaleFeedback!.ActiveSelf);
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void Taps_on_the_board_behind_the_open_settings_panel_do_nothing()
    {
        var (host, level) = Open("Levels/Level 10");
        using var _ = host;
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.settingsButton!);
        var move = PuzzleSolver.Solve(level.Board).Solution[0];
        level.Tap(level.KittenIn(move.FromBed)!);
        Assert.Null(TouchInputManager.Instance!.currentKitty);

        host.ScriptedInput.PressKey(Key.Escape);
        host.Step(2);
        // The same move now goes through, which shows that the earlier tap failed because of the
        // panel and not because the move was unplayable.
        level.Play(move);
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void Restart_after_a_won_level_goes_on_to_the_next_level()
    {
        var (host, level) = Open("Levels/Level 2");
        using var _ = host;
        level.PlayAll(PuzzleSolver.Solve(level.Board).Solution);
        Assert.Equal(0, level.Game.TotalKittyCount);

        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!);
        Assert.Equal("Levels/Level 3", GameBoot.WaitForLevel(host, level.Game));
        // Level 2 has index 1, and restarting after the win leaves that record as it was.
        Assert.Equal(1, PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value);
        // The tap on restart reports the won level complete a second time; the repeat is ignored
        // with exactly this one warning after the first captured one.
        Assert.Equal(["ProgressionManager: Complete of level 1 already handled! Ignoring."], host.Capture.Warnings.Skip(1));
    }
}
