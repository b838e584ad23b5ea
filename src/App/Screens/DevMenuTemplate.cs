using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.DevMenu;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The developer level menu: the template its corner trigger copies on first use (a canvas over everything,
/// hidden through its interface group, with a dropdown of the levels, a load button and a close button),
/// and the trigger itself for the bottom-left corner, where the level screen has no control of the player's.
/// </summary>
public static class DevMenuTemplate
{
    public const string ResourcePath = "Templates/DevMenu";
    public const int SortOrder = 100;

    public const DevMenuTrigger.Pivot TriggerCorner = DevMenuTrigger.Pivot.BottomLeft;
    public const float TriggerRadius = 100f;
    public const int TriggerTaps = 5;
    public const float TriggerSeconds = 2f;

    public static readonly Vector2 PanelSize = new(900, 760);

    /// <summary>The shared template, made once and registered in the asset catalogue so that saved scenes can name it.</summary>
    public static DevMenu Get()
    {
        if (Resources.Load<DevMenu>(ResourcePath) is { } existing) return existing;
        var menu = CreateTemplate();
        Resources.Add(ResourcePath, menu.SceneObject);
        return menu;
    }

    /// <summary>A new template tree, closed: its group is transparent, lets the pointer through and takes no input.</summary>
    public static DevMenu CreateTemplate()
    {
        var root = SceneObject.CreateTemplate("Developer Menu");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var rect = canvas.RectTransform;
        var group = root.AddComponent<UiGroup>();
        group.Alpha = 0;
        group.BlocksInput = false;
        group.Interactable = false;

        Backdrop(rect.Transform);
        var panel = SpriteImage(rect.Transform, "Panel", "ui/panel", Centre, Vector2.Zero, PanelSize);
        panel.SceneObject.AddComponent<FitInParent>();
        Label(panel.Transform, "Title", "Developer menu", 70, Ink, TopCentre, new Vector2(0, -120), new Vector2(640, 110));
        var close = SpriteButton(panel.Transform, "Close Button", "ui/button_close", TopRight, new Vector2(-30, -30), 130);
        var dropdown = UiBuilder.Dropdown(panel.Transform, "Level Dropdown", [], Centre, new Vector2(0, 40), new Vector2(700, 120));
        var load = PillButton(panel.Transform, "Load Button", "Load", "ui/pill_blue", Centre, new Vector2(-110, -190), new Vector2(480, 150));
        var editor = PillButton(panel.Transform, "Editor Button", "Editor", "ui/pill_pink", Centre, new Vector2(250, -190), new Vector2(220, 150));
        var loadText = load.GetComponentInChildren<TextLabel>(includeInactive: true)!;

        var menu = root.AddComponent<DevMenu>();
        menu.Dropdown = dropdown;
        menu.loadButton = load;
        menu.loadButtonText = loadText;
        menu.loadButtonTextFormat = "Load {0}";
        menu.editorButton = editor;
        root.AddComponent<DevMenuControls>().closeButton = close;
        return menu;
    }

    /// <summary>
    /// Adds the corner trigger, a root object of the scene being built: five taps within 100 pixels of the bottom-left
    /// corner inside 2 seconds open the menu. The first trigger made is kept across loads; later ones remove themselves.
    /// </summary>
    public static DevMenuTrigger AddTrigger()
    {
        var trigger = new SceneObject("Dev Menu Trigger").AddComponent<DevMenuTrigger>();
        trigger.pivot = TriggerCorner;
        trigger.radius = TriggerRadius;
        trigger.clickCount = TriggerTaps;
        trigger.duration = TriggerSeconds;
        trigger.devMenuTemplate = Get();
        return trigger;
    }
}
