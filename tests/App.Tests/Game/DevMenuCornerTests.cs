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
    [Fact]
    public void Five_taps_in_the_top_right_corner_open_the_menu_over_the_screen_and_it_loads_the_chosen_level()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        var corner = new Vector2(host.ScriptedInput.ScreenWidth - 20, host.ScriptedInput.ScreenHeight - 20);
        for (var i = 0; i < 5; i++) host.Tap(corner);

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
        var corner = new Vector2(host.ScriptedInput.ScreenWidth - 20, host.ScriptedInput.ScreenHeight - 20);
        for (var i = 0; i < 5; i++) host.Tap(corner);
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
