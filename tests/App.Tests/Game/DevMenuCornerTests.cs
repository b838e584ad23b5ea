using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.DevMenu;
using Mavrin.Game.Rules;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>The hidden developer menu on the real level screen, opened from its corner.</summary>
public sealed class DevMenuCornerTests
{
    /// <summary>Where the trigger counts taps: the bottom-left corner, where the level screen has no control.</summary>
    public static readonly Vector2 Corner = new(20, 20);

    [Fact]
    public void Quick_taps_on_the_gear_button_leave_the_menu_closed_and_five_taps_in_the_bottom_left_corner_open_it_and_it_loads_the_chosen_level()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        // In a wide window the gear button sits in the top-right corner; a burst of taps on it is the player's.
        host.ScriptedInput.ScreenWidth = 1920;
        host.ScriptedInput.ScreenHeight = 1080;
        host.Step();
        var gear = SceneObject.FindFirst<LevelScreenButtons>()!.settingsButton!.GetComponent<RectTransform>()!.ScreenRect.Center;
        for (var i = 0; i < 5; i++) host.Tap(gear);
        Assert.Null(SceneObject.FindFirst<DevMenu>());
        var game = SceneObject.FindFirst<GameManager>()!;
        Assert.True(game.SettingsPanel!.ActiveSelf);
        game.ToggleSettingsPanel(false);

        for (var i = 0; i < 5; i++) host.Tap(Corner);

        var menu = SceneObject.FindFirst<DevMenu>()!;
        Assert.True(menu.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        // The copied menu keeps its layout: the backdrop covers the screen, the panel sits in its middle.
        var backdrop = menu.SceneObject.Transform.Find("Backdrop")!.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Rect(0, 0, host.ScriptedInput.ScreenWidth, host.ScriptedInput.ScreenHeight), backdrop.ScreenRect);
        var panel = menu.SceneObject.Transform.Find("Panel")!.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(host.ScriptedInput.ScreenWidth / 2f, host.ScriptedInput.ScreenHeight / 2f), panel.ScreenRect.Center);

        menu.Dropdown!.Value = 19;
        menu.loadButton!.Click();
        Assert.False(menu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("Levels/Level 20", GameBoot.WaitForLevel(host, SceneObject.FindFirst<GameManager>()));
        Assert.Equal(19, LevelServiceLocator.Instance.ActiveLoader!.CurrentLevelIndex);
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void While_the_menu_is_open_taps_on_it_never_reach_the_board_below()
    {
        using var host = GameBoot.Start();
        KittenNap.App.Levels.LevelShortcut.Open("Levels/Level 10");
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var move = PuzzleSolver.Solve(level.Board).Solution[0];
        var kitten = level.KittenIn(move.FromBed)!;
        var start = kitten.Transform.Position;
        for (var i = 0; i < 5; i++) host.Tap(Corner);
        var menu = SceneObject.FindFirst<DevMenu>()!;
        Assert.True(menu.IsOpen);

        // The kitten and its bed lie under the menu's backdrop, panel or list: the menu takes both taps.
        level.Tap(kitten);
        Assert.Null(TouchInputManager.Instance!.currentKitty);
        level.Tap(level.BedAt(move.ToBed));
        host.ScriptedInput.PressKey(Key.Escape);
        host.Step(2);
        Assert.False(menu.IsOpen);
        host.StepSeconds(1.5);

        Assert.Equal(start, kitten.Transform.Position);
        Assert.NotSame(level.BedAt(move.ToBed), kitten.currentBed);
        Assert.Null(TouchInputManager.Instance.currentKitty);
        // Closed, the menu lets the board have its taps again.
        level.Play(move);
        Assert.Same(level.BedAt(move.ToBed), kitten.currentBed);
    }
}
