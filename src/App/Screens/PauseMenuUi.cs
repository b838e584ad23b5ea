using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The pause menu, hidden: a dimmed screen and a panel titled "Paused" with a column of pills, resume, level map,
/// settings and quit, which the keyboard plays too, as every panel (the interface's keyboard focus: opened with Esc, the
/// ring starts on Resume).
/// </summary>
internal static class PauseMenuUi
{
    public sealed record Parts(SceneObject Menu, Button Resume, Button Map, Button Settings, Button Quit);

    public const string Title = "Paused";
    public const string ResumeText = "Resume";
    public const string MapText = "Level Map";
    public const string SettingsText = "Settings";
    public const string QuitText = "Quit";

    public static readonly Vector2 PanelSize = new(760, 1040);
    public static readonly Vector2 PillSize = new(520, 144);
    public const float FirstPillY = 210;
    public const float PillStep = 184;

    public static Parts Build(Transform root)
    {
        var screen = Layer(root, "Pause Menu");
        Backdrop(screen.Transform);
        var panel = SpriteImage(screen.Transform, "Panel", "ui/panel", Centre, new Vector2(0, 40), PanelSize);
        panel.SceneObject.AddComponent<FitInParent>();
        Label(panel.Transform, "Title", Title, 84, Ink, TopCentre, new Vector2(0, -120), new Vector2(600, 120));

        var resume = Pill(panel.Transform, ResumeText, "ui/pill_green", 0);
        resume.KeyboardDefault = true;
        var map = Pill(panel.Transform, MapText, "ui/pill_blue", 1);
        var settings = Pill(panel.Transform, SettingsText, "ui/pill_blue", 2);
        var quit = Pill(panel.Transform, QuitText, "ui/pill_pink", 3);

        screen.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, resume, map, settings, quit);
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
