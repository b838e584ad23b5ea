using System.Text.Json;
using CatalogueLevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Levels;

/// <summary>
/// Reads a saved level file's decoder fields without building the scene. A file that is not a level file the game
/// can read throws <see cref="InvalidDataException"/> with one line naming it.
/// </summary>
internal static class LevelFileReader
{
    private const string DecoderType = "Mavrin.Game.KittyDecoder";
    private const string TutorialType = "Mavrin.Game.TutorialManager";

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

    /// <summary>
    /// The level's place in the catalogue as its file shows it, for a level database rebuilt from the files: a tutorial
    /// carries its lessons, the other kinds are the level type its code stores (bonus, hard, very hard for a boss).
    /// </summary>
    public static CatalogueLevelType ReadType(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            if (FindComponent(doc.RootElement, TutorialType) is not null) return CatalogueLevelType.Tutorial;
            var type = FindDecoderFields(doc.RootElement) is { } fields && fields.TryGetProperty("levelType", out var t) && t.ValueKind == JsonValueKind.String
                ? t.GetString()
                : null;
            return type switch
            {
                "bonus" => CatalogueLevelType.Bonus,
                "hard" => CatalogueLevelType.Hard,
                "very_hard" => CatalogueLevelType.Boss,
                _ => CatalogueLevelType.Normal,
            };
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The level file {file} cannot be read: {e.Message}");
        }
    }

    private static JsonElement? FindDecoderFields(JsonElement element) =>
        FindComponent(element, DecoderType) is { } decoder && decoder.TryGetProperty("fields", out var fields) ? fields : null;

    /// <summary>The first component of <paramref name="componentType"/> in the file.</summary>
    private static JsonElement? FindComponent(JsonElement element, string componentType)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                if (element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == componentType)
                    return element;
                foreach (var property in element.EnumerateObject())
                    if (FindComponent(property.Value, componentType) is { } found) return found;
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (FindComponent(item, componentType) is { } found) return found;
                return null;
            default:
                return null;
        }
    }
}
