/*
 * Paints a theme's wallpaper, floor and rug straight onto a canvas the caller supplies. Wall and
 * Floor fill a square of Tile pixels and lean on Wrapped wherever a shape may cross an edge, while
 * Rug lays paw prints over the oval that OvalRug builds. The Floor overload and OvalRug take bare
 * colours instead of a theme, so rooms without a RoomTheme can use them too. Nothing is kept
 * between calls; within a method the order of drawing matters, since later shapes cover earlier
 * ones.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms;

/// <summary>
/// The room pictures of a theme: a wallpaper and a wooden floor that tile seamlessly in both directions
/// (every motif that crosses an edge is drawn again on the opposite side), and an oval rug.
/// </summary>
public static class RoomArt
{
    /// <summary>
    /// Patterns here step by 64 px, and Floor draws exactly four rows of 64, so this size can't
    /// change without changing them too.
    /// </summary>
    public const int Tile = 256;
    /// <summary>
    /// The oval of half-width 350 about x = 384, plus tassels reaching 22 further, comes to within
    /// 12 px of each side.
    /// </summary>
    public const int RugWidth = 768;
    public const int RugHeight = 320;

    /// <summary>
    /// The x of the first joint in each row, indexed by row; Floor adds the second joint 128 px
    /// further on.
    /// </summary>
    private static readonly float[] PlankOffsets = [0, 80, 168, 40];

    public static void Wall(SKCanvas c, RoomTheme t)
    {
        c.Clear(t.Wall);
        // Each stripe covers 16 to 48 of its 64 px step, so none touches a tile edge and no
        // wrapping is needed.
        using (var stripe = Gfx.Fill(t.WallStripe))
            for (int x = 0; x < Tile; x += 64)
                c.DrawRect(x + 16, 0, 32, Tile, stripe);
        using var dots = Gfx.Fill(Gfx.Alpha(t.MotifColour, 0.55f));
        // The first column sits at x = 0, so half of each dot falls outside; Wrapped supplies the
        // other half at x = 256.
        for (int y = 0; y < Tile; y += 64)
            for (int x = 0; x < Tile; x += 64)
                Wrapped(c, x, y + 32, 10, (cx, cy) => c.DrawCircle(cx, cy, 3, dots));
        (float x, float y, float s)[] spots = [(32, 24, 1f), (160, 88, 0.85f), (96, 152, 1f), (224, 216, 0.9f), (0, 200, 0.8f)];
        // The reach scales with the motif. The spot at (32, 24) reaches up to y = -2, so it is
        // drawn again at (32, 280).
        foreach (var (x, y, s) in spots)
            Wrapped(c, x, y, 26 * s, (cx, cy) => Motif(c, t, cx, cy, s));
    }

    /// <summary>
    /// Offsets and sizes are all multiplied by s, so the motif must stay within 26 * s of its
    /// centre, the reach Wall passes on. A motif reaching further could be cut at a tile edge.
    /// </summary>
    private static void Motif(SKCanvas c, RoomTheme t, float cx, float cy, float s)
    {
        var colour = t.MotifColour;
        switch (t.Motif)
        {
            case RoomMotif.Hearts:
            {
                using var h = Gfx.Heart(cx, cy, 13 * s);
                using var f = Gfx.Fill(Gfx.Alpha(colour, 0.85f));
                c.DrawPath(h, f);
                break;
            }
            case RoomMotif.Leaves:
            {
                using var f = Gfx.Fill(colour);
                using var stem = Gfx.Stroke(Gfx.Darken(colour, 0.15f), 2.5f * s);
                c.DrawLine(cx, cy + 16 * s, cx, cy - 14 * s, stem);
                for (int i = 0; i < 3; i++)
                {
                    float y = cy + (8 - i * 9) * s;
                    foreach (int side in (int[])[-1, 1])
                    {
                        c.Save();
                        // Moving first and turning second spins each leaf about its own centre;
                        // the sign of side mirrors the pair.
                        c.Translate(cx + side * 6 * s, y);
                        c.RotateDegrees(side * 40);
                        c.DrawOval(0, 0, 7 * s, 3.6f * s, f);
                        c.Restore();
                    }
                }
                break;
            }
            case RoomMotif.Moons:
            {
                using var moon = Gfx.Circle(cx, cy, 12 * s);
                using var bite = Gfx.Circle(cx + 6 * s, cy - 4 * s, 10 * s);
                // The bite's centre is about 7.2 * s from the moon's and its radius is 10 * s, so
                // it breaks through the 12 * s rim and leaves an open crescent.
                using var crescent = moon.Op(bite, SKPathOp.Difference);
                using var f = Gfx.Fill(colour);
                c.DrawPath(crescent, f);
                using var star = Gfx.Sparkle(cx + 16 * s, cy + 12 * s, 6 * s);
                c.DrawPath(star, f);
                break;
            }
            case RoomMotif.Clouds:
            {
                using var f = Gfx.Fill(Gfx.Alpha(colour, 0.95f));
                c.DrawCircle(cx - 9 * s, cy + 2 * s, 8 * s, f);
                c.DrawCircle(cx + 1 * s, cy - 4 * s, 10 * s, f);
                c.DrawCircle(cx + 11 * s, cy + 2 * s, 7 * s, f);
                c.DrawRoundRect(cx - 17 * s, cy, 35 * s, 10 * s, 5 * s, 5 * s, f);
                break;
            }
        }
    }

    /// <summary>Draws a motif at (x, y) and again across every edge it crosses, so the tile repeats seamlessly.</summary>
    public static void Wrapped(SKCanvas c, float x, float y, float reach, Action<float, float> draw)
    {
        // Tries the point itself and its eight copies one tile away. A point at a corner, such as
        // (0, 0), is drawn four times. The callback must draw at the coordinates it is given, and
        // reach must cover everything it draws.
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                float px = x + dx * Tile, py = y + dy * Tile;
                if (px + reach < 0 || px - reach > Tile || py + reach < 0 || py - reach > Tile) continue;
                draw(px, py);
            }
    }

    public static void Floor(SKCanvas c, RoomTheme t) => Floor(c, t.Floor);

    /// <summary>Wooden planks of <paramref name="wood"/> in four staggered rows, seamless both ways.</summary>
    public static void Floor(SKCanvas c, SKColor wood)
    {
        c.Clear(wood);
        using var seam = Gfx.Stroke(Gfx.Darken(wood, 0.22f), 3);
        // Flat ends stop the joints at their row's bounds; other caps would run 1.5 px into the
        // next row.
        seam.StrokeCap = SKStrokeCap.Butt;
        using var grain = Gfx.Stroke(Gfx.Alpha(Gfx.Darken(wood, 0.15f), 0.5f), 2);
        using var shine = Gfx.Fill(Gfx.Alpha(Gfx.Lighten(wood, 0.5f), 0.35f));
        for (int row = 0; row < 4; row++)
        {
            float y = row * 64;
            c.DrawRect(0, y + 4, Tile, 8, shine);
            // Half the 3 px width is added to y, so the seam fills y to y + 3 and the top row's
            // seam isn't cut by the tile edge.
            c.DrawLine(0, y + 1.5f, Tile, y + 1.5f, seam);
            float offset = PlankOffsets[row];
            foreach (float j in (float[])[offset, offset + 128])
            {
                // In the third row the second joint is 168 + 128 = 296, which wraps to 40.
                float x = j % Tile;
                c.DrawLine(x, y, x, y + 64, seam);
            }
            float gx = (row * 83) % Tile;
            // The reach of 60 covers the half-length of 50. In the last row gx is 249, so the line
            // leaves on the right and its copy at -7 enters on the left.
            Wrapped(c, gx, y + 36, 60, (cx, cy) => c.DrawLine(cx - 50, cy, cx + 50, cy, grain));
            Wrapped(c, (gx + 140) % Tile, y + 24, 40, (cx, cy) => c.DrawLine(cx - 30, cy, cx + 30, cy, grain));
        }
    }

    public static void Rug(SKCanvas c, RoomTheme t)
    {
        const float cx = RugWidth / 2f, cy = RugHeight / 2f;
        OvalRug(c, t.Rug, t.RugBand);
        Gfx.PawPrint(c, cx - 90, cy, 22, Gfx.Alpha(t.RugBand, 0.9f));
        Gfx.PawPrint(c, cx, cy - 6, 26, Gfx.Alpha(t.RugBand, 0.9f));
        Gfx.PawPrint(c, cx + 90, cy, 22, Gfx.Alpha(t.RugBand, 0.9f));
    }

    /// <summary>An oval rug with tassels, a band and a dashed ring round a lighter middle, which is left plain.</summary>
    public static void OvalRug(SKCanvas c, SKColor rug, SKColor band)
    {
        const float cx = RugWidth / 2f, cy = RugHeight / 2f;
        using var tassel = Gfx.Stroke(Gfx.Darken(rug, 0.12f), 5);
        for (int i = 0; i < 7; i++)
        {
            float dy = (i - 3) * 18;
            // The ellipse equation gives the rug's half-width at this height: 350 at dy = 0, about
            // 325 at dy = 54. Tassels start 6 px inside that edge, so they must be drawn before
            // the oval that hides their roots.
            float edge = 350 * MathF.Sqrt(1 - dy * dy / (146f * 146f));
            c.DrawLine(cx - edge + 6, cy + dy, cx - edge - 22, cy + dy * 1.15f, tassel);
            c.DrawLine(cx + edge - 6, cy + dy, cx + edge + 22, cy + dy * 1.15f, tassel);
        }
        using var outer = Gfx.Ellipse(cx, cy, 350, 146);
        Gfx.FillShaded(c, outer, rug, 0.06f);
        using (var s = Gfx.Stroke(Gfx.Darken(rug, 0.2f), 5)) c.DrawPath(outer, s);
        using var ring = Gfx.Stroke(band, 16);
        c.DrawOval(cx, cy, 310, 118, ring);
        using var dash = Gfx.Stroke(Gfx.Alpha(band, 0.8f), 5);
        dash.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
        c.DrawOval(cx, cy, 262, 92, dash);
        using var inner = Gfx.Ellipse(cx, cy, 220, 70);
        using (var f = Gfx.Fill(Gfx.Lighten(rug, 0.2f))) c.DrawPath(inner, f);
    }
}
