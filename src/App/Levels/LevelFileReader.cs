using System.Text.Json.Nodes;

namespace KittenNap.App.Levels;

/// <summary>Reads a saved level file's decoder fields without building the scene.</summary>
internal static class LevelFileReader
{
    private const string DecoderType = "Mavrin.Game.KittyDecoder";

    /// <summary>The level code the decoder stored at its last successful decoding, or null.</summary>
    public static string? StoredCode(string file) => DecoderField(file, "myId")?.GetValue<string>();

    public static int? TotalKittyCount(string file) => DecoderField(file, "totalKittyCount")?.GetValue<int>() ?? (File.Exists(file) ? 0 : null);

    private static JsonNode? DecoderField(string file, string field)
    {
        if (!File.Exists(file)) return null;
        var stack = new Stack<JsonNode?>([JsonNode.Parse(File.ReadAllText(file))]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node is JsonObject obj)
            {
                if (obj["type"]?.GetValue<string>() == DecoderType) return obj["fields"]?[field];
                foreach (var (_, child) in obj) stack.Push(child);
            }
            else if (node is JsonArray array)
            {
                foreach (var child in array) stack.Push(child);
            }
        }
        return null;
    }
}
