using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The price tag that hangs below the extra-bed card: a coin and the price in digits, or "FREE"; it is part of the
/// card, so it goes with it when the bed is granted. The offer greys both while the balance is short, and then writes
/// what the balance lacks across the card, just above the tag.
/// </summary>
internal static class ExtraBedPriceTag
{
    // The tag picture is 208 x 84 px with its coin 44 px from the left and its digits centred 136 px from the left;
    // a digit picture is 48 px wide, its glyph about 34 px, so digits stand 36 px apart.
    private const float TagWidthPx = 208, DigitsCentrePx = 136, DigitAdvancePx = 36;
    private const float PixelsPerUnit = 100;

    /// <summary>Where the tag sits on the card (card units), over its bottom edge.</summary>
    public static readonly Vector3 TagPosition = new(0, -1.05f, 0);

    /// <summary>Where what the balance lacks is written on the card (card units), and the height of its letters.</summary>
    public static readonly Vector3 LackPosition = new(0, -0.3f, 0);
    public const float LackSize = 0.46f;
    private static readonly Color LackInk = new(0.45f, 0.2f, 0.24f);

    public static void Build(ExtraBedOffer offer, SpriteDisplay card, int price)
    {
        offer.price = price;
        offer.card = card;
        offer.cardSprite = card.Sprite;
        offer.shortCardSprite = Art.Sprite("ui/extra_bed_offer_short");
        var scale = card.Transform.LocalScale.X;
        var tagObj = Art.Display(card.Transform, "Price Tag", price > 0 ? "ui/price_tag" : "ui/price_free", TagPosition / scale, 1, 41, "UI");
        offer.tag = tagObj;
        offer.tagSprite = tagObj.Sprite;
        if (price <= 0) return;
        offer.shortTagSprite = Art.Sprite("ui/price_tag_short");
        offer.lackLabel = LackLabel(card.Transform, scale);

        var text = price.ToString(CultureInfo.InvariantCulture);
        var centre = (DigitsCentrePx - TagWidthPx / 2) / PixelsPerUnit;
        var advance = DigitAdvancePx / PixelsPerUnit;
        offer.digits = text.Select((digit, i) =>
        {
            var x = centre + (i - (text.Length - 1) / 2f) * advance;
            return Art.Display(tagObj.Transform, $"Digit {i + 1}", $"ui/digits/{digit}", new Vector3(x, 0.01f, 0), 1, 42, "UI");
        }).ToArray();
    }

    private static WorldText LackLabel(Transform card, float scale)
    {
        var obj = new SceneObject("Lack", card);
        obj.Transform.LocalPosition = LackPosition / scale;
        var text = obj.AddComponent<WorldText>();
        text.Size = LackSize;
        text.Color = LackInk;
        text.OutlineColor = Color.White;
        text.SortingLayer = "UI";
        text.OrderInLayer = 43;
        obj.SetActive(false);
        return text;
    }
}
