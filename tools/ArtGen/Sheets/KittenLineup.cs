/*
 * Builds one PNG of kittens from parts fetched by path from the SpriteWriter, coats down and poses
 * across; the table of part lists sets both the number of columns and what is stacked in each
 * cell.
 */
using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>Every coat's kitten assembled as the game shows it (body, face and eyes stacked), one row per coat.</summary>
public static class KittenLineup
{
    public static void Write(SpriteWriter w, string file, float scale = 0.75f)
    {
        int cell = (int)(KittenArt.Size * scale);
        // Parts are drawn in list order, later ones on top, so the body has to come before the
        // face and eyes.
        string[][] states =
        [
            ["idle", "face", "eyes"], ["idle", "face_cry", "eyes"], ["on_feet"], ["carry"], ["sleep"],
        ];
        using var surface = SKSurface.Create(new SKImageInfo(cell * states.Length, cell * Coat.All.Count, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Gfx.Hex("#FBE9E1"));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int row = 0; row < Coat.All.Count; row++)
            for (int col = 0; col < states.Length; col++)
                foreach (var part in states[col])
                {
                    var img = w.Image($"kittens/{Coat.All[row].Name}/{part}.png");
                    // Each part is stretched over the whole cell, so stacked parts line up only if
                    // they share the same canvas layout.
                    c.DrawImage(img, SKRect.Create(col * cell, row * cell, cell, cell), sampling);
                }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
