/*
 * Turns the text of a scene file into object trees that belong to no scene yet; the caller places
 * the roots or keeps one as a template. Read parses and checks the text, then Build makes two
 * passes: ReadObject and ReadComponent create the objects and components, filling _byId and
 * _pending, and only then are the queued fields read by a JsonValueReader, which asks this class
 * for ids through Find. The two collections are not cleared, so one instance serves one Read.
 */
using System.Numerics;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>
/// Builds detached object trees from a scene file: first every object and component (so that ids can be
/// resolved), then the components' fields. A file that is not a scene file (not JSON, no object list, text that
/// is not valid Unicode, a format, id or layer that is not a whole number) throws <see cref="SceneFileException"/>
/// and nothing else; a broken part of a readable file (an unknown component, a field that does not fit) is
/// reported and left out, and the rest is built.
/// </summary>
internal sealed class SceneFileReader : IFileReferences
{
    /// <summary>
    /// Objects and components share one range of ids, so a reference finds either kind here.
    /// </summary>
    private readonly Dictionary<int, object> _byId = new();
    /// <summary>
    /// The elements point into the JsonDocument and must be read before Read disposes it.
    /// </summary>
    private readonly List<(Component Component, JsonElement Fields)> _pending = new();
    private readonly string _source;

    public SceneFileReader(string source) => _source = source;

    /// <summary>
    /// Ids are asked for only when writing; while reading, no object has one to give.
    /// </summary>
    public int? IdOf(object engineObject) => null;

    /// <summary>
    /// An unknown id gives null, which JsonValueReader turns into an error for the one field that
    /// holds the reference.
    /// </summary>
    public object? Find(int id) => _byId.GetValueOrDefault(id);

