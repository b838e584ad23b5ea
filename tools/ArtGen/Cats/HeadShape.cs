using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Cats;

/// <summary>Where a cat's head sits: centre and half sizes; faces and markings are placed relative to it.</summary>
public readonly record struct HeadShape(float Cx, float Cy, float Rx, float Ry)
{
    public SKPoint At(float fx, float fy) => new(Cx + fx * Rx, Cy + fy * Ry);

    /// <summary>A round head with chubby cheeks; plush coats get little tufts at the cheeks.</summary>
    public SKPath Path(bool tufts)
    {
        using var main = Gfx.Ellipse(Cx, Cy, Rx * 0.94f, Ry);
        using var left = Gfx.Ellipse(Cx - Rx * 0.48f, Cy + Ry * 0.3f, Rx * 0.52f, Ry * 0.56f);
        using var right = Gfx.Ellipse(Cx + Rx * 0.48f, Cy + Ry * 0.3f, Rx * 0.52f, Ry * 0.56f);
        if (!tufts) return Gfx.Union(main, left, right);
        using var tl = Tuft(-1);
        using var tr = Tuft(1);
        return Gfx.Union(main, left, right, tl, tr);
    }

    private SKPath Tuft(int side)
    {
        var p = new SKPath();
        p.MoveTo(Cx + side * Rx * 0.86f, Cy + Ry * 0.05f);
        p.LineTo(Cx + side * Rx * 1.12f, Cy + Ry * 0.32f);
        p.LineTo(Cx + side * Rx * 0.9f, Cy + Ry * 0.4f);
        p.LineTo(Cx + side * Rx * 1.06f, Cy + Ry * 0.6f);
        p.LineTo(Cx + side * Rx * 0.78f, Cy + Ry * 0.7f);
        p.Close();
        return p;
    }

    /// <summary>One ear (side -1 left, +1 right) as a rounded triangle; <paramref name="inner"/> gives the pink inside.</summary>
    public SKPath Ear(int side, bool inner, float tilt = 0)
    {
        var b1 = At(side * 0.92f, -0.28f);
        var b2 = At(side * 0.18f, -0.86f);
        var tip = At(side * (0.84f + tilt), -1.32f + Math.Abs(tilt) * 0.2f);
        if (inner)
        {
            var m = new SKPoint((b1.X + b2.X + tip.X) / 3, (b1.Y + b2.Y + tip.Y) / 3 + Ry * 0.06f);
            b1 = Lerp(m, b1, 0.62f);
            b2 = Lerp(m, b2, 0.62f);
            tip = Lerp(m, tip, 0.66f);
        }
        var p = new SKPath();
        p.MoveTo(b1);
        p.LineTo(Lerp(b1, tip, 0.82f));
        p.QuadTo(tip, Lerp(b2, tip, 0.82f));
        p.LineTo(b2);
        p.Close();
        return p;
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
