using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The price tag that hangs below the extra-bed card: a coin and the price in digits, or "FREE"; it is part of the
/// card, so it goes with it when the bed is granted. The offer greys both while the balance is short.
/// </summary>
internal static class ExtraBedPriceTag
{
    // The tag picture is 208 x 84 px with its coin 44 px from the left and its digits centred 136 px from the left;
    // a digit picture is 48 px wide, its glyph about 34 px, so digits stand 36 px apart.
    private const float TagWidthPx = 208, DigitsCentrePx = 136, DigitAdvancePx = 36;
    private const float PixelsPerUnit = 100;

    /// <summary>Where the tag sits on the card (card units), over its bottom edge.</summary>
    public static readonly Vector3 TagPosition = new(0, -1.05f, 0);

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

        var text = price.ToString(CultureInfo.InvariantCulture);
        var centre = (DigitsCentrePx - TagWidthPx / 2) / PixelsPerUnit;
        var advance = DigitAdvancePx / PixelsPerUnit;
        offer.digits = text.Select((digit, i) =>
        {
            var x = centre + (i - (text.Length - 1) / 2f) * advance;
            return Art.Display(tagObj.Transform, $"Digit {i + 1}", $"ui/digits/{digit}", new Vector3(x, 0.01f, 0), 1, 42, "UI");
        }).ToArray();
    }
}
