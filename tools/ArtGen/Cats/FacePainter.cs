/*
 * Paints a cat's facial features with SkiaSharp, placing and sizing them as fractions of the
 * head's centre and half sizes, so the same numbers fit a small badge and a full portrait. Stroke
 * widths follow the line value instead of the head. A caller builds a painter from a coat and a
 * head, hands it a canvas through On, then calls the features it wants. They paint straight onto
 * that canvas by way of Draw, so the order of calls is the stacking order and later features cover
 * earlier ones. In these coordinates y grows downwards, and side is -1 for the left of the picture
 * and +1 for the right.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>Paints the features of a cat's face on a <see cref="HeadShape"/>: eyes, nose, mouths, blush, tears and brows.</summary>
public sealed class FacePainter(Coat coat, HeadShape head, float line)
{
    private static readonly SKColor EyeDark = Gfx.Hex("#35263A");
    private static readonly SKColor Tear = Gfx.Hex("#8CD2FF");
    private static readonly SKColor MouthInside = Gfx.Hex("#B8435E");
    private static readonly SKColor Tongue = Gfx.Hex("#FF93AE");

    /// <summary>
    /// Half width and half height of an eye at scale 1. On a head of 72 by 58 they come to 10.8 and
    /// 12.76, so an eye is a little taller than it is wide.
    /// </summary>
    private float EyeRx => head.Rx * 0.15f;
    private float EyeRy => head.Ry * 0.22f;

    /// <summary>
    /// Centre of the eye on the given side. A head at (128, 100) with half sizes 72 and 58 puts the
    /// eyes at x 102.08 and 153.92, y 101.16. Eyes, lids, brows and tears start from this point, so
    /// moving it moves them together.
    /// </summary>
    private SKPoint Eye(int side) => head.At(side * 0.36f, 0.02f);

    private float NoseY => head.Cy + head.Ry * 0.3f;

    /// <summary>Round open eyes: plain dark kitten eyes, or a coloured iris with a pupil.</summary>
    public void OpenEyes(float scale = 1f, bool lashes = false)
    {
        foreach (int side in (int[])[-1, 1]) OpenEye(side, scale, lashes);
    }

    /// <summary>
    /// Builds one eye from the back forwards: dark oval, iris and pupil if the coat has an iris
    /// colour, highlights, then a lash. GlareEyes calls it too, with a clip already set on the
    /// canvas.
    /// </summary>
    private void OpenEye(int side, float scale, bool lashes)
    {
        var e = Eye(side);
        float rx = EyeRx * scale, ry = EyeRy * scale;
        // Without an iris colour this oval is the whole eye. With one it stays visible as a dark
        // rim, because the iris covers only 0.8 of its width and 0.84 of its height.
        using (var dark = Gfx.Fill(EyeDark)) Draw(c => c.DrawOval(e, new SKSize(rx, ry), dark));
        if (coat.Iris is { } iris)
        {
            using var ip = Gfx.Fill(iris);
            // The gradient is centred 0.3 ry below the eye's centre, which puts the light tone in
            // the lower half. The top of the iris is 0.84 + 0.3 = 1.14 ry away, beyond the last
            // stop, where Clamp holds the darkened colour.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(e.X, e.Y + ry * 0.3f), ry,
                [Gfx.Lighten(iris, 0.35f), iris, Gfx.Darken(iris, 0.2f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            ip.Shader = shader;
            Draw(c => c.DrawOval(e, new SKSize(rx * 0.8f, ry * 0.84f), ip));
            using var pupil = Gfx.Fill(EyeDark);
            Draw(c => c.DrawOval(e, new SKSize(rx * 0.36f, ry * 0.64f), pupil));
        }
        using var hi = Gfx.Fill(SKColors.White);
        // The two highlights ignore side, so they sit at the upper right and lower left in both
        // eyes, as if lit from one direction. Mirroring them would break that.
        Draw(c => c.DrawCircle(e.X + rx * 0.32f, e.Y - ry * 0.38f, rx * 0.36f, hi));
        Draw(c => c.DrawCircle(e.X - rx * 0.34f, e.Y + ry * 0.4f, rx * 0.17f, hi));
        if (lashes)
        {
            using var s = Gfx.Stroke(EyeDark, line * 0.8f);
            // Multiplying by side turns the lash outwards on either eye.
            Draw(c => c.DrawLine(e.X + side * rx * 0.85f, e.Y - ry * 0.55f, e.X + side * rx * 1.35f, e.Y - ry * 0.85f, s));
        }
    }

    /// <summary>Glaring eyes for a cross mother: each eye cut by a heavy lid that slants down to the nose.</summary>
    public void GlareEyes(float scale = 1f)
    {
        foreach (int side in (int[])[-1, 1])
        {
            var e = Eye(side);
            float rx = EyeRx * scale * 1.1f, ry = EyeRy * scale;
            // The lid runs from the inner end near the nose, just above the eye's centre, to an
            // outer end 0.85 ry above it. Both ends lie 1.25 rx from the centre, beyond the oval,
            // so the cut spans the full eye.
            var inner = new SKPoint(e.X - side * rx * 1.25f, e.Y - ry * 0.05f);
            var outer = new SKPoint(e.X + side * rx * 1.25f, e.Y - ry * 0.85f);
            using var below = new SKPath();
            below.MoveTo(inner);
            below.LineTo(outer);
            // The clip area reaches 2 ry below the centre. The eye is drawn with a half height of
            // only 1.1 ry, so its lower edge stays whole and just the part above the lid is lost.
            below.LineTo(outer.X, e.Y + ry * 2);
            below.LineTo(inner.X, e.Y + ry * 2);
            below.Close();
            Draw(c =>
            {
                // This Save is matched by the Restore after OpenEye. The pair is split over two
                // Draw calls because OpenEye makes its own calls on the same canvas and has to run
                // between them.
                c.Save();
                c.ClipPath(below, antialias: true);
            });
            OpenEye(side, scale * 1.1f, lashes: false);
            Draw(c => c.Restore());
            // The lid is stroked after the Restore; inside the clip, the upper half of its width
            // would be cut away.
            using var lid = Gfx.Stroke(coat.FaceLine, line * 1.5f);
            Draw(c => c.DrawLine(inner, outer, lid));
        }
    }

    /// <summary>Closed happy eyes: ^ ^.</summary>
    public void HappyEyes()
    {
        using var s = Gfx.Stroke(coat.FaceLine, line * 1.1f);
        foreach (int side in (int[])[-1, 1])
        {
            var e = Eye(side);
            using var p = new SKPath();
            p.MoveTo(e.X - EyeRx * 1.05f, e.Y + EyeRy * 0.35f);
            // A quadratic curve goes only halfway to its control point, so the arch peaks at (0.35
            // - 1.2) / 2 = -0.425 EyeRy, not at -1.2.
            p.QuadTo(e.X, e.Y - EyeRy * 1.2f, e.X + EyeRx * 1.05f, e.Y + EyeRy * 0.35f);
            Draw(c => c.DrawPath(p, s));
        }
    }

    /// <summary>Sleeping eyes: soft downward curves, with lashes for a mother.</summary>
    public void SleepEyes(bool lashes = false)
    {
        using var s = Gfx.Stroke(coat.FaceLine, line * 1.1f);
        foreach (int side in (int[])[-1, 1])
        {
            var e = Eye(side);
            using var p = new SKPath();
            p.MoveTo(e.X - EyeRx * 1.1f, e.Y);
            p.QuadTo(e.X, e.Y + EyeRy * 1.0f, e.X + EyeRx * 1.1f, e.Y);
            Draw(c => c.DrawPath(p, s));
            if (!lashes) continue;
            using var l = Gfx.Stroke(coat.FaceLine, line * 0.7f);
            Draw(c => c.DrawLine(e.X + side * EyeRx * 1.05f, e.Y + EyeRy * 0.05f, e.X + side * EyeRx * 1.45f, e.Y - EyeRy * 0.3f, l));
        }
    }

    public void Nose()
    {
        float w = head.Rx * 0.1f;
        using var p = new SKPath();
        p.MoveTo(head.Cx - w, NoseY - w * 0.55f);
        p.QuadTo(head.Cx, NoseY - w * 0.8f, head.Cx + w, NoseY - w * 0.55f);
        p.QuadTo(head.Cx + w * 0.9f, NoseY + w * 0.1f, head.Cx, NoseY + w * 0.55f);
        p.QuadTo(head.Cx - w * 0.9f, NoseY + w * 0.1f, head.Cx - w, NoseY - w * 0.55f);
        p.Close();
        Draw(c => Gfx.FillStroke(c, p, coat.Nose, Gfx.Darken(coat.Nose, 0.3f), line * 0.4f));
    }

    /// <summary>
    /// Equals the lower tip of the nose: Nose ends at NoseY + 0.55 w with w = 0.1 Rx, which is
    /// 0.055 Rx. Change the two together, or the mouths will part from the nose or run into it.
    /// </summary>
    private float MouthTop => NoseY + head.Rx * 0.055f;

    /// <summary>The small cat smile under the nose, like a 'w'.</summary>
    public void Smile()
    {
        using var s = Gfx.Stroke(coat.FaceLine, line * 0.8f);
        float m = MouthTop, w = head.Rx * 0.15f;
        using var p = new SKPath();
        // The short stem begins slightly above the nose's tip so that no gap shows between them.
        // The second MoveTo starts a separate contour in the same path, and both curves then meet
        // at the stem's foot.
        p.MoveTo(head.Cx, m - head.Ry * 0.02f);
        p.LineTo(head.Cx, m + head.Ry * 0.04f);
        p.MoveTo(head.Cx - w, m + head.Ry * 0.02f);
        p.QuadTo(head.Cx - w * 0.5f, m + head.Ry * 0.14f, head.Cx, m + head.Ry * 0.04f);
        p.QuadTo(head.Cx + w * 0.5f, m + head.Ry * 0.14f, head.Cx + w, m + head.Ry * 0.02f);
        Draw(c => c.DrawPath(p, s));
    }

    /// <summary>A wide-open happy mouth with a tongue.</summary>
    public void OpenSmile(float size = 1f)
    {
        float m = MouthTop, w = head.Rx * 0.16f * size, d = head.Ry * 0.2f * size;
        using var p = new SKPath();
        p.MoveTo(head.Cx - w, m);
        p.QuadTo(head.Cx, m + head.Ry * 0.05f, head.Cx + w, m);
        // With both control points at m + d, the curve bottoms out at three quarters of d, so the
        // mouth is shallower than d suggests.
        p.CubicTo(head.Cx + w * 0.9f, m + d, head.Cx - w * 0.9f, m + d, head.Cx - w, m);
        p.Close();
        Draw(c =>
        {
            using (var f = Gfx.Fill(MouthInside)) c.DrawPath(p, f);
            c.Save();
            // The tongue spans 0.4 d to 1.3 d below m while the mouth ends near 0.75 d, so the
            // clip trims it to the lip. The outline follows the Restore to keep its full width.
            c.ClipPath(p, antialias: true);
            using (var t = Gfx.Fill(Tongue)) c.DrawOval(head.Cx, m + d * 0.85f, w * 0.6f, d * 0.45f, t);
            c.Restore();
            using var s = Gfx.Stroke(coat.FaceLine, line * 0.8f);
            c.DrawPath(p, s);
        });
    }

    /// <summary>A small round "oh" mouth.</summary>
    public void OhMouth()
    {
        // The drop of 0.08 Ry equals the oval's half height, so the top of the mouth just touches
        // the nose's tip.
        float m = MouthTop + head.Ry * 0.08f;
        Draw(c =>
        {
            using var f = Gfx.Fill(MouthInside);
            c.DrawOval(head.Cx, m, head.Rx * 0.06f, head.Ry * 0.08f, f);
            using var s = Gfx.Stroke(coat.FaceLine, line * 0.7f);
            c.DrawOval(head.Cx, m, head.Rx * 0.06f, head.Ry * 0.08f, s);
        });
    }

    /// <summary>A wobbly downturned mouth for crying.</summary>
    public void SadMouth()
    {
        float m = MouthTop + head.Ry * 0.1f, w = head.Rx * 0.16f;
        using var p = new SKPath();
        p.MoveTo(head.Cx - w, m + head.Ry * 0.06f);
        p.QuadTo(head.Cx - w * 0.5f, m - head.Ry * 0.06f, head.Cx, m);
        p.QuadTo(head.Cx + w * 0.5f, m - head.Ry * 0.06f, head.Cx + w, m + head.Ry * 0.06f);
        using var s = Gfx.Stroke(coat.FaceLine, line * 0.85f);
        Draw(c => c.DrawPath(p, s));
    }

    /// <summary>A cross frown with one little fang.</summary>
    public void AngryMouth()
    {
        float m = MouthTop + head.Ry * 0.06f, w = head.Rx * 0.17f;
        using var p = new SKPath();
        p.MoveTo(head.Cx - w, m + head.Ry * 0.1f);
        p.QuadTo(head.Cx, m - head.Ry * 0.06f, head.Cx + w, m + head.Ry * 0.1f);
        using var fang = new SKPath();
        fang.MoveTo(head.Cx + w * 0.25f, m + head.Ry * 0.005f);
        fang.LineTo(head.Cx + w * 0.42f, m + head.Ry * 0.1f);
        fang.LineTo(head.Cx + w * 0.56f, m + head.Ry * 0.02f);
        fang.Close();
        Draw(c =>
        {
            // The white fill goes down first so that the frown runs over the fang, whose thin
            // outline is then added on top.
            using (var f = Gfx.Fill(SKColors.White)) c.DrawPath(fang, f);
            using var s = Gfx.Stroke(coat.FaceLine, line * 0.9f);
            c.DrawPath(p, s);
            using var fs = Gfx.Stroke(coat.FaceLine, line * 0.4f);
            c.DrawPath(fang, fs);
        });
    }

    public void Blush(float strength = 1f)
    {
        // The gradient is made once for a circle of radius 1 at the origin. Translate and Scale
        // then place it on either cheek and flatten it into an oval. Strength affects both opacity
        // and size: 1.35 gives an opacity of about 0.74 and a half width of 0.27 Rx.
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, 1, [Gfx.Alpha(Gfx.Hex("#FF7FA0"), 0.55f * strength), Gfx.Alpha(Gfx.Hex("#FF7FA0"), 0)],
            SKShaderTileMode.Clamp);
        foreach (int side in (int[])[-1, 1])
        {
            var at = head.At(side * 0.6f, 0.3f);
            Draw(c =>
            {
                using var p = Gfx.Fill(SKColors.Pink);
                // The shader replaces the paint's pink, so the visible colour comes from the
                // gradient stops.
                p.Shader = shader;
                c.Save();
                c.Translate(at.X, at.Y);
                c.Scale(head.Rx * 0.2f * strength, head.Ry * 0.13f * strength);
                c.DrawCircle(0, 0, 1, p);
                c.Restore();
            });
        }
    }

    public void Whiskers()
    {
        using var s = Gfx.Stroke(Gfx.Alpha(coat.FaceLine, 0.55f), line * 0.5f);
        foreach (int side in (int[])[-1, 1])
            for (int i = 0; i < 2; i++)
            {
                var a = head.At(side * 0.66f, 0.36f + i * 0.12f);
                // The outer ends are spaced 0.22 apart and the inner ends 0.12, so the pair fans
                // out. The upper whisker rises from 0.36 to 0.28 and the lower one sinks from 0.48
                // to 0.5, both ending outside the head's half width.
                var b = head.At(side * 1.12f, 0.28f + i * 0.22f);
                Draw(c => c.DrawLine(a, b, s));
            }
    }

    /// <summary>Tears welling under both eyes and running down the cheeks.</summary>
    public void Tears()
    {
        foreach (int side in (int[])[-1, 1])
        {
            var e = Eye(side);
            float x = e.X + side * EyeRx * 0.2f, top = e.Y + EyeRy * 0.7f;
            using var stream = new SKPath();
            stream.MoveTo(x - EyeRx * 0.35f, top);
            stream.QuadTo(x - EyeRx * 0.45f, top + head.Ry * 0.3f, x, top + head.Ry * 0.42f);
            stream.QuadTo(x + EyeRx * 0.45f, top + head.Ry * 0.3f, x + EyeRx * 0.35f, top);
            stream.Close();
            Draw(c =>
            {
                using (var f = Gfx.Fill(Gfx.Alpha(Tear, 0.9f))) c.DrawPath(stream, f);
                using var s = Gfx.Stroke(Gfx.Darken(Tear, 0.25f), line * 0.4f);
                c.DrawPath(stream, s);
                using var hi = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.8f));
                c.DrawCircle(x - EyeRx * 0.08f, top + head.Ry * 0.28f, EyeRx * 0.12f, hi);
            });
            using var dp = new SKPath();
            // A separate drop flies off beside the eye, 1.6 EyeRx out from its centre; it reaches
            // 1.8 r up but only r down, so its narrow part points upwards.
            float dx = e.X + side * EyeRx * 1.6f, dy = e.Y + EyeRy * 0.2f, r = EyeRx * 0.32f;
            dp.MoveTo(dx, dy - r * 1.8f);
            dp.QuadTo(dx + r * 1.1f, dy, dx, dy + r);
            dp.QuadTo(dx - r * 1.1f, dy, dx, dy - r * 1.8f);
            dp.Close();
            Draw(c => Gfx.FillStroke(c, dp, Tear, Gfx.Darken(Tear, 0.25f), line * 0.35f));
        }
    }

    /// <summary>Brows over the eyes: sad (inner ends up) or angry (inner ends down).</summary>
    public void Brows(bool angry)
    {
        using var s = Gfx.Stroke(coat.FaceLine, line * 1.0f);
        foreach (int side in (int[])[-1, 1])
        {
            var e = Eye(side);
            float y = e.Y - EyeRy * 1.55f;
            // Offset of the brow's inner end, where positive is down. The outer end moves a fifth
            // as far the other way: angry gives +0.55 inside and -0.11 outside, sad gives -0.5 and
            // +0.1, in units of EyeRy.
            float inner = angry ? EyeRy * 0.55f : -EyeRy * 0.5f;
            var a = new SKPoint(e.X - side * EyeRx * 1.0f, y + inner);
            var b = new SKPoint(e.X + side * EyeRx * 1.0f, y - inner * 0.2f);
            Draw(c => c.DrawLine(a, b, s));
        }
    }

    /// <summary>
    /// The popping cross of an angry cartoon at the top of the head: four bent strokes, red over a dark edge, so
    /// that its spiky shape reads without its colour and never looks like the round hearts of love.
    /// </summary>
    public void AngerMark()
    {
        var at = head.At(0.66f, -0.66f);
        float r = head.Rx * 0.22f;
        using var edge = Gfx.Stroke(Gfx.Hex("#5A1420"), line * 2.1f);
        using var red = Gfx.Stroke(Gfx.Hex("#F2485E"), line * 1.2f);
        // The dark edge is laid under the four strokes before any red is drawn. Drawing both
        // colours stroke by stroke would let a later dark edge cover red already in place.
        foreach (var paint in (SKPaint[])[edge, red])
            Draw(c =>
            {
                for (int q = 0; q < 4; q++)
                {
                    c.Save();
                    // Save and Restore keep the turns from adding up, so the same bent stroke
                    // lands at 0, 90, 180 and 270 degrees around the mark's centre.
                    c.RotateDegrees(q * 90, at.X, at.Y);
                    using var p = new SKPath();
                    p.MoveTo(at.X + r * 0.25f, at.Y - r);
                    p.QuadTo(at.X + r * 0.25f, at.Y - r * 0.25f, at.X + r, at.Y - r * 0.25f);
                    c.DrawPath(p, paint);
                    c.Restore();
                }
            });
    }

    /// <summary>Round hearts floating beside the head, pink with a white edge.</summary>
    public void LoveHearts()
    {
        var pink = Gfx.Hex("#FF6F93");
        (float fx, float fy, float r)[] hearts = [(-1.0f, -0.72f, 0.17f), (1.0f, -0.84f, 0.21f), (1.16f, -0.36f, 0.12f)];
        foreach (var (fx, fy, r) in hearts)
        {
            using var p = Gfx.Heart(head.Cx + fx * head.Rx, head.Cy + fy * head.Ry, head.Rx * r);
            Draw(c =>
            {
                // A stroke is centred on its path, so the fill drawn next hides the halo's inner
                // half and leaves a white rim outside.
                using (var halo = Gfx.Stroke(SKColors.White, line * 1.6f)) c.DrawPath(p, halo);
                Gfx.FillStroke(c, p, pink, Gfx.Darken(pink, 0.35f), line * 0.5f);
            });
        }
    }

    /// <summary>Eyes shaped like hearts, for a mother in love.</summary>
    public void HeartEyes()
    {
        var pink = Gfx.Hex("#FF5C86");
        foreach (int side in (int[])[-1, 1])
        {
            var e = Eye(side);
            using var p = Gfx.Heart(e.X, e.Y, EyeRx * 1.25f);
            Draw(c =>
            {
                Gfx.FillStroke(c, p, pink, Gfx.Darken(pink, 0.4f), line * 0.6f);
                using var hi = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.85f));
                c.DrawCircle(e.X - EyeRx * 0.45f, e.Y - EyeRy * 0.25f, EyeRx * 0.25f, hi);
            });
        }
    }

    /// <summary>
    /// Target of the next drawing call; null until On is called.
    /// </summary>
    private SKCanvas? _canvas;

    /// <summary>
    /// Must come before any feature is painted. It returns the same painter for chaining, and a
    /// later call redirects that painter to another canvas.
    /// </summary>
    public FacePainter On(SKCanvas canvas)
    {
        _canvas = canvas;
        return this;
    }

    /// <summary>
    /// Runs the action at once, which the callers rely on: their lambdas capture paints and paths
    /// that are disposed when the method or loop pass ends. Throws InvalidOperationException if On
    /// was not called.
    /// </summary>
    private void Draw(Action<SKCanvas> draw) => draw(_canvas ?? throw new InvalidOperationException("No canvas set."));
}
