using System.Collections.Concurrent;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Uploads each texture to the GPU the first time it is drawn and keeps it until the window closes. The PNG
/// files a frame is about to draw for the first time (a new scene's) are decoded a few at a time on worker
/// threads, as decoding is plain CPU work; the upload stays on the thread that owns the GL context. The first
/// scene's files can be decoded before there is a GL context at all (<see cref="Prefetch"/>, while the window opens).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Files decoded at once: more saves little time (the upload is serial) and holds more decoded pixels at the peak.
    private const int DecodeBatch = 4;

    private readonly Dictionary<Texture, Texture2D> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _repeating = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _pending = new();
    private readonly HashSet<Texture> _pendingSet = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Texture, Raylib_cs.Image> _prefetched = new(ReferenceEqualityComparer.Instance);
    private Task? _prefetch;

    /// <summary>
    /// Starts decoding <paramref name="textures"/>' files on worker threads; they are uploaded with the first
    /// textures the renderer loads. Only files are read: no engine state and no GL.
    /// </summary>
    public void Prefetch(IEnumerable<Texture> textures)
    {
        var files = textures.Where(t => t.FilePath is not null).Distinct(ReferenceEqualityComparer.Instance).Cast<Texture>().ToArray();
        if (files.Length == 0) return;
        var options = new ParallelOptions { MaxDegreeOfParallelism = DecodeBatch };
        _prefetch = Task.Run(() => Parallel.ForEach(files, options, texture =>
        {
            var path = texture.FilePath!;
            if (!File.Exists(path)) return;
            var image = Raylib.LoadImage(path);
            if (image.Width > 0) _prefetched[texture] = image;
        }));
    }

    private void UploadPrefetched()
    {
        if (_prefetch is null) return;
        _prefetch.Wait();
        _prefetch = null;
        foreach (var (texture, image) in _prefetched)
        {
            Keep(texture, Raylib.LoadTextureFromImage(image));
            Raylib.UnloadImage(image);
        }
        _prefetched.Clear();
    }

    /// <summary>Notes a texture the frame will draw, so that <see cref="LoadPending"/> decodes the new files together.</summary>
    public void Want(Texture? texture)
    {
        if (texture?.FilePath is null || _loaded.ContainsKey(texture) || !_pendingSet.Add(texture)) return;
        _pending.Add(texture);
    }

    /// <summary>Loads the files noted since the last call: decoded a few at a time in parallel, uploaded here.</summary>
    public void LoadPending()
    {
        UploadPrefetched();
        if (_pending.Count == 0) return;
        _pending.RemoveAll(_loaded.ContainsKey);
        if (_pending.Count == 1) Get(_pending[0]);
        else LoadInBatches();
        _pending.Clear();
        _pendingSet.Clear();
    }

    // Its own method: the closure below must not be allocated on the frames that load nothing.
    private void LoadInBatches()
    {
        var batch = Math.Clamp(Environment.ProcessorCount, 1, DecodeBatch);
        var images = new Raylib_cs.Image[batch];
        for (var start = 0; start < _pending.Count; start += batch)
        {
            var first = start;
            var count = Math.Min(batch, _pending.Count - first);
            Parallel.For(0, count, i =>
            {
                var path = _pending[first + i].FilePath!;
                images[i] = File.Exists(path) ? Raylib.LoadImage(path) : default;
            });
            for (var i = 0; i < count; i++)
            {
                var gpu = default(Texture2D);
                if (images[i].Width > 0)
                {
                    gpu = Raylib.LoadTextureFromImage(images[i]);
                    Raylib.UnloadImage(images[i]);
                }
                Keep(_pending[first + i], gpu);
            }
        }
    }

    /// <summary>The GPU texture, or one with id 0 when it cannot be loaded (warned once).</summary>
    public unsafe Texture2D Get(Texture texture)
    {
        UploadPrefetched();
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
        return Keep(texture, gpu);
    }

    private Texture2D Keep(Texture texture, Texture2D gpu)
    {
        if (gpu.Id == 0) Log.Warning($"Texture '{texture.FilePath ?? texture.Name}' could not be loaded; it is not drawn.");
        else
        {
            Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            // raylib repeats by default: an edge would then blend with the opposite edge, and tiles that meet show a seam.
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        }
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
        _prefetch?.Wait();
        foreach (var image in _prefetched.Values) Raylib.UnloadImage(image);
        _prefetched.Clear();
        foreach (var gpu in _loaded.Values)
            if (gpu.Id != 0) Raylib.UnloadTexture(gpu);
        _loaded.Clear();
        _repeating.Clear();
    }
}
