/*
 * Draws the seaside theme's pictures onto canvases supplied by the caller, with fixed colours as
 * the only shared data. Starfish decorates both the wallpaper and the rug, while Shell is used on
 * the wallpaper alone. Several pictures follow one pattern: clip to a shape, paint simple bands
 * that overrun it, restore the canvas, then stroke the outline. The outline must come after the
 * restore, or the clip would cut away the outer half of its stroke.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>A beach-hut room: aqua and white stripes with shells and starfish, driftwood boards, a striped rug, a porthole and a lighthouse lamp.</summary>
public sealed class SeasideRoom : ShopRoom
{
    private static readonly SKColor Aqua = Gfx.Hex("#D7EEF2"), Foam = Gfx.Hex("#F2FAFB"), Coral = Gfx.Hex("#F6AE98"),
        Sand = Gfx.Hex("#FBE3C8"), Driftwood = Gfx.Hex("#E2DACB"), Sea = Gfx.Hex("#8FC3DF"), DeepSea = Gfx.Hex("#6FA5CC"),
        Brass = Gfx.Hex("#EBC47C"), Cream = Gfx.Hex("#FFF6E8"), Rope = Gfx.Hex("#D8B98D");

    public override string Id => "seaside";

    public override void Wall(SKCanvas c)
    {
        c.Clear(Aqua);
        using (var stripe = Gfx.Fill(Foam))
            for (int y = 0; y < RoomArt.Tile; y += 64)
                c.DrawRect(0, y + 40, RoomArt.Tile, 24, stripe);
        (float x, float y, bool star)[] spots = [(40, 20, true), (168, 20, false), (104, 84, false), (232, 84, true), (40, 148, false), (168, 148, true), (104, 212, true), (232, 212, false)];
        // Each 64 px period is 40 px of aqua and then 24 of foam. The spots sit at y = 20, 84, 148
        // and 212, the middle of each aqua band, and every other row is shifted by 64 px. With r =
        // 13 they stay clear of the foam.
        foreach (var (x, y, star) in spots)
            RoomArt.Wrapped(c, x, y, 18, (cx, cy) =>
            {
                if (star) Starfish(c, cx, cy, 13);
                else Shell(c, cx, cy, 13);
            });
    }

    private static void Starfish(SKCanvas c, float cx, float cy, float r)
    {
        using var star = Gfx.Star(cx, cy, r, r * 0.45f, 5);
        using var f = Gfx.Fill(Coral);
        // Stroking in the fill colour thickens the arms by half the stroke, 0.15r on each side,
        // which is about 2 px at r = 13 and 5 px at r = 34.
        using var round = Gfx.Stroke(Coral, r * 0.3f);
        c.DrawPath(star, f);
        c.DrawPath(star, round);
        using var dot = Gfx.Fill(Gfx.Lighten(Coral, 0.45f));
        c.DrawCircle(cx, cy, r * 0.16f, dot);
    }

    private static void Shell(SKCanvas c, float cx, float cy, float r)
    {
        using var fan = new SKPath();
        fan.MoveTo(cx, cy + r * 0.8f);
        // Angles run clockwise from the right, so 200 to 340 degrees passes over the top. Because
        // the last argument is false, a straight line joins the hinge at the bottom to the start
        // of the arc, and Close draws the matching side.
        fan.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 200, 140, false);
        fan.Close();
        Gfx.FillShaded(c, fan, Sand, 0.08f);
        using var rib = Gfx.Stroke(Gfx.Darken(Sand, 0.2f), 1.6f);
        // The ribs fan out from the hinge, and each step from the middle lowers the tip by 0.2r.
        // The outermost tips are 0.76r across and 0.32r up, still inside the arc.
        for (int i = -2; i <= 2; i++)
            c.DrawLine(cx, cy + r * 0.8f, cx + i * r * 0.38f, cy - r * 0.72f + MathF.Abs(i) * r * 0.2f, rib);
        using var edge = Gfx.Stroke(Gfx.Darken(Sand, 0.25f), 2);
        c.DrawPath(fan, edge);
    }

    public override void Floor(SKCanvas c) => RoomArt.Floor(c, Driftwood);

    public override void Rug(SKCanvas c)
    {
        using var body = Gfx.RoundRect(40, 30, RoomArt.RugWidth - 80, RoomArt.RugHeight - 60, 40);
        c.Save();
        c.ClipPath(body, antialias: true);
        for (int i = 0; i < 8; i++)
        {
            using var stripe = Gfx.Fill(i % 2 == 0 ? Sea : Cream);
            // Stripes are 33 px tall on a step of 32.5, so they overlap by half a pixel and no
            // seam shows. Eight of them end at y = 290.5, which covers the body only while
            // RugHeight is at most 320; a taller rug needs more stripes.
            c.DrawRect(40, 30 + i * 32.5f, RoomArt.RugWidth - 80, 33, stripe);
        }
        c.Restore();
        using var rope = Gfx.Stroke(Rope, 10);
        // Dashes of 16 px with gaps of 6 suggest twisted rope, and the thin solid line drawn over
        // them keeps the outline unbroken.
        rope.PathEffect = SKPathEffect.CreateDash([16, 6], 0);
        c.DrawPath(body, rope);
        using var edge = Gfx.Stroke(Gfx.Darken(Rope, 0.3f), 3);
        c.DrawPath(body, edge);
        Starfish(c, RoomArt.RugWidth / 2f, RoomArt.RugHeight / 2f, 34);
    }

    public override void WallDecor(SKCanvas c)
    {
        const float cx = DecorSize / 2f, cy = DecorSize / 2f - 6;
        Gfx.SoftShadow(c, cx, cy + 128, 110, 16, 0.16f);
        using var ring = Gfx.Circle(cx, cy, 128);
        Gfx.FillShaded(c, ring, Brass, 0.14f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Brass, 0.35f), 4)) c.DrawPath(ring, edge);
        // Eight bolts, 45 degrees apart, sit at radius 112, midway between the glass at 96 and the
        // ring's rim at 128.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            using var bolt = Gfx.Fill(Gfx.Darken(Brass, 0.2f));
            c.DrawCircle(cx + MathF.Cos(a) * 112, cy + MathF.Sin(a) * 112, 6, bolt);
        }
        using var glass = Gfx.Circle(cx, cy, 96);
        c.Save();
        c.ClipPath(glass, antialias: true);
        // Sky and sea meet at cy + 10. The hull spans cy + 2 to cy + 16 and is painted later, so
        // the boat sits across the horizon.
        Gradient(c, new SKRect(cx - 96, cy - 96, cx + 96, cy + 10), Gfx.Hex("#CDEBFA"), Gfx.Hex("#F4FBFF"));
        Gradient(c, new SKRect(cx - 96, cy + 10, cx + 96, cy + 96), Sea, DeepSea);
        using (var wave = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.7f), 4))
            for (int row = 0; row < 3; row++)
                for (int x = -100; x < 100; x += 40)
                    c.DrawArc(new SKRect(cx + x, cy + 24 + row * 24, cx + x + 40, cy + 44 + row * 24), 200, 140, false, wave);
        // A sailing boat on the line of the sea.
        using (var hull = Gfx.Fill(Coral)) c.DrawRoundRect(cx - 34, cy + 2, 68, 14, 7, 7, hull);
        using var sail = new SKPath();
        sail.MoveTo(cx + 2, cy - 58);
        sail.LineTo(cx + 2, cy - 2);
        sail.LineTo(cx + 38, cy - 2);
        sail.Close();
        using (var f = Gfx.Fill(Cream)) c.DrawPath(sail, f);
        using var small = new SKPath();
        small.MoveTo(cx - 4, cy - 44);
        small.LineTo(cx - 4, cy - 2);
        small.LineTo(cx - 30, cy - 2);
        small.Close();
        using (var f = Gfx.Fill(Gfx.Hex("#FFD6C8"))) c.DrawPath(small, f);
        c.Restore();
        using (var edge = Gfx.Stroke(Gfx.Darken(Brass, 0.3f), 4)) c.DrawPath(glass, edge);
        using var shine = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.55f), 7);
        c.DrawArc(new SKRect(cx - 78, cy - 78, cx + 78, cy + 78), 200, 50, false, shine);
    }

    public override void FloorDecor(SKCanvas c)
    {
        const float cx = StandWidth / 2f, foot = StandHeight - 18;
        FloorShadow(c, 170);
        Gfx.Glow(c, cx, 84, 66, Gfx.Hex("#FFF0B8"), 0.85f);
        using var rock = Gfx.Ellipse(cx, foot - 14, 82, 26);
        Gfx.FillShaded(c, rock, Gfx.Hex("#C9C3BC"), 0.12f);
        using var tower = new SKPath();
        tower.MoveTo(cx - 58, foot - 20);
        tower.LineTo(cx - 34, 130);
        tower.LineTo(cx + 34, 130);
        tower.LineTo(cx + 58, foot - 20);
        tower.Close();
        c.Save();
        c.ClipPath(tower, antialias: true);
        // Six bands of 50 px run from y = 130 to 430, past the tower's base at 410, and their 140
        // px width exceeds the base's 116. The clip gives them the tapered shape.
        for (int i = 0; i < 6; i++)
        {
            using var band = Gfx.Fill(i % 2 == 0 ? Cream : Coral);
            c.DrawRect(cx - 70, 130 + i * 50, 140, 50, band);
        }
        c.Restore();
        using (var edge = Gfx.Stroke(Gfx.Darken(Coral, 0.35f), 4)) c.DrawPath(tower, edge);
        // The upper parts overlap so that no gaps open: the gallery covers the tower's top at 130,
        // the lantern reaches 2 px into the gallery, and the roof starts 2 px below the lantern's
        // top.
        using var gallery = Gfx.RoundRect(cx - 50, 116, 100, 20, 8);
        Gfx.FillShaded(c, gallery, Gfx.Hex("#7FA9C9"), 0.1f);
        using var lantern = Gfx.RoundRect(cx - 28, 62, 56, 56, 10);
        Gfx.FillShaded(c, lantern, Gfx.Hex("#FFF3C2"), 0.08f);
        using (var edge = Gfx.Stroke(Gfx.Hex("#7FA9C9"), 5)) c.DrawPath(lantern, edge);
        using var roof = new SKPath();
        roof.MoveTo(cx - 38, 64);
        roof.LineTo(cx, 28);
        roof.LineTo(cx + 38, 64);
        roof.Close();
        Gfx.FillShaded(c, roof, Coral, 0.1f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Coral, 0.35f), 4)) c.DrawPath(roof, edge);
        using (var door = Gfx.Fill(Gfx.Hex("#7FA9C9"))) c.DrawRoundRect(cx - 14, foot - 70, 28, 48, 14, 14, door);
    }
}
