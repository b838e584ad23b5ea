using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.LevelManagement;
using CatalogueType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Tests.Game;

/// <summary>The pause menu on the real level screen: Esc and its button, its keys, a board that waits, quitting.</summary>
public sealed class PauseMenuTests
{
    /// <summary>Starts the game on the first level of the pack that is not the tutorial, as a player reaches it.</summary>
    private static (HeadlessHost Host, LevelOnScreen Level, LevelScreenButtons Buttons) StartOnALevel()
    {
        var host = GameBoot.Start();
        var levels = SceneLevelDatabase.Instance.Levels;
        var index = Array.FindIndex(levels, l => l.LevelType != CatalogueType.Tutorial);
        LevelServiceLocator.Instance.ActiveLoader!.LoadLevelWithIndex(index);
        GameBoot.WaitForLevel(host);
        return (host, LevelOnScreen.Find(host), SceneObject.FindFirst<LevelScreenButtons>()!);
    }

    private static void Press(HeadlessHost host, Key key)
    {
        host.ScriptedInput.PressKey(key);
        host.Step(2);
    }

    [Fact]
    public void Esc_closes_the_topmost_panel_first_then_opens_and_closes_the_pause_menu()
    {
        var (host, level, buttons) = StartOnALevel();
        using var _ = host;
        var game = level.Game;

        // The settings panel opened from the level screen: Esc closes it and nothing else.
        LevelOnScreen.TapUi(host, buttons.settingsButton!);
        Press(host, Key.Escape);
        Assert.Equal((false, false, true), (game.SettingsPanel!.ActiveSelf, game.IsPaused, game.InputSystem!.ActiveSelf));

        Press(host, Key.Escape);
        Assert.True(game.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(game.InputSystem.ActiveSelf);

        // Settings from the pause menu show over it; Esc closes them and the menu stays.
        LevelOnScreen.TapUi(host, buttons.pauseSettingsButton!);
        Assert.True(game.SettingsPanel.ActiveSelf);
        Press(host, Key.Escape);
        Assert.Equal((false, true, false), (game.SettingsPanel.ActiveSelf, game.IsPaused, game.InputSystem.ActiveSelf));

        Press(host, Key.Escape);
        Assert.Equal((false, 1f, true), (game.IsPaused, Time.TimeScale, game.InputSystem.ActiveSelf));

        // The button and Resume do what Esc does.
        LevelOnScreen.TapUi(host, buttons.pauseButton!);
        Assert.True(game.IsPaused);
        LevelOnScreen.TapUi(host, buttons.resumeButton!);
        Assert.Equal((false, 1f, true), (game.IsPaused, Time.TimeScale, game.InputSystem.ActiveSelf));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void While_paused_the_board_takes_no_taps_or_keys_and_a_kitten_in_flight_waits_for_the_resume()
    {
        var (host, level, buttons) = StartOnALevel();
        using var _ = host;
        var moves = PuzzleSolver.Solve(level.Board).Solution;
        var flying = level.KittenIn(moves[0].FromBed)!;
        level.Order(moves[0]);
        Press(host, Key.Escape);
        var at = flying.Transform.Position;

        host.StepSeconds(3);
        Assert.Equal(at, flying.Transform.Position);
        // Neither a tap nor the board's keys reach it.
        // A kitten or bed the menu's buttons do not cover: a tap there meets only the dimmed screen.
        var uncovered = SceneObject.FindAll<Kitty>().Cast<Component>().Concat(SceneObject.FindAll<Bed>())
            .First(c => UiInput.HitTest(LevelOnScreen.ScreenOf(c.Transform.Position))?.GetComponentInParent<Button>() is null);
        level.Tap(uncovered);
        Assert.Null(TouchInputManager.Instance!.currentKitty);
        Press(host, Key.Right);
        Assert.Null(SceneObject.FindFirst<BoardKeyboard>()!.Focused);
        var count = level.Game.TotalKittyCount;

        LevelOnScreen.TapUi(host, buttons.resumeButton!);
        host.StepSeconds(1.5);
        Assert.NotEqual(at, flying.Transform.Position);
        Assert.Same(level.BedAt(moves[0].ToBed), flying.currentBed);
        foreach (var move in moves.Skip(1)) level.Play(move);
        Assert.True(count > level.Game.TotalKittyCount);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 3));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void The_menu_is_played_with_the_keyboard_and_quit_ends_the_game_with_the_progress_saved()
    {
        var (host, level, _) = StartOnALevel();
        using var _ = host;
        var game = level.Game;
        var buttons = SceneObject.FindFirst<LevelScreenButtons>()!;
        var ui = (Resume: buttons.resumeButton!, Map: buttons.pauseMapButton!, Settings: buttons.pauseSettingsButton!, Quit: buttons.quitButton!);
        // Opened with Esc, the menu has the keyboard's ring on its first pill.
        Press(host, Key.Escape);
        Assert.Same(ui.Resume, KeyboardFocus.Current);
        Assert.True(KeyboardFocus.TryGetRing(out var ring) && ring.Width > 0);

        Press(host, Key.Down);
        Assert.Same(ui.Map, KeyboardFocus.Current);
        Press(host, Key.Tab);
        Assert.Same(ui.Settings, KeyboardFocus.Current);
        Press(host, Key.Enter);
        Assert.True(game.SettingsPanel!.ActiveSelf);
        // The settings panel over the menu has the keys; closed, it gives the ring back to the pill that opened it.
        Press(host, Key.Down);
        Assert.NotSame(ui.Settings, KeyboardFocus.Current);
        Press(host, Key.Escape);
        Assert.False(game.SettingsPanel.ActiveSelf);
        Assert.True(game.IsPaused);
        Assert.Same(ui.Settings, KeyboardFocus.Current);

        Press(host, Key.Down);
        Assert.Same(ui.Quit, KeyboardFocus.Current);
        Mavrin.Game.StarRecord.Keep("Quit Test", 2);
        Press(host, Key.Space);

        Assert.True(host.HasQuit);
        Assert.Contains("LevelStars_Quit Test", File.ReadAllText(Path.Combine(host.DataDirectory, Prefs.FileName)));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void A_tap_on_the_pause_menu_over_the_tutorial_is_no_lesson_tap()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var tutorial = SceneObject.FindFirst<TutorialManager>()!;
        var kitten = level.KittenIn(PuzzleSolver.Solve(level.Board).Solution[0].FromBed)!;

        Press(host, Key.Escape);
        level.Tap(kitten);
        Assert.Equal(0, tutorial.tutorialPhase);
        Press(host, Key.Escape);
        level.Tap(kitten);
        Assert.Equal(1, tutorial.tutorialPhase);
    }
}
