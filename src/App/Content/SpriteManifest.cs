/*
 * Turns the sprite manifest into a table keyed by relative path, which the PNG loader asks about
 * each file it makes into a sprite.
 */
using System.Numerics;
using System.Text.Json;
using KittenNap.Engine;

namespace KittenNap.App.Content;

/// <summary>
/// The pivots, pixels per unit and nine-slice borders of the sprites under content/sprites, read from its
/// manifest.json so that the PNG loader can make each file a ready <see cref="Sprite"/>.
/// </summary>
internal sealed class SpriteManifest
{
    public sealed record Entry(Vector2 Pivot, float PixelsPerUnit, Vector4? Border);

    /// <summary>
    /// Keys use forward slashes and compare by exact case, so "Cats/A.png" does not find
    /// "cats/a.png".
    /// </summary>
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>
    /// A missing file gives an empty manifest without a warning, and every sprite then gets the
    /// loader's plain form.
    /// </summary>
    public static SpriteManifest Read(string file)
    {
        var manifest = new SpriteManifest();
        if (!File.Exists(file)) return manifest;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
            {
                var path = s.GetProperty("path").GetString()!;
                var pivot = s.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : new Vector2(0.5f, 0.5f);
                var ppu = s.TryGetProperty("pixelsPerUnit", out var u) ? u.GetSingle() : 100f;
                Vector4? border = s.TryGetProperty("border", out var b)
                    ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
                    : null;
                // A path listed twice keeps its last entry.
                manifest._entries[path.Replace('\\', '/')] = new Entry(pivot, ppu, border);
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
        {
            // Entries stored before the failure stay in the returned manifest; only the sprites
            // after it lose theirs.
            Log.Warning($"Sprite manifest '{file}' cannot be read ({e.Message}); sprites use centred pivots.");
        }
        return manifest;
    }

    /// <summary>
    /// Applies the same slash replacement as Read, because relative paths on Windows come with
    /// backslashes. Null means the path is not listed.
    /// </summary>
    public Entry? Find(string relativePath) => _entries.GetValueOrDefault(relativePath.Replace('\\', '/'));
}
