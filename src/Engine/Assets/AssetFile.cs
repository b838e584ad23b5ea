using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>
/// Reads a JSON asset file: one object whose "$type" names an <see cref="Asset"/> class and whose other
/// members are the asset's serialized fields. Fields that refer to other assets hold their resource paths.
/// <code>{ "$type": "Mavrin.Velkor.SoundManagerModule", "volume": 0.8, "clips": ["SFX/Meow_1"] }</code>
/// </summary>
public static class AssetFile
{
    /// <summary>Loads the asset file at <paramref name="file"/>, published under <paramref name="resourcePath"/> before its fields are read.</summary>
    internal static object? Load(string file, string resourcePath)
    {
        var source = $"Asset file '{resourcePath}'";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(file), JsonFormat.Lenient);
        }
        catch (JsonException e)
        {
            Log.Error($"{source} is not valid JSON: {e.Message}");
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(JsonValueWriter.TypeMember, out var typeName) ||
                typeName.ValueKind != JsonValueKind.String)
            {
                Log.Error($"{source} does not name its type in \"{JsonValueWriter.TypeMember}\".");
                return null;
            }
            var type = TypeNames.Resolve(typeName.GetString()!, typeof(Asset));
            if (type is null || type.IsAbstract)
            {
                Log.Error($"{source} names '{typeName.GetString()}', which is not a concrete asset type.");
                return null;
            }
            var model = TypeModel.Of(type);
            var asset = (Asset)model.CreateInstance();
            // Published first, so that assets which refer back to this one find it instead of loading it again.
            Resources.Publish(resourcePath, asset);
            new JsonValueReader(null, source).ReadMembers(root, asset, model, static name => name == JsonValueWriter.TypeMember);
            return asset;
        }
    }

    /// <summary>The JSON text of an asset file for <paramref name="asset"/>: its type and serialized fields.</summary>
    public static string Write(Asset asset) => JsonFormat.ToText(json =>
    {
        json.WriteStartObject();
        json.WriteString(JsonValueWriter.TypeMember, TypeNames.NameOf(asset.GetType()));
        new JsonValueWriter(json, null, $"Asset '{asset.Name}'").WriteMembers(asset, TypeModel.Of(asset.GetType()));
        json.WriteEndObject();
    });
}
