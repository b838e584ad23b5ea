using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// A screenshot read in the engine's screen coordinates (pixels, origin at the bottom left), with the checks
/// the window tests make: colours at points, pixels of a kind around a point, and sprites drawn over rectangles.
/// </summary>
internal sealed class Screenshot(PngImage image)
{
    private static readonly Dictionary<string, PngImage> SpriteFiles = new();

    public int Width => image.Width;
    public int Height => image.Height;

    public (byte R, byte G, byte B) this[Vector2 screen]
    {
        get
        {
            var c = image[(int)screen.X, Height - 1 - (int)screen.Y];
            return (c.R, c.G, c.B);
        }
    }

    public static bool Near((byte R, byte G, byte B) c, Color expected, int tolerance = 30) =>
        Math.Abs(c.R - expected.R * 255) <= tolerance && Math.Abs(c.G - expected.G * 255) <= tolerance && Math.Abs(c.B - expected.B * 255) <= tolerance;

    public void AssertColour(Vector2 at, Color expected, string what, int tolerance = 30)
    {
        var c = this[at];
        Assert.True(Near(c, expected, tolerance), $"{what} at ({at.X:0}, {at.Y:0}): expected about {expected}, found RGB({c.R}, {c.G}, {c.B})");
    }

    /// <summary>How many pixels of a square around <paramref name="center"/> match.</summary>
    public int Count(Vector2 center, int radius, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var dy = -radius; dy <= radius; dy++)
            for (var dx = -radius; dx <= radius; dx++)
                if (match(this[center + new Vector2(dx, dy)])) count++;
        return count;
    }

    /// <summary>How many pixels of a rectangle match, sampled every <paramref name="step"/> pixels.</summary>
    public int Count(Rect rect, Func<(byte R, byte G, byte B), bool> match, int step = 2)
    {
        var count = 0;
        for (var y = rect.Y; y < rect.YMax; y += step)
            for (var x = rect.X; x < rect.XMax; x += step)
                if (match(this[new Vector2(x, y)])) count++;
        return count;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += 2)
            for (var x = 0; x < Width; x += 2)
            {
                var c = image[x, y];
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    /// <summary>
    /// The share of a grid of points over <paramref name="rect"/> (where <paramref name="sprite"/> is drawn
    /// stretched) at which the screenshot shows the sprite's own colour, or that colour as <paramref name="seenAs"/>
    /// makes it (a shade laid over it). Points where the sprite is not opaque are left out; layers drawn over it lower the share.
    /// </summary>
    public double SpriteMatch(Rect rect, Sprite sprite, Func<Color, Color>? seenAs = null, int grid = 11, int tolerance = 40)
    {
        var file = sprite.Texture.FilePath ?? throw new InvalidOperationException("The sprite has no file.");
        if (!SpriteFiles.TryGetValue(file, out var png)) SpriteFiles[file] = png = PngImage.Load(file);
        int opaque = 0, matching = 0;
        for (var j = 0; j < grid; j++)
            for (var i = 0; i < grid; i++)
            {
                var u = (i + 0.5f) / grid;
                var v = (j + 0.5f) / grid;
                var px = sprite.Source.X + u * sprite.Source.Width;
                var py = sprite.Source.Y + (1 - v) * sprite.Source.Height;
                var s = png[(int)px, (int)py];
                if (s.A < 250) continue;
                opaque++;
                var own = new Color(s.R / 255f, s.G / 255f, s.B / 255f);
                var expected = seenAs is null ? own : seenAs(own);
                if (Near(this[new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height)], expected, tolerance)) matching++;
            }
        return opaque == 0 ? 0 : (double)matching / opaque;
    }

    public void AssertSprite(Rect rect, Sprite sprite, string what, double atLeast = 0.6, Func<Color, Color>? seenAs = null)
    {
        var share = SpriteMatch(rect, sprite, seenAs);
        Assert.True(share >= atLeast, $"{what} over {rect}: only {share:P0} of the sprite's points are its colour");
    }
}
