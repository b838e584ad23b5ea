/*
 * Draws each button pictogram with paints supplied by the caller, so the same method serves for
 * the shadow and for the white picture. Holes and inner details are painted over the shape in the
 * background colour, not cut out, so that colour must match what lies behind. Where a shape needs
 * other caps, joins or widths, the method builds its own paint from the caller's colour and leaves
 * the shared paints unchanged. The methods don't depend on each other, and only the order within
 * each one matters.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Ui;

/// <summary>The white pictograms of the round buttons, drawn in a 128 px box around (64, 62).</summary>
public static class Glyphs
{
    public static void Restart(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var arc = new SKPath();
        // The arc has radius 28 around (64, 62) and covers 290 degrees, leaving a 70 degree gap at
        // the upper left for the arrowhead.
        arc.AddArc(new SKRect(36, 34, 92, 90), -60, 290);
        c.DrawPath(arc, stroke);
        using var head = new SKPath();
        float a = -60 * MathF.PI / 180;
        // This is the point where the arc begins, about (78, 37.75). The head's last corner lies
        // 16 px to its left, so the arrow points into the gap, anticlockwise.
        var end = new SKPoint(64 + MathF.Cos(a) * 28, 62 + MathF.Sin(a) * 28);
        head.MoveTo(end.X + 14, end.Y - 14);
        head.LineTo(end.X + 8, end.Y + 14);
        head.LineTo(end.X - 16, end.Y + 2);
        head.Close();
        c.DrawPath(head, fill);
    }

    public static void Settings(SKCanvas c, SKPaint fill, SKColor hole)
    {
        for (int i = 0; i < 8; i++)
        {
            c.Save();
            // One tooth above the centre is turned in 45 degree steps. Teeth span 18 to 36 px from
            // the centre, so the body of radius 27 covers their inner ends and 9 px stick out.
            c.RotateDegrees(i * 45, 64, 62);
            c.DrawRoundRect(56, 26, 16, 18, 4, 4, fill);
            c.Restore();
        }
        c.DrawCircle(64, 62, 27, fill);
        using var h = Gfx.Fill(hole);
        c.DrawCircle(64, 62, 10, h);
    }

    public static void Next(SKCanvas c, SKPaint fill)
    {
        using var p = new SKPath();
        p.MoveTo(50, 36);
        p.LineTo(88, 62);
        p.LineTo(50, 88);
        p.Close();
        // Stroking as well as filling grows the triangle by 6 px, half the stroke width, and the
        // round joins soften its corners. The tip at x 88 therefore reaches 94.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round, Color = fill.Color };
        c.DrawPath(p, round);
    }

    public static void Close(SKCanvas c, SKPaint stroke)
    {
        c.DrawLine(44, 42, 84, 82, stroke);
        c.DrawLine(84, 42, 44, 82, stroke);
    }

    public static void Sound(SKCanvas c, SKPaint fill, SKPaint thin)
    {
        using var p = new SKPath();
        p.MoveTo(32, 52);
        p.LineTo(46, 52);
        p.LineTo(64, 36);
        p.LineTo(64, 88);
        p.LineTo(46, 72);
        p.LineTo(32, 72);
        p.Close();
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = fill.Color };
        c.DrawPath(p, round);
        using var w1 = new SKPath();
        // Both waves span -50 to 50 degrees, so they open to the right and are symmetric about y
        // 62. Their outermost points are at x 84 and 98.
        w1.AddArc(new SKRect(58, 46, 84, 78), -50, 100);
        c.DrawPath(w1, thin);
        using var w2 = new SKPath();
        w2.AddArc(new SKRect(56, 34, 98, 90), -50, 100);
        c.DrawPath(w2, thin);
    }

    public static void Music(SKCanvas c, SKPaint fill, SKPaint thin)
    {
        c.DrawOval(48, 82, 12, 9, fill);
        c.DrawOval(84, 74, 12, 9, fill);
        using var stems = Gfx.Stroke(fill.Color, 7);
        // Flat ends keep the stems inside the slanted beam, which is painted over their tops. The
        // separate paint keeps this cap setting away from the caller's.
        stems.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(57, 82, 57, 38, stems);
        c.DrawLine(93, 74, 93, 30, stems);
        using var beam = new SKPath();
        beam.MoveTo(54, 36);
        beam.LineTo(96, 26);
        beam.LineTo(96, 40);
        beam.LineTo(54, 50);
        beam.Close();
        c.DrawPath(beam, fill);
        _ = thin;
    }

    public static void Haptics(SKCanvas c, SKPaint fill, SKPaint thin, SKColor screen)
    {
        c.DrawRoundRect(48, 30, 32, 62, 7, 7, fill);
        // The screen and the button below it are painted over the phone's body in the background
        // colour, so they must come after it.
        using var s = Gfx.Fill(screen);
        c.DrawRoundRect(53, 37, 22, 42, 3, 3, s);
        c.DrawCircle(64, 85, 2.6f, s);
        foreach (int side in (int[])[-1, 1])
        {
            using var wave = new SKPath();
            // The side factor mirrors the zigzag: the left one swings between x 36 and 30, the
            // right one between 92 and 98.
            float x = 64 + side * 28;
            wave.MoveTo(x, 40);
            wave.LineTo(x + side * 6, 50);
            wave.LineTo(x, 60);
            wave.LineTo(x + side * 6, 70);
            wave.LineTo(x, 80);
            c.DrawPath(wave, thin);
        }
    }

    /// <summary>A hooked arrow turning back to the left: the last move taken back (the restart arrow goes round).</summary>
    public static void Undo(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var hook = new SKPath();
        hook.MoveTo(55, 50);
        hook.LineTo(77, 50);
        hook.CubicTo(101, 50, 101, 90, 77, 90);
        hook.LineTo(55, 90);
        // Copies the width and colour of the caller's stroke but fixes round caps and joins,
        // whatever that paint uses.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke.StrokeWidth, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = stroke.Color };
        c.DrawPath(hook, round);
        using var head = new SKPath();
        // The base at x 59 overlaps the hook's start at 55, so no gap opens between line and head.
        head.MoveTo(33, 50);
        head.LineTo(59, 30);
        head.LineTo(59, 70);
        head.Close();
        using var rounded = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = fill.Color };
        c.DrawPath(head, rounded);
    }

    /// <summary>A light bulb with its screw base and a few rays: an idea.</summary>
    public static void Hint(SKCanvas c, SKPaint fill, SKPaint thin, SKColor background)
    {
        c.DrawCircle(64, 56, 22, fill);
        // The neck starts at y 66, inside the bulb, whose lower edge is at 78, so the two merge
        // into one shape. The two bars below are each set off by a 2 px gap and read as the screw
        // base.
        using var neck = new SKPath();
        neck.MoveTo(50, 66);
        neck.LineTo(78, 66);
        neck.LineTo(74, 80);
        neck.LineTo(54, 80);
        neck.Close();
        c.DrawPath(neck, fill);
        c.DrawRoundRect(53, 82, 22, 6, 3, 3, fill);
        c.DrawRoundRect(56, 90, 16, 6, 3, 3, fill);
        using var shine = Gfx.Stroke(Gfx.Alpha(background, 0.8f), 5);
        shine.StrokeCap = SKStrokeCap.Round;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(50, 42, 78, 70), 190, 70);
        c.DrawPath(arc, shine);
        using var rays = Gfx.Stroke(thin.Color, 6);
        rays.StrokeCap = SKStrokeCap.Round;
        // The angles are symmetric about -90, which is straight up. Each ray runs from 31 to 40 px
        // from the bulb's centre, clear of its 22 px radius; the one at -30 goes from about (90.8,
        // 40.5) to (98.6, 36).
        foreach (var angle in (float[])[-150, -115, -65, -30])
        {
            var a = angle * MathF.PI / 180;
            c.DrawLine(64 + MathF.Cos(a) * 31, 56 + MathF.Sin(a) * 31, 64 + MathF.Cos(a) * 40, 56 + MathF.Sin(a) * 40, rays);
        }
    }

    public static void Pause(SKCanvas c, SKPaint fill)
    {
        // The bars span x 42 to 58 and 70 to 86, so they are centred on 64 with a 12 px gap.
        c.DrawRoundRect(42, 36, 16, 52, 6, 6, fill);
        c.DrawRoundRect(70, 36, 16, 52, 6, 6, fill);
    }

    /// <summary>A folded map of three panels with a dotted path to a heart.</summary>
    public static void Map(SKCanvas c, SKPaint fill, SKColor ink)
    {
        using var sheet = new SKPath();
        // The lower edge repeats the upper one 52 px further down, so all the panel sides are
        // equally long and the sheet looks folded at x 52 and 76.
        sheet.MoveTo(30, 40);
        sheet.LineTo(52, 32);
        sheet.LineTo(76, 40);
        sheet.LineTo(98, 32);
        sheet.LineTo(98, 84);
        sheet.LineTo(76, 92);
        sheet.LineTo(52, 84);
        sheet.LineTo(30, 92);
        sheet.Close();
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round, Color = fill.Color };
        c.DrawPath(sheet, round);
        using var folds = Gfx.Stroke(Gfx.Alpha(ink, 0.45f), 3);
        c.DrawLine(52, 34, 52, 84, folds);
        c.DrawLine(76, 42, 76, 90, folds);
        using var path = Gfx.Stroke(ink, 4);
        path.PathEffect = SKPathEffect.CreateDash([6, 6], 0);
        using var trail = new SKPath();
        trail.MoveTo(38, 80);
        trail.CubicTo(50, 60, 66, 78, 82, 56);
        c.DrawPath(trail, path);
        using var heart = Gfx.Heart(86, 50, 8);
        // The heart has a fixed colour, so the button's shadow pass paints it red as well; the
        // white sheet of the next pass then covers that copy.
        using var h = Gfx.Fill(Gfx.Hex("#F2577A"));
        c.DrawPath(heart, h);
    }

    public static void Back(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var head = new SKPath();
        head.MoveTo(34, 62);
        head.LineTo(62, 36);
        head.LineTo(62, 88);
        head.Close();
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round, Color = fill.Color };
        c.DrawPath(head, round);
        // The shaft starts 2 px inside the head's base at x 62, so the two join without a seam.
        c.DrawLine(60, 62, 92, 62, stroke);
    }
}
