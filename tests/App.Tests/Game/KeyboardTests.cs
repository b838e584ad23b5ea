using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>The desktop player's keys on the real level screen.</summary>
public sealed class KeyboardTests
{
    [Fact]
    public void Escape_closes_the_settings_panel_and_enter_on_the_success_panel_goes_to_the_next_level()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var buttons = SceneObject.FindFirst<LevelScreenButtons>()!;

        LevelOnScreen.TapUi(host, buttons.settingsButton!);
        Assert.True(level.Game.SettingsPanel!.ActiveSelf);
        host.ScriptedInput.PressKey(Key.Escape);
        host.Step(2);
        Assert.False(level.Game.SettingsPanel.ActiveSelf);
        Assert.True(level.Game.InputSystem!.ActiveSelf);

        // Enter does nothing while the level is being played.
        host.ScriptedInput.PressKey(Key.Enter);
        host.Step(2);
        Assert.Same(level.Game, SceneObject.FindFirst<GameManager>());

        level.PlayAll(PuzzleSolver.Solve(level.Board).Solution);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 2));
        host.ScriptedInput.PressKey(Key.Enter);
        Assert.Equal("Levels/Level 2", GameBoot.WaitForLevel(host, level.Game));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void The_tutorial_and_the_next_level_are_won_with_the_keyboard_alone_under_the_rules_and_sounds_of_a_tap()
    {
        using var host = GameBoot.StartAtSplash();
        Assert.Equal("Levels/Level 1", GameBoot.WaitForLevel(host));
        var level = LevelOnScreen.Find(host);
        var player = new KeyboardPlayer(host, level);
        var marker = SceneObject.FindFirst<BoardKeyboard>()!.focusMarker!;
        // The focus shows once a key asks for it.
        Assert.Null(player.Focused);
        Assert.False(marker.ActiveSelf);

        // The tutorial's lessons and its locked board take the keys' taps as they take a finger's.
        var lessons = PuzzleSolver.Solve(level.Board).Solution;
        player.Play(lessons[0]);
        Assert.True(marker.ActiveSelf);
        foreach (var move in lessons.Skip(1)) player.Play(move);
        Assert.Equal(2, SceneObject.FindFirst<TutorialManager>()!.tutorialPhase);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 2));
        Assert.False(marker.ActiveInHierarchy); // the board takes no keys once won
        player.Press(Key.Enter);
        Assert.Equal("Levels/Level 2", GameBoot.WaitForLevel(host, level.Game));

        level = LevelOnScreen.Find(host);
        player = new KeyboardPlayer(host, level);
        var sounds = (SilentAudioBackend)AudioOutput.Backend;
        // A bed of another colour refuses the kitten with the mother's anger, as a tap would.
        var beds = Enumerable.Range(0, level.Board.BedCount).ToList();
        var (from, wrong) = beds.SelectMany(f => beds.Select(t => (f, t))).First(m => level.State.Decide(m.f, m.t) == BedTapOutcome.Refused);
        player.FocusOn(level.BedAt(from));
        player.Press(Key.Enter);
        Assert.Contains(sounds.Played, p => p.Clip.Name.StartsWith("Meow", StringComparison.Ordinal));
        player.FocusOn(level.BedAt(wrong));
        player.Press(Key.Space);
        Assert.Contains(sounds.Played, p => p.Clip.Name == "Kitten_Angry");
        Assert.Same(level.KittenIn(from), TouchInputManager.Instance!.currentKitty);

        // Backspace restarts the level.
        player.Press(Key.Backspace);
        Assert.Equal("Levels/Level 2", GameBoot.WaitForLevel(host, level.Game));
        level = LevelOnScreen.Find(host);
        player = new KeyboardPlayer(host, level);
        foreach (var move in PuzzleSolver.Solve(level.Board).Solution) player.Play(move);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 2));
        Assert.Contains(sounds.Played, p => p.Clip.Name == "Kitten_Success");
        Assert.Empty(host.Capture.Errors);
    }
}
