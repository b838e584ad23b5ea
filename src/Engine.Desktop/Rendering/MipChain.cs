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
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> chain)
    {
        rgba[..(width * height * 4)].CopyTo(chain);
        var source = 0;
        int w = width, h = height;
        for (var level = 1; level < LevelCount(width, height); level++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var target = source + w * h * 4;
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(2 * y, h - 1);
                var y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1);
                    var x1 = Math.Min(2 * x + 1, w - 1);
                    Average(chain, source, w, x0, x1, y0, y1, target + (y * nw + x) * 4);
                }
            }
            source = target;
            w = nw;
            h = nh;
        }
    }

    private static void Average(Span<byte> chain, int level, int width, int x0, int x1, int y0, int y1, int at)
    {
        int r = 0, g = 0, b = 0, a = 0;
        Add(chain, level + (y0 * width + x0) * 4, ref r, ref g, ref b, ref a);
        Add(chain, level + (y0 * width + x1) * 4, ref r, ref g, ref b, ref a);
        Add(chain, level + (y1 * width + x0) * 4, ref r, ref g, ref b, ref a);
        Add(chain, level + (y1 * width + x1) * 4, ref r, ref g, ref b, ref a);
        if (a == 0)
        {
            chain.Slice(at, 4).Clear();
            return;
        }
        chain[at] = (byte)((r + a / 2) / a);
        chain[at + 1] = (byte)((g + a / 2) / a);
        chain[at + 2] = (byte)((b + a / 2) / a);
        chain[at + 3] = (byte)((a + 2) / 4);
    }

    private static void Add(Span<byte> chain, int i, ref int r, ref int g, ref int b, ref int a)
    {
        int alpha = chain[i + 3];
        r += chain[i] * alpha;
        g += chain[i + 1] * alpha;
        b += chain[i + 2] * alpha;
        a += alpha;
    }
}
