using System.Globalization;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>
/// The preferences file format: one JSON object with a map per value type, keys in order.
/// <code>{ "format": 1, "int": { "Mavrin.Velkor__IsSoundOn": 1 }, "float": { "Gold": 120.5 }, "string": { "TestLevelId": "..." } }</code>
/// Members a later version adds are ignored; floats that JSON cannot hold (NaN, infinities) are stored as text.
/// </summary>
internal static class PrefsFile
{
    public const int FormatVersion = 1;
    private const string IntMember = "int";
    private const string FloatMember = "float";
    private const string StringMember = "string";
    private static ReadOnlySpan<byte> ByteOrderMark => "\uFEFF"u8;

    public static byte[] Serialize(Dictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, JsonFormat.Indented))
        {
            json.WriteStartObject();
            json.WriteNumber("format", FormatVersion);
            WriteMap(json, IntMember, keys, values, PrefKind.Int);
            WriteMap(json, FloatMember, keys, values, PrefKind.Float);
            WriteMap(json, StringMember, keys, values, PrefKind.String);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static void WriteMap(Utf8JsonWriter json, string name, string[] keys, Dictionary<string, PrefValue> values, PrefKind kind)
    {
        json.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case PrefKind.Int:
                    json.WriteNumber(key, v.Int);
                    break;
                case PrefKind.Float when float.IsFinite(v.Float):
                    json.WriteNumber(key, v.Float);
                    break;
                case PrefKind.Float:
                    json.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(key, v.Text);
                    break;
            }
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Reads a file into <paramref name="values"/>. False (with the reason) when it is not a preferences file at all;
    /// entries that cannot be read (a value of the wrong kind, a key or text that is not valid Unicode) are skipped
    /// and counted in <paramref name="skipped"/>. A UTF-8 byte-order mark before the JSON is allowed.
    /// </summary>
    public static bool TryParse(byte[] bytes, Dictionary<string, PrefValue> values, out string error, out int skipped)
    {
        error = "";
        skipped = 0;
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the file does not hold a JSON object";
                return false;
            }
            skipped += ReadMap(root, IntMember, values, static e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? PrefValue.Of(i) : null);
            skipped += ReadMap(root, FloatMember, values, ReadFloat);
            skipped += ReadMap(root, StringMember, values, static e => e.ValueKind == JsonValueKind.String ? PrefValue.Of(e.GetString()!) : null);
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    private static PrefValue? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f)) return PrefValue.Of(f);
        if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special))
            return PrefValue.Of(special);
        return null;
    }

    private static int ReadMap(JsonElement root, string name, Dictionary<string, PrefValue> values, Func<JsonElement, PrefValue?> read)
    {
        if (!root.TryGetProperty(name, out var map)) return 0;
        if (map.ValueKind != JsonValueKind.Object) return 1;
        var skipped = 0;
        foreach (var entry in map.EnumerateObject())
        {
            if (TryReadEntry(entry, read, out var key, out var value)) values[key] = value;
            else skipped++;
        }
        return skipped;
    }

    // A key or a text that does not decode (a lone surrogate escape, a byte that is not UTF-8) spoils its entry only.
    private static bool TryReadEntry(JsonProperty entry, Func<JsonElement, PrefValue?> read, out string key, out PrefValue value)
    {
        key = "";
        value = default;
        try
        {
            key = entry.Name;
            if (read(entry.Value) is not { } readValue) return false;
            value = readValue;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
