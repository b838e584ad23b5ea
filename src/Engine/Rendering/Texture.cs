namespace KittenNap.Engine;

/// <summary>
/// An image asset: a PNG file or RGBA pixels made in code. The engine only knows its size; the desktop
/// backend uploads it to the GPU the first time it is drawn and keeps it for the process.
/// </summary>
public sealed class Texture : Asset
{
    private Texture(string? path, int width, int height, byte[]? pixels)
    {
        FilePath = path;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The PNG file the texture comes from; null for pixels made in code.</summary>
    public string? FilePath { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, rows from the top, for a texture made in code; null for a file.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; false draws crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Reads the size from the PNG header; null, with a warning, when the file is missing or not a PNG.</summary>
    public static Texture? FromFile(string path)
    {
        if (!PngHeader.TryReadSize(path, out var width, out var height, out var problem))
        {
            Log.Warning($"Texture '{path}' cannot be used: {problem}.");
            return null;
        }
        return new Texture(path, width, height, null) { Name = System.IO.Path.GetFileNameWithoutExtension(path) };
    }

    /// <summary>A texture from <paramref name="width"/> x <paramref name="height"/> RGBA pixels (4 bytes each, rows from the top).</summary>
    public static Texture FromPixels(int width, int height, byte[] rgba, string name = "")
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height} RGBA pixels, got {rgba.Length}.", nameof(rgba));
        return new Texture(null, width, height, rgba) { Name = name };
    }
}
