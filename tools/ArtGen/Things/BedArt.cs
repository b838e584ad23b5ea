using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Things;

/// <summary>
/// A round cat bed seen from the front, drawn in a 256 x 160 layout. A coloured bed wears its coat's pattern on the
/// front trim, and the home look adds a golden glow. A kitten's bed is drawn on a canvas 40 pixels taller, whose room
/// below its front takes the bed's badge: the coat's head (a heart once home), drawn apart (<see cref="DrawBadge"/>) so
/// that the game can show it larger where the board is drawn small, always clear of a kitten sitting in the bed. The
/// orange-and-white van coat's badge is a white head on orange, the reverse of the orange coat's, so that the two tell
/// apart at a glance. A tuxedo bed is white with a black band, so that it never looks like the black coat's dark bed.
/// A mother's own bed keeps a small badge on its front.
/// </summary>
public static class BedArt
{
    public const int Width = 256;
    public const int Height = 200;

    /// <summary>Rows of the bed layout; a kitten's bed canvas adds the badge's room below.</summary>
    public const int LayoutHeight = 160;

    /// <summary>The bed's centre stays where the 160-row layout put it: 80 rows from the top.</summary>
    public static readonly SpriteOptions KittenBedOptions = new(PivotY: (Height - 80f) / Height);

    private const float SmallBadge = 21;
    private const float LargeBadge = 37;

    private static readonly SKColor Gold = Gfx.Hex("#FFC95C");
    private static readonly SKColor NeutralBolster = Gfx.Hex("#EBD9C3");
    private static readonly SKColor NeutralLine = Gfx.Hex("#B39479");

    /// <summary>A kitten's bed on its <see cref="Width"/> x <see cref="Height"/> canvas; its badge is drawn apart.</summary>
    public static void DrawKittenBed(SKCanvas c, Coat coat, BedLook look) => Layout(c, coat, look, badge: 0, badgeY: 0);

    /// <summary>The badge's canvas: its disc of radius <see cref="BadgeRadius"/> and outline, centred.</summary>
    public const int BadgeSize = 100;
    public const float BadgeRadius = 44;

    /// <summary>The badge hangs from its top edge, so that drawn larger it grows down, away from the kitten above it.</summary>
    public static readonly SpriteOptions BadgeOptions = new(PivotY: 1f);

    /// <summary>
    /// A kitten's bed's badge, on its own <see cref="BadgeSize"/> canvas: the coat's head (<paramref name="home"/>: the
    /// heart of a bed whose kitten is home). In the bed's layout its centre hung 76 rows below the bed's centre.
    /// </summary>
    public static void DrawBadge(SKCanvas c, Coat coat, bool home)
    {
        c.Save();
        c.Translate(BadgeSize / 2f - 128 * BadgeRadius / LargeBadge, BadgeSize / 2f - BadgeRowInLayout * BadgeRadius / LargeBadge);
        c.Scale(BadgeRadius / LargeBadge);
        if (home) HomeBadge(c, LargeBadge, BadgeRowInLayout);
        else ColourBadge(c, coat, LargeBadge, BadgeRowInLayout);
        c.Restore();
    }

    /// <summary>Where the kitten bed's badge hung in its 200-row canvas.</summary>
    public const float BadgeRowInLayout = 156;

    /// <summary>A mother's own bed: the layout scaled to her bed's size, with the small badge on its front.</summary>
    public static void DrawMotherBed(SKCanvas c, int width, int height, Coat coat, BedLook look) => Draw(c, width, height, coat, look);

    /// <summary>The 256 x 160 layout scaled to <paramref name="width"/> x <paramref name="height"/>, with the small badge.</summary>
    public static void Draw(SKCanvas c, int width, int height, Coat coat, BedLook look)
    {
        c.Save();
        c.Scale(width / (float)Width, height / (float)LayoutHeight);
        Layout(c, coat, look, SmallBadge, badgeY: 134);
        c.Restore();
    }

