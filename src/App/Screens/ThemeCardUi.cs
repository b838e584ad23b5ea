/*
 * Builds one shop card as a tree of scene objects and returns the component that drives it. The
 * root holds the focus ring and then the panel; the other elements hang under the panel. The
 * button sits on the root with the panel as its target graphic, so the decorative images give up
 * raycasts. Build assigns the parts to ThemeCard's fields but not its shop, which ThemeShopScene
 * sets once the cards exist.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// A room theme's card in the shop: a cream panel (the pointer's target) with the room's preview, its name, its price
/// beside a coin (or "Owned") and the pill that says what a tap does; behind it the ring of the focus.
/// </summary>
internal static class ThemeCardUi
{
    public static readonly Vector2 Size = new(480, 620);
    public static readonly Vector2 PreviewSize = new(420, 280);
    public static readonly Vector2 PillSize = new(330, 116);
    public const float CoinSize = 70;

    /// <summary>"Owned", quieter than the name above it.</summary>
    private static readonly Color Muted = new(0.47f, 0.42f, 0.5f);

    /// <summary>A warm orange ring, the focus colour of the board's keyboard.</summary>
    private static readonly Color FocusColour = new(1f, 0.55f, 0.2f, 0.9f);

    public static ThemeCard Build(Transform grid, RoomTheme theme)
    {
        var root = UiBuilder.Rect(grid, "Card " + theme.Id, TopCentre, Vector2.Zero, Size);
        // The ring is 22 units larger than the panel in total, so 11 show on each side. It must be
        // made before the panel, which covers its middle.
        var ring = SpriteImage(root.Transform, "Focus", "ui/rounded", Centre, Vector2.Zero, Size + new Vector2(22));
        ring.Color = FocusColour;
        ring.RaycastTarget = false;
        var panel = SpriteImage(root.Transform, "Panel", "ui/panel", Centre, Vector2.Zero, Size);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel;

        // Measured down from the card's top, the preview covers 36 to 316, the name 323 to 393,
        // the price 393 to 463, and the pill starts at 470. Changing one height means moving the
        // rows below it.
        var preview = SpriteImage(panel.Transform, "Preview", $"rooms/{theme.Id}/preview", TopCentre, new Vector2(0, -36 - PreviewSize.Y / 2), PreviewSize);
        preview.RaycastTarget = false;
        var name = Label(panel.Transform, "Name", theme.Name, 54, Ink, TopCentre, new Vector2(0, -358), new Vector2(Size.X - 60, 70));

        var tag = UiBuilder.Rect(panel.Transform, "Price", TopCentre, new Vector2(0, -428), new Vector2(300, CoinSize));
        var coin = SpriteImage(tag.Transform, "Coin", "ui/coin", new Vector2(0.5f, 0.5f), new Vector2(-62, 0), new Vector2(CoinSize));
        coin.RaycastTarget = false;
        var price = Label(tag.Transform, "Amount", "0", 52, Ink, new Vector2(0.5f, 0.5f), new Vector2(36, 2), new Vector2(160, CoinSize));
        // Takes the same place and size as the price tag, because a card shows one or the other.
        var owned = Label(panel.Transform, "Owned", ThemeCard.OwnedText, 46, Muted, TopCentre, new Vector2(0, -428), new Vector2(300, CoinSize));

        var pill = SpriteImage(panel.Transform, "Action", "ui/pill_green", new Vector2(0.5f, 0), new Vector2(0, 34 + PillSize.Y / 2), PillSize);
        pill.RaycastTarget = false;
        var action = UiBuilder.FillLabel(pill.Transform, ThemeCard.BuyText, PillSize.Y * 0.4f, Light, 24);
        action.Wrap = false;
        action.ShrinkToFit = true;
        // Lifts the caption by 4.64 units (116 * 0.04) from the pill's centre.
        action.Transform.LocalPosition += new Vector3(0, PillSize.Y * 0.04f, 0);

        var card = root.SceneObject.AddComponent<ThemeCard>();
        card.themeId = theme.Id;
        card.button = button;
        card.frame = panel;
        card.nameLabel = name;
        card.priceTag = tag.SceneObject;
        card.priceLabel = price;
        card.ownedLabel = owned;
        card.actionPill = pill;
        card.actionLabel = action;
        // The three pill pictures are loaded up front, so the card can swap them by state. A
        // missing one leaves its field null after a logged warning.
        card.buySprite = Sprite("ui/pill_green");
        card.useSprite = Sprite("ui/pill_blue");
        card.inUseSprite = Sprite("ui/pill_pink");
        card.focusRing = ring.SceneObject;
        ring.SceneObject.SetActive(false);
        return card;
    }
}
