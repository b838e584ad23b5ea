/*
 * Scales the engine's float colour channels to raylib's bytes.
 */
using RColor = Raylib_cs.Color;

namespace KittenNap.Engine.Desktop;

internal static class Convert
{
    /// <summary>
    /// Clamping precedes the byte cast, so 1.2 (306) becomes 255 instead of wrapping to 50.
    /// </summary>
    public static RColor ToRaylib(this Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));
}
