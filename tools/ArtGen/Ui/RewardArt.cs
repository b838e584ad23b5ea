using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>
/// The art of the coin economy: the price tag of the extra-bed offer with its digits and its "free" look, the greyed
/// looks shown while the balance is short, and the empty star sockets of the success panel.
/// </summary>
public static class RewardArt
{
    public const int DigitWidth = 48, DigitHeight = 64;
    public const int TagWidth = 208, TagHeight = 84;

    /// <summary>Where the tag's coin sits, from its left edge, and where its digits are centred.</summary>
    public const float TagCoinX = 44, TagDigitsX = 136;

    private static readonly SKColor PriceInk = Gfx.Hex("#6E4526");
    private static readonly SKColor Mint = Gfx.Hex("#86D48E");

    /// <summary>Every sprite of the coin economy, by path.</summary>
    public static void AddTo(SpriteWriter w)
    {
        for (var d = '0'; d <= '9'; d++)
        {
            var digit = d;
            w.Add($"ui/digits/{digit}.png", DigitWidth, DigitHeight, c => Digit(c, digit));
        }
        w.Add("ui/price_tag.png", TagWidth, TagHeight, PriceTag);
        w.Add("ui/price_tag_short.png", TagWidth, TagHeight, c => Greyed(c, PriceTag));
        w.Add("ui/price_free.png", TagWidth, TagHeight, FreeTag);
        w.Add("ui/extra_bed_offer_short.png", 256, 256, c => Greyed(c, PanelArt.ExtraBedOffer));
    }

    /// <summary>One digit of a price, dark brown on a transparent ground, centred in its sprite.</summary>
    public static void Digit(SKCanvas c, char digit) =>
        PriceLettering.Draw(c, digit.ToString(), DigitWidth / 2f, DigitHeight - 10, DigitHeight - 20, PriceInk);

    /// <summary>The price tag below the offer card: a cream pill with a gold border and the coin at its left.</summary>
    public static void PriceTag(SKCanvas c)
    {
        Pill(c, PanelArt.Cream, Gfx.Hex("#E2A02C"));
        c.Save();
        float k = 0.5f;
        c.Translate(TagCoinX - 64 * k, TagHeight / 2f - 4 - 64 * k);
        c.Scale(k);
        PanelArt.Coin(c, 128);
        c.Restore();
    }

    /// <summary>The tag on a level where the bed costs nothing: a green pill saying FREE.</summary>
    public static void FreeTag(SKCanvas c)
    {
        Pill(c, Mint, Gfx.Darken(Mint, 0.35f));
        PriceLettering.Draw(c, "FREE", TagWidth / 2f, TagHeight / 2f + 13, 30, SKColors.White, Gfx.Darken(Mint, 0.3f), gap: 0.3f);
    }

    /// <summary><paramref name="draw"/> in shades of grey, a little faded: the look of an offer the balance cannot pay.</summary>
    public static void Greyed(SKCanvas c, Action<SKCanvas> draw)
    {
        float[] m =
        [
            0.26f, 0.5f, 0.1f, 0, 0.12f,
            0.26f, 0.5f, 0.1f, 0, 0.11f,
            0.26f, 0.5f, 0.1f, 0, 0.13f,
            0, 0, 0, 0.92f, 0,
        ];
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(m) };
        c.SaveLayer(paint);
        draw(c);
        c.Restore();
    }

    /// <summary>An empty place for a star on the success panel, filled by a gold star when it is earned.</summary>
    public static void StarSocket(SKCanvas c, float x, float y, float r)
    {
        using var star = Gfx.Star(x, y, r, r * 0.5f, 5);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.22f, StrokeJoin = SKStrokeJoin.Round, Color = Gfx.Hex("#E2C2B5") };
        c.DrawPath(star, rim);
        using var inner = Gfx.Star(x, y, r * 0.92f, r * 0.46f, 5);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.12f, StrokeJoin = SKStrokeJoin.Round, Color = Gfx.Hex("#F3E3DA") };
        c.DrawPath(inner, fill);
    }

    private static void Pill(SKCanvas c, SKColor face, SKColor edge)
    {
        float h = TagHeight - 14;
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6A4A3A"), 0.25f))) c.DrawRoundRect(6, 12, TagWidth - 12, h, h / 2, h / 2, shadow);
        using var body = Gfx.RoundRect(6, 6, TagWidth - 12, h, h / 2);
        Gfx.FillShaded(c, body, face, 0.06f);
        using var s = Gfx.Stroke(edge, 5);
        c.DrawPath(body, s);
    }
}
