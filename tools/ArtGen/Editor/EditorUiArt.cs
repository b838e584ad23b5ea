/*
 * Paints the editor's interface pieces in layers from back to front: shadow or rim, body, outline,
 * then symbol. Each method expects a transparent canvas of the matching size and works in fixed
 * pixel positions on it. Slot and Selected share one size, so the ring can be laid over the slot
 * without scaling. Methods that turn or mirror the canvas restore it before they return.
 */
using KittenNap.ArtGen.Core;
using KittenNap.ArtGen.Ui;
using SkiaSharp;

namespace KittenNap.ArtGen.Editor;

/// <summary>The editor's interface pieces: the tool slot and its selection ring, the variants badge, the small round buttons and the eraser.</summary>
public static class EditorUiArt
{
    public const int SlotSize = 160;
    public const int BadgeSize = 64;
    public const int RoundSize = 96;

    public static readonly SKColor Lilac = Gfx.Hex("#B7A0EE");
    public static readonly SKColor Rose = Gfx.Hex("#FF8FA8");

    /// <summary>The paper square a tool button stands on.</summary>
    public static void Slot(SKCanvas c)
    {
        // The shadow ends at y = 156 and the body's outline at 151, so a strip of 5 pixels shows
        // below the slot.
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#A06A7A"), 0.25f))) c.DrawRoundRect(8, 14, SlotSize - 16, SlotSize - 18, 30, 30, shadow);
        using var body = Gfx.RoundRect(6, 6, SlotSize - 12, SlotSize - 18, 30);
        Gfx.FillShaded(c, body, PanelArt.Cream, 0.04f);
        using var s = Gfx.Stroke(PanelArt.Border, 6);
        c.DrawPath(body, s);
    }

    /// <summary>The ring around the selected tool.</summary>
    public static void Selected(SKCanvas c)
    {
        // Both shapes are strokes, so the middle stays transparent. The glow is 16 wide against
        // the ring's 7 and therefore shows on both sides of it.
        using var glow = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFD66E"), 0.55f), 16);
        c.DrawRoundRect(10, 10, SlotSize - 20, SlotSize - 24, 28, 28, glow);
        using var ring = Gfx.Stroke(Gfx.Hex("#F2A93B"), 7);
        c.DrawRoundRect(8, 8, SlotSize - 16, SlotSize - 22, 30, 30, ring);
    }

    /// <summary>The badge that opens a tool's variants: three dots on a lilac disc.</summary>
    public static void Variants(SKCanvas c)
    {
        float m = BadgeSize / 2f;
        // Sits 2 pixels lower and is 1 larger than the disc, which leaves a lip of 3 pixels below
        // and keeps the bottom at 62 of 64.
        using (var rim = Gfx.Fill(Gfx.Darken(Lilac, 0.3f))) c.DrawCircle(m, m + 2, 28, rim);
        using (var disc = Gfx.Circle(m, m, 27)) Gfx.FillShaded(c, disc, Lilac, 0.14f);
        using var dot = Gfx.Fill(SKColors.White);
        // Centres fall at 21, 32 and 43; dots 9 wide leave gaps of 2 pixels.
        for (int i = -1; i <= 1; i++) c.DrawCircle(m + i * 11, m, 4.5f, dot);
    }

