/*
 * Two entry points choose the coats, folder, art size, scale and poses, and a shared Write turns
 * them into a PNG grid with a row per coat and a column per pose. The parts of a pose are fetched
 * by path from the SpriteWriter and stacked in list order.
 */
using KittenNap.ArtGen.Cats;
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>Every coat's cat assembled as the game shows it (body, face and eyes stacked), one row per coat.</summary>
public static class Lineup
{
    public static void Kittens(SpriteWriter w, string file, Vision vision = Vision.Colour) => Write(w, file, Coat.All, "kittens", KittenArt.Size, 0.75f,
        [["idle", "face", "eyes"], ["idle", "face_cry", "eyes"], ["on_feet"], ["carry"], ["sleep"]], vision);

    /// <summary>
    /// Takes Coat.Coloured rather than Coat.All, and leaves the vision at its default, so this
    /// sheet stays in colour.
    /// </summary>
    public static void Mothers(SpriteWriter w, string file) => Write(w, file, Coat.Coloured.ToList(), "mothers", MotherArt.Size, 0.5f,
        [["body", "face", "eyes"], ["body", "face_love"], ["body", "face_sleep"], ["body", "face_angry"]]);

    private static void Write(SpriteWriter w, string file, IReadOnlyList<Coat> coats, string folder, int size, float scale, string[][] states,
        Vision vision = Vision.Colour)
    {
        // The cast drops any fraction; the same whole-pixel cell sizes the surface and places the
        // parts, so the grid fills it exactly.
        int cell = (int)(size * scale);
        using var surface = SKSurface.Create(new SKImageInfo(cell * states.Length, cell * coats.Count, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Gfx.Hex("#FBE9E1"));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int row = 0; row < coats.Count; row++)
            for (int col = 0; col < states.Length; col++)
                foreach (var part in states[col])
                {
                    var img = w.Image($"{folder}/{coats[row].Name}/{part}.png");
                    c.DrawImage(img, SKRect.Create(col * cell, row * cell, cell, cell), sampling);
                }
        // Runs on the assembled cats, and has to come before the snapshot, which is what gets
        // encoded.
        Greyscale.Apply(surface, vision);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
