/*
 * Lays out a line of text from stroke-built letters and paints it in four passes. Glyph returns
 * each letter's path in unit size with its width, and Draw scales, places and tilts the letters
 * before the local function Pass strokes them all once per layer. Finishing one layer for the
 * whole text before the next keeps a letter's thick outline from covering its neighbour's fill.
 * Draw owns the paths it gets from Glyph and disposes them after the last pass.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>
/// Hand-drawn rounded lettering for the logo, built from strokes so that no font is needed. Glyphs live in a
/// box one unit tall (0 at the cap line, 1 at the baseline); only the letters of the title are defined.
/// </summary>
public static class Lettering
{
    /// <summary>
    /// The y where small letters begin, measured down from the cap line, so their bodies are 0.58
    /// tall.
    /// </summary>
    private const float XHeight = 0.42f;

    /// <summary>
    /// The width measures the centre lines of the strokes, not their thickness; the gap in Draw has
    /// to leave room for that. An unknown character throws.
    /// </summary>
    private static (SKPath Path, float Width) Glyph(char ch)
    {
        var p = new SKPath();
        switch (ch)
        {
            case 'K':
                p.MoveTo(0, 0); p.LineTo(0, 1);
                p.MoveTo(0.56f, 0); p.LineTo(0.04f, 0.56f);
                p.MoveTo(0.2f, 0.4f); p.LineTo(0.6f, 1);
                return (p, 0.6f);
            case 'N':
                p.MoveTo(0, 1); p.LineTo(0, 0); p.LineTo(0.62f, 1); p.LineTo(0.62f, 0);
                return (p, 0.62f);
            case 'i':
                p.MoveTo(0, XHeight); p.LineTo(0, 1);
                // The dot is a segment only 0.001 long, so its visible size comes from the
                // stroke's caps; with butt caps it would all but vanish.
                p.MoveTo(0, 0.16f); p.LineTo(0, 0.161f);
                return (p, 0);
            case 't':
                p.MoveTo(0.16f, 0.08f); p.LineTo(0.16f, 0.84f); p.QuadTo(0.18f, 1, 0.4f, 0.96f);
                p.MoveTo(0, XHeight); p.LineTo(0.4f, XHeight);
                return (p, 0.4f);
            case 'e':
                p.MoveTo(0.04f, 0.72f); p.LineTo(0.54f, 0.72f);
                // Sweeping -300 degrees from the right goes anticlockwise over the top and stops
                // at the lower right, leaving the mouth of the letter open.
                p.ArcTo(new SKRect(0, XHeight, 0.56f, 1), 0, -300, false);
                return (p, 0.56f);
            case 'n':
                p.MoveTo(0, 1); p.LineTo(0, XHeight);
                p.MoveTo(0, 0.68f); p.CubicTo(0, 0.36f, 0.52f, 0.36f, 0.52f, 0.68f); p.LineTo(0.52f, 1);
                return (p, 0.52f);
            case 'a':
                p.AddOval(new SKRect(0, XHeight, 0.52f, 1));
                p.MoveTo(0.52f, XHeight + 0.02f); p.LineTo(0.52f, 1);
                return (p, 0.52f);
            case 'p':
                p.AddOval(new SKRect(0, XHeight, 0.52f, 1));
                p.MoveTo(0, XHeight + 0.02f); p.LineTo(0, 1.32f);
                return (p, 0.52f);
            case ' ':
                return (p, 0.16f);
            default:
                throw new ArgumentException($"The logo lettering has no glyph for '{ch}'.", nameof(ch));
        }
    }

    /// <summary>Draws <paramref name="text"/> centred on (cx, baseline) with letters <paramref name="height"/> tall.</summary>
    public static void Draw(SKCanvas c, string text, float cx, float baseline, float height, SKColor fill, SKColor outline, float alpha = 1)
    {
        float stroke = height * 0.2f, gap = 0.3f;
        var glyphs = text.Select(Glyph).ToList();
        // There is one gap fewer than there are letters. "Kitten Nap" adds up to 4.3 + 9 * 0.3 = 7
        // units, so at height 84 it is 588 px wide and starts 294 px left of cx.
        float total = glyphs.Sum(g => g.Width) + gap * (glyphs.Count - 1);
        float x = cx - total * height / 2;
        var placed = new List<(SKPath Path, SKMatrix M)>();
        for (int i = 0; i < glyphs.Count; i++)
        {
            var (path, width) = glyphs[i];
            float tilt = text[i] == ' ' ? 0 : (i % 2 == 0 ? -4 : 4);
            var m = SKMatrix.CreateScale(height, height).PostConcat(SKMatrix.CreateTranslation(x, baseline - height));
            // The tilt is applied after scaling and placing, so its pivot, the middle of the
            // letter, is in canvas coordinates.
            m = m.PostConcat(SKMatrix.CreateRotationDegrees(tilt, x + width * height / 2, baseline - height / 2));
            placed.Add((path, m));
            x += (width + gap) * height;
        }
        void Pass(SKColor colour, float w, float dy)
        {
            using var paint = Gfx.Stroke(Gfx.Alpha(colour, alpha * colour.Alpha / 255f), w);
            foreach (var (path, m) in placed)
            {
                // Transform changes a path in place, so each pass works on a copy and the
                // unit-size original stays usable for the next.
                using var t = new SKPath(path);
                t.Transform(m.PostConcat(SKMatrix.CreateTranslation(0, dy)));
                c.DrawPath(t, paint);
            }
        }
        // Order matters from here: a shifted shadow, the outline, the narrower fill that leaves
        // the outline visible on both sides, then a thin highlight moved up.
        Pass(Gfx.Alpha(Gfx.Darken(outline, 0.3f), 0.35f), stroke * 2.1f, height * 0.07f);
        Pass(outline, stroke * 2.1f, 0);
        Pass(fill, stroke, 0);
        Pass(Gfx.Alpha(SKColors.White, 0.55f), stroke * 0.3f, -stroke * 0.18f);
        foreach (var (path, _) in placed) path.Dispose();
    }
}
