/*
 * Supplies the colours, paints, paths and ready-made effects that the art classes combine into
 * pictures. The colour methods return new values and change nothing. Methods that return an
 * SKPaint or SKPath hand over a new native object which the caller must dispose, while those that
 * take a canvas draw at once and dispose their own temporaries. Coordinates are canvas pixels with
 * y growing downwards, so "top" means a smaller y. No state is kept between calls, so they may
 * come in any order.
 */
using SkiaSharp;

namespace KittenNap.ArtGen.Core;

/// <summary>Small drawing helpers shared by every piece of art: colours, paints and common shapes.</summary>
public static class Gfx
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Moves each channel, alpha included, in a straight line from a (t = 0) to b (t = 1). A red of
    /// 200 mixed with 40 at t = 0.5 becomes 120.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each result between the two inputs, so the casts to byte cannot overflow.
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// The dark target borrows c's own alpha, so only the colour moves and a translucent colour
    /// stays exactly as translucent.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(40, 24, 40, c.Alpha), t);

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Replaces the alpha instead of multiplying it: 0.25 gives 63.75, rounded to 64, even when c
    /// was already half transparent.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0, 1) * 255));

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width beyond the ends of an open line, so a line of width 10 is
    /// drawn 5 pixels longer at each end.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Fills a path with a soft top-light, bottom-dark gradient of the base colour; a negative amount
    /// turns it round (dark at the top), as for the inside of a hollow.
    /// </summary>
    public static void FillShaded(SKCanvas c, SKPath path, SKColor baseColor, float amount = 0.12f)
    {
        // The gradient runs over the path's own bounds, so the end colours are the same for tall
        // and flat shapes.
        var b = path.Bounds;
        float a = Math.Abs(amount);
        // Mix would clamp a negative share to 0, so the sign only picks the order and the absolute
        // value sets the strength. An amount of 0.14 lightens one end by 0.14 and darkens the
        // other by 0.112.
        SKColor[] colours = amount >= 0
            ? [Lighten(baseColor, a), Darken(baseColor, a * 0.8f)]
            : [Darken(baseColor, a * 0.8f), Lighten(baseColor, a)];
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), colours, SKShaderTileMode.Clamp);
        using var p = Fill(baseColor);
        p.Shader = shader;
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The outline goes on last and is centred on the path's edge: half of it covers the fill and
    /// half lies outside, so a width of 3 makes the shape 1.5 pixels larger all round. The path
    /// stays the caller's to dispose.
    /// </summary>
    public static void FillStroke(SKCanvas c, SKPath path, SKColor fill, SKColor line, float width)
    {
        using (var f = Fill(fill)) c.DrawPath(path, f);
        using var s = Stroke(line, width);
        c.DrawPath(path, s);
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Needs at least one part, because the first seeds the result. It is copied, so the parts stay
    /// unchanged and still belong to the caller.
    /// </summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            // Op returns a new path, so the old result can be disposed only after this call has
            // read it. The copy two lines on outlives next, which is disposed at the end of each
            // pass.
            using var next = result.Op(parts[i], SKPathOp.Union);
            result.Dispose();
            result = new SKPath(next);
        }
        return result;
    }

    /// <summary>The outline of a stroked centre line: used for tails, legs and ribbons.</summary>
    public static SKPath StrokeToPath(SKPath centre, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = Stroke(SKColors.Black, width);
        // Stroke sets a round cap, so the caller's choice has to replace it before GetFillPath
        // reads the paint.
        p.StrokeCap = cap;
        var result = new SKPath();
        p.GetFillPath(centre, result);
        // Merges the overlaps left where a bent line folds over itself, so that outlining the
        // result later draws no lines inside it.
        using var simple = result.Simplify();
        result.Dispose();
        return new SKPath(simple);
    }

    /// <summary>A heart centred on (cx, cy) whose width is about 2 * r.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        // Starts at the bottom tip, climbs the left side to the notch at cy - 0.45 * r and comes
        // back down the mirrored right side. The curves bulge to about 0.9 * r on each side, well
        // short of their control points.
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.35f, cy + r * 0.05f, cx - r * 1.05f, cy - r * 1.05f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 1.05f, cy - r * 1.05f, cx + r * 1.35f, cy + r * 0.05f, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A star with <paramref name="points"/> tips and rounded joins.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        // Walks round the centre in equal steps, with even corners on the outer radius and odd
        // ones on the inner. Five points give ten corners 36 degrees apart, and the default
        // rotation puts the first tip straight up. The corners in the path are sharp; rounding
        // comes from the join of the paint that strokes it.
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = rotation + i * MathF.PI / points;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A four-point sparkle with concave sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        var p = new SKPath();
        // Control points this close to the centre pull the sides inwards: the middle of a side
        // lies 0.34 * r from each axis, where a straight side would lie at 0.5 * r.
        float k = r * 0.18f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>A paw print: one pad and four toes.</summary>
    public static void PawPrint(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var f = Fill(color);
        using var pad = Ellipse(cx, cy + r * 0.25f, r * 0.62f, r * 0.5f);
        c.DrawPath(pad, f);
        // Offsets of the toes in units of r, paired by index with ys. With the toe radii the print
        // reaches 0.84 * r sideways, 0.89 * r up and, through the pad, 0.75 * r down.
        float[] xs = [-0.62f, -0.22f, 0.22f, 0.62f];
        float[] ys = [-0.2f, -0.62f, -0.62f, -0.2f];
        for (int i = 0; i < 4; i++)
        {
            using var toe = Ellipse(cx + xs[i] * r, cy + ys[i] * r, r * 0.22f, r * 0.27f);
            c.DrawPath(toe, f);
        }
    }

    /// <summary>
    /// Draws a circle of radius rx and squashes it, so that the radial fade becomes elliptical too.
    /// rx must be above zero, as it divides ry.
    /// </summary>
    public static void SoftShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.18f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(rx, 1),
            [Alpha(new SKColor(70, 40, 60), alpha), Alpha(new SKColor(70, 40, 60), 0)], SKShaderTileMode.Clamp);
        // The shader supplies the colour; opaque black merely leaves the gradient's alpha
        // unscaled.
        using var p = Fill(SKColors.Black);
        p.Shader = shader;
        c.Save();
        // Scaling about (cx, cy) keeps the centre in place. With rx 40 and ry 10 the height
        // shrinks to a quarter, and Restore keeps that from later drawing.
        c.Scale(1, ry / rx, cx, cy);
        c.DrawCircle(cx, cy, rx, p);
        c.Restore();
    }

    /// <summary>Draws a soft glow: a radial fade from the colour to transparent.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float alpha)
    {
        // The middle stop makes the fade steeper near the centre: an alpha of 0.5 drops to 0.2 at
        // half the radius, where an even fade would still have 0.25.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Alpha(color, alpha), Alpha(color, alpha * 0.4f), Alpha(color, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var p = Fill(color);
        p.Shader = shader;
        c.DrawCircle(cx, cy, r, p);
    }
}
