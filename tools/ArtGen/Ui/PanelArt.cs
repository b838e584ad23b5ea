using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using KittenNap.ArtGen.Things;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>Panels, pill buttons, switches, the coin and the extra-bed offer of the user interface.</summary>
public static class PanelArt
{
    public static readonly SKColor Cream = Gfx.Hex("#FFF8F0");
    public static readonly SKColor Border = Gfx.Hex("#E7B9A6");
    public static readonly SKColor Ink = Gfx.Hex("#8A5A6E");
    public static readonly SKColor Gold = Gfx.Hex("#FFC94F");

    /// <summary>A cream panel with a pink border; nine-slice with 64 px corners.</summary>
    public static void Panel(SKCanvas c, int w, int h)
    {
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#A06A7A"), 0.25f))) c.DrawRoundRect(8, 14, w - 16, h - 18, 44, 44, shadow);
        using var body = Gfx.RoundRect(6, 6, w - 12, h - 18, 44);
        Gfx.FillShaded(c, body, Cream, 0.03f);
        using var s = Gfx.Stroke(Border, 8);
        c.DrawPath(body, s);
        using var inner = Gfx.Stroke(Gfx.Alpha(Border, 0.45f), 3);
        inner.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        c.DrawRoundRect(22, 20, w - 44, h - 48, 30, 30, inner);
    }

    /// <summary>Plain white shapes that the game tints: a rounded rectangle (nine-slice 24 px) and a disc.</summary>
    public static void WhiteRounded(SKCanvas c, int size)
    {
        using var f = Gfx.Fill(SKColors.White);
        c.DrawRoundRect(0, 0, size, size, 24, 24, f);
    }

    /// <summary>A white pill with fully round ends (nine-slice on its ends), tinted by the game: the keyboard's ring round a pill button.</summary>
    public static void WhitePill(SKCanvas c, int w, int h)
    {
        using var f = Gfx.Fill(SKColors.White);
        c.DrawRoundRect(0, 0, w, h, h / 2f, h / 2f, f);
    }

    public static void WhiteCircle(SKCanvas c, int size)
    {
        using var f = Gfx.Fill(SKColors.White);
        c.DrawCircle(size / 2f, size / 2f, size / 2f, f);
    }

