using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>
/// The mean CIE lightness L* of each coat's seated kitten as the game shows it (body, face and eyes), over its
/// opaque pixels: what tells two coats apart without colour, and what a deuteranope is left with.
/// </summary>
public static class CoatLightness
{
    public static IReadOnlyList<(string Coat, float Lightness, float ToDeuteranope)> Measure(SpriteWriter w)
    {
        var result = new List<(string, float, float)>();
        foreach (var coat in Coat.All)
        {
            var info = new SKImageInfo(KittenArt.Size, KittenArt.Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var surface = SKSurface.Create(info);
            surface.Canvas.Clear(SKColors.Transparent);
            foreach (var part in (string[])["idle", "face", "eyes"])
                surface.Canvas.DrawImage(w.Image($"kittens/{coat.Name}/{part}.png"), 0, 0);
            using var snapshot = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(snapshot);
            double sum = 0, deuteranope = 0;
            int count = 0;
            foreach (var p in bitmap.Pixels)
            {
                if (p.Alpha < 230) continue;
                sum += Colour.Lightness(p);
                deuteranope += Colour.Lightness(Greyscale.AsDeuteranope(p));
                count++;
            }
            result.Add((coat.Name, count == 0 ? 0 : (float)(sum / count), count == 0 ? 0 : (float)(deuteranope / count)));
        }
        return result;
    }
}
