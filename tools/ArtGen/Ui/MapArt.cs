using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>The level map's pictures: the padlock of a level not reached yet and the daily puzzle's calendar page.</summary>
public static class MapArt
{
    public const int Size = 128;

    /// <summary>A plum padlock with a cream keyhole, to sit on a greyed level tile.</summary>
    public static void Lock(SKCanvas c)
    {
        var plum = PanelArt.Ink;
        using var shackle = Gfx.Stroke(Gfx.Darken(plum, 0.1f), 14);
        using var arc = new SKPath();
        arc.MoveTo(42, 62);
        arc.LineTo(42, 46);
        arc.ArcTo(new SKRect(42, 20, 86, 66), 180, 180, false);
        arc.LineTo(86, 62);
        c.DrawPath(arc, shackle);
        using var body = Gfx.RoundRect(26, 56, 76, 58, 14);
        Gfx.FillShaded(c, body, plum, 0.16f);
        using var hole = Gfx.Fill(PanelArt.Cream);
        c.DrawCircle(64, 80, 8, hole);
        c.DrawRoundRect(60, 82, 8, 18, 3, 3, hole);
    }

    /// <summary>A calendar page: a pink band with two rings, and a golden star on the day.</summary>
    public static void Calendar(SKCanvas c)
    {
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#A06A7A"), 0.25f))) c.DrawRoundRect(14, 22, 100, 98, 18, 18, shadow);
        using var page = Gfx.RoundRect(14, 16, 100, 98, 18);
        Gfx.FillShaded(c, page, PanelArt.Cream, 0.04f);
        using (var edge = Gfx.Stroke(PanelArt.Border, 5)) c.DrawPath(page, edge);
        using var band = Gfx.RoundRect(14, 16, 100, 30, 16);
        Gfx.FillShaded(c, band, Gfx.Hex("#FF8FA8"), 0.1f);
        using var ring = Gfx.Stroke(PanelArt.Ink, 7);
        c.DrawLine(42, 8, 42, 26, ring);
        c.DrawLine(86, 8, 86, 26, ring);
        using var star = Gfx.Star(64, 78, 26, 12, 5);
        Gfx.FillStroke(c, star, PanelArt.Gold, Gfx.Darken(PanelArt.Gold, 0.3f), 3);
    }
}
