using KittenNap.ArtGen.Core;
using Mavrin.Game;
using SkiaSharp;

namespace KittenNap.ArtGen.Editor;

/// <summary>
/// The contact sheet of the wall set: the 47 tiles with their numbers, and beside them a small room laid out
/// with the same tiles, as auto-tiling would, to show that they join.
/// </summary>
public static class WallSheet
{
    private const int Cell = 120;
    private const int Columns = 8;

    // A little room with a pillar, an alcove and a lone post: walls as 1, floor as 0.
    private static readonly string[] Room =
    [
        "1111111111",
        "1000000001",
        "1011000101",
        "1011000001",
        "1000011001",
        "1100011001",
        "1100000001",
        "1111111111",
    ];

    public static void Write(SpriteWriter w, string file)
    {
        int tileRows = (WallArt.Patterns.Length + Columns - 1) / Columns;
        int roomWidth = Room[0].Length * WallArt.Size, roomHeight = Room.Length * WallArt.Size;
        int width = Columns * Cell + 40 + roomWidth + 20, height = Math.Max(tileRows * Cell, roomHeight) + 40;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Gfx.Hex("#F3EEF4"));
        var ground = w.Image("editor/ground/cream.png");
        using var font = new SKFont(SKTypeface.Default, 13);
        using var label = Gfx.Fill(Gfx.Hex("#6C5A73"));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (int v = 0; v < WallArt.Patterns.Length; v++)
        {
            float x = 20 + v % Columns * Cell, y = 20 + v / Columns * Cell;
            c.DrawImage(ground, SKRect.Create(x + 10, y, WallArt.Size, WallArt.Size), sampling);
            c.DrawImage(w.Image($"editor/walls/wall_{v:00}.png"), SKRect.Create(x + 10, y, WallArt.Size, WallArt.Size), sampling);
            c.DrawText(v.ToString(System.Globalization.CultureInfo.InvariantCulture), x + 10, y + WallArt.Size + 14, SKTextAlign.Left, font, label);
        }
        float ox = 20 + Columns * Cell + 20, oy = 20;
        for (int j = 0; j < Room.Length; j++)
        for (int k = 0; k < Room[j].Length; k++)
        {
            var rect = SKRect.Create(ox + k * WallArt.Size, oy + j * WallArt.Size, WallArt.Size, WallArt.Size);
            c.DrawImage(ground, rect, sampling);
            if (Room[j][k] == '1') c.DrawImage(w.Image($"editor/walls/wall_{VariantAt(j, k):00}.png"), rect, sampling);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static bool IsWall(int j, int k) => j < 0 || k < 0 || j >= Room.Length || k >= Room[0].Length || Room[j][k] == '1';

    /// <summary>The variant auto-tiling picks: outside the room counts as wall, a corner only with both its sides.</summary>
    private static int VariantAt(int j, int k) => WallVariants.BlockTypeChecker(
        IsWall(j, k - 1), IsWall(j, k + 1), IsWall(j - 1, k), IsWall(j + 1, k),
        IsWall(j - 1, k - 1), IsWall(j - 1, k + 1), IsWall(j + 1, k - 1), IsWall(j + 1, k + 1));
}
