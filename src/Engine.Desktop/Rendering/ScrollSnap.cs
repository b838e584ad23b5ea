namespace KittenNap.Engine.Desktop;

/// <summary>
/// Where a scrolling tiled texture is sampled from: its offset moved on in whole screen pixels (whole texels where
/// a texel is drawn larger than a pixel). A slow scroll then changes the picture a few times a second rather than
/// every frame, so a resting screen is redrawn only that often, and it never shimmers between texels.
/// </summary>
internal static class ScrollSnap
{
    /// <param name="offset">the stored offset in repeats of the texture; only its fraction matters</param>
    /// <param name="texels">the texture's size along this axis</param>
    /// <param name="repeats">how many times the texture repeats across the drawn rectangle</param>
    /// <param name="pixels">the drawn rectangle's size along this axis on the screen</param>
    /// <returns>the first texel to sample, a whole number</returns>
    public static float Texel(float offset, int texels, float repeats, float pixels)
    {
        var step = MathF.Max(1, MathF.Round(repeats * texels / MathF.Max(1, pixels)));
        return MathF.Floor((offset - MathF.Floor(offset)) * texels / step) * step;
    }
}