    /// <summary>A wide pill button (nine-slice 72 px ends) for labelled actions such as the next level.</summary>
    public static void Pill(SKCanvas c, int w, int h, SKColor colour)
    {
        using (var rim = Gfx.Fill(Gfx.Darken(colour, 0.28f))) c.DrawRoundRect(4, 12, w - 8, h - 16, (h - 16) / 2f, (h - 16) / 2f, rim);
        using var face = Gfx.RoundRect(4, 4, w - 8, h - 20, (h - 20) / 2f);
        Gfx.FillShaded(c, face, colour, 0.14f);
        using var shine = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.45f), 8);
        c.DrawLine(h / 2f, 22, w - h / 2f, 22, shine);
        using var edge = Gfx.Stroke(Gfx.Darken(colour, 0.35f), 3);
        c.DrawRoundRect(3, 3, w - 6, h - 8, (h - 8) / 2f, (h - 8) / 2f, edge);
    }

    /// <summary>An on/off switch: a track with a round knob carrying a paw.</summary>
    public static void Toggle(SKCanvas c, bool on)
    {
        var track = on ? Gfx.Hex("#8BD69A") : Gfx.Hex("#D3CAD8");
        using var t = Gfx.RoundRect(6, 14, 148, 68, 34);
        Gfx.FillShaded(c, t, track, -0.08f);
        using (var s = Gfx.Stroke(Gfx.Darken(track, 0.3f), 4)) c.DrawPath(t, s);
        float x = on ? 114 : 46;
        using var knob = Gfx.Circle(x, 46, 30);
        Gfx.FillShaded(c, knob, SKColors.White, 0.06f);
        using (var s = Gfx.Stroke(Gfx.Darken(track, 0.3f), 3)) c.DrawPath(knob, s);
        Gfx.PawPrint(c, x, 48, 14, on ? Gfx.Darken(track, 0.1f) : Gfx.Hex("#BDB3C4"));
    }

    /// <summary>The gold coin of the game's currency, with a paw print.</summary>
    public static void Coin(SKCanvas c, int size)
    {
        float k = size / 128f;
        c.Save();
        c.Scale(k);
        using (var rim = Gfx.Fill(Gfx.Hex("#D9962B"))) c.DrawCircle(64, 68, 56, rim);
        using var face = Gfx.Circle(64, 62, 55);
        Gfx.FillShaded(c, face, Gold, 0.18f);
        using (var ring = Gfx.Stroke(Gfx.Hex("#F2AE3A"), 5)) c.DrawCircle(64, 62, 43, ring);
        Gfx.PawPrint(c, 64, 64, 24, Gfx.Hex("#E69A2E"));
        using (var shine = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.7f), 6))
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(22, 20, 106, 104), 200, 60);
            c.DrawPath(arc, shine);
        }
        using (var edge = Gfx.Stroke(Gfx.Hex("#B9781E"), 3)) c.DrawCircle(64, 64, 57, edge);
        c.Restore();
    }

    /// <summary>The display behind the coin count: a cream pill with room for the coin at its left (nine-slice 48 px).</summary>
    public static void CurrencyBar(SKCanvas c, int w, int h)
    {
        using var body = Gfx.RoundRect(4, 6, w - 8, h - 12, (h - 12) / 2f);
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#A06A7A"), 0.25f))) c.DrawRoundRect(4, 12, w - 8, h - 14, (h - 12) / 2f, (h - 12) / 2f, shadow);
        Gfx.FillShaded(c, body, Cream, 0.04f);
        using var s = Gfx.Stroke(Border, 5);
        c.DrawPath(body, s);
    }

    /// <summary>The extra-bed offer: a card with a neutral bed and a plus badge; its price tag hangs below it.</summary>
    public static void ExtraBedOffer(SKCanvas c)
    {
        var mint = Gfx.Hex("#BFEBD8");
        using (var rim = Gfx.Fill(Gfx.Darken(mint, 0.3f))) c.DrawRoundRect(12, 22, 232, 222, 44, 44, rim);
        using var card = Gfx.RoundRect(12, 12, 232, 220, 44);
        Gfx.FillShaded(c, card, mint, 0.1f);
        using (var s = Gfx.Stroke(Gfx.Darken(mint, 0.38f), 4)) c.DrawPath(card, s);
        c.Save();
        c.Translate(28, 70);
        c.Scale(0.78f);
        BedArt.Draw(c, BedArt.Width, BedArt.LayoutHeight, Coat.None, BedLook.Neutral);
        c.Restore();
        using var plus = Gfx.Circle(200, 56, 30);
        Gfx.FillStroke(c, plus, Gfx.Hex("#FF8FA8"), Gfx.Darken(Gfx.Hex("#FF8FA8"), 0.35f), 4);
        using (var p = Gfx.Stroke(SKColors.White, 9))
        {
            c.DrawLine(186, 56, 214, 56, p);
            c.DrawLine(200, 42, 200, 70, p);
        }
    }

    /// <summary>The success panel: cream card, pink ribbon for the title, three empty star sockets and paws; texts and stars come from the game.</summary>
    public static void SuccessPanel(SKCanvas c, int w, int h)
    {
        Panel(c, w, h);
        c.Save();
        c.Translate(0, 0);
        var pink = Gfx.Hex("#FF9BB3");
        float top = 150;
        using var tails = new SKPath();
        tails.MoveTo(40, top + 30); tails.LineTo(110, top + 30); tails.LineTo(110, top + 110); tails.LineTo(40, top + 110); tails.LineTo(70, top + 70); tails.Close();
        tails.MoveTo(w - 40, top + 30); tails.LineTo(w - 110, top + 30); tails.LineTo(w - 110, top + 110); tails.LineTo(w - 40, top + 110); tails.LineTo(w - 70, top + 70); tails.Close();
        Gfx.FillStroke(c, tails, Gfx.Darken(pink, 0.15f), Gfx.Darken(pink, 0.45f), 5);
        using var ribbon = new SKPath();
        ribbon.MoveTo(84, top);
        ribbon.QuadTo(w / 2f, top - 30, w - 84, top);
        ribbon.LineTo(w - 84, top + 92);
        ribbon.QuadTo(w / 2f, top + 62, 84, top + 92);
        ribbon.Close();
        Gfx.FillShaded(c, ribbon, pink, 0.12f);
        using (var s = Gfx.Stroke(Gfx.Darken(pink, 0.45f), 5)) c.DrawPath(ribbon, s);
        c.Restore();
        for (int i = 0; i < 3; i++)
        {
            float x = w / 2f + (i - 1) * 150, y = i == 1 ? 72 : 96, r = i == 1 ? 62 : 50;
            RewardArt.StarSocket(c, x, y, r);
        }
        float py = h - 130;
        Gfx.PawPrint(c, 110, py, 26, Gfx.Alpha(Border, 0.8f));
        Gfx.PawPrint(c, w - 110, py, 26, Gfx.Alpha(Border, 0.8f));
    }

    public static void StarShape(SKCanvas c, float x, float y, float r)
    {
        using var star = Gfx.Star(x, y, r, r * 0.5f, 5);
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.22f, StrokeJoin = SKStrokeJoin.Round, Color = Gfx.Hex("#E2A02C") };
        c.DrawPath(star, round);
        using var inner = Gfx.Star(x, y, r * 0.92f, r * 0.46f, 5);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.12f, StrokeJoin = SKStrokeJoin.Round, Color = Gold };
        c.DrawPath(inner, fill);
        using var hi = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.7f));
        c.DrawCircle(x - r * 0.22f, y - r * 0.2f, r * 0.12f, hi);
    }
}
