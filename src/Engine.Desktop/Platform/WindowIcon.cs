using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>Gives the open window its icon from a PNG file; a missing or unreadable file leaves the system's icon, with a note.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(string? path)
    {
        if (path is null) return;
        if (!File.Exists(path))
        {
            Log.Info($"No window icon at '{path}'.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0)
        {
            Log.Warning($"The window icon '{path}' could not be read.");
            return;
        }
        // The window system takes 32-bit RGBA icons.
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