    public List<SceneObject> Read(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, JsonFormat.Lenient);
        }
        catch (JsonException e)
        {
            throw Unreadable($"is not valid JSON: {e.Message}", e);
        }
        // Disposing the document invalidates its elements, so the component fields have to be read
        // inside this block too, not later by the caller.
        using (document)
        {
            var root = document.RootElement;
            // The kind test comes first because TryGetProperty throws on anything but an object,
            // and here no handler would turn that into a SceneFileException.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(SceneFile.ObjectsMember, out var objects) ||
                objects.ValueKind != JsonValueKind.Array)
                throw Unreadable($"has no \"{SceneFile.ObjectsMember}\" array.");
            // Runs before any object is made, so that damaged text is reported with its path
            // instead of as a decoding failure halfway through Build.
            if (MayHoldSurrogateEscape(text)) CheckTexts(root, new List<string>());
            if (root.TryGetProperty(SceneFile.FormatMember, out var format))
            {
                // A missing format is accepted. With FormatVersion 1, a 2 only warns and reading
                // goes on, while 1.5 or the text "1" makes the file unreadable.
                var version = WholeNumber(format, SceneFile.FormatMember, "the file");
                if (version > SceneFile.FormatVersion)
                    Log.Warning($"{_source} was written in a newer format ({version}); what this version knows of it is read.");
            }
            try
            {
                return Build(objects);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or ArgumentException)
            {
                // A SceneFileException thrown inside Build, such as for a bad layer, is none of
                // the filtered kinds and passes through with its own message.
                throw Unreadable($"could not be read: {e.Message}", e);
            }
        }
    }

    private List<SceneObject> Build(JsonElement objects)
    {
        var roots = new List<SceneObject>();
        var index = 0;
        // The index also advances for entries that are left out, so the path in a message matches
        // the position in the file.
        foreach (var item in objects.EnumerateArray())
            if (ReadObject(item, null, $"{SceneFile.ObjectsMember}[{index++}]") is { } obj) roots.Add(obj);

        // Every object of the file exists by now, so a field may refer to one that stands later in
        // the file, as a child's component read after its parent's.
        var values = new JsonValueReader(this, _source);
        foreach (var (component, fields) in _pending)
            values.ReadMembers(fields, component, TypeModel.Of(component.GetType()));
        return roots;
    }

    private SceneFileException Unreadable(string fault, Exception? inner = null) => new(_source, fault, inner);

    /// <summary>The member's value as a 32-bit whole number; the file is unreadable when it is anything else.</summary>
    private int WholeNumber(JsonElement value, string member, string where)
    {
        // TryGetInt32 throws on a value that is not a number, hence the kind test before it. For
        // 1.5 or 3000000000 it returns false and the file is refused.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)) return n;
        throw Unreadable($"is damaged: the \"{member}\" of {where} is {JsonValueReader.Describe(value)}, not a whole number.");
    }

    /// <summary>
    /// Text read from a file is whole Unicode, so only a "\uD800" to "\uDFFF" escape can leave half a character in a
    /// name or text; the files we write have none, so the walk below is only needed when the text holds one.
    /// </summary>
    private static bool MayHoldSurrogateEscape(string text)
    {
        for (var at = text.IndexOf("\\u", StringComparison.Ordinal); at >= 0 && at + 3 < text.Length; at = text.IndexOf("\\u", at + 2, StringComparison.Ordinal))
            if (text[at + 2] is 'd' or 'D' && text[at + 3] is >= '8' and <= '9' or >= 'a' and <= 'f' or >= 'A' and <= 'F')
                return true;
        return false;
    }

    /// <summary>Every member name and text of the file decodes: an escape such as a lone surrogate makes the file unreadable.</summary>
    private void CheckTexts(JsonElement element, List<string> path)
    {
        // Numbers, true, false and null hold no text and need no case. The depth of the recursion
        // is limited by the parser, which refuses nesting deeper than its default of 64 levels.
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                // A name that cannot be decoded cannot be printed, so the message gives the
                // member's position instead.
                var index = 0;
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = property.Name;
                    }
                    catch (InvalidOperationException e)
                    {
                        throw Unreadable($"is damaged: member {index} of {PathText(path)} has a name that is not valid Unicode.", e);
                    }
                    // The step is pushed before the recursion and popped after it, so the path
                    // names the element being checked whenever an exception is built.
                    path.Add("." + name);
                    CheckTexts(property.Value, path);
                    path.RemoveAt(path.Count - 1);
                    index++;
                }
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    path.Add($"[{i++}]");
                    CheckTexts(item, path);
                    path.RemoveAt(path.Count - 1);
                }
                break;
            case JsonValueKind.String:
                try
                {
                    // The decoding itself is the test; its result is not needed.
                    _ = element.GetString();
                }
                catch (InvalidOperationException e)
                {
                    throw Unreadable($"is damaged: the text at {PathText(path)} is not valid Unicode.", e);
                }
                break;
        }
    }

    /// <summary>
    /// The steps ".objects", "[0]" and ".name" become "objects[0].name".
    /// </summary>
    private static string PathText(List<string> path) => path.Count == 0 ? "the top" : string.Concat(path).TrimStart('.');

    /// <summary>
    /// Gives null only for an entry that is not a JSON object. A child attaches itself to its
    /// parent here, so the recursive call below can ignore the result.
    /// </summary>
    private SceneObject? ReadObject(JsonElement json, SceneObject? parent, string where)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{_source}: an object entry is not a JSON object; it was left out.");
            return null;
        }
        var obj = new SceneObject(Text(json, "name") ?? "Object", (Scene?)null);
        if (Text(json, "tag") is { } tag) obj.Tag = tag;
        // A bad layer gives up the whole file, whereas a bad position, rotation or scale below is
        // reported and replaced by its default.
        if (json.TryGetProperty("layer", out var layer)) obj.Layer = WholeNumber(layer, "layer", where);
        var t = obj.Transform;
        // The three fallbacks equal the values at which SceneFileWriter leaves the member out, so
        // an omitted placement comes back unchanged.
        t.LocalPosition = Value(json, "position", Vector3.Zero, obj);
        t.LocalRotation = Value(json, "rotation", Quaternion.Identity, obj);
        t.LocalScale = Value(json, "scale", Vector3.One, obj);
        // The placement just read is relative to the parent, so it must be kept as it stands and
        // not be recomputed from a world placement.
        if (parent is not null) t.SetParent(parent.Transform, keepWorldPlacement: false);
        Remember(json, obj, where);

        if (json.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            var c = 0;
            foreach (var component in components.EnumerateArray()) ReadComponent(component, obj, $"{where}.components[{c++}]");
        }
        if (json.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            var c = 0;
            foreach (var child in children.EnumerateArray()) ReadObject(child, obj, $"{where}.children[{c++}]");
        }

        // Only a literal false has an effect; a missing member or any other value leaves the
        // object as it was created.
        if (json.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.False) obj.SetActive(false);
        return obj;
    }

    private void ReadComponent(JsonElement json, SceneObject obj, string where)
    {
        // An entry that is no object gets no type name and so ends in the same error as an unknown
        // type.
        var typeName = json.ValueKind == JsonValueKind.Object ? Text(json, "type") : null;
        var type = typeName is null ? null : TypeNames.Resolve(typeName, typeof(Component));
        if (type is null || type.IsAbstract)
        {
            Log.Error($"{_source}: object '{obj.Name}' has a component of unknown type '{typeName}'; it was left out.");
            return;
        }
        var component = TypeModel.CreateComponent(type);
        // Set before AddComponent, so the component is already disabled when it joins the object.
        if (json.TryGetProperty("enabled", out var enabled) && enabled.ValueKind == JsonValueKind.False) component.Enabled = false;
        obj.AddComponent(component);
        Remember(json, component, where);
        // The fields wait for the second pass because they may name ids that have not been met
        // yet.
        if (json.TryGetProperty("fields", out var fields) && fields.ValueKind == JsonValueKind.Object) _pending.Add((component, fields));
    }

    /// <summary>
    /// An id is optional; without one the object is built but no reference can reach it. For a
    /// repeated id TryAdd keeps the earlier entry.
    /// </summary>
    private void Remember(JsonElement json, object made, string where)
    {
        if (!json.TryGetProperty("id", out var idElement)) return;
        var id = WholeNumber(idElement, "id", where);
        if (!_byId.TryAdd(id, made)) Log.Error($"{_source}: id {id} is used twice; references to it find the first.");
    }

    /// <summary>
    /// A member of the wrong kind counts as missing: "name": 5 gives the object the name "Object".
    /// </summary>
    private static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;

    /// <summary>
    /// A missing member gives the fallback silently, an unfitting one with an error. Null is among
    /// the unfitting, because Read refuses it for value types such as Vector3.
    /// </summary>
    private T Value<T>(JsonElement json, string name, T fallback, SceneObject obj)
    {
        if (!json.TryGetProperty(name, out var e)) return fallback;
        try
        {
            return (T)new JsonValueReader(this, _source).Read(e, TypeModel.Of(typeof(T)))!;
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or OverflowException)
        {
            Log.Error($"{_source}: the {name} of '{obj.Name}' could not be read: {ex.Message}");
            return fallback;
        }
    }
}
