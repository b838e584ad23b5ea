using System.Numerics;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>
/// Builds detached object trees from a scene file: first every object and component (so that ids can be
/// resolved), then the components' fields. A broken part is reported and left out; the rest is built.
/// </summary>
internal sealed class SceneFileReader : IFileReferences
{
    private readonly Dictionary<int, object> _byId = new();
    private readonly List<(Component Component, JsonElement Fields)> _pending = new();
    private readonly string _source;

    public SceneFileReader(string source) => _source = source;

    public int? IdOf(object engineObject) => null;

    public object? Find(int id) => _byId.GetValueOrDefault(id);

    public List<SceneObject> Read(string text)
    {
        var roots = new List<SceneObject>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, JsonFormat.Lenient);
        }
        catch (JsonException e)
        {
            Log.Error($"{_source} is not valid JSON: {e.Message}");
            return roots;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(SceneFile.ObjectsMember, out var objects) ||
                objects.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"{_source} has no \"{SceneFile.ObjectsMember}\" array.");
                return roots;
            }
            if (root.TryGetProperty(SceneFile.FormatMember, out var format) && format.TryGetInt32(out var version) && version > SceneFile.FormatVersion)
                Log.Warning($"{_source} was written in a newer format ({version}); what this version knows of it is read.");

            foreach (var item in objects.EnumerateArray())
                if (ReadObject(item, null) is { } obj) roots.Add(obj);

            var values = new JsonValueReader(this, _source);
            foreach (var (component, fields) in _pending)
                values.ReadMembers(fields, component, TypeModel.Of(component.GetType()));
        }
        return roots;
    }

    private SceneObject? ReadObject(JsonElement json, SceneObject? parent)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{_source}: an object entry is not a JSON object; it was left out.");
            return null;
        }
        var obj = new SceneObject(Text(json, "name") ?? "Object", (Scene?)null);
        if (Text(json, "tag") is { } tag) obj.Tag = tag;
        if (json.TryGetProperty("layer", out var layer) && layer.TryGetInt32(out var l)) obj.Layer = l;
        var t = obj.Transform;
        t.LocalPosition = Value(json, "position", Vector3.Zero, obj);
        t.LocalRotation = Value(json, "rotation", Quaternion.Identity, obj);
        t.LocalScale = Value(json, "scale", Vector3.One, obj);
        if (parent is not null) t.SetParent(parent.Transform, keepWorldPlacement: false);
        Remember(json, obj);

        if (json.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
            foreach (var c in components.EnumerateArray()) ReadComponent(c, obj);
        if (json.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
            foreach (var child in children.EnumerateArray()) ReadObject(child, obj);

        if (json.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.False) obj.SetActive(false);
        return obj;
    }

    private void ReadComponent(JsonElement json, SceneObject obj)
    {
        var typeName = json.ValueKind == JsonValueKind.Object ? Text(json, "type") : null;
        var type = typeName is null ? null : TypeNames.Resolve(typeName, typeof(Component));
        if (type is null || type.IsAbstract)
        {
            Log.Error($"{_source}: object '{obj.Name}' has a component of unknown type '{typeName}'; it was left out.");
            return;
        }
        var component = TypeModel.CreateComponent(type);
        if (json.TryGetProperty("enabled", out var enabled) && enabled.ValueKind == JsonValueKind.False) component.Enabled = false;
        obj.AddComponent(component);
        Remember(json, component);
        if (json.TryGetProperty("fields", out var fields) && fields.ValueKind == JsonValueKind.Object) _pending.Add((component, fields));
    }

    private void Remember(JsonElement json, object made)
    {
        if (!json.TryGetProperty("id", out var idElement) || !idElement.TryGetInt32(out var id)) return;
        if (!_byId.TryAdd(id, made)) Log.Error($"{_source}: id {id} is used twice; references to it find the first.");
    }

    private static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;

    private T Value<T>(JsonElement json, string name, T fallback, SceneObject obj)
    {
        if (!json.TryGetProperty(name, out var e)) return fallback;
        try
        {
            return (T)new JsonValueReader(this, _source).Read(e, TypeModel.Of(typeof(T)))!;
        }
        catch (FormatException ex)
        {
            Log.Error($"{_source}: the {name} of '{obj.Name}' could not be read: {ex.Message}");
            return fallback;
        }
    }
}
