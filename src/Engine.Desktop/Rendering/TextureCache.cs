using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>Uploads each texture to the GPU the first time it is drawn and keeps it until the window closes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Texture2D> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _repeating = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture, or one with id 0 when it cannot be loaded (warned once).</summary>
    public unsafe Texture2D Get(Texture texture)
    {
        if (_loaded.TryGetValue(texture, out var found)) return found;
        Texture2D gpu = default;
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* data = pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        else if (texture.FilePath is { } path && File.Exists(path))
        {
            gpu = Raylib.LoadTexture(path);
        }
        if (gpu.Id == 0) Log.Warning($"Texture '{texture.FilePath ?? texture.Name}' could not be loaded; it is not drawn.");
        else Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        _loaded[texture] = gpu;
        return gpu;
    }

    /// <summary>The texture set to repeat beyond its edges, for tiled displays.</summary>
    public Texture2D GetRepeating(Texture texture)
    {
        var gpu = Get(texture);
        if (gpu.Id != 0 && _repeating.Add(texture)) Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _loaded.Values)
            if (gpu.Id != 0) Raylib.UnloadTexture(gpu);
        _loaded.Clear();
        _repeating.Clear();
    }
}
