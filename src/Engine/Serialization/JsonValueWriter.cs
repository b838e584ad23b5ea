/*
 * Turns object graphs into JSON on a Utf8JsonWriter that the caller supplies. Write is the centre:
 * it picks a branch by the shape of the value's run-time type, and sequences, dictionaries and
 * plain objects call back into it for their contents, plain objects by way of WriteMembers. Engine
 * objects and assets end the recursion, because only an id or a path is written for them. The open
 * containers on the way down share one depth counter, which stops endless nesting.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>
/// Writes serialized data as JSON: numbers, booleans and text as themselves, enums by name, vectors,
/// quaternions and colours as arrays, assets and catalogued objects by resource path, objects of the same
/// file as {"$ref": id}, plain objects as JSON objects (with "$type" when the value's type is not the declared one).
/// </summary>
internal sealed class JsonValueWriter
{
    public const string RefMember = "$ref";
    public const string TypeMember = "$type";
    /// <summary>
    /// The 64th nested container is still written; entering the 65th throws.
    /// </summary>
    private const int MaxDepth = 64;

    private readonly Utf8JsonWriter _json;
    /// <summary>
    /// When null, no engine object gets an id, so each is looked up by resource path instead.
    /// </summary>
    private readonly IFileReferences? _references;
    private readonly string _source;
    /// <summary>
    /// Counts the containers now open. Enter raises it, and each method that calls Enter must lower
    /// it again after closing its container.
    /// </summary>
    private int _depth;

    public JsonValueWriter(Utf8JsonWriter json, IFileReferences? references, string source)
    {
        _json = json;
        _references = references;
        _source = source;
    }

    /// <summary>Writes every data member of <paramref name="target"/> as a JSON member, in declaration order.</summary>
    public void WriteMembers(object target, TypeModel model)
    {
        // Writes no braces of its own, so the caller must already have started a JSON object.
        foreach (var m in model.Members)
        {
            // The check comes before the name is written, since a name without a value would be
            // invalid JSON.
            if (!IsWritable(m.Get(target), m.Model)) continue;
            _json.WritePropertyName(m.Name);
            Write(m.Get(target), m.Model, m.Name);
        }
    }

    public void Write(object? value, TypeModel declared, string where)
    {
        if (value is null)
        {
            _json.WriteNullValue();
            return;
        }
        // The run-time type decides, so a member declared as object that holds a List<int> is
        // written as an array. A filled nullable arrives boxed as its underlying type, so an int?
        // of 5 takes the Immutable branch.
        var model = value.GetType() == declared.Type ? declared : TypeModel.Of(value.GetType());
        switch (model.Shape)
        {
            case TypeShape.Immutable:
                WriteImmutable(value);
                break;
            case TypeShape.Array:
            case TypeShape.List:
                WriteSequence((IEnumerable)value, model.Element, where);
                break;
            case TypeShape.Dictionary:
                WriteDictionary((IDictionary)value, model, where);
                break;
            case TypeShape.SceneObject:
            case TypeShape.Transform:
            case TypeShape.Component:
                WriteEngineReference(value, where);
                break;
            case TypeShape.Asset:
                WritePath(value, where);
                break;
            case TypeShape.Plain:
                WritePlain(value, model, declared, where);
                break;
            default:
                // Reached by opaque values inside collections, for example. Writing null keeps the
                // other array items at their positions and gives a dictionary key its value.
                _json.WriteNullValue();
                break;
        }
    }

    private static bool IsWritable(object? value, TypeModel declared)
    {
        // A member declared with an opaque type is left out even when it is null; other null
        // members are written as null.
        if (declared.Shape == TypeShape.Opaque) return false;
        return value is null || TypeModel.Of(value.GetType()).Shape != TypeShape.Opaque;
    }

    private void WriteImmutable(object value)
    {
        switch (value)
        {
            case string s: _json.WriteStringValue(s); break;
            case bool b: _json.WriteBooleanValue(b); break;
            case float f: WriteFloat(f); break;
            case double d: WriteDouble(d); break;
            case decimal m: _json.WriteNumberValue(m); break;
            case char c: _json.WriteStringValue(c.ToString()); break;
            // Must stand before the default case, which would turn the enum into a number.
            case Enum e: _json.WriteStringValue(e.ToString()); break;
            case Vector2 v: WriteFloats(v.X, v.Y); break;
            case Vector3 v: WriteFloats(v.X, v.Y, v.Z); break;
            case Vector4 v: WriteFloats(v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteFloats(q.X, q.Y, q.Z, q.W); break;
            case Color c: WriteFloats(c.R, c.G, c.B, c.A); break;
            // Has its own case because values above long.MaxValue would overflow in
            // Convert.ToInt64.
            case ulong u: _json.WriteNumberValue(u); break;
            default: _json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
        }
    }

    // Vectors and colours stay on one line, so that files read like the values they hold.
    private void WriteFloats(params float[] values)
    {
        var text = new System.Text.StringBuilder("[");
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0) text.Append(", ");
            var f = values[i];
            // The invariant culture keeps the decimal point a point; a decimal comma would split
            // one number into two items. (1, 2.5, NaN) gives [1, 2.5, "NaN"].
            text.Append(float.IsFinite(f) ? f.ToString(CultureInfo.InvariantCulture) : $"\"{f.ToString(CultureInfo.InvariantCulture)}\"");
        }
        _json.WriteRawValue(text.Append(']').ToString());
    }

    // JSON has no NaN or infinity; they are written as the strings .NET parses back.
    private void WriteFloat(float f)
    {
        if (float.IsFinite(f)) _json.WriteNumberValue(f);
        else _json.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    private void WriteDouble(double d)
    {
        if (double.IsFinite(d)) _json.WriteNumberValue(d);
        else _json.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    private void WriteSequence(IEnumerable items, TypeModel element, string where)
    {
        Enter(where);
        _json.WriteStartArray();
        // Items keep the member's name as their place, so warnings name the member and not the
        // index.
        foreach (var item in items) Write(item, element, where);
        _json.WriteEndArray();
        _depth--;
    }

    private void WriteDictionary(IDictionary dictionary, TypeModel model, string where)
    {
        Enter(where);
        if (model.HasTextKeys)
        {
            _json.WriteStartObject();
            foreach (DictionaryEntry entry in dictionary)
            {
                // The key 7 becomes the member name "7", and an enum key becomes its name.
                _json.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!);
                Write(entry.Value, model.Element, where);
            }
            _json.WriteEndObject();
        }
        else
        {
            // Keys that are not text become an array of {"key": ..., "value": ...} pairs.
            _json.WriteStartArray();
            foreach (DictionaryEntry entry in dictionary)
            {
                _json.WriteStartObject();
                _json.WritePropertyName("key");
                Write(entry.Key, model.Key, where);
                _json.WritePropertyName("value");
                Write(entry.Value, model.Element, where);
                _json.WriteEndObject();
            }
            _json.WriteEndArray();
        }
        _depth--;
    }

    private void WriteEngineReference(object value, string where)
    {
        // A transform is written as its scene object, so both produce the same reference.
        var target = value is Transform t ? t.SceneObject : value;
        // An id in this file takes precedence over a resource path.
        if (_references?.IdOf(target) is { } id)
        {
            _json.WriteRawValue($"{{\"{RefMember}\": {id}}}");
            return;
        }
        // A template from the catalogue (or a component or transform of a catalogued template's root).
        var owner = target is Component c ? c.SceneObject : target;
        var path = Resources.PathOf(owner);
        // A component is not the object the path belongs to, so its owner's path is used only when
        // that owner is a template; otherwise the reference is saved as null with a warning.
        if (path is not null && (owner == target || owner is SceneObject { IsTemplate: true }))
        {
            _json.WriteStringValue(path);
            return;
        }
        Log.Warning($"{_source}: '{where}' refers to '{value}', which is neither in this file nor in the resources; it is saved as empty.");
        _json.WriteNullValue();
    }

    private void WritePath(object value, string where)
    {
        // The catalogue's path comes first; an asset's own ResourcePath is the fallback.
        var path = Resources.PathOf(value) ?? (value as Asset)?.ResourcePath;
        if (path is not null)
        {
            _json.WriteStringValue(path);
            return;
        }
        Log.Warning($"{_source}: '{where}' refers to '{value}', which has no resource path; it is saved as empty.");
        _json.WriteNullValue();
    }

    private void WritePlain(object value, TypeModel model, TypeModel declared, string where)
    {
        // Catalogued objects return before Enter, so they add no depth and their members are not
        // written. Structs skip the lookup, as they have no identity of their own.
        if (!model.Type.IsValueType && Resources.PathOf(value) is { } path)
        {
            _json.WriteStringValue(path);
            return;
        }
        Enter(where);
        _json.WriteStartObject();
        // TypeModel caches one model per type, so comparing references compares types. A member
        // declared as a base class but holding a derived one gets "$type"; a nullable struct
        // holding its own struct does not.
        if (model != declared && Nullable.GetUnderlyingType(declared.Type) != model.Type)
            _json.WriteString(TypeMember, TypeNames.NameOf(model.Type));
        WriteMembers(value, model);
        _json.WriteEndObject();
        _depth--;
    }

    private void Enter(string where)
    {
        // Plain objects get no ids: one reached twice is written out twice, and a cycle ends only
        // at this limit.
        if (++_depth > MaxDepth)
            throw new InvalidOperationException($"{_source}: '{where}' nests deeper than {MaxDepth} levels; is there a cycle of plain objects?");
    }
}
