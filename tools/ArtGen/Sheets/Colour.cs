using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>sRGB to linear light and back, and the CIE lightness L* (0 black to 100 white) of a colour.</summary>
public static class Colour
{
    public static float ToLinear(byte channel)
    {
        float c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    public static byte ToByte(float linear)
    {
        float l = Math.Clamp(linear, 0, 1);
        float c = l <= 0.0031308f ? l * 12.92f : 1.055f * MathF.Pow(l, 1 / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(c * 255), 0, 255);
    }

    /// <summary>CIE L* of an sRGB colour (D65 white).</summary>
    public static float Lightness(SKColor c)
    {
        float y = 0.2126f * ToLinear(c.Red) + 0.7152f * ToLinear(c.Green) + 0.0722f * ToLinear(c.Blue);
        return y > 216f / 24389 ? 116 * MathF.Cbrt(y) - 16 : y * 24389f / 27;
    }
}
