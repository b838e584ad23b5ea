/*
 * Draws three square textures pixel by pixel: a kitten head, stripes and a star. Each public
 * method fills an array of four bytes per pixel through Put and passes it to Texture.FromPixels;
 * nothing is cached, so callers should keep and share the result. The kitten and the star are
 * sampled at pixel centres, and Coverage softens their curved edges.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Showcase;

/// <summary>Small pictures drawn in code for the showcase, so that it needs no art files.</summary>
internal static class ShowcaseArt
{
    public const int KittenSize = 128;
    /// <summary>
    /// The 128-pixel picture is therefore 2 world units across, and the head's radius 48 / 64 =
    /// 0.75.
    /// </summary>
    public const float KittenPixelsPerUnit = 64;
    public static readonly Vector2 BodyCenter = new(64, 76);
    public const float BodyRadius = 48;

    /// <summary>A white kitten head (tinted by its display) with dark eyes and a pink nose.</summary>
    public static Texture Kitten()
    {
        var pixels = new byte[KittenSize * KittenSize * 4];
        for (var y = 0; y < KittenSize; y++)
            for (var x = 0; x < KittenSize; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var body = Coverage(BodyRadius - Vector2.Distance(p, BodyCenter));
                // The right ear mirrors the left about x = 64, for example 22 becomes 106. Rows
                // count downwards, so the tips have the smallest y.
                var ears = MathF.Max(Triangle(p, new(22, 58), new(30, 12), new(60, 36)), Triangle(p, new(106, 58), new(98, 12), new(68, 36)));
                // Taking the larger value joins head and ears without adding up alpha where they
                // overlap.
                var alpha = MathF.Max(body, ears);
                var color = new Vector3(240, 240, 240);
                // Eyes and nose change only the colour; they lie inside the head, where alpha is
                // already full.
                if (Vector2.Distance(p, new(46, 70)) < 7 || Vector2.Distance(p, new(82, 70)) < 7) color = new Vector3(45, 40, 55);
                else if (Vector2.Distance(p, new(64, 84)) < 4.5f) color = new Vector3(250, 150, 170);
                Put(pixels, x, y, color, alpha);
            }
        return Texture.FromPixels(KittenSize, KittenSize, pixels, "Kitten");
    }

    /// <summary>Diagonal stripes in two soft tones, made to tile.</summary>
    public static Texture Stripes(Color a, Color b)
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Bands are 8 pixels wide and repeat every 16. As 32 is a multiple of 16, x = 32
                // would get the same colour as x = 0, so the tiles join without a seam.
                var c = ((x + y) / 8) % 2 == 0 ? a : b;
                Put(pixels, x, y, new Vector3(c.R, c.G, c.B) * 255, 1);
            }
        return Texture.FromPixels(size, size, pixels, "Stripes");
    }

    /// <summary>A four-pointed white star for particles and the animated badge.</summary>
    public static Texture Star()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2(MathF.Abs(x + 0.5f - 16), MathF.Abs(y + 0.5f - 16));
                // The edge is where the two roots add up to 3.9. It reaches 3.9 squared, about
                // 15.2 pixels, along an axis but only about 3.8 each way on a diagonal, which
                // makes the four points.
                var star = MathF.Sqrt(d.X) + MathF.Sqrt(d.Y);
                Put(pixels, x, y, new Vector3(255, 255, 255), Coverage((3.9f - star) * 4));
            }
        return Texture.FromPixels(size, size, pixels, "Star");
    }

    /// <summary>
    /// Gives a ramp one pixel wide: 0.5 outside gives 0, on the edge 0.5, and 0.5 inside gives 1.
    /// </summary>
    private static float Coverage(float insideBy) => Math.Clamp(insideBy + 0.5f, 0, 1);

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Edge(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var e1 = Edge(p, a, b);
        var e2 = Edge(p, b, c);
        var e3 = Edge(p, c, a);
        // Accepts both signs because the mirrored ears list their corners in opposite turning
        // directions.
        var inside = (e1 >= 0 && e2 >= 0 && e3 >= 0) || (e1 <= 0 && e2 <= 0 && e3 <= 0);
        return inside ? 1 : 0;
    }

    // Every picture here is square, so its width follows from the byte count.
    private static void Put(byte[] pixels, int x, int y, Vector3 rgb, float alpha)
    {
        var width = (int)MathF.Sqrt(pixels.Length / 4f);
        var o = (y * width + x) * 4;
        pixels[o] = (byte)Math.Clamp(rgb.X, 0, 255);
        pixels[o + 1] = (byte)Math.Clamp(rgb.Y, 0, 255);
        pixels[o + 2] = (byte)Math.Clamp(rgb.Z, 0, 255);
        // Colour is stored unmultiplied, even where alpha is 0. The cast drops fractions, so alpha
        // 0.5 becomes 127.
        pixels[o + 3] = (byte)Math.Clamp(alpha * 255, 0, 255);
    }
}
