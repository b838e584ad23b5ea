/*
 * Turns a short string into stroked outlines on a canvas without using any font. Draw asks Glyph
 * for one unit-sized path per character, adds up the widths to centre the row, scales and moves
 * each path into place, then strokes all of them, first with the halo colour if one is given and
 * then with the fill colour. Glyph hands over a new path on each call and Draw disposes it, so
 * nothing is cached or shared between calls. A new character needs its own case in Glyph.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>
/// Rounded stroke lettering for prices: the ten digits and the letters of "FREE", drawn without a font so that every
/// machine draws the same pixels. Glyphs live in a box one unit tall (0 at the top, 1 at the baseline).
/// </summary>
public static class PriceLettering
{
    /// <summary>The path of <paramref name="ch"/> and its width in units.</summary>
    public static (SKPath Path, float Width) Glyph(char ch)
    {
        // The caller owns this path and has to dispose it. The coordinates are centre lines, so
        // the ink reaches half a stroke beyond the box, and the width returned leaves that out.
        var p = new SKPath();
        switch (ch)
        {
            case '0':
                p.AddOval(new SKRect(0, 0, 0.56f, 1));
                return (p, 0.56f);
            case '1':
                p.MoveTo(0.04f, 0.2f); p.LineTo(0.26f, 0); p.LineTo(0.26f, 1);
                return (p, 0.3f);
            case '2':
                p.MoveTo(0.02f, 0.24f); p.CubicTo(0.06f, -0.06f, 0.54f, -0.06f, 0.54f, 0.26f);
                p.CubicTo(0.54f, 0.5f, 0.1f, 0.7f, 0, 1); p.LineTo(0.56f, 1);
                return (p, 0.56f);
            case '3':
                p.MoveTo(0.04f, 0.12f); p.CubicTo(0.2f, -0.06f, 0.56f, 0, 0.52f, 0.24f);
                p.CubicTo(0.5f, 0.42f, 0.3f, 0.46f, 0.2f, 0.46f);
                p.CubicTo(0.62f, 0.46f, 0.62f, 1.02f, 0.26f, 1);
                p.CubicTo(0.14f, 1, 0.06f, 0.96f, 0, 0.88f);
                return (p, 0.56f);
            case '4':
                p.MoveTo(0.42f, 1); p.LineTo(0.42f, 0); p.LineTo(0, 0.68f); p.LineTo(0.58f, 0.68f);
                return (p, 0.58f);
            case '5':
                p.MoveTo(0.52f, 0); p.LineTo(0.1f, 0); p.LineTo(0.06f, 0.44f);
                p.CubicTo(0.2f, 0.36f, 0.58f, 0.36f, 0.56f, 0.7f);
                p.CubicTo(0.54f, 1.02f, 0.16f, 1.04f, 0, 0.9f);
                return (p, 0.56f);
            case '6':
                p.MoveTo(0.48f, 0.04f); p.CubicTo(0.2f, -0.02f, 0, 0.3f, 0.02f, 0.66f);
                p.AddOval(new SKRect(0.02f, 0.38f, 0.56f, 1));
                return (p, 0.56f);
            case '7':
                p.MoveTo(0, 0); p.LineTo(0.56f, 0); p.LineTo(0.2f, 1);
                return (p, 0.56f);
            case '8':
                p.AddOval(new SKRect(0.06f, 0, 0.5f, 0.46f));
                p.AddOval(new SKRect(0, 0.44f, 0.56f, 1));
                return (p, 0.56f);
            case '9':
                p.AddOval(new SKRect(0, 0, 0.54f, 0.62f));
                p.MoveTo(0.54f, 0.32f); p.CubicTo(0.56f, 0.7f, 0.4f, 1.02f, 0.08f, 0.96f);
                return (p, 0.56f);
            case 'F':
                p.MoveTo(0.44f, 0); p.LineTo(0, 0); p.LineTo(0, 1);
                p.MoveTo(0, 0.46f); p.LineTo(0.36f, 0.46f);
                return (p, 0.44f);
            case 'R':
                p.MoveTo(0, 1); p.LineTo(0, 0); p.LineTo(0.24f, 0);
                p.CubicTo(0.58f, 0, 0.58f, 0.5f, 0.24f, 0.5f); p.LineTo(0, 0.5f);
                p.MoveTo(0.24f, 0.5f); p.LineTo(0.52f, 1);
                return (p, 0.52f);
            case 'E':
                p.MoveTo(0.44f, 0); p.LineTo(0, 0); p.LineTo(0, 1); p.LineTo(0.44f, 1);
                p.MoveTo(0, 0.48f); p.LineTo(0.36f, 0.48f);
                return (p, 0.44f);
            default:
                // Any other character, including a space, a comma or a small letter, stops the
                // drawing instead of leaving a hole in a price.
                throw new ArgumentException($"The price lettering has no glyph for '{ch}'.", nameof(ch));
        }
    }

    /// <summary>Draws <paramref name="text"/> centred on (cx, baseline), <paramref name="height"/> tall, with an optional halo.</summary>
    public static void Draw(SKCanvas c, string text, float cx, float baseline, float height, SKColor fill, SKColor? halo = null, float gap = 0.22f)
    {
        float stroke = height * 0.21f;
        // ToList matters: the sum and the loop below both walk the glyphs, and a lazy query would
        // build a second set of paths.
        var glyphs = text.Select(Glyph).ToList();
        // Gaps fall only between glyphs. "FREE" at height 30 with gap 0.3 gives (1.84 + 0.9) * 30
        // = 82.2 pixels, so it starts 41.1 left of cx.
        float total = (glyphs.Sum(g => g.Width) + gap * (glyphs.Count - 1)) * height;
        float x = cx - total / 2;
        var placed = new List<SKPath>();
        foreach (var (path, width) in glyphs)
        {
            // The scale comes first and the move after it, so the offsets are in pixels: unit 0
            // lands on baseline - height and unit 1 on the baseline.
            path.Transform(SKMatrix.CreateScale(height, height).PostConcat(SKMatrix.CreateTranslation(x, baseline - height)));
            placed.Add(path);
            x += (width + gap) * height;
        }
        // Twice the width leaves half a stroke of halo on each side. Every halo is drawn before
        // any fill, so a halo cannot cover the letter next to it.
        if (halo is { } h)
            using (var paint = Gfx.Stroke(h, stroke * 2f))
                foreach (var path in placed) c.DrawPath(path, paint);
        using (var paint = Gfx.Stroke(fill, stroke))
            foreach (var path in placed) c.DrawPath(path, paint);
        foreach (var path in placed) path.Dispose();
    }
}
