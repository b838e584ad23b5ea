/*
 * Drives the developer menu through scripted taps and keys on a headless host. The first test
 * checks the template and the trigger's settings; the others open a level screen with a trigger,
 * tap the corner until the menu appears and follow what its buttons do. Opening the menu stops the
 * time scale, so the tests also check that closing it sets the scale back to 1.
 */
using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game.DevMenu;
using static KittenNap.App.Tests.Screens.LevelScreen;

namespace KittenNap.App.Tests.Screens;

public class DevMenuTests
{
    private static readonly string[] Levels = ["Levels/Level 0.scene", "Levels/Level 1.scene", "Levels/Level 2.scene"];

    /// <summary>
    /// The point lies about 42 from the bottom left corner, against the trigger's radius of 100.
    /// </summary>
    private static void TapCorner(HeadlessHost host, int times)
    {
        for (var i = 0; i < times; i++)
            host.Tap(new Vector2(30, 30));
    }

    [Fact]
    public void The_template_is_closed_and_complete_and_keeps_its_layout_when_copied()
    {
        using var host = ScreenBoot.Start(levels: Levels);
        var template = DevMenuTemplate.CreateTemplate();
        Assert.NotNull(template.Dropdown);
        Assert.NotNull(template.loadButton);
        // The nearest button above the text must be the load button itself, so the changing
        // caption sits on the button it describes.
        Assert.Same(template.loadButton, template.loadButtonText!.GetComponentInParent<Button>());
        Assert.Equal("Load {0}", template.loadButtonTextFormat);
        Assert.NotNull(template.GetComponent<DevMenuControls>()!.closeButton);
        // A closed menu is told by its group's alpha of 0.
        Assert.Equal(0f, template.GetComponent<UiGroup>()!.Alpha);
        Assert.Same(DevMenuTemplate.Get(), DevMenuTemplate.Get());

        var trigger = ScreenBoot.Open(host, DevMenuTemplate.AddTrigger);
        Assert.Equal((DevMenuTrigger.Pivot.BottomLeft, 100f, 5, 2f), (trigger.pivot, trigger.radius, trigger.clickCount, trigger.duration));
        Assert.Same(DevMenuTemplate.Get(), trigger.devMenuTemplate);
        Assert.Empty(host.Capture.Warnings);
    }

    [Fact]
    public void Five_corner_taps_open_the_level_menu_which_loads_a_level_and_closes_by_button_or_Esc()
    {
        using var host = ScreenBoot.Start(540, 960, levels: Levels);
        var screen = LevelScreen.Open(host, withTrigger: true);
        // Four taps are one short of the trigger's click count of 5, so no menu may exist yet; the
        // fifth tap opens it.
        TapCorner(host, 4);
        Assert.Null(SceneObject.FindFirst<DevMenu>());
        TapCorner(host, 1);
        var menu = SceneObject.FindFirst<DevMenu>()!;
        Assert.True(menu.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(["Level 0", "Level 1", "Level 2"], menu.Dropdown!.Options);
        host.Step();
        Assert.Equal("Load Level 0", menu.loadButtonText!.Text);
        var panel = menu.Dropdown.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(panel.Width > 300 && panel.X >= 0 && panel.XMax <= 540, $"the menu panel lies at {panel}");

        // Esc closes the menu only, not the settings panel below it.
        screen.Ui.SettingsPanel.SetActive(true);
        // The first Esc must be used up by the menu and the second must reach the settings panel,
        // so one key press never closes both.
        Press(host, Key.Escape);
        Assert.False(menu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(screen.Ui.SettingsPanel.ActiveSelf);
        Press(host, Key.Escape);
        Assert.False(screen.Ui.SettingsPanel.ActiveSelf);

        // The wait outlasts the trigger's duration of 2, so earlier taps cannot count towards the
        // next five.
        host.StepSeconds(2.1);
        TapCorner(host, 5);
        Assert.True(menu.IsOpen);
        // Opening again reuses the first menu instead of making another.
        Assert.Same(menu, SceneObject.FindFirst<DevMenu>());
        Tap(host, menu.GetComponent<DevMenuControls>()!.closeButton!);
        Assert.False(menu.IsOpen);

        host.StepSeconds(2.1);
        TapCorner(host, 5);
        menu.Dropdown.Value = 2;
        // The caption follows the dropdown at once, with no frame run in between.
        Assert.Equal("Load Level 2", menu.loadButtonText.Text);
        Tap(host, menu.loadButton!);
        Assert.False(menu.IsOpen);
        Assert.NotNull(SceneObject.FindByName(ScreenBoot.RootOf(Levels[2])));
    }

    [Fact]
    public void The_menu_s_editor_button_beside_load_opens_the_level_editor()
    {
        using var host = ScreenBoot.Start(540, 960, levels: Levels);
        // The editor scene is registered under its name before the tap, so that the button's load
        // has a scene to build.
        SceneManager.Register(KittenNap.App.Editor.EditorScene.Name, _ => KittenNap.App.Editor.EditorScene.Build());
        LevelScreen.Open(host, withTrigger: true);
        TapCorner(host, 5);
        var menu = SceneObject.FindFirst<DevMenu>()!;
        host.Step();
        Tap(host, menu.editorButton!);
        host.Step(2);
        Assert.False(menu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        // A tile manager in the scene is the sign that the editor was built.
        Assert.NotNull(SceneObject.FindFirst<Mavrin.Game.TileManager>());
    }

    [Fact]
    public void A_trigger_in_every_level_screen_still_leaves_one_for_the_run()
    {
        using var host = ScreenBoot.Start(levels: Levels);
        LevelScreen.Open(host, withTrigger: true, path: "First");
        LevelScreen.Open(host, withTrigger: true, path: "Second");
        host.Step();
        // Two screens each add a trigger, and after one frame a single one remains. With both
        // alive, the five taps could open two menus.
        Assert.Single(SceneObject.FindAll<DevMenuTrigger>());
        TapCorner(host, 5);
        Assert.Single(SceneObject.FindAll<DevMenu>());
    }
}
