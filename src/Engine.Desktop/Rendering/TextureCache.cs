using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Uploads each texture to the GPU the first time it is drawn and keeps it until the window closes. The PNG
/// files a frame is about to draw for the first time (a new scene's) are decoded a few at a time on worker
/// threads, as decoding is plain CPU work; the upload stays on the thread that owns the GL context. The first
/// scene's files can be decoded before there is a GL context at all (<see cref="Prefetch"/>, while the window opens).
/// A smooth texture goes up with its mipmap levels (made with the decoding, see <see cref="MipChain"/>) and is
/// sampled trilinearly, so that a sprite drawn far below its size keeps clean outlines instead of stair-steps; a
/// level that no draw samples stays off the GPU (<see cref="MipTrim"/>), and comes back when a draw needs it.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Files decoded at once: more saves little time (the upload is serial) and holds more decoded pixels at the peak.
    private const int DecodeBatch = 4;

    private readonly Dictionary<Texture, Texture2D> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _repeating = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _pending = new();
    private readonly HashSet<Texture> _pendingSet = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Texture, Decoded> _prefetched = new(ReferenceEqualityComparer.Instance);
    // The fewest texels per screen pixel each texture waiting for its upload was asked to draw at.
    private readonly Dictionary<Texture, float> _density = new(ReferenceEqualityComparer.Instance);
    // Largest mipmap levels left out of each loaded texture.
    private readonly Dictionary<Texture, int> _leftOut = new(ReferenceEqualityComparer.Instance);
    private Task? _prefetch;
    private readonly bool _wholeChains;

    /// <param name="wholeChains">true uploads every mipmap level, sampled or not (the plain reference picture)</param>
    public TextureCache(bool wholeChains = false) => _wholeChains = wholeChains;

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
            if (Decode(texture) is { } decoded) _prefetched[texture] = decoded;
        }));
    }

    private void UploadPrefetched()
    {
        if (_prefetch is null) return;
        _prefetch.Wait();
        _prefetch = null;
        foreach (var (texture, decoded) in _prefetched) Keep(texture, Upload(decoded, LeftOut(texture, decoded)));
        _prefetched.Clear();
    }

    /// <summary>
    /// Notes a texture the frame will draw at <paramref name="texelsPerPixel"/>, so that <see cref="LoadPending"/>
    /// decodes the new files together and loads again a texture whose left-out level this draw needs.
    /// </summary>
    public void Want(Texture? texture, float texelsPerPixel)
    {
        if (texture?.FilePath is null) return;
        if (!(texelsPerPixel >= 0)) texelsPerPixel = 0;
        if (_loaded.TryGetValue(texture, out var gpu))
        {
            if (!_leftOut.TryGetValue(texture, out var leftOut) || MipTrim.Exact(texelsPerPixel, leftOut)) return;
            // Drawn closer than its levels allow: loaded again, whole, with the files of this frame.
            if (gpu.Id != 0) Raylib.UnloadTexture(gpu);
            _loaded.Remove(texture);
            _leftOut.Remove(texture);
            _repeating.Remove(texture);
        }
        _density[texture] = _density.TryGetValue(texture, out var density) ? Math.Min(density, texelsPerPixel) : texelsPerPixel;
        if (_pendingSet.Add(texture)) _pending.Add(texture);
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
        _density.Clear();
    }

    // Its own method: the closure below must not be allocated on the frames that load nothing.
    private void LoadInBatches()
    {
        var batch = Math.Clamp(Environment.ProcessorCount, 1, DecodeBatch);
        var decoded = new Decoded?[batch];
        for (var start = 0; start < _pending.Count; start += batch)
        {
            var first = start;
            var count = Math.Min(batch, _pending.Count - first);
            Parallel.For(0, count, i => decoded[i] = Decode(_pending[first + i]));
            for (var i = 0; i < count; i++)
            {
                Keep(_pending[first + i], Upload(decoded[i], LeftOut(_pending[first + i], decoded[i])));
                decoded[i] = null;
            }
        }
    }

    /// <summary>The GPU texture, or one with id 0 when it cannot be loaded (warned once).</summary>
    public Texture2D Get(Texture texture)
    {
        UploadPrefetched();
        if (_loaded.TryGetValue(texture, out var found)) return found;
        var decoded = Decode(texture);
        return Keep(texture, Upload(decoded, LeftOut(texture, decoded)));
    }

    /// <summary>
    /// A texture's pixels ready to go up: RGBA, with its mipmap levels below when it is smooth, in native memory
    /// that the upload frees at once (large managed arrays would linger until a full collection).
    /// </summary>
    private sealed unsafe class Decoded(byte* pixels, int width, int height, int levels)
    {
        public byte* Pixels { get; private set; } = pixels;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Levels { get; } = levels;

        public void Free()
        {
            NativeMemory.Free(Pixels);
            Pixels = null;
        }
    }

    /// <summary>Decodes a file or takes the pixels made in code; null when there is nothing to load. Safe on any thread.</summary>
    private static unsafe Decoded? Decode(Texture texture)
    {
        if (texture.Pixels is { } pixels) return Chain(pixels, texture.Width, texture.Height, texture.Smooth);
        if (texture.FilePath is not { } path || !File.Exists(path)) return null;
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Data == null) return null;
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return Chain(rgba, image.Width, image.Height, texture.Smooth);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe Decoded Chain(ReadOnlySpan<byte> rgba, int width, int height, bool withMipmaps)
    {
        var levels = withMipmaps ? MipChain.LevelCount(width, height) : 1;
        var size = withMipmaps ? MipChain.Size(width, height) : width * height * 4;
        var memory = (byte*)NativeMemory.Alloc((nuint)size);
        var chain = new Span<byte>(memory, size);
        if (withMipmaps) MipChain.Build(rgba, width, height, chain);
        else rgba[..size].CopyTo(chain);
        return new Decoded(memory, width, height, levels);
    }

    // The levels no draw noted so far samples; none for a texture not yet noted at any density.
    private int LeftOut(Texture texture, Decoded? decoded)
    {
        var leftOut = decoded is null || _wholeChains || !_density.TryGetValue(texture, out var density) ? 0 : MipTrim.LevelsLeftOut(density, decoded.Levels);
        if (leftOut > 0) _leftOut[texture] = leftOut;
        return leftOut;
    }

    /// <summary>Uploads the chain from level <paramref name="leftOut"/> on; the texture keeps the full size, which its draws' texel rectangles refer to.</summary>
    private static unsafe Texture2D Upload(Decoded? decoded, int leftOut)
    {
        if (decoded is null) return default;
        try
        {
            var pixels = decoded.Pixels;
            int width = decoded.Width, height = decoded.Height;
            for (var level = 0; level < leftOut; level++)
            {
                pixels += width * height * 4;
                width = Math.Max(1, width / 2);
                height = Math.Max(1, height / 2);
            }
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = decoded.Levels - leftOut,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            // raylib turns texel rectangles into texture coordinates by this size: the full picture's.
            if (gpu.Id != 0) gpu = gpu with { Width = decoded.Width, Height = decoded.Height };
            return gpu;
        }
        finally
        {
            decoded.Free();
        }
    }

    // rlgl's texture parameter for the level-of-detail bias, in hundredths of a level.
    private const int MipmapBias = 0x4000;

    /// <summary>A little toward the larger level: sharper than plain trilinear sampling, still without stair-steps.</summary>
    private const int SharperBy = -40;

    private Texture2D Keep(Texture texture, Texture2D gpu)
    {
        if (gpu.Id == 0) Log.Warning($"Texture '{texture.FilePath ?? texture.Name}' could not be loaded; it is not drawn.");
        else
        {
            Raylib.SetTextureFilter(gpu, !texture.Smooth ? TextureFilter.Point : gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            if (gpu.Mipmaps > 1) Rlgl.TextureParameters(gpu.Id, MipmapBias, SharperBy);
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
        foreach (var decoded in _prefetched.Values) decoded.Free();
        _prefetched.Clear();
        foreach (var gpu in _loaded.Values)
            if (gpu.Id != 0) Raylib.UnloadTexture(gpu);
        _loaded.Clear();
        _leftOut.Clear();
        _repeating.Clear();
    }
}
