/*
 * Builds the manifest as indented JSON in memory, normalises its line ends and then writes the
 * file in one call. Entries are sorted on the way, so the order in which sprites were drawn does
 * not affect the text.
 */
using System.Text;
using System.Text.Json;

namespace KittenNap.ArtGen.Core;

/// <summary>Writes manifest.json: every sprite with its size, pivot and pixels per unit, in a stable order.</summary>
public static class ManifestWriter
{
    public static void Write(string file, IEnumerable<SpriteEntry> entries)
    {
        using var stream = new MemoryStream();
        // This block must close before the stream is read, because disposing the writer flushes
        // its last buffered bytes.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteString("pivotOrigin", "bottom-left");
            w.WriteStartArray("sprites");
            // Ordinal comparison gives the same order under any system culture.
            foreach (var e in entries.OrderBy(e => e.Path, StringComparer.Ordinal))
            {
                w.WriteStartObject();
                w.WriteString("path", e.Path);
                w.WriteNumber("width", e.Width);
                w.WriteNumber("height", e.Height);
                w.WriteStartArray("pivot");
                // Rounding hides the noise of widening a float to double: 0.3f would otherwise
                // appear as 0.30000001192092896.
                w.WriteNumberValue(Math.Round(e.PivotX, 4));
                w.WriteNumberValue(Math.Round(e.PivotY, 4));
                w.WriteEndArray();
                w.WriteNumber("pixelsPerUnit", e.PixelsPerUnit);
                // Border and ownEyes are written only when set, so a reader must take a missing
                // field as none or false.
                if (e.Border is { } b)
                {
                    w.WriteStartArray("border");
                    foreach (var v in b) w.WriteNumberValue(v);
                    w.WriteEndArray();
                }
                if (e.OwnEyes) w.WriteBoolean("ownEyes", true);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // Indented output may use the platform's line ends. Line breaks inside strings are escaped
        // in JSON, so this touches layout only.
        var text = Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
        File.WriteAllText(file, text, new UTF8Encoding(false));
    }
}
