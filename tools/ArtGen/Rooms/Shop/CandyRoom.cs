/*
 * Paints the pictures of a sweet-themed room, one per override, onto the canvas each is given.
 * Wall and Floor must repeat at RoomArt.Tile, so sweets go through RoomArt.Wrapped while dots and
 * squares are spaced to fit the tile. Rug and the two decorations build up layers from back to
 * front without clearing the canvas. Sweet and Jar are the helpers for the wallpaper and the
 * shelf, and the static colours are the only data the methods share.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>A sweet-shop room: pink wallpaper with polka dots and sweets, a mint checkerboard, a doughnut rug, candy jars and a lollipop.</summary>
public sealed class CandyRoom : ShopRoom
{
    private static readonly SKColor Pink = Gfx.Hex("#FBE1EA"), Dot = Gfx.Hex("#FFF4F7"), Mint = Gfx.Hex("#CDEEDF"),
        Cream = Gfx.Hex("#FFF7EC"), Icing = Gfx.Hex("#F7A6C2"), Dough = Gfx.Hex("#EFC58F"), Lemon = Gfx.Hex("#FFE28F"),
        Sky = Gfx.Hex("#A9D4F5"), Lilac = Gfx.Hex("#CDB7F0"), Wood = Gfx.Hex("#E6B98D");

    /// <summary>
    /// Must stay below the colours it uses: static fields are set in the order they are written, so
    /// placed above them it would pick up empty colours.
    /// </summary>
    private static readonly SKColor[] Sprinkles = [Gfx.Hex("#FFFFFF"), Lemon, Sky, Gfx.Hex("#9FE0C0"), Lilac];

    public override string Id => "candy";

    public override void Wall(SKCanvas c)
    {
        c.Clear(Pink);
        using var dot = Gfx.Fill(Dot);
        // Odd rows start 16 px to the right. Dots lie between 3 and 253 across, so none needs
        // wrapping, and the eight rows are an even number, which keeps the stagger going into the
        // next tile.
        for (int y = 0; y < RoomArt.Tile; y += 32)
            for (int x = (y / 32 % 2) * 16; x < RoomArt.Tile; x += 32)
                c.DrawCircle(x + 8, y + 8, 5, dot);
        (float x, float y, SKColor colour, float angle)[] sweets = [(40, 56, Mint, 20), (168, 56, Lemon, -25), (104, 184, Sky, -15), (232, 184, Lilac, 25)];
        // With r = 12 the far corners of a sweet's ends are about 24.3 px from its centre, so a
        // reach of 28 covers it at any angle.
        foreach (var (x, y, colour, angle) in sweets)
            RoomArt.Wrapped(c, x, y, 28, (cx, cy) => Sweet(c, cx, cy, 12, colour, angle));
    }

    /// <summary>A wrapped sweet: a round middle and two twisted ends.</summary>
    private static void Sweet(SKCanvas c, float cx, float cy, float r, SKColor colour, float degrees)
    {
        c.Save();
        // From here the sweet's centre is the origin, so the shapes below need no cx or cy and
        // turn together.
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        using var end = Gfx.Fill(Gfx.Darken(colour, 0.08f));
        foreach (int side in (int[])[-1, 1])
        {
            using var bow = new SKPath();
            // The end's point starts at 0.7 of the radius, inside the ball, which is drawn
            // afterwards and hides it. For r = 12 the end runs from 8.4 to 22.8.
            bow.MoveTo(side * r * 0.7f, 0);
            bow.LineTo(side * r * 1.9f, -r * 0.7f);
            bow.LineTo(side * r * 1.9f, r * 0.7f);
            bow.Close();
            c.DrawPath(bow, end);
        }
        using var ball = Gfx.Circle(0, 0, r);
        Gfx.FillShaded(c, ball, colour, 0.12f);
        using var swirl = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.7f), 2.5f);
        c.DrawArc(new SKRect(-r * 0.6f, -r * 0.6f, r * 0.6f, r * 0.6f), 200, 200, false, swirl);
        c.Restore();
    }

    public override void Floor(SKCanvas c)
    {
        c.Clear(Cream);
        using var mint = Gfx.Fill(Mint);
        // Four squares each way is an even count, so the colours still alternate where two tiles
        // meet.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                if ((x + y) % 2 == 0) c.DrawRect(x * 64, y * 64, 64, 64, mint);
        using var grout = Gfx.Stroke(Gfx.Alpha(Gfx.Darken(Mint, 0.25f), 0.5f), 2);
        // Lines at both 0 and 256 lie half outside the tile; the two halves make one full line
        // where tiles join.
        for (int i = 0; i <= 4; i++)
        {
            c.DrawLine(i * 64, 0, i * 64, RoomArt.Tile, grout);
            c.DrawLine(0, i * 64, RoomArt.Tile, i * 64, grout);
        }
        using var shine = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.35f));
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                c.DrawRoundRect(x * 64 + 8, y * 64 + 8, 20, 6, 3, 3, shine);
    }

    public override void Rug(SKCanvas c)
    {
        const float cx = RoomArt.RugWidth / 2f, cy = RoomArt.RugHeight / 2f;
        using var ring = Gfx.Ellipse(cx, cy, 350, 146);
        using var hole = Gfx.Ellipse(cx, cy, 120, 44);
        // Cutting the hole out of the path, not painting over it, leaves the middle untouched and
        // lets the edge stroke follow both rims.
        using var dough = ring.Op(hole, SKPathOp.Difference);
        Gfx.FillShaded(c, dough, Dough, 0.08f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Dough, 0.25f), 5)) c.DrawPath(dough, edge);
        // The icing: a wavy ring a little inside the dough.
        using var icing = new SKPath();
        // Steps of 5 degrees, eight to each of the nine waves, with the last point back at the
        // start. The widest wave is 322 * 1.045, about 336, so the icing stays inside the dough's
        // 350.
        for (int i = 0; i <= 72; i++)
        {
            float a = i * 2 * MathF.PI / 72;
            float wobble = 1 + 0.045f * MathF.Sin(a * 9);
            var pt = new SKPoint(cx + MathF.Cos(a) * 322 * wobble, cy + MathF.Sin(a) * 126 * wobble);
            if (i == 0) icing.MoveTo(pt); else icing.LineTo(pt);
        }
        icing.Close();
        // Larger than the hole of 120 by 44, so a rim of bare dough shows round it.
        using var middle = Gfx.Ellipse(cx, cy, 146, 58);
        using var iced = icing.Op(middle, SKPathOp.Difference);
        Gfx.FillShaded(c, iced, Icing, 0.08f);
        // The fixed seed gives the same sprinkles on each run. Each sprinkle takes its angle,
        // distance and turn in that order, so an added or moved call shifts those that follow.
        var random = new Random(20260104);
        for (int i = 0; i < 60; i++)
        {
            // The distance runs from 0.52 to 0.92, which puts centres 165 to 293 px out along the
            // width, between the icing's inner edge at 146 and its narrowest outer wave at about
            // 307.
            float a = (float)(random.NextDouble() * 2 * Math.PI), d = 0.52f + (float)random.NextDouble() * 0.4f;
            float x = cx + MathF.Cos(a) * 318 * d, y = cy + MathF.Sin(a) * 124 * d;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(random.Next(180));
            using var sprinkle = Gfx.Fill(Sprinkles[i % Sprinkles.Length]);
            c.DrawRoundRect(-9, -3, 18, 6, 3, 3, sprinkle);
            c.Restore();
        }
    }

    public override void WallDecor(SKCanvas c)
    {
        Gfx.SoftShadow(c, 160, 262, 140, 14, 0.18f);
        using var plank = Gfx.RoundRect(14, 236, 292, 26, 10);
        Gfx.FillShaded(c, plank, Wood, 0.12f);
        using (var edge = Gfx.Stroke(Gfx.Darken(Wood, 0.3f), 4)) c.DrawPath(plank, edge);
        using var bracket = Gfx.Fill(Gfx.Darken(Wood, 0.15f));
        c.DrawRoundRect(44, 258, 16, 34, 6, 6, bracket);
        c.DrawRoundRect(260, 258, 16, 34, 6, 6, bracket);
        // Jars stand on y = 236, the plank's top edge; moving the plank means moving this value in
        // all three calls.
        Jar(c, 74, 236, 100, Icing, [Icing, Lemon, Sky]);
        Jar(c, 164, 236, 140, Mint, [Lilac, Gfx.Hex("#9FE0C0"), Icing]);
        Jar(c, 250, 236, 86, Lemon, [Sky, Lemon, Lilac]);
    }

    /// <summary>A glass jar of sweets standing on <paramref name="floor"/>, centred at <paramref name="cx"/>.</summary>
    private static void Jar(SKCanvas c, float cx, float floor, float height, SKColor lid, SKColor[] sweets)
    {
        // The width follows the height, so a jar 100 high is 62 wide. The sweets array must not be
        // empty, as its length is used as a divisor below.
        float w = height * 0.62f;
        using var glass = Gfx.RoundRect(cx - w / 2, floor - height, w, height, 18);
        using (var fill = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#EAF6FF"), 0.85f))) c.DrawPath(glass, fill);
        c.Save();
        // Keeps the sweets inside the rounded glass. The clip is lifted before the outline, which
        // would otherwise lose its outer half.
        c.ClipPath(glass, antialias: true);
        int n = 0;
        // Rows climb from the bottom to 72% of the height. The count n runs on across rows: it
        // picks the colour, and its parity at the start of a row decides the 8 px shift. In the
        // jar 100 high, three sweets fill the first row, so the second starts shifted.
        for (float y = floor - 12; y > floor - height * 0.72f; y -= 17)
            for (float x = cx - w / 2 + 12 + (n % 2) * 8; x < cx + w / 2 - 6; x += 17)
            {
                using var ball = Gfx.Circle(x, y, 8);
                Gfx.FillShaded(c, ball, sweets[n++ % sweets.Length], 0.15f);
            }
        c.Restore();
        using (var edge = Gfx.Stroke(Gfx.Hex("#B9CFE0"), 3.5f)) c.DrawPath(glass, edge);
        using var shine = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.8f), 5);
        c.DrawLine(cx - w / 2 + 10, floor - height + 22, cx - w / 2 + 10, floor - 22, shine);
        // The cap is 4 px wider than the glass on each side and reaches 8 px below its top, so it
        // is drawn last to cover the rim.
        using var cap = Gfx.RoundRect(cx - w / 2 - 4, floor - height - 14, w + 8, 22, 9);
        Gfx.FillShaded(c, cap, lid, 0.12f);
        using (var edge = Gfx.Stroke(Gfx.Darken(lid, 0.3f), 3.5f)) c.DrawPath(cap, edge);
    }

    public override void FloorDecor(SKCanvas c)
    {
        // Both are const, so the inherited stand sizes must remain compile-time constants.
        const float cx = StandWidth / 2f, foot = StandHeight - 18;
        FloorShadow(c, 140);
        using var stick = Gfx.Stroke(Gfx.Hex("#FFFDF8"), 14);
        // The stick starts inside the disc and ends 14 px below the pot's top; both are drawn
        // later and hide its ends.
        c.DrawLine(cx, 120, cx, foot - 70, stick);
        using var stickEdge = Gfx.Stroke(Gfx.Hex("#E4D6CC"), 2);
        c.DrawLine(cx + 7, 130, cx + 7, foot - 70, stickEdge);
        // The lollipop: a disc with a spiral of pink on white.
        const float r = 92, top = 110;
        using var disc = Gfx.Circle(cx, top, r);
        Gfx.FillShaded(c, disc, Gfx.Hex("#FFFFFF"), 0.05f);
        c.Save();
        c.ClipPath(disc, antialias: true);
        using var spiral = new SKPath();
        for (int i = 0; i <= 200; i++)
        {
            // Angle and distance grow together, making three turns out to the rim. Turns lie about
            // 31 px apart, so the 18 px band leaves about 13 px of white between them.
            float t = i / 200f, a = t * 6 * MathF.PI, d = t * r;
            var pt = new SKPoint(cx + MathF.Cos(a) * d, top + MathF.Sin(a) * d);
            if (i == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
        }
        using (var band = Gfx.Stroke(Icing, 18)) c.DrawPath(spiral, band);
        c.Restore();
        using (var edge = Gfx.Stroke(Gfx.Darken(Icing, 0.3f), 4)) c.DrawPath(disc, edge);
        using var bow = Gfx.Fill(Sky);
        c.DrawOval(cx - 22, top + r + 12, 20, 11, bow);
        c.DrawOval(cx + 22, top + r + 12, 20, 11, bow);
        c.DrawCircle(cx, top + r + 12, 9, bow);
        // A striped pot holds it up.
        using var pot = Gfx.RoundRect(cx - 56, foot - 84, 112, 84, 18);
        c.Save();
        c.ClipPath(pot, antialias: true);
        // Eight stripes of 14 px fill the pot's 112 px width; the clip rounds off the outer ones.
        for (int i = 0; i < 8; i++)
        {
            using var stripe = Gfx.Fill(i % 2 == 0 ? Mint : Cream);
            c.DrawRect(cx - 56 + i * 14, foot - 84, 14, 84, stripe);
        }
        c.Restore();
        using (var edge = Gfx.Stroke(Gfx.Darken(Mint, 0.35f), 4)) c.DrawPath(pot, edge);
    }
}
