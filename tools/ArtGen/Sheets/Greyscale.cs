using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>Turns a finished sheet into luminance only, to check that coats differ without colour.</summary>
public static class Greyscale
{
    public static void Apply(SKSurface surface)
    {
        using var snapshot = surface.Snapshot();
        float[] m =
        [
            0.299f, 0.587f, 0.114f, 0, 0,
            0.299f, 0.587f, 0.114f, 0, 0,
            0.299f, 0.587f, 0.114f, 0, 0,
            0, 0, 0, 1, 0,
        ];
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(m) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(snapshot, 0, 0, paint);
    }
}
