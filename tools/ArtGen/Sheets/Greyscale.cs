using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>How a review sheet is shown: as drawn, in luminance only, or as a deuteranope sees it.</summary>
public enum Vision
{
    Colour,
    Grey,
    Deuteranopia,
}

/// <summary>Turns a finished sheet into what another eye sees, to check that coats differ without colour.</summary>
public static class Greyscale
{
    public static void Apply(SKSurface surface, Vision vision)
    {
        if (vision == Vision.Grey) ApplyGrey(surface);
        else if (vision == Vision.Deuteranopia) ApplyDeuteranopia(surface);
    }

    private static void ApplyGrey(SKSurface surface)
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

    // Full deuteranopia (Machado, Oliveira and Fernandes 2009, severity 1), applied to linear light.
    internal static readonly float[] Deuteranope =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    private static void ApplyDeuteranopia(SKSurface surface)
    {
        using var snapshot = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(snapshot);
        var pixels = bitmap.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i].Alpha != 0) pixels[i] = AsDeuteranope(pixels[i]);
        bitmap.Pixels = pixels;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawBitmap(bitmap, 0, 0);
    }

    /// <summary>The colour a deuteranope sees.</summary>
    public static SKColor AsDeuteranope(SKColor p)
    {
        float r = Colour.ToLinear(p.Red), g = Colour.ToLinear(p.Green), b = Colour.ToLinear(p.Blue);
        var m = Deuteranope;
        return new SKColor(
            Colour.ToByte(m[0] * r + m[1] * g + m[2] * b),
            Colour.ToByte(m[3] * r + m[4] * g + m[5] * b),
            Colour.ToByte(m[6] * r + m[7] * g + m[8] * b),
            p.Alpha);
    }
}
