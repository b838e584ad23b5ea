/*
 * Tests the level screen's interface on a headless host: its layout at several window sizes, its
 * buttons and keys, the stuck highlight and the floating warnings. Each test starts a host, opens
 * a LevelScreen and then acts through taps, key presses or events on the bus. Results are read
 * from the interface's parts, the stored preferences or the scene objects a load leaves behind.
 * Frames have to be stepped between an action and any result that is worked out per frame.
 */
using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using static KittenNap.App.Tests.Screens.LevelScreen;

namespace KittenNap.App.Tests.Screens;

public class LevelScreenUiTests
{
    /// <summary>
    /// Two portrait and two landscape windows, the last very wide, so that both narrow and broad
    /// layouts are tried.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_interface_has_every_part_and_sprite_and_fits_the_window(int width, int height)
    {
        using var host = ScreenBoot.Start(width, height);
        var screen = LevelScreen.Open(host);
        var ui = screen.Ui;
        Assert.Empty(host.Capture.Warnings);
        Assert.Empty(host.Capture.Errors);

        // Every picture has its sprite; only shades and hit areas are plain.
        foreach (var image in ui.Canvas.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            Assert.True(image.Sprite is not null || image.Name == "Backdrop" || image.Color.A == 0, $"'{image.Name}' has no sprite");

        Assert.False(ui.SettingsPanel.ActiveSelf);
        Assert.False(ui.SuccessPanel.ActiveSelf);
        Assert.False(ui.RestartHighlight.ActiveSelf);
        // The game manager must hold the very objects the interface built, because it shows and
        // hides them through these fields.
        Assert.Same(ui.SuccessPanel, screen.Game.SuccesPanel);
        Assert.Same(ui.SettingsPanel, screen.Game.SettingsPanel);
        Assert.Same(ui.LevelLabel, screen.Game.lvlTxt);
        Assert.Same(ui.RestartHighlight, screen.Game.restartBtnScaleFeedback);
        Assert.Same(ui.LevelLabel, ui.LevelNumber.GetComponent<TextLabel>());
        Assert.Same(ui.Warnings.spawnOffset!.SceneObject, ui.Warnings.SceneObject);
        Assert.NotNull(ui.Warnings.floatingTextTemplate);

        var restart = Rect(ui.RestartButton);
        var settings = Rect(ui.SettingsButton);
        var label = Rect(ui.LevelLabel);
        var coins = ui.CoinDisplay.ScreenRect;
        AssertOnScreen(restart, width, height);
        AssertOnScreen(settings, width, height);
        AssertOnScreen(label, width, height);
        AssertOnScreen(coins, width, height);
        // Screen Y grows upwards, so a Y above three quarters of the height means the top quarter:
        // in a 540 x 960 window the button ends left of 270 and starts above 720.
        Assert.True(restart.XMax < width / 2f && restart.Y > height * 0.75f, $"restart at {restart}");
        Assert.True(settings.X > width / 2f && settings.Y > height * 0.75f, $"settings at {settings}");
        // The level label and the gold display stand side by side, centred between the corner buttons.
        Assert.InRange((label.X + coins.XMax) / 2, width / 2f - 1, width / 2f + 1);
        // Read from left to right, the order is restart, level label, gold display, settings, with
        // a gap between neighbours.
        Assert.True(label.X > restart.XMax && label.XMax < coins.X && coins.XMax < settings.X, "the top bar's parts overlap");
        Assert.InRange(coins.Center.Y, label.Center.Y - 1, label.Center.Y + 1);
        Assert.Equal("100", ui.CoinAmount.Text);

        // Both panels start hidden, so they are shown and given a frame before they are measured.
        // The measured part is each panel's second child, which makes the order of the children
        // matter here.
        ui.SettingsPanel.SetActive(true);
        ui.SuccessPanel.SetActive(true);
        host.Step();
        foreach (var panel in new[] { ui.SettingsPanel, ui.SuccessPanel })
            AssertOnScreen(panel.Transform.GetChild(1).SceneObject.GetComponent<RectTransform>()!.ScreenRect, width, height);
    }

    [Fact]
    public void Taps_open_the_settings_switch_sound_music_and_haptics_and_close_the_panel()
    {
        using var host = ScreenBoot.Start(540, 960);
        var screen = LevelScreen.Open(host);
        var ui = screen.Ui;

        Tap(host, ui.SettingsButton);
        Assert.True(ui.SettingsPanel.ActiveSelf);
        // Opening the settings switches the game's input object off, so taps on the panel do not
        // reach the level; closing the panel switches it on again.
        Assert.False(screen.Input.ActiveSelf);
        Assert.True(ui.SoundToggle.IsOn);
        Assert.True(ui.HapticsToggle.IsOn);
        // The closed image is the picture for music off, so it is disabled while music plays.
        Assert.False(ui.MusicButton.closedImage!.Enabled);

        // The caption answers as well as the picture.
        Tap(host, ui.SoundToggle.GetComponentInChildren<TextLabel>()!);
        // Tap only needs the component's rectangle to aim at, so the closed image can be the
        // target even while it is disabled.
        Tap(host, ui.MusicButton.closedImage!);
        Tap(host, ui.HapticsToggle);
        Assert.False(ui.SoundToggle.IsOn);
        Assert.False(ui.SoundToggle.Checkmark!.Enabled);
        // The stored preference is checked besides the toggle, since a switch that only changed
        // its picture would pass the checks above.
        Assert.False(PrefsGateway.SoundManagement.IsSoundOn.Value);
        Assert.False(MusicSwitch.IsMusicOn);
        Assert.True(ui.MusicButton.closedImage!.Enabled);
        Assert.False(ui.HapticsToggle.IsOn);
        Assert.False(PrefsGateway.HapticManagement.IsHapticOn.Value);

        // A second tap has to turn the sound back on, which shows that the tap toggles and does
        // not just switch off.
        Tap(host, ui.SoundToggle);
        Assert.True(PrefsGateway.SoundManagement.IsSoundOn.Value);

        Tap(host, ui.SettingsCloseButton);
        Assert.False(ui.SettingsPanel.ActiveSelf);
        Assert.True(screen.Input.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_the_settings_panel_and_Enter_on_the_shown_success_panel_goes_on()
    {
        using var host = ScreenBoot.Start();
        var screen = LevelScreen.Open(host);
        var ui = screen.Ui;

        // With the success panel hidden, these keys must not load the level. The same lookup finds
        // the level root at the end, so this null also shows that the root was not there from the
        // start.
        Press(host, Key.Escape);
        Press(host, Key.Enter);
        Assert.Null(SceneObject.FindByName(ScreenBoot.RootOf(ScreenBoot.DefaultLevel)));

        Tap(host, ui.SettingsButton);
        Press(host, Key.Escape);
        Assert.False(ui.SettingsPanel.ActiveSelf);
        Assert.True(screen.Input.ActiveSelf);

        ui.SuccessPanel.SetActive(true);
        Press(host, Key.Enter);
        Assert.NotNull(SceneObject.FindByName(ScreenBoot.RootOf(ScreenBoot.DefaultLevel)));
    }

    [Fact]
    public void The_next_and_restart_buttons_load_through_the_level_loader()
    {
        using var host = ScreenBoot.Start();
        var screen = LevelScreen.Open(host);
        screen.Ui.SuccessPanel.SetActive(true);
        host.Step();
        Tap(host, screen.Ui.NextLevelButton);
        Assert.NotNull(SceneObject.FindByName(ScreenBoot.RootOf(ScreenBoot.DefaultLevel)));

        // The next button has already loaded a level, so the restart button is tried on a newly
        // opened screen with its own path.
        screen = LevelScreen.Open(host, path: "Second Screen");
        Tap(host, screen.Ui.RestartButton);
        Assert.NotNull(SceneObject.FindByName(ScreenBoot.RootOf(ScreenBoot.DefaultLevel)));
        Assert.Contains(host.Capture.Infos, m => m.Contains("Fixture Level"));
    }

    [Fact]
    public void The_stuck_highlight_pulses_while_stuck_and_rests_at_its_size_afterwards()
    {
        using var host = ScreenBoot.Start();
        var screen = LevelScreen.Open(host);
        var ring = screen.Ui.RestartHighlight.Transform;
        var rest = ring.LocalScale;

        // The highlight is checked with no frame in between, so the event has to reach its
        // listener during Emit.
        EventBus<GameStuckEvent>.Emit(this, new GameStuckEvent());
        Assert.True(screen.Ui.RestartHighlight.ActiveSelf);
        var largest = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            // Dividing by the resting scale gives the pulse as a factor, whatever size the ring
            // was built at.
            largest = MathF.Max(largest, ring.LocalScale.X / rest.X);
        }
        // Within 60 frames the ring must grow by at least 8 percent, enough to prove that it
        // pulses, and by no more than 30 percent.
        Assert.InRange(largest, 1.08f, 1.3f);

        EventBus<GameUnstuckEvent>.Emit(this, new GameUnstuckEvent());
        host.Step();
        Assert.False(screen.Ui.RestartHighlight.ActiveSelf);
        // The scale must return exactly to rest; a ring stopped in mid-pulse would otherwise start
        // the next pulse from a wrong size.
        Assert.Equal(rest, ring.LocalScale);
    }

    [Fact]
    public void Warnings_float_in_the_upper_middle_in_their_colour_for_their_lifetime()
    {
        using var host = ScreenBoot.Start(540, 960);
        var screen = LevelScreen.Open(host);
        var red = new Color(1, 0, 0, 1);
        // The lifetimes differ, 1 and 3 seconds, so that the end of the test can tell them apart.
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("No free bed", red, 1f));
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Wrong colour", Color.White, 3f));
        host.Step();

        var texts = screen.Ui.Warnings.SceneObject.GetComponentsInChildren<FloatingText>();
        // The texts must stand in the order in which they were sent.
        Assert.Equal(["No free bed", "Wrong colour"], texts.Select(t => t.Label!.Text));
        Assert.Equal(red, texts[0].Label!.Color);
        var place = texts[0].GetComponent<RectTransform>()!.ScreenRect;
        // Half of the 540 width is 270, give or take one; the height range below runs from 576 to
        // 768.
        Assert.InRange(place.Center.X, 269, 271);
        Assert.InRange(place.Center.Y, 960 * 0.6f, 960 * 0.8f);
        Assert.True(place.Width > 400, "the warning has too little room");

        // After 1.1 seconds the first warning is past its life of 1 second, while the second still
        // has most of its 3 left.
        host.StepSeconds(1.1);
        Assert.Equal(["Wrong colour"], screen.Ui.Warnings.SceneObject.GetComponentsInChildren<FloatingText>().Select(t => t.Label!.Text));
    }

    private static Rect Rect(Component c) => c.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Touching an edge still counts as inside, but there is no tolerance: a part even a fraction
    /// of a pixel outside fails.
    /// </summary>
    private static void AssertOnScreen(Rect r, int width, int height) =>
        Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{r} is not inside {width} x {height}");
}
