/*
 * Paints a cat part by part on a Skia canvas, in the coat and line width given at construction.
 * Head, Body and Tail lay down a shaded base, then the coat's marks under a clip to the part's
 * outline, then the outline itself, so the order of steps matters. Switches on Coat.Pattern choose
 * the marks, and private helpers place them in proportion to the head or body. No drawing state is
 * kept between calls: the caller picks the order of the parts, later ones covering earlier ones. Y
 * grows downwards, so negative head offsets lie above the centre.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>
/// Paints the parts of a cat (head, ears, body, tail, legs and paws) in one coat: the fur with soft
/// shading, the coat's own markings clipped to each part, and a darker outline.
/// </summary>
public sealed class CatPainter(Coat coat, float line)
{
    public Coat Coat { get; } = coat;

    public float Line { get; } = line;

    private SKColor Light => Gfx.Lighten(Coat.Fur, 0.55f);

    public void Ears(SKCanvas c, HeadShape h, float tilt = 0)
    {
        foreach (int side in (int[])[-1, 1])
        {
            // Multiplying by side mirrors the tilt, so both ears lean by the same amount in
            // opposite directions.
            using var ear = h.Ear(side, false, tilt * side);
            var earColour = Coat.Pattern switch
            {
                CoatPattern.VanPatches => Coat.Mark,
                CoatPattern.Points => Coat.Mark,
                _ => Coat.Fur,
            };
            Gfx.FillShaded(c, ear, earColour);
            using var inner = h.Ear(side, true, tilt * side);
            using (var f = Gfx.Fill(Coat.InnerEar)) c.DrawPath(inner, f);
            using var s = Gfx.Stroke(Coat.Line, Line);
            c.DrawPath(ear, s);
        }
    }

    public void Head(SKCanvas c, HeadShape h)
    {
        using var path = h.Path(Coat.Pattern == CoatPattern.Plush);
        Gfx.FillShaded(c, path, Coat.Fur, 0.1f);
        // Keeps the marks inside the head. The restore must come before the outline, or the clip
        // would cut away the half of the stroke that lies outside the path.
        c.Save();
        c.ClipPath(path, antialias: true);
        HeadMarks(c, h);
        c.Restore();
        using var s = Gfx.Stroke(Coat.Line, Line);
        c.DrawPath(path, s);
    }

    /// <summary>
    /// Relies on the clip set by Head: stripes and patches start or reach beyond the outline and
    /// are trimmed there.
    /// </summary>
    private void HeadMarks(SKCanvas c, HeadShape h)
    {
        switch (Coat.Pattern)
        {
            case CoatPattern.GingerStripes:
                Muzzle(c, h, Light);
                ForeheadStripes(c, h, Coat.Mark, 3, 0.1f);
                CheekStripes(c, h, Coat.Mark, 2);
                break;
            case CoatPattern.TabbyStripes:
                Muzzle(c, h, Gfx.Lighten(Coat.Fur, 0.45f));
                // The stripes are shortened to 0.7 to leave room for the M drawn next: the middle
                // one ends at -1.1 + 0.42 = -0.68, just above the M's peaks at -0.66.
                ForeheadStripes(c, h, Coat.Mark, 3, 0.075f, 0.7f);
                CheekStripes(c, h, Coat.Mark, 3);
                using (var m = Gfx.Stroke(Coat.Mark, h.Rx * 0.075f))
                {
                    using var path = new SKPath();
                    path.MoveTo(h.At(-0.34f, -0.36f));
                    path.LineTo(h.At(-0.22f, -0.66f));
                    path.LineTo(h.At(0, -0.44f));
                    path.LineTo(h.At(0.22f, -0.66f));
                    path.LineTo(h.At(0.34f, -0.36f));
                    c.DrawPath(path, m);
                }
                break;
            case CoatPattern.VanPatches:
                using (var f = Gfx.Fill(Coat.Mark))
                {
                    using var l = Gfx.Ellipse(h.Cx - h.Rx * 0.62f, h.Cy - h.Ry * 0.72f, h.Rx * 0.55f, h.Ry * 0.52f);
                    using var r = Gfx.Ellipse(h.Cx + h.Rx * 0.66f, h.Cy - h.Ry * 0.66f, h.Rx * 0.5f, h.Ry * 0.5f);
                    c.DrawPath(l, f);
                    c.DrawPath(r, f);
                }
                break;
            case CoatPattern.Points:
            {
                var centre = h.At(0, 0.36f);
                // Solid to 55% of the radius, then fading to the same colour at zero alpha, so the
                // mask gets a soft edge with no shift in hue.
                using var shader = SKShader.CreateRadialGradient(centre, h.Rx * 0.62f,
                    [Coat.Mark, Coat.Mark, Gfx.Alpha(Coat.Mark, 0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                using var p = Gfx.Fill(Coat.Mark);
                p.Shader = shader;
                c.Save();
                // Squashes circle and gradient together to 78% of their height about the centre.
                // This inner save and restore undoes only the scaling; the head clip stays.
                c.Scale(1, 0.78f, centre.X, centre.Y);
                c.DrawCircle(centre, h.Rx * 0.62f, p);
                c.Restore();
                break;
            }
            case CoatPattern.Tuxedo:
                using (var f = Gfx.Fill(Coat.Mark))
                {
                    using var lower = Gfx.Ellipse(h.Cx, h.Cy + h.Ry * 0.52f, h.Rx * 0.62f, h.Ry * 0.5f);
                    using var blaze = new SKPath();
                    // The blaze ends at 0.3, inside the ellipse, whose top is at 0.52 - 0.5 =
                    // 0.02, so the two join into one patch without a gap.
                    blaze.MoveTo(h.At(-0.06f, -0.3f));
                    blaze.QuadTo(h.At(0, -0.38f), h.At(0.06f, -0.3f));
                    blaze.LineTo(h.At(0.34f, 0.3f));
                    blaze.LineTo(h.At(-0.34f, 0.3f));
                    blaze.Close();
                    c.DrawPath(lower, f);
                    c.DrawPath(blaze, f);
                }
                break;
            case CoatPattern.Plush:
                Muzzle(c, h, Gfx.Lighten(Coat.Fur, 0.25f));
                using (var s = Gfx.Stroke(Gfx.Lighten(Coat.Fur, 0.35f), h.Rx * 0.035f))
                {
                    foreach (int side in (int[])[-1, 1])
                        for (int i = 0; i < 3; i++)
                        {
                            // Each tuft sits 0.1 further out and 0.14 lower than the last: they
                            // start at (0.62, 0.2), (0.72, 0.34) and (0.82, 0.48), mirrored on the
                            // other side.
                            var a = h.At(side * (0.62f + i * 0.1f), 0.2f + i * 0.14f);
                            var b = h.At(side * (0.74f + i * 0.1f), 0.26f + i * 0.14f);
                            c.DrawLine(a, b, s);
                        }
                }
                break;
            case CoatPattern.Solid:
                using (var s = Gfx.Stroke(Gfx.Alpha(Gfx.Lighten(Coat.Fur, 0.4f), 0.55f), h.Rx * 0.07f))
                {
                    using var arc = new SKPath();
                    // Skia measures angles clockwise from the right, so 215 to 255 degrees is the
                    // upper left: a highlight on that side of the head.
                    arc.AddArc(new SKRect(h.Cx - h.Rx * 0.7f, h.Cy - h.Ry * 0.85f, h.Cx + h.Rx * 0.7f, h.Cy + h.Ry * 0.5f), 215, 40);
                    c.DrawPath(arc, s);
                }
                break;
            case CoatPattern.Spots:
                Muzzle(c, h, Gfx.Lighten(Coat.Fur, 0.5f));
                using (var f = Gfx.Fill(Coat.Mark))
                {
                    c.DrawCircle(h.At(-0.55f, -0.55f), h.Rx * 0.16f, f);
                    c.DrawCircle(h.At(0.5f, -0.62f), h.Rx * 0.12f, f);
                    c.DrawCircle(h.At(0.78f, -0.2f), h.Rx * 0.09f, f);
                }
                break;
            case CoatPattern.Pure:
                Muzzle(c, h, Gfx.Hex("#FFF4F6"));
                break;
        }
    }

    private static void Muzzle(SKCanvas c, HeadShape h, SKColor colour)
    {
        using var f = Gfx.Fill(colour);
        // Two ellipses centred 0.2 either side of the middle with radius 0.3 overlap by 0.2 and
        // read as one muzzle, one head radius wide.
        using var l = Gfx.Ellipse(h.Cx - h.Rx * 0.2f, h.Cy + h.Ry * 0.42f, h.Rx * 0.3f, h.Ry * 0.28f);
        using var r = Gfx.Ellipse(h.Cx + h.Rx * 0.2f, h.Cy + h.Ry * 0.42f, h.Rx * 0.3f, h.Ry * 0.28f);
        c.DrawPath(l, f);
        c.DrawPath(r, f);
    }

    private static void ForeheadStripes(SKCanvas c, HeadShape h, SKColor colour, int count, float width, float shorten = 1f)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres the row: three stripes sit at -0.22, 0 and 0.22.
            float fx = (i - (count - 1) / 2f) * 0.22f;
            // The middle stripe is longer. Integer division picks it, index 1 of three; with an
            // even count it is the one left of centre, index 1 of four.
            float len = (i == (count - 1) / 2 ? 0.6f : 0.45f) * shorten;
            Stripe(c, h.At(fx, -1.1f), h.At(fx * 0.8f, -1.1f + len), h.Rx * width, colour);
        }
    }

    private static void CheekStripes(SKCanvas c, HeadShape h, SKColor colour, int count)
    {
        foreach (int side in (int[])[-1, 1])
            for (int i = 0; i < count; i++)
            {
                float fy = 0.0f + i * 0.2f;
                // Starts outside the cheek, where the stripe is widest, so the clip hides its
                // blunt end.
                Stripe(c, h.At(side * 1.15f, fy), h.At(side * 0.72f, fy + 0.06f), h.Ry * 0.1f, colour);
            }
    }

    /// <summary>A tapered stripe: wide at <paramref name="from"/>, pointed at <paramref name="to"/>.</summary>
    public static void Stripe(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor colour)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // Half the width, turned at right angles to the stripe. From (0, 0) to (10, 0) with width
        // 4 it is (0, 2), so the wide end runs from (0, 2) to (0, -2). The two points must differ,
        // as the length is a divisor.
        float nx = -dy / len * width / 2, ny = dx / len * width / 2;
        using var p = new SKPath();
        p.MoveTo(from.X + nx, from.Y + ny);
        // The control point at 60% of the length keeps 0.9 of the half width, so the stripe stays
        // broad and narrows late.
        p.QuadTo(from.X + dx * 0.6f + nx * 0.9f, from.Y + dy * 0.6f + ny * 0.9f, to.X, to.Y);
        p.QuadTo(from.X + dx * 0.6f - nx * 0.9f, from.Y + dy * 0.6f - ny * 0.9f, from.X - nx, from.Y - ny);
        p.Close();
        using var f = Gfx.Fill(colour);
        c.DrawPath(p, f);
    }

    /// <summary>A body shape; (cx, top) is the neck, the widest part is near the bottom.</summary>
    public void Body(SKCanvas c, SKPath path, float cx, float top, float bottom, float halfWidth, bool chest = true)
    {
        // The path alone gives the outline; cx, top, bottom and halfWidth only place the marks, so
        // they must describe the same shape.
        Gfx.FillShaded(c, path, Coat.Fur, 0.1f);
        c.Save();
        c.ClipPath(path, antialias: true);
        float h = bottom - top;
        switch (Coat.Pattern)
        {
            case CoatPattern.GingerStripes:
            case CoatPattern.TabbyStripes:
                // The chest goes on before the stripes, whose tips stop at 0.5 of the half width,
                // just where the chest ellipse is widest.
                if (chest) Chest(c, cx, top, h, halfWidth, Gfx.Lighten(Coat.Fur, Coat.Pattern == CoatPattern.TabbyStripes ? 0.4f : 0.5f));
                for (int i = 0; i < (Coat.Pattern == CoatPattern.TabbyStripes ? 4 : 3); i++)
                {
                    float y = top + h * (0.3f + i * 0.17f);
                    foreach (int side in (int[])[-1, 1])
                        Stripe(c, new SKPoint(cx + side * halfWidth * 1.15f, y), new SKPoint(cx + side * halfWidth * 0.5f, y + h * 0.05f),
                            h * 0.09f, Coat.Mark);
                }
                break;
            case CoatPattern.Tuxedo:
                if (chest) Chest(c, cx, top, h, halfWidth, Coat.Mark);
                break;
            case CoatPattern.Plush:
                if (chest)
                {
                    Chest(c, cx, top, h, halfWidth, Gfx.Lighten(Coat.Fur, 0.25f));
                    using var s = Gfx.Stroke(Gfx.Lighten(Coat.Fur, 0.45f), Line * 0.6f);
                    for (int i = 0; i < 3; i++)
                    {
                        float y = top + h * (0.35f + i * 0.13f);
                        float x = cx + (i - 1) * halfWidth * 0.22f;
                        c.DrawLine(x - halfWidth * 0.08f, y, x, y + h * 0.06f, s);
                        c.DrawLine(x, y + h * 0.06f, x + halfWidth * 0.08f, y, s);
                    }
                }
                break;
            case CoatPattern.Points:
            {
                // Clear down to 55% of the height, then rising to 35% opacity at the bottom.
                using var shader = SKShader.CreateLinearGradient(new SKPoint(cx, top), new SKPoint(cx, bottom),
                    [Gfx.Alpha(Coat.Mark, 0), Gfx.Alpha(Coat.Mark, 0.0f), Gfx.Alpha(Coat.Mark, 0.35f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                using var p = Gfx.Fill(Coat.Mark);
                p.Shader = shader;
                c.DrawRect(new SKRect(cx - halfWidth * 2, top, cx + halfWidth * 2, bottom), p);
                break;
            }
            case CoatPattern.Spots:
                if (chest) Chest(c, cx, top, h, halfWidth, Gfx.Lighten(Coat.Fur, 0.5f));
                using (var f = Gfx.Fill(Coat.Mark))
                {
                    c.DrawCircle(cx - halfWidth * 0.72f, top + h * 0.45f, halfWidth * 0.16f, f);
                    c.DrawCircle(cx + halfWidth * 0.7f, top + h * 0.6f, halfWidth * 0.2f, f);
                    c.DrawCircle(cx - halfWidth * 0.55f, top + h * 0.8f, halfWidth * 0.12f, f);
                }
                break;
            case CoatPattern.VanPatches:
                using (var f = Gfx.Fill(Coat.Mark))
                    c.DrawCircle(cx + halfWidth * 0.85f, top + h * 0.5f, halfWidth * 0.22f, f);
                break;
            case CoatPattern.Pure:
            case CoatPattern.Solid:
                break;
        }
        c.Restore();
        using var stroke = Gfx.Stroke(Coat.Line, Line);
        c.DrawPath(path, stroke);
    }

    private static void Chest(SKCanvas c, float cx, float top, float h, float halfWidth, SKColor colour)
    {
        using var f = Gfx.Fill(colour);
        // Spans from the neck, 0.42 - 0.42 = 0, down to 0.84 of the height.
        using var p = Gfx.Ellipse(cx, top + h * 0.42f, halfWidth * 0.5f, h * 0.42f);
        c.DrawPath(p, f);
    }

    /// <summary>A tail drawn along a centre line, with rings or a tip where the coat has them.</summary>
    public void Tail(SKCanvas c, SKPath centre, float width)
    {
        // Turns the centre line into an outline of the given width, so that it can be filled,
        // clipped and stroked like the other parts.
        using var path = Gfx.StrokeToPath(centre, width);
        var baseColour = Coat.Pattern switch
        {
            CoatPattern.VanPatches => Coat.Mark,
            CoatPattern.Points => Coat.Mark,
            _ => Coat.Fur,
        };
        Gfx.FillShaded(c, path, baseColour, 0.08f);
        c.Save();
        c.ClipPath(path, antialias: true);
        using var measure = new SKPathMeasure(centre);
        float len = measure.Length;
        // Paints a band across the tail at fraction t of its length, counted from the start of the
        // centre line. The band extends a full width to each side, twice what the tail needs, and
        // the clip trims it.
        void Ring(float t, SKColor colour, float thickness)
        {
            measure.GetPositionAndTangent(len * t, out var pos, out var tan);
            var n = new SKPoint(-tan.Y * width, tan.X * width);
            using var s = Gfx.Stroke(colour, thickness);
            s.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(pos.X - n.X, pos.Y - n.Y, pos.X + n.X, pos.Y + n.Y, s);
        }
        switch (Coat.Pattern)
        {
            case CoatPattern.GingerStripes:
            case CoatPattern.TabbyStripes:
                foreach (float t in (float[])[0.3f, 0.5f, 0.7f, 0.88f]) Ring(t, Coat.Mark, width * 0.34f);
                break;
            case CoatPattern.VanPatches:
                // The tail is already in the mark colour, so its rings need a darker shade to
                // show.
                foreach (float t in (float[])[0.22f, 0.42f, 0.62f, 0.82f]) Ring(t, Gfx.Darken(Coat.Mark, 0.35f), width * 0.3f);
                break;
            case CoatPattern.Tuxedo:
                // At t = 1 the band is centred on the tail's end and reaches back half its
                // thickness, 0.8 of the width, so it colours the tip rather than drawing a ring.
                Ring(1f, Coat.Mark, width * 1.6f);
                break;
            case CoatPattern.Spots:
                Ring(1f, Coat.Mark, width * 1.4f);
                break;
        }
        c.Restore();
        using var stroke = Gfx.Stroke(Coat.Line, Line);
        c.DrawPath(path, stroke);
    }

    /// <summary>A paw or a whole limb outline; points and tuxedo coats colour it.</summary>
    public void Paw(SKCanvas c, SKPath path, bool toes = true, bool isLimb = false)
    {
        // Points coats colour both the leg and the paw; tuxedo coats colour only the paw, which
        // leaves the leg in fur.
        var colour = Coat.Pattern switch
        {
            CoatPattern.Points => Coat.Mark,
            CoatPattern.Tuxedo when !isLimb => Coat.Mark,
            _ => Coat.Fur,
        };
        Gfx.FillShaded(c, path, colour, 0.08f);
        using var stroke = Gfx.Stroke(Coat.Line, Line);
        c.DrawPath(path, stroke);
        if (!toes) return;
        // Toe lines are placed from the bounds: on a paw 100 wide and 50 high, 16 either side of
        // the middle, from 2.5 to 19 above the bottom.
        var b = path.Bounds;
        using var t = Gfx.Stroke(Gfx.Alpha(Coat.Line, 0.8f), Line * 0.6f);
        c.DrawLine(b.MidX - b.Width * 0.16f, b.Bottom - b.Height * 0.05f, b.MidX - b.Width * 0.16f, b.Bottom - b.Height * 0.38f, t);
        c.DrawLine(b.MidX + b.Width * 0.16f, b.Bottom - b.Height * 0.05f, b.MidX + b.Width * 0.16f, b.Bottom - b.Height * 0.38f, t);
    }

    /// <summary>A limb along a centre line, ending in a round paw.</summary>
    public void Limb(SKCanvas c, SKPath centre, float width, SKPoint pawAt, float pawRx, float pawRy)
    {
        using var limb = Gfx.StrokeToPath(centre, width);
        // No toes here, as they would be placed by the whole limb's bounds; the paw drawn next
        // goes over the limb and carries them.
        Paw(c, limb, toes: false, isLimb: true);
        using var paw = Gfx.Ellipse(pawAt.X, pawAt.Y, pawRx, pawRy);
        Paw(c, paw);
    }

    /// <summary>A small bow tie under the chin: the tuxedo coat's mark.</summary>
    public void BowTie(SKCanvas c, float cx, float cy, float size)
    {
        // Other coats are skipped, so a caller may ask for the tie whatever the coat.
        if (Coat.Pattern != CoatPattern.Tuxedo) return;
        var red = Gfx.Hex("#F0607E");
        using var p = new SKPath();
        p.MoveTo(cx, cy);
        p.LineTo(cx - size, cy - size * 0.62f);
        p.QuadTo(cx - size * 1.15f, cy, cx - size, cy + size * 0.62f);
        p.Close();
        p.MoveTo(cx, cy);
        p.LineTo(cx + size, cy - size * 0.62f);
        p.QuadTo(cx + size * 1.15f, cy, cx + size, cy + size * 0.62f);
        p.Close();
        Gfx.FillStroke(c, p, red, Gfx.Darken(red, 0.45f), Line * 0.7f);
        // Drawn last to hide the point where the two wings meet.
        using var knot = Gfx.Ellipse(cx, cy, size * 0.28f, size * 0.34f);
        Gfx.FillStroke(c, knot, Gfx.Lighten(red, 0.2f), Gfx.Darken(red, 0.45f), Line * 0.7f);
    }
}
