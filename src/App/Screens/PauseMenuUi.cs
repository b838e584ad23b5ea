using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The pause menu, hidden: a dimmed screen and a panel titled "Paused" with a column of pills, resume, level map,
/// settings and quit, which the keyboard plays too (a warm frame rings the focused pill).
/// </summary>
internal static class PauseMenuUi
{
    public sealed record Parts(SceneObject Menu, Button Resume, Button Map, Button Settings, Button Quit, KeyboardMenu Keys);

    public const string Title = "Paused";
    public const string ResumeText = "Resume";
    public const string MapText = "Level Map";
    public const string SettingsText = "Settings";
    public const string QuitText = "Quit";

    public static readonly Vector2 PanelSize = new(760, 1040);
    public static readonly Vector2 PillSize = new(520, 144);
    public const float FirstPillY = 210;
    public const float PillStep = 184;

    /// <summary>The keyboard's focus: the warm orange the board's focus ring has.</summary>
    public static readonly Color FocusColour = new(1f, 0.55f, 0.2f);

    public static Parts Build(Transform root)
    {
        var screen = Layer(root, "Pause Menu");
        Backdrop(screen.Transform);
        var panel = SpriteImage(screen.Transform, "Panel", "ui/panel", Centre, new Vector2(0, 40), PanelSize);
        panel.SceneObject.AddComponent<FitInParent>();
        Label(panel.Transform, "Title", Title, 84, Ink, TopCentre, new Vector2(0, -120), new Vector2(600, 120));

        // Before the pills, so that it draws behind the focused one as a ring.
        var keys = screen.SceneObject.AddComponent<KeyboardMenu>();
        var ring = PillSize + new Vector2(2 * keys.frameMargin);
        var frame = SpriteImage(panel.Transform, "Keyboard Focus", "ui/focus_pill", Centre, new Vector2(0, FirstPillY), ring);
        frame.Color = FocusColour;
        frame.RaycastTarget = false;
        var resume = Pill(panel.Transform, ResumeText, "ui/pill_green", 0);
        var map = Pill(panel.Transform, MapText, "ui/pill_blue", 1);
        var settings = Pill(panel.Transform, SettingsText, "ui/pill_blue", 2);
        var quit = Pill(panel.Transform, QuitText, "ui/pill_pink", 3);

        keys.buttons = [resume, map, settings, quit];
        keys.focusFrame = frame.SceneObject.GetComponent<RectTransform>();
        screen.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, resume, map, settings, quit, keys);
    }

    /// <summary>A menu with no level map to go to (an author's test of a level): the pills below it close up.</summary>
    public static void LeaveOutMap(LevelScreenUiParts ui)
    {
        ui.PauseMapButton.SceneObject.SetActive(false);
        foreach (var pill in new[] { ui.PauseSettingsButton, ui.QuitButton })
            pill.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(0, PillStep);
    }

    private static Button Pill(Transform panel, string text, string sprite, int row) =>
        PillButton(panel, text + " Button", text, sprite, Centre, new Vector2(0, FirstPillY - row * PillStep), PillSize);
}
