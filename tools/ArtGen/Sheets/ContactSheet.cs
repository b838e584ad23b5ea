/*
 * Lays the sprites held by the SpriteWriter out in one PNG. Write filters and groups the entries,
 * counts rows to size the surface, then fills one fixed cell per sprite and starts each group on a
 * new row. The chosen vision is applied to the finished surface, just before it is encoded.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>One image of every sprite, grouped by top folder, on a checkered backdrop, for review.</summary>
public static class ContactSheet
{
    private const int Cell = 144;
    private const int Columns = 14;

    public static void Write(SpriteWriter w, string file, Vision vision, string? folder = null, Func<SpriteEntry, bool>? include = null)
    {
        // The added slash makes the folder match as a whole name: "bed" takes "bed/a.png" but not
        // "beds/a.png".
        var groups = w.Entries.Where(e => (folder == null || e.Path.StartsWith(folder + "/", StringComparison.Ordinal)) && (include == null || include(e)))
            .GroupBy(e => e.Path.Split('/')[0])
            .OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        // Rounds up per group, since groups do not share rows: 15 sprites take (15 + 13) / 14 = 2
        // rows. The row advance after each group must use the same sum, or the cells would no
        // longer fit the surface.
        int rows = groups.Sum(g => (g.Count() + Columns - 1) / Columns);
        int width = Columns * Cell, height = rows * Cell + 8;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Gfx.Hex("#F3EEF4"));
        using var check = Gfx.Fill(Gfx.Hex("#E6DDE8"));
        using var label = Gfx.Fill(Gfx.Hex("#6C5A73"));
        using var font = new SKFont(SKTypeface.Default, 10);
        using var paint = new SKPaint { IsAntialias = true };
        int row = 0;
        foreach (var g in groups)
        {
            int i = 0;
            foreach (var e in g)
            {
                int x = i % Columns * Cell, y = (row + i / Columns) * Cell;
                for (int cy = 0; cy < Cell - 20; cy += 12)
                    for (int cx = (cy / 12) % 2 * 12; cx < Cell; cx += 24)
                        c.DrawRect(x + cx, y + cy, 12, 12, check);
                var img = w.Image(e.Path);
                // The tighter side decides, and small sprites are enlarged: 64 x 64 gives min(136
                // / 64, 118 / 64), about 1.84. The 26 pixels held back from the height leave room
                // for the label.
                float scale = Math.Min((Cell - 8f) / img.Width, (Cell - 26f) / img.Height);
                var dest = SKRect.Create(x + (Cell - img.Width * scale) / 2, y + 2 + (Cell - 24 - img.Height * scale) / 2,
                    img.Width * scale, img.Height * scale);
                c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                c.DrawText(e.Path[(e.Path.IndexOf('/') + 1)..], x + 4, y + Cell - 8, SKTextAlign.Left, font, label);
                i++;
            }
            row += (g.Count() + Columns - 1) / Columns;
        }
        Greyscale.Apply(surface, vision);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
