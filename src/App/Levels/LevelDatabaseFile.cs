using System.Text.Json;
using System.Text.Json.Nodes;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Levels;

/// <summary>The level database asset file (content/Modules/LevelDatabase.json): read its entries, append one.</summary>
internal sealed class LevelDatabaseFile(string contentRoot)
{
    public const string ResourcePath = "Modules/LevelDatabase";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string FilePath => Path.Combine(contentRoot, ResourcePath + ".json");

    public sealed record Entry(string SceneReference, LevelType Type)
    {
        public string Name => SceneReference[(SceneReference.LastIndexOf('/') + 1)..];
    }

    public List<Entry> Read()
    {
        var root = Load();
        var entries = new List<Entry>();
        foreach (var node in root["Levels"]?.AsArray() ?? [])
        {
            var reference = node?["sceneReference"]?.GetValue<string>() ?? "";
            var type = Enum.TryParse<LevelType>(node?["levelType"]?.GetValue<string>(), out var t) ? t : LevelType.Normal;
            entries.Add(new Entry(reference, type));
        }
        return entries;
    }

    public void Append(Entry entry)
    {
        var root = Load();
        if (root["Levels"] is not JsonArray levels) root["Levels"] = levels = new JsonArray();
        levels.Add((JsonNode)new JsonObject { ["sceneReference"] = entry.SceneReference, ["levelType"] = entry.Type.ToString() });
        KittenNap.Engine.AtomicFile.WriteAllText(FilePath, root.ToJsonString(Indented) + "\n");
    }

    private JsonObject Load()
    {
        if (!File.Exists(FilePath))
            return new JsonObject { ["$type"] = typeof(SceneLevelDatabase).FullName, ["Levels"] = new JsonArray() };
        return JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
               ?? throw new InvalidDataException($"{FilePath} is not a JSON object.");
    }
}
