using KittenNap.ArtGen.Core;
using SkiaSharp;

namespace KittenNap.ArtGen.Sheets;

/// <summary>
/// A composed picture of one cat box on a room background, to judge the art together: the mother on her
/// bed, five kittens of different colours in her box's beds, one of them home asleep.
/// </summary>
public static class BoxPreview
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Write(SpriteWriter w, string file, string room = "peach", string mother = "orange")
    {
        const int width = 1080, height = 1200;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        Tile(c, w, $"rooms/{room}/wall.png", new SKRect(0, 0, width, 860));
        Tile(c, w, $"rooms/{room}/floor.png", new SKRect(0, 860, width, height));
        Place(c, w, $"rooms/{room}/rug.png", 540, 1010, 1.1f);

        Place(c, w, $"boxes/{mother}.png", 540, 560, 1.3f);
        Place(c, w, $"mothers/{mother}/bed_coloured.png", 540, 520, 0.95f);
        foreach (var part in (string[])["body", "face", "eyes"])
            Place(c, w, $"mothers/{mother}/{part}.png", 540, 400, 0.95f);

        (string coat, string state)[] kittens =
            [("black", "idle"), ("siamese", "cry"), (mother, "sleep"), ("tabby", "idle"), ("papyon", "on_feet")];
        for (int i = 0; i < kittens.Length; i++)
        {
            float x = 540 + (i - 2) * 192, y = 800;
            var (coat, state) = kittens[i];
            bool home = state == "sleep";
            Place(c, w, $"beds/{mother}/{(home ? "home" : "coloured")}.png", x, y, 0.74f);
            float ky = y + (home ? -62 : -70);
            string[] parts = state switch
            {
                "idle" => ["idle", "face", "eyes"],
                "cry" => ["idle", "face_cry", "eyes"],
                _ => [state],
            };
            foreach (var part in parts)
                Place(c, w, $"kittens/{coat}/{part}.png", x, ky, 0.74f);
        }
        Place(c, w, "fx/heart.png", 640, 260, 0.6f);
        Place(c, w, "ui/extra_bed_offer.png", 930, 1080, 0.8f);
        Place(c, w, "ui/button_restart.png", 110, 90, 0.9f);
        Place(c, w, "ui/button_settings.png", 970, 90, 0.9f);
        Place(c, w, "ui/coin.png", 540, 90, 0.7f);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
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
        using var shader = w.Image(path).ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling,
            SKMatrix.CreateTranslation(area.Left, area.Top));
        using var p = Gfx.Fill(SKColors.White);
        p.Shader = shader;
        c.DrawRect(area, p);
    }
}
