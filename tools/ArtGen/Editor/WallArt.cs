using KittenNap.ArtGen.Core;
using Mavrin.Game;
using SkiaSharp;
using Side = Mavrin.Game.WallVariants.Side;

namespace KittenNap.ArtGen.Editor;

/// <summary>
/// The editor's 47 wall tiles: a soft tufted cushion seen from above that joins its wall neighbours seamlessly.
/// Each tile is built from four quarters; a quarter's shape follows its two sides and the corner between them
/// (open corner, straight edge, inner notch or filled), so the edges of neighbouring tiles always meet.
/// </summary>
public static class WallArt
{
    public const int Size = 100;

    public static readonly SKColor Body = Gfx.Hex("#EEB0C6");
    public static readonly SKColor Shade = Gfx.Hex("#C9839F");
    public static readonly SKColor Light = Gfx.Hex("#FBD8E4");
    public static readonly SKColor Line = Gfx.Hex("#98607A");

    private const float Half = Size / 2f;
    private const float Inset = 9f;
    private const float OuterRadius = 26f;
    private const float InnerRadius = 12f;
    private const float Reach = 12f;

    /// <summary>The neighbour pattern of each variant (corners reduced), in variant order, as auto-tiling picks them.</summary>
    public static readonly Side[] Patterns = [.. Enumerable.Range(0, WallVariants.Count).Select(WallVariants.PatternOf)];

    public static void Draw(SKCanvas c, int variant)
    {
        var walls = Patterns[variant];
        using var shape = Shape(walls, 0);
        c.Save();
        c.ClipRect(new SKRect(0, 0, Size, Size));
        // The cushion's lower rim, then its top, a soft light along its edges, and the seam line.
        using (var rim = Gfx.Fill(Shade))
        {
            c.Save();
            c.Translate(0, 5);
            c.DrawPath(shape, rim);
            c.Restore();
        }
        using (var body = Gfx.Fill(Body)) c.DrawPath(shape, body);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var glow = Gfx.Stroke(Gfx.Alpha(Light, 0.9f), 12))
        {
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(shape, glow);
            c.Restore();
        }
        using (var under = Gfx.Stroke(Gfx.Alpha(Shade, 0.55f), 8))
        {
            c.Save();
            c.Translate(0, -5);
            c.DrawPath(shape, under);
            c.Restore();
        }
        c.Restore();
        using (var line = Gfx.Stroke(Line, 3.2f)) c.DrawPath(shape, line);
        Tuft(c);
        c.Restore();
    }

    /// <summary>The tufting button in the middle of every cushion tile, with its four pinches.</summary>
    private static void Tuft(SKCanvas c)
    {
        using var pinch = Gfx.Stroke(Gfx.Alpha(Shade, 0.8f), 2.4f);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            c.DrawLine(Half + MathF.Cos(a) * 6, Half + MathF.Sin(a) * 6, Half + MathF.Cos(a) * 13, Half + MathF.Sin(a) * 13, pinch);
        }
        using (var shadow = Gfx.Fill(Gfx.Alpha(Shade, 0.9f))) c.DrawCircle(Half, Half + 1.5f, 5.5f, shadow);
        using (var button = Gfx.Fill(Light)) c.DrawCircle(Half, Half, 4.6f, button);
    }

    /// <summary>The cushion's outline for a neighbour pattern, reaching past the tile's edges where a wall continues.</summary>
    public static SKPath Shape(Side walls, float extraInset)
    {
        SKPath? result = null;
        foreach (var (dx, dy, side, up, corner) in Quarters)
        {
            using var quarter = Quarter(Has(walls, side), Has(walls, up), Has(walls, corner), extraInset);
            var m = SKMatrix.CreateScale(dx, dy, Half, Half);
            using var placed = new SKPath(quarter);
            placed.Transform(m);
            if (result is null)
            {
                result = new SKPath(placed);
                continue;
            }
            var merged = result.Op(placed, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = merged;
        }
        return result!;
    }

    // The top-left quarter is drawn; the others are its mirror images about the tile's centre lines.
    private static readonly (float Dx, float Dy, Side Horizontal, Side Vertical, Side Corner)[] Quarters =
    [
        (1, 1, Side.Left, Side.Up, Side.UpLeft),
        (-1, 1, Side.Right, Side.Up, Side.UpRight),
        (1, -1, Side.Left, Side.Down, Side.DownLeft),
        (-1, -1, Side.Right, Side.Down, Side.DownRight),
    ];

    /// <summary>The top-left quarter (corner at 0,0, centre at Half,Half) for its horizontal side, vertical side and corner.</summary>
    private static SKPath Quarter(bool horizontal, bool vertical, bool corner, float extraInset)
    {
        float i = Inset + extraInset, far = Half + Reach, out_ = -Reach;
        var p = new SKPath();
        if (horizontal && vertical && corner)
        {
            p.AddRect(new SKRect(out_, out_, far, far));
        }
        else if (horizontal && vertical)
        {
            p.MoveTo(out_, i);
            p.ArcTo(new SKPoint(i, i), new SKPoint(i, out_), InnerRadius + extraInset);
            p.LineTo(i, out_);
            p.LineTo(far, out_);
            p.LineTo(far, far);
            p.LineTo(out_, far);
            p.Close();
        }
        else if (horizontal)
        {
            p.AddRect(new SKRect(out_, i, far, far));
        }
        else if (vertical)
        {
            p.AddRect(new SKRect(i, out_, far, far));
        }
        else
        {
            p.MoveTo(far, i);
            p.ArcTo(new SKPoint(i, i), new SKPoint(i, far), Math.Max(2, OuterRadius - extraInset));
            p.LineTo(i, far);
            p.LineTo(far, far);
            p.Close();
        }
        return p;
    }

    private static bool Has(Side walls, Side s) => (walls & s) != 0;
}
