using System.Numerics;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Draws a nine-sliced sprite: the borders (texels, read as canvas units) keep their size on the canvas, so they
/// scale with it like the rest of the interface, and shrink together when the rectangle is smaller than both borders.
/// </summary>
internal static class NineSlice
{
    public static void Draw(Texture2D texture, Rectangle source, Vector4 border, Rectangle dest, float scale, Raylib_cs.Color tint)
    {
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        var dl = left * scale;
        var dr = right * scale;
        var dt = top * scale;
        var db = bottom * scale;
        if (dl + dr > dest.Width && dl + dr > 0)
        {
            var fit = dest.Width / (dl + dr);
            dl *= fit;
            dr *= fit;
        }
        if (dt + db > dest.Height && dt + db > 0)
        {
            var fit = dest.Height / (dt + db);
            dt *= fit;
            db *= fit;
        }

        Span<float> sx = [source.X, source.X + left, source.X + source.Width - right, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + top, source.Y + source.Height - bottom, source.Y + source.Height];
        Span<float> dx = [dest.X, dest.X + dl, dest.X + dest.Width - dr, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + dt, dest.Y + dest.Height - db, dest.Y + dest.Height];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var w = dx[column + 1] - dx[column];
                var h = dy[row + 1] - dy[row];
                var sw = sx[column + 1] - sx[column];
                var sh = sy[row + 1] - sy[row];
                if (w <= 0 || h <= 0 || sw <= 0 || sh <= 0) continue;
                DrawCalls.Texture(texture, new Rectangle(sx[column], sy[row], sw, sh), new Rectangle(dx[column], dy[row], w, h), Vector2.Zero, 0, tint);
            }
    }
}
