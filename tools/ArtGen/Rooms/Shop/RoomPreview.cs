using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms.Shop;

/// <summary>
/// The theme shop's picture of a room: a corner of it drawn from the room's own sprites, the wallpaper and floor tiled
/// small, the rug on the floor, the wall's detail at the right and the standing one at the left, in a rounded frame.
/// </summary>
public static class RoomPreview
{
    public const int Width = 480;
    public const int Height = 320;
    private const float FloorTop = Height * 0.66f;
    private const float TileScale = 0.5f;

    public static void Draw(SKCanvas c, SKImage wall, SKImage floor, SKImage rug, SKImage? wallDecor = null, SKImage? standing = null)
    {
        using var frame = Gfx.RoundRect(0, 0, Width, Height, 30);
        c.Save();
        c.ClipPath(frame, antialias: true);
        Tiled(c, wall, new SKRect(0, 0, Width, FloorTop));
        Tiled(c, floor, new SKRect(0, FloorTop, Width, Height));
        using (var skirting = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.55f))) c.DrawRect(0, FloorTop - 5, Width, 8, skirting);
        if (wallDecor is not null) Place(c, wallDecor, Width * 0.76f, FloorTop * 0.46f, Height * 0.42f / wallDecor.Height);
        float rugScale = Width * 0.58f / rug.Width;
        Place(c, rug, Width * 0.56f, FloorTop + (Height - FloorTop) * 0.55f, rugScale);
        if (standing is not null)
        {
            float scale = Height * 0.64f / standing.Height;
            Place(c, standing, Width * 0.16f, FloorTop + (Height - FloorTop) * 0.62f - standing.Height * scale / 2, scale);
        }
        c.Restore();
        using var edge = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#8A5A6E"), 0.35f), 4);
        c.DrawRoundRect(2, 2, Width - 4, Height - 4, 28, 28, edge);
    }

    private static void Tiled(SKCanvas c, SKImage tile, SKRect area)
    {
        using var shader = SKShader.CreateImage(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
            SKMatrix.CreateScale(TileScale, TileScale).PostConcat(SKMatrix.CreateTranslation(area.Left, area.Top)));
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(area, paint);
    }

    private static void Place(SKCanvas c, SKImage image, float cx, float cy, float scale)
    {
        float w = image.Width * scale, h = image.Height * scale;
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(image, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
