using System.Text.Json;
using System.Text.Json.Serialization;

namespace KittenNap.Engine;

/// <summary>The complete state of <see cref="GlobalRandom"/>: four 32-bit words.</summary>
public readonly record struct RandomState(
    [property: JsonPropertyName("s0")] int S0,
    [property: JsonPropertyName("s1")] int S1,
    [property: JsonPropertyName("s2")] int S2,
    [property: JsonPropertyName("s3")] int S3)
{
    /// <summary>Compact JSON with the members in order: {"s0":1,"s1":-2,"s2":3,"s3":4}.</summary>
    public string ToJson() => $"{{\"s0\":{S0},\"s1\":{S1},\"s2\":{S2},\"s3\":{S3}}}";

    /// <summary>Reads the text form; false for anything that is not an object with four integer members.</summary>
    public static bool TryParse(string? text, out RandomState state)
    {
        state = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (!Read(root, "s0", out var s0) || !Read(root, "s1", out var s1) ||
                !Read(root, "s2", out var s2) || !Read(root, "s3", out var s3)) return false;
            state = new RandomState(s0, s1, s2, s3);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool Read(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <summary>The all-zero state is the one xorshift cannot leave.</summary>
    public bool IsDegenerate => S0 == 0 && S1 == 0 && S2 == 0 && S3 == 0;
}
