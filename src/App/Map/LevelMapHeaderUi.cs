using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Map;

/// <summary>
/// The map's fixed header: the back button, the title over the stars of the whole pack, the theme shop's button when
/// the game has one, and the daily puzzle's card; an opaque band that the tiles scroll under. In a tall window the
/// card stands under the title; in a wide one beside it, so that the header stays slim and the tiles keep the room.
/// </summary>
internal static class LevelMapHeaderUi
{
    public sealed record Parts(RectTransform Band, RectTransform Focus, Button Back, RectTransform Title, RectTransform TotalStar, TextLabel Total,
        Button? Themes, DailyCardParts? Daily);

    public const float TallHeight = 520;
    public const float WideHeight = 310;

    /// <summary>From this canvas width on, the daily card stands beside the title.</summary>
    public const float WideFrom = 2300;

    public static readonly Color BandColour = new(1f, 0.95f, 0.91f);

    public static Parts Build(Transform root)
    {
        var band = UiBuilder.Panel(root, "Header", TopCentre, Vector2.Zero, new Vector2(100, TallHeight), BandColour).RectTransform;
        band.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        band.Pivot = new Vector2(0.5f, 1);
        band.SizeDelta = new Vector2(0, TallHeight);
        band.AnchoredPosition = Vector2.Zero;
        var focus = UiBuilder.Panel(band.Transform, "Keyboard Focus", Centre, Vector2.Zero, new Vector2(100), LevelMapScene.FocusColour, 40);
        focus.RaycastTarget = false;
        focus.SceneObject.SetActive(false);
        var edge = UiBuilder.Panel(band.Transform, "Edge", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(100, 6), new Color(0.91f, 0.73f, 0.65f));
        edge.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        edge.RectTransform.SizeDelta = new Vector2(0, 6);
        edge.RaycastTarget = false;

        var back = SpriteButton(band.Transform, "Back Button", "ui/button_back", TopLeft, new Vector2(110, -110), 130);
        var title = Label(band.Transform, "Title", LevelMapScene.Title, 84, Ink, TopCentre, Vector2.Zero, new Vector2(640, 120));
        var star = SpriteImage(band.Transform, "Total Star", "ui/star", TopCentre, Vector2.Zero, new Vector2(70));
        star.RaycastTarget = false;
        var total = Label(band.Transform, "Total Stars", "", 56, Ink, TopCentre, Vector2.Zero, new Vector2(260, 80));
        total.Alignment = HorizontalAlignment.Left;
        Button? themes = null;
        if (SceneManager.IsRegistered(LevelMapScene.ThemeShopScene))
            themes = PillButton(band.Transform, "Themes Button", LevelMapScene.ThemesText, "ui/pill_pink", TopRight, new Vector2(-190, -110), new Vector2(280, 120));
        var daily = DailyLevels.Source is null ? null : DailyCardUi.Build(band.Transform);
        return new Parts(band, focus.RectTransform, back, title.RectTransform, star.RectTransform, total, themes, daily);
    }

    /// <summary>Arranges the header for a canvas <paramref name="width"/> units wide; answers its height.</summary>
    public static float Arrange(Parts header, float width)
    {
        var wide = width >= WideFrom;
        var height = wide ? WideHeight : TallHeight;
        // The title and the pack's stars: centred, or left of the centre with the card on its right.
        var x = wide && header.Daily is not null ? -560f : 0f;
        var totalY = wide ? -210f : -218f;
        header.Band.SizeDelta = new Vector2(0, height);
        header.Title.AnchoredPosition = new Vector2(x, wide ? -105 : -110);
        header.TotalStar.AnchoredPosition = new Vector2(x - 110, totalY);
        header.Total.RectTransform.AnchoredPosition = new Vector2(x + 60, totalY);
        if (header.Daily is { } daily) daily.Rect.AnchoredPosition = wide ? new Vector2(460, -155) : DailyCardUi.Position;
        return height;
    }
}
