using SkiaSharp;

namespace KittenNap.ArtGen.Core;

/// <summary>
/// Finds sprites whose picture touches the edge of their canvas, which usually means a shape was clipped.
/// Tiles and fill shapes are meant to touch it and are left out.
/// </summary>
public static class EdgeCheck
{
    public static IEnumerable<string> ClippedSprites(SpriteWriter w, Func<string, bool> mayTouch)
    {
        foreach (var e in w.Entries)
        {
            if (mayTouch(e.Path)) continue;
            using var bitmap = SKBitmap.FromImage(w.Image(e.Path));
            if (TouchesEdge(bitmap)) yield return e.Path;
        }
    }

    private static bool TouchesEdge(SKBitmap b)
    {
        for (int x = 0; x < b.Width; x++)
            if (b.GetPixel(x, 0).Alpha > 8 || b.GetPixel(x, b.Height - 1).Alpha > 8) return true;
        for (int y = 0; y < b.Height; y++)
            if (b.GetPixel(0, y).Alpha > 8 || b.GetPixel(b.Width - 1, y).Alpha > 8) return true;
        return false;
    }
}
