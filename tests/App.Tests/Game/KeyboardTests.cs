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

    [Fact]
    public void Tab_the_arrows_Enter_and_Space_reach_and_press_every_button_of_the_level_screen_the_settings_panel_and_the_success_panel()
    {
        using var host = GameBoot.Start();
        KittenNap.App.Levels.LevelShortcut.Open("Levels/Level 2");
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var player = new KeyboardPlayer(host, level);
        var buttons = SceneObject.FindFirst<LevelScreenButtons>()!;
        var ui = buttons.SceneObject;
        void Shifted(Key key)
        {
            host.ScriptedInput.KeysHeld.Add(Key.LeftShift);
            player.Press(key);
            host.ScriptedInput.KeysHeld.Remove(Key.LeftShift);
        }
        void AssertRingOn(Selectable control)
        {
            Assert.Same(control, KeyboardFocus.Current);
            Assert.True(KeyboardFocus.TryGetRing(out var ring));
            Assert.Equal(control.SceneObject.GetComponent<RectTransform>()!.ScreenRect, ring);
        }

        // The top bar in reading order, then back to the board, whose arrows lead up into the top bar again.
        var reached = new List<Selectable>();
        for (var i = 0; i < 8; i++)
        {
            player.Press(Key.Tab);
            if (KeyboardFocus.Current is not { } control) break;
            AssertRingOn(control);
            reached.Add(control);
        }
        Assert.Equal(new Selectable[] { buttons.restartButton!, buttons.settingsButton!, buttons.pauseButton!, level.Undo.button!, level.Hint.button! }, reached);
        Assert.Null(KeyboardFocus.Current);
        Assert.False(KeyboardFocus.TryGetRing(out _));
        player.Press(Key.Right);
        Assert.NotNull(player.Focused);
        for (var i = 0; i < 12 && KeyboardFocus.Current is null; i++) player.Press(Key.Up);
        Assert.Contains(KeyboardFocus.Current, reached);
        Assert.False(SceneObject.FindFirst<BoardKeyboard>()!.focusMarker!.ActiveSelf);
        // Down again, off the top bar, gives the keys back to the board.
        player.Press(Key.Down);
        Assert.Null(KeyboardFocus.Current);
        Assert.True(SceneObject.FindFirst<BoardKeyboard>()!.focusMarker!.ActiveSelf);

        // The gear opens the settings panel, whose first control takes the focus; every switch answers Space.
        while (!ReferenceEquals(KeyboardFocus.Current, buttons.settingsButton)) player.Press(Key.Tab);
        player.Press(Key.Enter);
        Assert.True(level.Game.SettingsPanel!.ActiveSelf);
        AssertRingOn(buttons.settingsCloseButton!);
        var sound = ui.GetComponentsInChildren<Toggle>(includeInactive: true).First(t => t.Name == "Sound Row");
        var haptics = ui.GetComponentsInChildren<Toggle>(includeInactive: true).First(t => t.Name == "Haptics Row");
        var music = SceneObject.FindFirst<MusicButton>()!.GetComponent<Button>()!;
        player.Press(Key.Down);
        AssertRingOn(sound);
        player.Press(Key.Space);
        Assert.False(sound.IsOn);
        player.Press(Key.Tab);
        AssertRingOn(music);
        player.Press(Key.Space);
        Assert.Equal(1, Prefs.GetInt(MusicButton.MusicPrefKey));
        player.Press(Key.Down);
        AssertRingOn(haptics);
        player.Press(Key.Enter);
        Assert.False(haptics.IsOn);
        // Inside the panel the focus goes round; the board below takes none of these keys.
        player.Press(Key.Tab);
        AssertRingOn(buttons.settingsCloseButton!);
        Shifted(Key.Tab);
        AssertRingOn(haptics);
        Assert.Null(TouchInputManager.Instance!.currentKitty);
        player.Press(Key.Tab);
        player.Press(Key.Enter);
        Assert.False(level.Game.SettingsPanel.ActiveSelf);
        Assert.True(level.Game.InputSystem!.ActiveSelf);
        // Closed, the focus is back on the gear that opened it.
        AssertRingOn(buttons.settingsButton!);

        // The extra-bed button is a place of the board: the arrows reach it and Enter buys the bed.
        player.Press(Key.Tab);
        player.FocusOn(level.ExtraBedButton);
        player.Press(Key.Enter);
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);

        // Restart, from the keyboard alone.
        for (var i = 0; i < 8 && !ReferenceEquals(KeyboardFocus.Current, buttons.restartButton); i++) Shifted(Key.Tab);
        AssertRingOn(buttons.restartButton!);
        player.Press(Key.Enter);
        GameBoot.WaitForLevel(host, level.Game);
        level = LevelOnScreen.Find(host);
        player = new KeyboardPlayer(host, level);

        // Won from the keyboard, the success panel's button has the focus and Enter goes on.
        foreach (var move in PuzzleSolver.Solve(level.Board).Solution) player.Play(move);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 2));
        host.Step();
        AssertRingOn(SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!);
        player.Press(Key.Enter);
        Assert.Equal("Levels/Level 3", GameBoot.WaitForLevel(host, level.Game));
        Assert.Empty(host.Capture.Errors);
    }
}
