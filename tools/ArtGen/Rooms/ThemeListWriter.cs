using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace KittenNap.ArtGen.Rooms;

/// <summary>
/// Writes rooms/themes.json: the four rooms' colours in the order levels cycle through them, as RGBA floats
/// 0..1. Tinting the white "tint" wall and rug with them gives each room's look.
/// </summary>
public static class ThemeListWriter
{
    public static void Write(string file)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("themes");
            foreach (var t in RoomTheme.All)
            {
                w.WriteStartObject();
                w.WriteString("name", t.Name);
                Colour(w, "backgroundColor", t.Wall);
                Colour(w, "rugColor", t.Rug);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        File.WriteAllText(file, Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n", new UTF8Encoding(false));
    }

    private static void Colour(Utf8JsonWriter w, string name, SKColor c)
    {
        w.WriteStartArray(name);
        foreach (var v in (byte[])[c.Red, c.Green, c.Blue, c.Alpha]) w.WriteNumberValue(Math.Round(v / 255.0, 4));
        w.WriteEndArray();
    }
}
