namespace KittenNap.Engine.Desktop;

/// <summary>
/// The mipmap levels of an RGBA image, made on the CPU (on the decoding threads) so that a sprite drawn small is
/// sampled from a picture of about its size. Each level averages 2 x 2 texels of the one above weighted by their
/// opacity: a transparent texel (stored black) lends its colour nothing, so soft light shapes keep their colour
/// at their edges instead of turning grey, as a plain average would make them.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels from the full size down to 1 x 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>Bytes of all levels of an RGBA image, the full size first, as the GPU upload expects them.</summary>
    public static int Size(int width, int height)
    {
        var total = 0;
        for (int level = 0, w = width, h = height; level < LevelCount(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> (<see cref="Size"/> bytes) with <paramref name="rgba"/> and every smaller level
    /// below it, each half the size of the one above (a side of 1 stays 1; an odd side drops its last row or column).
    /// </summary>
    public static unsafe void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> chain)
    {
        if (chain.Length < Size(width, height) || rgba.Length < width * height * 4)
            throw new ArgumentException("The chain or the image is smaller than the image's size asks.");
        rgba[..(width * height * 4)].CopyTo(chain);
        fixed (byte* start = chain)
        {
            var source = start;
            int w = width, h = height;
            for (var level = 1; level < LevelCount(width, height); level++)
            {
                var nw = Math.Max(1, w / 2);
                var nh = Math.Max(1, h / 2);
                var target = source + w * h * 4;
                for (var y = 0; y < nh; y++)
                {
                    var row0 = source + Math.Min(2 * y, h - 1) * w * 4;
                    var row1 = source + Math.Min(2 * y + 1, h - 1) * w * 4;
                    var output = target + y * nw * 4;
                    for (var x = 0; x < nw; x++)
                    {
                        var x0 = Math.Min(2 * x, w - 1) * 4;
                        var x1 = Math.Min(2 * x + 1, w - 1) * 4;
                        Average(row0 + x0, row0 + x1, row1 + x0, row1 + x1, output + x * 4);
                    }
                }
                source = target;
                w = nw;
                h = nh;
            }
        }
    }

    private static unsafe void Average(byte* a, byte* b, byte* c, byte* d, byte* into)
    {
        int wa = a[3], wb = b[3], wc = c[3], wd = d[3];
        var alpha = wa + wb + wc + wd;
        if (alpha == 0)
        {
            *(uint*)into = 0;
            return;
        }
        var half = alpha / 2;
        into[0] = (byte)((a[0] * wa + b[0] * wb + c[0] * wc + d[0] * wd + half) / alpha);
        into[1] = (byte)((a[1] * wa + b[1] * wb + c[1] * wc + d[1] * wd + half) / alpha);
        into[2] = (byte)((a[2] * wa + b[2] * wb + c[2] * wc + d[2] * wd + half) / alpha);
        into[3] = (byte)((alpha + 2) / 4);
    }
}
