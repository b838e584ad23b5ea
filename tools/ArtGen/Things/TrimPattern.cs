/*
 * Decorates a band of the given width by walking its centre line and stamping a motif chosen by
 * the coat's pattern. Along picks evenly spaced points and their direction, and Rotated turns the
 * canvas there, so each motif is written in local coordinates: x runs along the band, y across it,
 * and (0, 0) is on the centre line. The tabby zigzag is the exception, since it is one continuous
 * path built straight from the measured points. A pattern without a case draws nothing.
 */
using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Things;

/// <summary>
/// The coat's pattern as a repeating motif along a curved trim band: stripes for ginger, zigzags for tabby,
/// patches for van, fluff for british, tiny eyes for black, bow ties for tuxedo, hearts for white, points for siamese.
/// </summary>
public static class TrimPattern
{
    public static void Draw(SKCanvas c, Coat coat, SKPath centre, float width)
    {
        // The measure stays on the path's first contour, so further contours get no motifs. The
        // local functions capture it together with len and half.
        using var measure = new SKPathMeasure(centre);
        float len = measure.Length;
        float half = width / 2;

        void Along(float step, Action<SKPoint, float, int> motif)
        {
            // Only whole steps count, and the remainder is shared between both ends. With len 100
            // and step 30, n is 3 and start is (100 - 60) / 2 = 20, giving motifs at 20, 50 and
            // 80. A path shorter than one step gets none.
            int n = (int)(len / step);
            float start = (len - (n - 1) * step) / 2;
            for (int i = 0; i < n; i++)
            {
                measure.GetPositionAndTangent(start + i * step, out var pos, out var tan);
                motif(pos, MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI, i);
            }
        }

        // The translation must come before the rotation, so that the motif turns about its own
        // point and not about the canvas origin. Save and Restore keep one motif's transform from
        // adding to the next.
        void Rotated(SKPoint at, float degrees, Action draw)
        {
            c.Save();
            c.Translate(at.X, at.Y);
            c.RotateDegrees(degrees);
            draw();
            c.Restore();
        }

        switch (coat.Pattern)
        {
            case CoatPattern.GingerStripes:
                // Each stripe overshoots the band by 2 px on both sides, so no gap shows at the
                // edges where the band curves. The paint can be disposed straight after, because
                // Along runs its callbacks before it returns.
                using (var f = Gfx.Fill(coat.Mark))
                    Along(17, (p, a, _) => Rotated(p, a, () => c.DrawRect(-3.5f, -half - 2, 7, width + 4, f)));
                break;
            case CoatPattern.TabbyStripes:
            {
                using var zig = new SKPath();
                int n = (int)(len / 9);
                for (int i = 0; i <= n; i++)
                {
                    // Dividing by n, with i running up to n inclusive, puts the first and last
                    // points exactly on the path's ends.
                    measure.GetPositionAndTangent(len * i / n, out var pos, out var tan);
                    float off = (i % 2 == 0 ? -1 : 1) * half * 0.55f;
                    // (-tan.Y, tan.X) is the tangent turned by a quarter, so off moves the point
                    // across the band. With width 20 the points swing 5.5 px to alternate sides.
                    var pt = new SKPoint(pos.X - tan.Y * off, pos.Y + tan.X * off);
                    if (i == 0) zig.MoveTo(pt); else zig.LineTo(pt);
                }
                using var s = Gfx.Stroke(coat.Mark, 4.5f);
                s.StrokeCap = SKStrokeCap.Butt;
                s.StrokeJoin = SKStrokeJoin.Miter;
                c.DrawPath(zig, s);
                break;
            }
            case CoatPattern.VanPatches:
                using (var f = Gfx.Fill(coat.Mark))
                    Along(30, (p, a, i) => Rotated(p, a, () =>
                    {
                        // The oval and the smaller circle use the same sign, so they merge into
                        // one lopsided patch, and the patches alternate sides.
                        c.DrawOval(0, (i % 2 == 0 ? -1 : 1) * half * 0.35f, 9, 7, f);
                        c.DrawCircle(7, (i % 2 == 0 ? -1 : 1) * half * 0.1f, 4.5f, f);
                    }));
                break;
            case CoatPattern.Plush:
                using (var f = Gfx.Fill(coat.Mark))
                    Along(13, (p, a, i) => Rotated(p, a, () =>
                    {
                        // The circles sit on the band's edges with a diameter of 12 against a step
                        // of 13, which gives a scalloped, fluffy border.
                        c.DrawCircle(0, -half, 6, f);
                        c.DrawCircle(0, half, 6, f);
                    }));
                break;
            case CoatPattern.Solid:
                using (var f = Gfx.Fill(coat.Iris ?? SKColors.LightGreen))
                using (var d = Gfx.Fill(Gfx.Hex("#1F1C26")))
                    Along(30, (p, a, _) => Rotated(p, a, () =>
                    {
                        c.DrawOval(-5, 0, 3.6f, 4.6f, f);
                        c.DrawOval(5, 0, 3.6f, 4.6f, f);
                        c.DrawOval(-5, 0, 1.2f, 3.2f, d);
                        c.DrawOval(5, 0, 1.2f, 3.2f, d);
                    }));
                break;
            case CoatPattern.Tuxedo:
                using (var f = Gfx.Fill(coat.Mark))
                    Along(28, (p, a, _) => Rotated(p, a, () =>
                    {
                        using var bow = new SKPath();
                        bow.MoveTo(0, 0);
                        bow.LineTo(-8, -5.5f);
                        bow.LineTo(-8, 5.5f);
                        bow.Close();
                        bow.MoveTo(0, 0);
                        bow.LineTo(8, -5.5f);
                        bow.LineTo(8, 5.5f);
                        bow.Close();
                        c.DrawPath(bow, f);
                        c.DrawCircle(0, 0, 2.6f, f);
                    }));
                break;
            case CoatPattern.Pure:
                using (var f = Gfx.Fill(Gfx.Hex("#FF9EBD")))
                    Along(24, (p, a, _) => Rotated(p, a, () =>
                    {
                        using var h = Gfx.Heart(0, 0, 6);
                        c.DrawPath(h, f);
                    }));
                break;
            case CoatPattern.Points:
                using (var f = Gfx.Fill(coat.Mark))
                {
                    Along(20, (p, a, i) => Rotated(p, a, () =>
                    {
                        using var t = new SKPath();
                        float side = i % 2 == 0 ? -1 : 1;
                        // The base lies 1 px outside the edge and the tip always 13 px further in,
                        // whatever the width. With width 20 the base is at 11 and the tip at -2,
                        // just past the centre line.
                        t.MoveTo(-6, side * (half + 1));
                        t.LineTo(6, side * (half + 1));
                        t.LineTo(0, side * (half - 12));
                        t.Close();
                        c.DrawPath(t, f);
                    }));
                }
                break;
            case CoatPattern.Spots:
                using (var f = Gfx.Fill(coat.Mark))
                    Along(20, (p, a, i) => Rotated(p, a, () => c.DrawCircle(0, (i % 2 == 0 ? -1 : 1) * half * 0.3f, 4.5f, f)));
                break;
        }
    }
}
