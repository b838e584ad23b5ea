/*
 * Composes finished sprites from a SpriteWriter into one 1080 by 1920 picture and saves it as a
 * PNG. Write paints the background, then two boxes through Box, then the buttons and effects, from
 * back to front. Sprites are looked up by path among the writer's entries, so they must be added
 * before Write is called. A missing sprite is skipped, and a missing wall or floor becomes a flat
 * colour.
 */
using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>
/// A composed level screen on a room background, to judge the art together: two cat boxes, each with its
/// mother on her bed and kittens of every colour in her beds (one home asleep in each), and the buttons.
/// </summary>
public static class BoxPreview
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Write(SpriteWriter w, string file, string room = "peach")
    {
        const int width = 1080, height = 1920;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        Tile(c, w, $"rooms/{room}/wall.png", new SKRect(0, 0, width, 1560));
        Tile(c, w, $"rooms/{room}/floor.png", new SKRect(0, 1560, width, height));
        Place(c, w, $"rooms/{room}/rug.png", 540, 1730, 1.2f);

        Box(c, w, 540, 600, "orange", [("black", "idle"), ("siamese", "cry"), ("orange", "sleep"), ("tabby", "idle"), ("papyon", "on_feet")]);
        Box(c, w, 540, 1300, "british", [("vanis", "idle"), ("white", "idle"), ("british", "sleep"), ("none", "carry")]);

        Place(c, w, "ui/button_restart.png", 110, 110, 1f);
        Place(c, w, "ui/button_settings.png", 970, 110, 1f);
        Place(c, w, "ui/currency_bar.png", 560, 110, 0.9f);
        Place(c, w, "ui/coin.png", 450, 110, 0.75f);
        Place(c, w, "ui/extra_bed_offer.png", 900, 1760, 0.85f);
        Place(c, w, "fx/ring.png", 900, 1760, 1.05f);
        // The hand belongs to the carried kitten, the last of four in the lower box: x = 540 + 1.5
        // * 192 = 828, with the kitten's centre at y = 1430. Moving that box or its kittens means
        // moving the hand as well.
        Place(c, w, "fx/hand.png", 828, 1318, 0.7f);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>One cat box: the mother on her bed at the back, the kittens' beds in a row on the ledge.</summary>
    private static void Box(SKCanvas c, SpriteWriter w, float cx, float cy, string mother, (string Coat, string State)[] kittens)
    {
        Place(c, w, $"boxes/{mother}.png", cx, cy, 1.3f);
        Place(c, w, $"mothers/{mother}/bed_coloured.png", cx, cy - 40, 0.95f);
        foreach (var part in (string[])["body", "face", "eyes"])
            Place(c, w, $"mothers/{mother}/{part}.png", cx, cy - 160, 0.95f);
        float spacing = 192;
        for (int i = 0; i < kittens.Length; i++)
        {
            // The row is centred on cx for odd and even counts alike: five kittens around 540
            // stand at 156, 348, 540, 732 and 924.
            float x = cx + (i - (kittens.Length - 1) / 2f) * spacing, y = cy + 240;
            var (coat, state) = kittens[i];
            bool home = coat == mother;
            Place(c, w, $"beds/{mother}/{(home ? "home" : "coloured")}.png", x, y, 0.74f);
            // Idle and crying kittens share a body and eyes and differ in the face. Other states
            // are a single picture named after the state. Layers share one centre and scale, so
            // they line up only if their images are the same size.
            string[] parts = state switch
            {
                "idle" => ["idle", "face", "eyes"],
                "cry" => ["idle", "face_cry", "eyes"],
                _ => [state],
            };
            float ky = y + (state == "sleep" ? -62 : state == "carry" ? -110 : -70);
            foreach (var part in parts)
                Place(c, w, $"kittens/{coat}/{part}.png", x, ky, 0.74f);
        }
    }

    private static void Place(SKCanvas c, SpriteWriter w, string path, float cx, float cy, float scale)
    {
        if (!w.Entries.Any(e => e.Path == path)) return;
        var img = w.Image(path);
        float iw = img.Width * scale, ih = img.Height * scale;
        c.DrawImage(img, SKRect.Create(cx - iw / 2, cy - ih / 2, iw, ih), Sampling);
    }

    private static void Tile(SKCanvas c, SpriteWriter w, string path, SKRect area)
    {
        if (!w.Entries.Any(e => e.Path == path))
        {
            using var f = Gfx.Fill(Gfx.Hex("#FBE3D6"));
            c.DrawRect(area, f);
            return;
        }
        // The pattern is shifted to the area's corner; otherwise the floor, which starts at y =
        // 1560, would begin partway through a tile.
        using var shader = w.Image(path).ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling,
            SKMatrix.CreateTranslation(area.Left, area.Top));
        using var p = Gfx.Fill(SKColors.White);
        p.Shader = shader;
        c.DrawRect(area, p);
    }
}
