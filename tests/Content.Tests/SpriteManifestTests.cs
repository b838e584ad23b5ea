/*
 * Keeps the sprite manifest and the sprite folder in step, in both directions. One test goes from
 * the manifest to the disk and opens each picture, another from the disk to the manifest, and the
 * third asks the manifest for the set of sprites each coat needs. The third looks only at the
 * listing, relying on the first to prove that listed files exist and load. Each test reads the
 * manifest afresh through Manifest.
 */
using System.Text.Json;

namespace KittenNap.Content.Tests;

public class SpriteManifestTests
{
    private sealed record Entry(string Path, int Width, int Height, float[] Pivot, float PixelsPerUnit);

    /// <summary>
    /// A coat added here needs 20 listed sprites: 7 kitten, 3 bed, 1 box and 9 mother. The coat
    /// "none" needs just the first 11.
    /// </summary>
    private static readonly string[] Coats = ["none", "orange", "vanis", "british", "black", "papyon", "white", "siamese", "tabby"];

    /// <summary>
    /// ToList builds the entries before the JSON document is disposed; a deferred query would read
    /// it too late. A missing property throws, failing the calling test.
    /// </summary>
    private static List<Entry> Manifest()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Sprites, "manifest.json")));
        return doc.RootElement.GetProperty("sprites").EnumerateArray().Select(e => new Entry(
            e.GetProperty("path").GetString()!,
            e.GetProperty("width").GetInt32(),
            e.GetProperty("height").GetInt32(),
            e.GetProperty("pivot").EnumerateArray().Select(p => p.GetSingle()).ToArray(),
            e.GetProperty("pixelsPerUnit").GetSingle())).ToList();
    }

    [Fact]
    public void Every_manifest_sprite_is_a_loadable_png_of_its_stated_size()
    {
        var entries = Manifest();
        Assert.NotEmpty(entries);
        // A path listed twice would make the distinct count smaller than the number of entries.
        Assert.Equal(entries.Count, entries.Select(e => e.Path).Distinct().Count());
        foreach (var e in entries)
        {
            // Load throws on a missing or damaged file, so reaching the next line already means
            // the picture can be read.
            var png = PngImage.Load(Path.Combine(ContentFolder.Sprites, e.Path));
            Assert.True((png.Width, png.Height) == (e.Width, e.Height), $"{e.Path} is {png.Width}x{png.Height}, the manifest says {e.Width}x{e.Height}");
            Assert.True(e.Pivot.Length == 2 && e.Pivot.All(p => p is >= 0 and <= 1), $"{e.Path} has a pivot outside 0..1");
            Assert.True(e.PixelsPerUnit > 0, $"{e.Path} has no pixels per unit");
        }
    }

    [Fact]
    public void Every_png_under_the_sprite_folder_is_in_the_manifest()
    {
        var listed = Manifest().Select(e => e.Path).ToHashSet();
        // Manifest paths use forward slashes, so Windows separators are turned round before
        // comparing. The comparison is case-sensitive.
        var files = Directory.EnumerateFiles(ContentFolder.Sprites, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentFolder.Sprites, f).Replace('\\', '/'));
        var unlisted = files.Where(f => !listed.Contains(f)).ToList();
        Assert.Empty(unlisted);
    }

    [Fact]
    public void Every_coat_has_its_kitten_bed_box_and_mother_sprites()
    {
        var listed = Manifest().Select(e => e.Path).ToHashSet();
        var missing = new List<string>();
        void Need(string path) { if (!listed.Contains(path)) missing.Add(path); }
        foreach (var coat in Coats)
        {
            foreach (var part in (string[])["carry", "on_feet", "sleep", "idle", "face", "face_cry", "eyes"])
                Need($"kittens/{coat}/{part}.png");
            foreach (var look in (string[])["home", "neutral", "coloured"])
                Need($"beds/{coat}/{look}.png");
            Need($"boxes/{coat}.png");
            // No mother sprites are asked for the coat "none", so the loop moves on before that
            // list.
            if (coat == "none") continue;
            foreach (var part in (string[])["body", "face", "face_love", "face_sleep", "face_angry", "eyes", "bed_home", "bed_neutral", "bed_coloured"])
                Need($"mothers/{coat}/{part}.png");
        }
        Assert.Empty(missing);
    }
}
