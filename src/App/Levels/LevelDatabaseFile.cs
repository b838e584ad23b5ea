/*
 * Keeps the list of levels as JSON on disk and caches nothing, so a Read after an Append sees the
 * new entry. Read and Append both start from Load, which turns a missing file or bad JSON into an
 * InvalidDataException. Append changes the loaded document and saves it whole, keeping its other
 * members, while Write builds a new document and drops them. Append is a read followed by a write
 * with no lock of its own, so the caller must keep other writers out meanwhile.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Levels;

/// <summary>
/// The level database asset file (content/Modules/LevelDatabase.json): read its entries, append one, write a whole
/// list. A missing file, or one that is not a level database the game can read, throws <see cref="InvalidDataException"/>
/// with one line naming it.
/// </summary>
internal sealed class LevelDatabaseFile(string contentRoot)
{
    public const string ResourcePath = "Modules/LevelDatabase";
    private const string LevelsMember = "Levels";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string FilePath => Path.Combine(contentRoot, ResourcePath + ".json");

    public bool Exists => File.Exists(FilePath);

    public sealed record Entry(string SceneReference, LevelType Type)
    {
        /// <summary>
        /// The text after the last slash. Without a slash LastIndexOf gives -1, so the slice starts
        /// at 0 and keeps the whole reference.
        /// </summary>
        public string Name => SceneReference[(SceneReference.LastIndexOf('/') + 1)..];
    }

    public List<Entry> Read()
    {
        var root = Load();
        var entries = new List<Entry>();
        // An absent or null list counts as empty, not as damage.
        if (root[LevelsMember] is null) return entries;
        if (root[LevelsMember] is not JsonArray levels) throw Damaged($"its \"{LevelsMember}\" is not a list");
        try
        {
            for (var i = 0; i < levels.Count; i++) entries.Add(ReadEntry(levels[i], i));
        }
        catch (InvalidOperationException e)
        {
            // Node values are decoded only when asked for, so reading one can still fail after the
            // parse succeeded. The full stop is trimmed because Damaged adds its own.
            throw Damaged(e.Message.TrimEnd('.'));
        }
        return entries;
    }

    private Entry ReadEntry(JsonNode? node, int index)
    {
        if (node is not JsonObject entry) throw Damaged($"entry {index} is not an object");
        if (entry["sceneReference"] is not JsonValue reference || !reference.TryGetValue<string>(out var path) || path.Length == 0)
            throw Damaged($"entry {index} has no scene path");
        return new Entry(path, ReadType(entry["levelType"], index));
    }

    // The game reads a level type by its name or its number; a missing one is a normal level.
    private LevelType ReadType(JsonNode? node, int index)
    {
        if (node is null) return LevelType.Normal;
        // TryParse also accepts digits in a string, even for a number that no level type has;
        // IsDefined turns those away.
        if (node is JsonValue value && value.TryGetValue<string>(out var name) && Enum.TryParse<LevelType>(name, out var named) && Enum.IsDefined(named))
            return named;
        if (node is JsonValue number && number.TryGetValue<int>(out var n) && Enum.IsDefined((LevelType)n)) return (LevelType)n;
        throw Damaged($"entry {index} has an unknown level type {node.ToJsonString()}");
    }

    public void Append(Entry entry)
    {
        var root = Load();
        // A document without a list gets one here, attached to the root so that Save includes it.
        if (root[LevelsMember] is not JsonArray levels) root[LevelsMember] = levels = new JsonArray();
        levels.Add(Node(entry));
        Save(root);
    }

    /// <summary>Writes a database that lists <paramref name="entries"/>, in place of any there was.</summary>
    public void Write(IEnumerable<Entry> entries)
    {
        var levels = new JsonArray();
        foreach (var entry in entries) levels.Add(Node(entry));
        // The folder may be absent when a lost database is rebuilt, and the save needs it.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        Save(new JsonObject { ["$type"] = typeof(SceneLevelDatabase).FullName, [LevelsMember] = levels });
    }

    private static JsonNode Node(Entry entry) => new JsonObject { ["sceneReference"] = entry.SceneReference, ["levelType"] = entry.Type.ToString() };

    private void Save(JsonObject root) => KittenNap.Engine.AtomicFile.WriteAllText(FilePath, root.ToJsonString(Indented) + "\n");

    private JsonObject Load()
    {
        if (!File.Exists(FilePath))
            throw new InvalidDataException($"There is no level database at {FilePath}: 'levels bake' rebuilds it from the level files.");
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(FilePath));
        }
        catch (JsonException e)
        {
            throw Damaged($"it is not valid JSON ({e.Message.TrimEnd('.')})");
        }
        // The JSON text "null" parses to a null node, so it is refused here along with arrays and
        // plain values.
        return root as JsonObject ?? throw Damaged("it is not a JSON object");
    }

    private InvalidDataException Damaged(string fault) => new($"The level database {FilePath} cannot be read: {fault}.");
}
