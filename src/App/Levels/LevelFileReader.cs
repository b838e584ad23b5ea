using System.Text.Json;

namespace KittenNap.App.Levels;

/// <summary>
/// Reads a saved level file's decoder fields without building the scene. A file that is not a level file the game
/// can read throws <see cref="InvalidDataException"/> with one line naming it.
/// </summary>
internal static class LevelFileReader
{
    private const string DecoderType = "Mavrin.Game.KittyDecoder";

    /// <summary>The level code the decoder stored at its last successful decoding and the kittens it counted; null without a file or a decoder.</summary>
    public static (string Code, int TotalKittyCount)? Read(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            if (FindDecoderFields(doc.RootElement) is not { } fields) return null;
            var code = fields.TryGetProperty("myId", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
            // A default value is left out of a saved file.
            var count = fields.TryGetProperty("totalKittyCount", out var c) && c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out var n) ? n : 0;
            return code is null ? null : (code, count);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"The level file {file} cannot be read: {e.Message}");
        }
    }

    public static string? StoredCode(string file) => Read(file)?.Code;

    private static JsonElement? FindDecoderFields(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                if (element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == DecoderType)
                    return element.TryGetProperty("fields", out var fields) ? fields : null;
                foreach (var property in element.EnumerateObject())
                    if (FindDecoderFields(property.Value) is { } found) return found;
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (FindDecoderFields(item) is { } found) return found;
                return null;
            default:
                return null;
        }
    }
}
