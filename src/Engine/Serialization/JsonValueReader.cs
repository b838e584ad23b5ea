/*
 * Converts JSON elements into typed values, guided by the TypeModel of the wanted type.
 * ReadMembers walks the properties of a JSON object and has Read make each value; Read picks a
 * method by the type's shape, and collections and plain objects come back to Read or ReadMembers
 * for their parts. A value that does not fit is signalled by an exception, which the nearest
 * ReadMembers logs before it goes on with the next member. A caller that uses Read directly has to
 * catch it itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>
/// Reads what <see cref="JsonValueWriter"/> writes. A member whose value does not fit its type is reported
/// with the file and member name and keeps the value it had.
/// </summary>
internal sealed class JsonValueReader
{
    /// <summary>
    /// May be null when there is no file to refer into; a "$ref" is then reported like an unknown
    /// id.
    /// </summary>
    private readonly IFileReferences? _references;
    private readonly string _source;

    public JsonValueReader(IFileReferences? references, string source)
    {
        _references = references;
        _source = source;
    }

    /// <summary>Sets the data members of <paramref name="target"/> named in <paramref name="json"/>; <paramref name="skip"/> names members that are not data.</summary>
    public void ReadMembers(JsonElement json, object target, TypeModel model, Func<string, bool>? skip = null)
    {
        // The JSON drives the loop, so members it does not name keep their values, and for a name
        // that occurs twice the later value is set last.
        foreach (var property in json.EnumerateObject())
        {
            // Skipped names are passed over without the warning that an unknown field gets.
            if (skip?.Invoke(property.Name) == true) continue;
            var member = model.FindMember(property.Name);
            if (member is null)
            {
                Log.Warning($"{_source}: {TypeNames.NameOf(model.Type)} has no serialized field '{property.Name}'; it was ignored.");
                continue;
            }
            try
            {
                // Read finishes before Set starts, so a failed read leaves the old value. For an
                // int array, [1, "x", 3] fails as a whole and the member keeps its former array. A
                // bad field inside a nested plain object is caught by the inner ReadMembers, and
                // the object is still set with its other fields.
                member.Set(target, Read(property.Value, member.Model));
            }
            catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException or ArgumentException or InvalidCastException)
            {
                Log.Error($"{_source}: field '{property.Name}' of {TypeNames.NameOf(model.Type)} could not be read: {e.Message}");
            }
        }
    }

    public object? Read(JsonElement json, TypeModel declared)
    {
        // Null is settled here for all shapes, so the methods below do not meet it: it is refused
        // for int, and accepted for int? and for reference types.
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (declared.Type.IsValueType && declared.Shape != TypeShape.Nullable)
                throw new FormatException($"null is not a value of {declared.Type.Name}.");
            return null;
        }
        return declared.Shape switch
        {
            TypeShape.Immutable => ReadImmutable(json, declared.Type),
            TypeShape.Nullable => Read(json, declared.Element),
            TypeShape.Array => ReadArray(json, declared),
            TypeShape.List => ReadList(json, declared),
            TypeShape.Dictionary => ReadDictionary(json, declared),
            TypeShape.SceneObject or TypeShape.Transform or TypeShape.Component => ReadReference(json, declared.Type),
            TypeShape.Asset => ReadReference(json, declared.Type),
            TypeShape.Plain => ReadPlain(json, declared),
            TypeShape.Polymorphic => ReadPolymorphic(json, declared),
            _ => throw new FormatException($"{declared.Type.Name} values are not stored in files."),
        };
    }

    /// <summary>
    /// Tests the types with a form of their own first; whatever is left at the end is read as a
    /// whole number.
    /// </summary>
    private static object ReadImmutable(JsonElement json, Type type)
    {
        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Expected("text", json);
        if (type == typeof(bool))
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Expected("true or false", json),
            };
        if (type == typeof(float)) return (float)ReadDouble(json);
        if (type == typeof(double)) return ReadDouble(json);
        if (type == typeof(decimal)) return json.ValueKind == JsonValueKind.Number ? json.GetDecimal() : throw Expected("a number", json);
        // The length counts UTF-16 units, so a character that needs a surrogate pair has length 2
        // and is refused.
        if (type == typeof(char))
            return json.ValueKind == JsonValueKind.String && json.GetString() is { Length: 1 } c ? c[0] : throw Expected("one character", json);
        if (type.IsEnum) return ReadEnum(json, type);
        if (type == typeof(Vector2)) return ReadFloats(json, 2, 2, f => new Vector2(f[0], f[1]));
        if (type == typeof(Vector3)) return ReadFloats(json, 3, 3, f => new Vector3(f[0], f[1], f[2]));
        if (type == typeof(Vector4)) return ReadFloats(json, 4, 4, f => new Vector4(f[0], f[1], f[2], f[3]));
        if (type == typeof(Quaternion)) return ReadFloats(json, 4, 4, f => new Quaternion(f[0], f[1], f[2], f[3]));
        if (type == typeof(Color))
        {
            // Authors may also write a colour as "#RRGGBB" or "#RRGGBBAA".
            if (json.ValueKind == JsonValueKind.String)
                return Color.TryParseHex(json.GetString(), out var hex) ? hex : throw Expected("a colour", json);
            // Three numbers give an opaque colour with alpha 1; a fourth sets the alpha.
            return ReadFloats(json, 3, 4, f => new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f));
        }
        if (json.ValueKind != JsonValueKind.Number) throw Expected("a whole number", json);
        // Read apart because the upper half of its range does not fit the Int64 used for the other
        // whole numbers.
        if (type == typeof(ulong)) return json.TryGetUInt64(out var u) ? u : throw Expected("a whole number", json);
        if (!json.TryGetInt64(out var l)) throw Expected("a whole number", json);
        // ChangeType checks the range of the target type: 300 for a byte raises an
        // OverflowException, which ReadMembers reports.
        return Convert.ChangeType(l, type, CultureInfo.InvariantCulture);
    }

    private static double ReadDouble(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Number) return json.GetDouble();
        // JSON has no number for NaN or the infinities, so these come as text. Only such values
        // are accepted this way: "NaN" is read, while "1.5" parses but is finite and is refused.
        if (json.ValueKind == JsonValueKind.String &&
            double.TryParse(json.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special) && !double.IsFinite(special))
            return special;
        throw Expected("a number", json);
    }

    private static object ReadEnum(JsonElement json, Type type)
    {
        // Names must match in case. TryParse also takes several names with commas between them, as
        // for flags.
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out var named)) return named!;
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var n)) return Enum.ToObject(type, n);
        throw Expected($"a {type.Name} name", json);
    }

    /// <summary>
    /// The length is checked against min and max before make runs, so make may index the first min
    /// values freely and has to test the length only for those beyond.
    /// </summary>
    private static T ReadFloats<T>(JsonElement json, int min, int max, Func<float[], T> make)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < min || json.GetArrayLength() > max)
            throw Expected(min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers", json);
        var values = new float[json.GetArrayLength()];
        var i = 0;
        // Each item goes through ReadDouble, so a component may also be a text such as "NaN".
        foreach (var item in json.EnumerateArray()) values[i++] = (float)ReadDouble(item);
        return make(values);
    }

    private Array ReadArray(JsonElement json, TypeModel model)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Expected("an array", json);
        // The array is made to the length of the JSON array, so the index below runs exactly to
        // its end.
        var array = model.NewArray(json.GetArrayLength());
        var i = 0;
        foreach (var item in json.EnumerateArray()) array.SetValue(Read(item, model.Element), i++);
        return array;
    }

    private IList ReadList(JsonElement json, TypeModel model)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Expected("an array", json);
        var list = model.NewList(json.GetArrayLength());
        foreach (var item in json.EnumerateArray()) list.Add(Read(item, model.Element));
        return list;
    }

    private IDictionary ReadDictionary(JsonElement json, TypeModel model)
    {
        var dictionary = model.NewDictionary(null);
        // Text keys allow the short form {"a": 1}. An array of pairs is accepted for every key
        // type, text keys included, since this branch is taken only for an object.
        if (json.ValueKind == JsonValueKind.Object && model.HasTextKeys)
        {
            // Assigning through the indexer lets a repeated key overwrite the earlier value, where
            // Add would throw.
            foreach (var property in json.EnumerateObject())
                dictionary[ParseKey(property.Name, model.KeyType!)] = Read(property.Value, model.Element);
            return dictionary;
        }
        if (json.ValueKind != JsonValueKind.Array) throw Expected(model.HasTextKeys ? "an object" : "an array of key and value pairs", json);
        foreach (var pair in json.EnumerateArray())
        {
            if (pair.ValueKind != JsonValueKind.Object || !pair.TryGetProperty("key", out var key) || !pair.TryGetProperty("value", out var value))
                throw Expected("{\"key\": ..., \"value\": ...}", pair);
            // Read returns null for a null key of a reference type, and a dictionary cannot hold
            // one. A null value is fine if the element type allows it.
            var k = Read(key, model.Key) ?? throw new FormatException("a dictionary key is null.");
            dictionary[k] = Read(value, model.Element);
        }
        return dictionary;
    }

    /// <summary>
    /// Property names are text, so the key is converted back: "7" becomes the int 7, and "x" raises
    /// a FormatException. The invariant culture makes the result independent of the machine's
    /// settings.
    /// </summary>
    private static object ParseKey(string text, Type keyType)
    {
        if (keyType == typeof(string)) return text;
        if (keyType.IsEnum)
            return Enum.TryParse(keyType, text, ignoreCase: false, out var e) ? e! : throw new FormatException($"'{text}' is not a {keyType.Name}.");
        return Convert.ChangeType(text, keyType, CultureInfo.InvariantCulture);
    }

    /// <summary>{"$ref": id} names an object of this file; a text names a resource path.</summary>
    private object ReadReference(JsonElement json, Type expected)
    {
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty(JsonValueWriter.RefMember, out var idElement))
        {
            if (!idElement.TryGetInt32(out var id)) throw Expected("an integer id", idElement);
            // Missing references and an unknown id end in the same message.
            var found = _references?.Find(id) ?? throw new FormatException($"there is no object with id {id} in this file.");
            // The id may name an object where a component is wanted: Fit then looks for that
            // component on the object, and its null becomes the error here.
            return Fit(found, expected) ?? throw new FormatException($"id {id} is a {found.GetType().Name}, not a {expected.Name}.");
        }
        if (json.ValueKind == JsonValueKind.String) return LoadResource(json.GetString()!, expected);
        throw Expected("a resource path or {\"$ref\": id}", json);
    }

    /// <summary>
    /// Turns a missing resource into an exception, so that the member keeps its value instead of
    /// being set to null.
    /// </summary>
    private static object LoadResource(string path, Type expected) =>
        Resources.Load(path, expected) ?? throw new FormatException($"no {expected.Name} was found at resource path '{path}'.");

    private object ReadPlain(JsonElement json, TypeModel declared)
    {
        // A text in place of a class instance names a resource. A struct has no such form and must
        // be written as an object.
        if (json.ValueKind == JsonValueKind.String && !declared.Type.IsValueType) return LoadResource(json.GetString()!, declared.Type);
        if (json.ValueKind != JsonValueKind.Object) throw Expected("an object", json);
        var model = declared;
        // Without "$type" the declared type itself is created; with it, the named type takes its
        // place, for example a subclass.
        if (json.TryGetProperty(JsonValueWriter.TypeMember, out var typeName))
        {
            var named = TypeNames.Resolve(typeName.GetString() ?? "", declared.Type);
            if (named is null) throw new FormatException($"'{typeName}' is not a known {declared.Type.Name} type.");
            model = TypeModel.Of(named);
            // Types of another shape, such as lists or components, and abstract classes are
            // refused even when the name resolves.
            if (model.Shape != TypeShape.Plain || model.Type.IsAbstract) throw new FormatException($"{named.Name} cannot be stored as a plain value.");
        }
        var target = model.CreateInstance();
        // "$type" has done its work above; without the skip it would be warned about as an unknown
        // field.
        ReadMembers(json, target, model, static name => name == JsonValueWriter.TypeMember);
        return target;
    }

    /// <summary>
    /// The order of the cases matters: an object with both "$type" and "$ref" is read as a plain
    /// value. Bare numbers and booleans are taken only where the declared type is object itself,
    /// because for any other type they do not say what to create.
    /// </summary>
    private object? ReadPolymorphic(JsonElement json, TypeModel declared)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Object when json.TryGetProperty(JsonValueWriter.TypeMember, out _):
                return ReadPlain(json, declared);
            case JsonValueKind.Object when json.TryGetProperty(JsonValueWriter.RefMember, out _):
                return ReadReference(json, declared.Type);
            // For a member of type object a text is the value itself; for any other type the next
            // case takes it as a resource path.
            case JsonValueKind.String when declared.Type == typeof(object):
                return json.GetString();
            case JsonValueKind.String:
                return LoadResource(json.GetString()!, declared.Type);
            case JsonValueKind.Number when declared.Type == typeof(object):
                return json.TryGetInt64(out var l) ? l : json.GetDouble();
            case JsonValueKind.True or JsonValueKind.False when declared.Type == typeof(object):
                return json.GetBoolean();
            default:
                throw Expected($"a {declared.Type.Name} with its \"$type\"", json);
        }
    }

    /// <summary>Turns a found object into the wanted kind: a template's root component or transform.</summary>
    internal static object? Fit(object found, Type expected)
    {
        // Tried first, so a SceneObject wanted as a SceneObject, or as object, is returned as it
        // is and not searched for a component.
        if (expected.IsInstanceOfType(found)) return found;
        // The conversion goes only from an object to its parts; a component found where a
        // SceneObject is wanted gives null.
        if (found is SceneObject obj)
        {
            if (expected == typeof(Transform)) return obj.Transform;
            if (typeof(Component).IsAssignableFrom(expected)) return obj.GetComponent(expected);
        }
        return null;
    }

    private static FormatException Expected(string what, JsonElement got) =>
        new($"expected {what}, found {Describe(got)}.");

    /// <summary>
    /// Quotes the raw JSON for messages, so a text keeps its quotation marks. At most 40 characters
    /// come out: longer text is cut to 37 and three dots are added.
    /// </summary>
    internal static string Describe(JsonElement e)
    {
        var text = e.GetRawText();
        return text.Length <= 40 ? text : text[..37] + "...";
    }
}