    /// <summary>Small round buttons: "plus", "minus", "up", "down", "left", "right", "undo", "redo".</summary>
    public static void Round(SKCanvas c, string glyph)
    {
        float m = RoundSize / 2f;
        var colour = glyph switch
        {
            "plus" or "minus" => Gfx.Hex("#86D48E"),
            "undo" or "redo" => Gfx.Hex("#F2A7C3"),
            _ => Gfx.Hex("#7CC6F0"),
        };
        using (var rim = Gfx.Fill(Gfx.Darken(colour, 0.28f))) c.DrawCircle(m, m + 4, 42, rim);
        using (var face = Gfx.Circle(m, m, 41)) Gfx.FillShaded(c, face, colour, 0.14f);
        using (var edge = Gfx.Stroke(Gfx.Darken(colour, 0.35f), 3)) c.DrawCircle(m, m + 1, 43, edge);
        // Shared by all the symbols. Its round caps add 5 pixels at each end, so the 36-pixel bars
        // of the plus come out 46 long.
        using var line = Gfx.Stroke(SKColors.White, 10);
        switch (glyph)
        {
            case "plus":
                c.DrawLine(m - 18, m, m + 18, m, line);
                c.DrawLine(m, m - 18, m, m + 18, line);
                break;
            case "minus":
                c.DrawLine(m - 18, m, m + 18, m, line);
                break;
            case "undo":
            case "redo":
                // A hooked arrow turning back to the left (undo), or on to the right (redo).
                c.Save();
                // Mirrors about the middle, so one drawing serves both: the arrow's tip at x = 32
                // lands at 64.
                if (glyph == "redo") c.Scale(-1, 1, m, m);
                using (var hook = new SKPath())
                {
                    hook.MoveTo(m - 12, m - 8);
                    hook.LineTo(m + 6, m - 8);
                    // Half an oval, clockwise from its top at (55, 40) round the right side to its
                    // bottom at (55, 64). Without a forced move it joins on to the line before it.
                    hook.ArcTo(new SKRect(m - 4, m - 8, m + 18, m + 16), -90, 180, false);
                    hook.LineTo(m - 10, m + 16);
                    c.DrawPath(hook, line);
                }
                using (var head = new SKPath())
                {
                    head.MoveTo(m - 2, m - 20);
                    head.LineTo(m - 16, m - 8);
                    head.LineTo(m - 2, m + 4);
                    c.DrawPath(head, line);
                }
                c.Restore();
                break;
            default:
                // The arrow below is drawn pointing up and turned clockwise by this angle. "left"
                // takes the fallback of 270, as does any other name.
                var angle = glyph switch { "up" => 0f, "right" => 90f, "down" => 180f, _ => 270f };
                c.Save();
                c.RotateDegrees(angle, m, m);
                using (var arrow = new SKPath())
                {
                    arrow.MoveTo(m - 16, m + 6);
                    arrow.LineTo(m, m - 12);
                    arrow.LineTo(m + 16, m + 6);
                    c.DrawPath(arrow, line);
                }
                c.DrawLine(m, m - 10, m, m + 18, line);
                c.Restore();
                break;
        }
    }

    /// <summary>The eraser's picture: a pink rubber on its sleeve, tilted.</summary>
    public static void Eraser(SKCanvas c)
    {
        c.Save();
        // Turns anticlockwise about the middle of a 100-pixel canvas. The shadow is drawn under
        // the same rotation, so its offset tilts with the eraser.
        c.RotateDegrees(-35, 50, 50);
        using (var shadow = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6E3E56"), 0.22f))) c.DrawRoundRect(22, 40, 60, 28, 9, 9, shadow);
        using (var rubber = Gfx.RoundRect(20, 34, 34, 28, 8)) Gfx.FillStroke(c, rubber, Gfx.Hex("#FF9DB8"), Gfx.Hex("#C85A7E"), 3);
        // Starts at x = 48 while the rubber ends at 54, so drawing it second hides the rubber's
        // rounded right end.
        using (var sleeve = Gfx.RoundRect(48, 34, 32, 28, 8)) Gfx.FillStroke(c, sleeve, Gfx.Hex("#9BD0F2"), Gfx.Hex("#4F8FBF"), 3);
        c.Restore();
        // Drawn after Restore, so the sparkle stands upright at plain canvas coordinates.
        using var sparkle = Gfx.Sparkle(74, 72, 9);
        using var s = Gfx.Fill(Gfx.Hex("#FFD66E"));
        c.DrawPath(sparkle, s);
    }
}
