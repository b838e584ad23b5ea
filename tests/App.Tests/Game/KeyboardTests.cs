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
}
