using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>The success panel, hidden: a dimmed screen, the ribbon panel with its title and a "Next Level" pill.</summary>
internal static class SuccessPanelUi
{
    public sealed record Parts(SceneObject Panel, Button Next);

    public const string Title = "Purrfect!";
    public const string Subtitle = "Level complete";
    public const string NextText = "Next Level";

    // The panel picture's own size, and where its ribbon sits (from its centre).
    public static readonly Vector2 PanelSize = new(840, 760);
    public static readonly Vector2 RibbonCentre = new(0, 192);

    public static Parts Build(Transform root)
    {
        var screen = Layer(root, "Success Panel");
        Backdrop(screen.Transform);
        var panel = SpriteImage(screen.Transform, "Panel", "ui/panel_success", Centre, new Vector2(0, 60), PanelSize);
        panel.SceneObject.AddComponent<FitInParent>();
        Label(panel.Transform, "Title", Title, 74, Light, Centre, RibbonCentre, new Vector2(600, 100));
        Label(panel.Transform, "Subtitle", Subtitle, 62, Ink, Centre, new Vector2(0, 20), new Vector2(700, 100));
        var next = PillButton(panel.Transform, "Next Level Button", NextText, "ui/pill_green", Centre, new Vector2(0, -190), new Vector2(480, 144));
        screen.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, next);
    }
}
