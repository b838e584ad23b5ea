namespace KittenNap.Engine.Desktop;

/// <summary>
/// Which of a texture's mipmap levels can stay off the GPU: the largest one, when no draw samples it. The sampler
/// picks its levels by the level of detail, log2(texels per screen pixel) plus the bias; a texture uploaded from its
/// second level on, with its size still given as the full one, is sampled exactly as the whole chain would be wherever
/// that detail is at least 1. A sprite drawn at a third of its size (a box, a mother) then takes a quarter of the
/// memory and of the upload. A draw that comes closer than that (a resize, a zoom) brings the level back.
/// </summary>
internal static class MipTrim
{
    /// <summary>The sampler's bias toward the sharper level (<see cref="TextureCache"/> sets it), in levels.</summary>
    public const float Bias = -0.4f;

    /// <summary>Room for a display to grow (a bounce, a punch) before the left-out level is wanted: about a fifth of its size.</summary>
    public const float Headroom = 0.3f;

    /// <summary>How close the detail may come to a left-out level before the texture is loaded again with it.</summary>
    private const float Margin = 0.05f;

    /// <summary>The largest levels to leave out of a texture of <paramref name="levels"/> drawn at <paramref name="texelsPerPixel"/>: 0 or 1.</summary>
    public static int LevelsLeftOut(float texelsPerPixel, int levels)
    {
        if (levels <= 1 || !(texelsPerPixel > 0)) return 0;
        var detail = MathF.Log2(texelsPerPixel) + Bias;
        return detail - Headroom >= 1 ? 1 : 0;
    }

    /// <summary>Whether a texture missing its <paramref name="leftOut"/> largest levels still samples as the whole chain at this density.</summary>
    public static bool Exact(float texelsPerPixel, int leftOut) =>
        leftOut == 0 || (texelsPerPixel > 0 && MathF.Log2(texelsPerPixel) + Bias >= leftOut + Margin);
}
