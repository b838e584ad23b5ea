using System.Text.Json;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Where the window was and how large (its inner area, in screen pixels), and whether it filled the screen: kept in
/// the data folder's "window.json" when the game closes and read when it opens. A file that cannot be read, or
/// that holds a place no window system can take, is ignored with a warning; the window then opens as on a first
/// launch. A usable place is still fitted to the screens before the window is shown (<see cref="WindowFit"/>).
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>The largest size or distance from the desktop's origin, in pixels, that a window system takes (X11's are 16-bit).</summary>
    public const int MaximumCoordinate = short.MaxValue;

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
            if (placement.Width > MaximumCoordinate || placement.Height > MaximumCoordinate)
                throw new InvalidDataException($"the window's size {placement.Width} x {placement.Height} is larger than any screen");
            if (Math.Abs((long)placement.X) > MaximumCoordinate || Math.Abs((long)placement.Y) > MaximumCoordinate)
                throw new InvalidDataException($"the window's place {placement.X}, {placement.Y} is off every desktop");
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