    private static void Layout(SKCanvas c, Coat coat, BedLook look, float badge, float badgeY)
    {
        c.Save();
        bool neutral = look == BedLook.Neutral || coat.Id == 0;
        var bolster = neutral ? NeutralBolster
            : coat.Pattern == CoatPattern.Tuxedo ? Gfx.Mix(coat.Mark, Gfx.Hex("#F1ECF4"), 0.3f)
            : Gfx.Mix(coat.Fur, Gfx.Hex("#FFF3E6"), coat.Pattern == CoatPattern.Solid ? 0.25f : 0.3f);
        var line = neutral ? NeutralLine : Gfx.Darken(Gfx.Mix(coat.Line, bolster, coat.Pattern == CoatPattern.Tuxedo ? 0.45f : 0.2f), 0.1f);
        var cushion = Gfx.Mix(bolster, Gfx.Hex("#FFF6EE"), 0.72f);
        const float lw = 4.5f;

        if (look == BedLook.Home)
        {
            c.Save();
            c.Scale(1, 0.55f, 128, 88);
            Gfx.Glow(c, 128, 88, 126, Gold, 0.55f);
            c.Restore();
        }
        Gfx.SoftShadow(c, 128, 146, 118, 12, 0.22f);

        using var outer = Gfx.Ellipse(128, 92, 120, 56);
        Gfx.FillShaded(c, outer, bolster, 0.12f);
        using (var s = Gfx.Stroke(line, lw)) c.DrawPath(outer, s);

        using var hollow = Gfx.Ellipse(128, 78, 96, 32);
        Gfx.FillShaded(c, hollow, Gfx.Darken(bolster, 0.18f), -0.1f);
        using (var cush = Gfx.Ellipse(128, 86, 86, 24))
        {
            Gfx.FillShaded(c, cush, cushion, 0.05f);
            using var s = Gfx.Stroke(Gfx.Alpha(line, 0.5f), lw * 0.6f);
            c.DrawPath(cush, s);
        }
        using (var s = Gfx.Stroke(Gfx.Alpha(line, 0.8f), lw * 0.8f)) c.DrawPath(hollow, s);

        using var cut = new SKPath();
        cut.AddRect(new SKRect(0, 84, 256, 160));
        using var lower = outer.Op(cut, SKPathOp.Intersect);
        using var front = lower.Op(hollow, SKPathOp.Difference);
        Gfx.FillShaded(c, front, bolster, 0.1f);

        using var arc = new SKPath();
        arc.AddArc(new SKRect(128 - 110, 100 - 40, 128 + 110, 100 + 40), 8, 164);
        using var band = Gfx.StrokeToPath(arc, 22, SKStrokeCap.Butt);
        using var trim = band.Op(front, SKPathOp.Intersect);
        using (var f = Gfx.Fill(neutral ? Gfx.Lighten(bolster, 0.35f) : coat.Trim)) c.DrawPath(trim, f);
        c.Save();
        c.ClipPath(trim, antialias: true);
        if (neutral) Stitches(c, arc, line);
        else TrimPattern.Draw(c, coat, arc, 22);
        c.Restore();
        using (var s = Gfx.Stroke(Gfx.Alpha(line, 0.85f), lw * 0.6f)) c.DrawPath(trim, s);
        using (var s = Gfx.Stroke(line, lw)) c.DrawPath(front, s);

        if (badge > 0 && look == BedLook.Home) HomeBadge(c, badge, badgeY);
        else if (badge > 0 && !neutral) ColourBadge(c, coat, badge, badgeY);
        if (look == BedLook.Home)
        {
            using var sp = Gfx.Fill(Gfx.Lighten(Gold, 0.3f));
            using var a = Gfx.Sparkle(26, 40, 12);
            using var b = Gfx.Sparkle(232, 44, 9);
            using var d = Gfx.Sparkle(244, 70, 6);
            c.DrawPath(a, sp);
            c.DrawPath(b, sp);
            c.DrawPath(d, sp);
        }
        c.Restore();
    }

    /// <summary>Where a bed will appear: a dashed outline with a plus, shown before the extra bed is granted.</summary>
    public static void Placeholder(SKCanvas c)
    {
        var line = Gfx.Alpha(NeutralLine, 0.8f);
        using (var fill = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.35f))) c.DrawOval(128, 92, 118, 54, fill);
        using var dash = Gfx.Stroke(line, 5);
        dash.PathEffect = SKPathEffect.CreateDash([16, 12], 0);
        c.DrawOval(128, 92, 118, 54, dash);
        using var plus = Gfx.Stroke(line, 9);
        c.DrawLine(108, 92, 148, 92, plus);
        c.DrawLine(128, 72, 128, 112, plus);
    }

    private static void Stitches(SKCanvas c, SKPath arc, SKColor line)
    {
        using var s = Gfx.Stroke(Gfx.Alpha(line, 0.6f), 2.5f);
        s.PathEffect = SKPathEffect.CreateDash([7, 6], 0);
        c.DrawPath(arc, s);
    }

    private static void ColourBadge(SKCanvas c, Coat coat, float r, float y)
    {
        float k = r / SmallBadge;
        using var ring = Gfx.Circle(128, y, r);
        // The van coat's white head shows on its orange; every other head on cream.
        var ground = coat.Pattern == CoatPattern.VanPatches ? coat.Mark : Gfx.Hex("#FFFBF5");
        Gfx.FillStroke(c, ring, ground, Gfx.Darken(coat.Line, 0.1f), 3.5f * k);
        c.Save();
        c.ClipPath(ring, antialias: true);
        MiniHead.Draw(c, coat, 128, y + 3 * k, 13 * k);
        c.Restore();
    }

    private static void HomeBadge(SKCanvas c, float r, float y)
    {
        float k = r / SmallBadge;
        using var ring = Gfx.Circle(128, y, r);
        Gfx.FillStroke(c, ring, Gold, Gfx.Darken(Gold, 0.45f), 3.5f * k);
        using var heart = Gfx.Heart(128, y + k, 11 * k);
        Gfx.FillStroke(c, heart, Gfx.Hex("#FF6F93"), Gfx.Darken(Gfx.Hex("#FF6F93"), 0.4f), 2.5f * k);
    }
}
