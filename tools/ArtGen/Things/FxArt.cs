/*
 * Draws small effect sprites, one per method, straight onto the canvas the caller passes in.
 * Positions, radii and line widths are mostly fractions of the given size, so a shape keeps its
 * proportions at any resolution. The methods do not depend on each other or on call order; they
 * share only two colours and the Gfx helpers. Within a method the order of drawing matters, as
 * later strokes cover earlier ones.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Things;

/// <summary>Particles and effects: hearts, sparkles, stars, the highlight ring, the flight trail, glow, zzz, tear, anger mark, puff.</summary>
public static class FxArt
{
    private static readonly SKColor Pink = Gfx.Hex("#FF6F93");
    private static readonly SKColor Gold = Gfx.Hex("#FFD35C");

    public static void Heart(SKCanvas c, int s)
    {
        using var h = Gfx.Heart(s / 2f, s / 2f + s * 0.02f, s * 0.4f);
        Gfx.FillShaded(c, h, Pink, 0.15f);
        using (var line = Gfx.Stroke(Gfx.Darken(Pink, 0.3f), s * 0.04f)) c.DrawPath(h, line);
        using var hi = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.75f));
        c.DrawOval(s * 0.36f, s * 0.38f, s * 0.07f, s * 0.05f, hi);
    }

    public static void Sparkle(SKCanvas c, int s)
    {
        // The glow goes down first, then the sparkle, then the white core, so that the brightest
        // part stays on top.
        Gfx.Glow(c, s / 2f, s / 2f, s * 0.45f, Gold, 0.45f);
        using var sp = Gfx.Sparkle(s / 2f, s / 2f, s * 0.44f);
        using var f = Gfx.Fill(Gfx.Lighten(Gold, 0.45f));
        c.DrawPath(sp, f);
        using var core = Gfx.Fill(SKColors.White);
        c.DrawCircle(s / 2f, s / 2f, s * 0.07f, core);
    }

    /// <summary>
    /// The shape comes from the interface's panel art, so a change to StarShape also changes this
    /// particle.
    /// </summary>
    public static void Star(SKCanvas c, int s) => Ui.PanelArt.StarShape(c, s / 2f, s / 2f + s * 0.03f, s * 0.4f);

    /// <summary>A soft glowing ring (white, so the game can tint it) for highlights and pulsing feedback.</summary>
    public static void Ring(SKCanvas c, int s)
    {
        float cx = s / 2f, r = s * 0.4f;
        // Five faint strokes on one circle, from 0.15 s wide down to 0.03 s, build the soft edge:
        // where all overlap the opacity is 1 - 0.88^5, about 0.47, and it falls to 0.12 at the
        // rim. The widest reaches 0.4 s + 0.075 s = 0.475 s from the centre, so it stays inside
        // the canvas.
        for (int i = 5; i >= 1; i--)
        {
            using var p = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.12f), s * 0.03f * i);
            c.DrawCircle(cx, cx, r, p);
        }
        using var core = Gfx.Stroke(SKColors.White, s * 0.035f);
        c.DrawCircle(cx, cx, r, core);
    }

    /// <summary>
    /// The light behind the place under the mouse (white, for the game to tint): nearly solid out to past the middle,
    /// so that the halo left showing around a bed and its kitten is clearly lit, then fading softly to nothing.
    /// </summary>
    public static void Glow(SKCanvas c, int s)
    {
        float centre = s / 2f;
        // The stops are fractions of the radius: at s = 100 the opacity is 0.85 at 27.5 pixels,
        // 0.35 at 40 and zero at 50, the canvas edge. The last colour is white at zero alpha, so
        // the fade changes opacity only and brings no dark fringe into the tint.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(centre, centre), centre,
            [SKColors.White, Gfx.Alpha(SKColors.White, 0.85f), Gfx.Alpha(SKColors.White, 0.35f), Gfx.Alpha(SKColors.White, 0)],
            [0, 0.55f, 0.8f, 1], SKShaderTileMode.Clamp);
        // The shader replaces the paint's colour but is still scaled by its alpha, so the paint
        // has to be opaque.
        using var p = Gfx.Fill(SKColors.White);
        p.Shader = shader;
        c.DrawCircle(centre, centre, centre, p);
    }

    /// <summary>A soft dot for particle trails.</summary>
    public static void Dot(SKCanvas c, int s)
    {
        // The radius stops one pixel short of the canvas edge, for the gradient and the circle
        // alike.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(s / 2f, s / 2f), s / 2f - 1,
            [SKColors.White, Gfx.Alpha(SKColors.White, 0.8f), Gfx.Alpha(SKColors.White, 0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var p = Gfx.Fill(SKColors.White);
        p.Shader = shader;
        c.DrawCircle(s / 2f, s / 2f, s / 2f - 1, p);
    }

    /// <summary>The flight trail: a streak that is full at its right end and fades to the left, with sparkles.</summary>
    public static void Trail(SKCanvas c, int w, int h)
    {
        using var body = new SKPath();
        body.MoveTo(0, h / 2f);
        body.QuadTo(w * 0.5f, h * 0.12f, w - h / 2f, h * 0.1f);
        // A half circle of radius 0.4 h, centred at (w - h / 2, h / 2), runs clockwise from the
        // top, where the first curve ended, to the bottom, where the next begins. With w = 200 and
        // h = 50 the centre is at x = 175 and the streak ends at 195.
        body.ArcTo(new SKRect(w - h * 0.9f, h * 0.1f, w - h * 0.1f, h * 0.9f), -90, 180, false);
        body.QuadTo(w * 0.5f, h * 0.88f, 0, h / 2f);
        body.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            [Gfx.Alpha(Gfx.Hex("#FFE3F0"), 0), Gfx.Alpha(Gfx.Hex("#FFD1E4"), 0.55f), Gfx.Alpha(SKColors.White, 0.95f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var p = Gfx.Fill(SKColors.White);
        p.Shader = shader;
        c.DrawPath(body, p);
        using var sp = Gfx.Fill(Gfx.Alpha(Gold, 0.9f));
        // x is a fraction of the width, y and r of the height, so a longer trail spreads the
        // sparkles without enlarging them.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(0.35f, 0.3f, 0.09f), (0.55f, 0.7f, 0.12f), (0.78f, 0.32f, 0.1f)])
        {
            using var s = Gfx.Sparkle(w * x, h * y, h * r * 1.6f);
            c.DrawPath(s, sp);
        }
    }

    public static void Zzz(SKCanvas c, int s)
    {
        var blue = Gfx.Hex("#8FA8F5");
        (float x, float y, float size)[] zs = [(0.2f, 0.76f, 0.18f), (0.46f, 0.52f, 0.22f), (0.74f, 0.26f, 0.28f)];
        // The letters grow as they climb from lower left to upper right. At s = 100 the first has
        // half = 9 and spans 11 to 29 across and 67 to 85 down.
        foreach (var (x, y, z) in zs)
        {
            float half = s * z / 2;
            using var p = new SKPath();
            p.MoveTo(s * x - half, s * y - half);
            p.LineTo(s * x + half, s * y - half);
            p.LineTo(s * x - half, s * y + half);
            p.LineTo(s * x + half, s * y + half);
            // The wider white stroke goes under the blue one and leaves a rim of (0.085 - 0.045) /
            // 2 = 0.02 s on both sides.
            using var outline = Gfx.Stroke(SKColors.White, s * 0.085f);
            c.DrawPath(p, outline);
            using var line = Gfx.Stroke(blue, s * 0.045f);
            c.DrawPath(p, line);
        }
    }

    public static void Tear(SKCanvas c, int s)
    {
        var blue = Gfx.Hex("#8CD2FF");
        using var p = new SKPath();
        p.MoveTo(s / 2f, s * 0.08f);
        // A quadratic curve goes only halfway towards its control point here, so the drop is
        // widest at 0.68 s, not 0.86 s; the second curve mirrors it on the left.
        p.QuadTo(s * 0.86f, s * 0.6f, s / 2f, s * 0.9f);
        p.QuadTo(s * 0.14f, s * 0.6f, s / 2f, s * 0.08f);
        p.Close();
        Gfx.FillStroke(c, p, blue, Gfx.Darken(blue, 0.3f), s * 0.05f);
        using var hi = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.85f));
        c.DrawOval(s * 0.42f, s * 0.6f, s * 0.07f, s * 0.1f, hi);
    }

    public static void Anger(SKCanvas c, int s)
    {
        using var s1 = Gfx.Stroke(SKColors.White, s * 0.16f);
        using var s2 = Gfx.Stroke(Gfx.Hex("#F2485E"), s * 0.09f);
        // All four white strokes are drawn before any red one. Neighbouring arms end only 0.12 s
        // apart and the white reaches 0.08 s from its line, so drawing arm by arm would let a
        // later white edge cut into red already drawn.
        foreach (var paint in (SKPaint[])[s1, s2])
            for (int q = 0; q < 4; q++)
            {
                c.Save();
                // One curve in the upper right quarter, bending towards the centre, is turned
                // about the middle in steps of 90 degrees to give all four arms.
                c.RotateDegrees(q * 90, s / 2f, s / 2f);
                using var p = new SKPath();
                p.MoveTo(s * 0.56f, s * 0.14f);
                p.QuadTo(s * 0.56f, s * 0.44f, s * 0.86f, s * 0.44f);
                c.DrawPath(p, paint);
                c.Restore();
            }
    }

    /// <summary>A little cloud puff for landings and reveals.</summary>
    public static void Puff(SKCanvas c, int s)
    {
        using var f = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.95f));
        using var line = Gfx.Stroke(Gfx.Hex("#E4D6EA"), s * 0.03f);
        (float x, float y, float r)[] blobs = [(0.3f, 0.58f, 0.2f), (0.5f, 0.42f, 0.26f), (0.7f, 0.58f, 0.2f), (0.5f, 0.66f, 0.2f)];
        using var path = new SKPath();
        foreach (var (x, y, r) in blobs) path.AddCircle(s * x, s * y, s * r);
        // Merges the overlapping circles into one outline; without this the stroke would also draw
        // the arcs inside the cloud.
        using var merged = path.Simplify();
        c.DrawPath(merged, f);
        c.DrawPath(merged, line);
    }
}
