/*
 * Guards against authored JSON that names a picture or sound which isn't there. The test parses
 * each JSON file under the content folder, has Strings flatten it to its text values, and looks up
 * those ending in .png or .wav. Failures are gathered, so one run reports all the broken
 * references with the file that holds them.
 */
using System.Text.Json;

namespace KittenNap.Content.Tests;

public class ReferencedAssetTests
{
    /// <summary>
    /// Authored asset files name sprites and clips by path; every such path must exist, whether it is
    /// written relative to content/, content/sprites/ or content/audio/.
    /// </summary>
    [Fact]
    public void Every_png_or_wav_named_in_an_asset_file_exists()
    {
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ContentFolder.Root, "*.json", SearchOption.AllDirectories))
        {
            // Skipped by file name, in whatever folder it lies; SpriteManifestTests checks the
            // sprite manifest's paths.
            if (Path.GetFileName(file) == "manifest.json") continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var value in Strings(doc.RootElement))
            {
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && !value.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) continue;
                string[] roots = [ContentFolder.Root, ContentFolder.Sprites, ContentFolder.Audio];
                if (!roots.Any(r => File.Exists(Path.Combine(r, value))))
                    missing.Add($"{Path.GetRelativePath(ContentFolder.Root, file)}: {value}");
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Descends through objects and arrays at any depth. Property names are not yielded, so a path
    /// used as a key goes unchecked; numbers, booleans and nulls yield nothing. Being lazy, it must
    /// be consumed while the document is still open.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString()!;
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var s in Strings(p.Value)) yield return s;
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var s in Strings(item)) yield return s;
                break;
        }
    }
}
