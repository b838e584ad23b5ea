using System.Text.Json;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Where the window was and how large (its inner area, in screen pixels), and whether it filled the screen: kept in
/// the data folder's "window.json" when the game closes and read when it opens. A file that cannot be read is
/// ignored with a warning; the window then opens as on a first launch.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    public static WindowPlacement? Read(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = doc.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.TryGetProperty("fullScreen", out var full) && full.GetBoolean());
            if (placement.Width <= 0 || placement.Height <= 0) throw new InvalidDataException("the window's size is not positive");
            return placement;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place in '{file}' cannot be read ({e.Message}); the window opens at its first size.");
            return null;
        }
    }

    public void Write(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(file, $$"""{ "x": {{X}}, "y": {{Y}}, "width": {{Width}}, "height": {{Height}}, "fullScreen": {{(FullScreen ? "true" : "false")}} }""" + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept in '{file}': {e.Message}");
        }
    }
}
