using System.Text.Encodings.Web;
using System.Text.Json;

namespace KittenNap.Engine;

/// <summary>The JSON settings shared by the engine's files: readable output, lenient input.</summary>
internal static class JsonFormat
{
    // Files are data, never embedded in HTML, so letters outside ASCII stay readable instead of escaped.
    public static readonly JsonWriterOptions Indented = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string ToText(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, Indented)) write(json);
        return System.Text.Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length) + "\n";
    }
}
