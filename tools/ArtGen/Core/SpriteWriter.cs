/*
 * Turns drawing callbacks into PNG files and keeps each finished image in memory beside its
 * manifest entry. Add does the whole job for one sprite before it returns; Entries and Image then
 * serve the results to later steps. The writer owns the images, so those steps must finish before
 * Dispose.
 */
using SkiaSharp;

namespace KittenNap.ArtGen.Core;

/// <summary>
/// Renders sprites into PNG files under the sprite folder and remembers each one for the manifest,
/// the contact sheet and the previews. Rendering is deterministic: no clocks, no randomness without a seed.
/// </summary>
public sealed class SpriteWriter(string spriteRoot) : IDisposable
{
    public const float WorldPixelsPerUnit = 100f;

    private readonly List<SpriteEntry> _entries = [];
    private readonly Dictionary<string, SKImage> _images = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteEntry> Entries => _entries;

    public string SpriteRoot { get; } = spriteRoot;

    /// <summary>
    /// The image still belongs to the writer: callers must not dispose it. Paths match by exact
    /// case.
    /// </summary>
    public SKImage Image(string path) => _images.TryGetValue(path, out var img)
        ? img
        : throw new KeyNotFoundException($"No sprite was drawn at '{path}'.");

    public void Add(string path, int width, int height, Action<SKCanvas> draw, SpriteOptions? options = null)
    {
        // Checked before drawing, so a duplicate leaves the first sprite's file and entry
        // untouched.
        if (_images.ContainsKey(path))
            throw new InvalidOperationException($"Sprite '{path}' was drawn twice.");
        options ??= new SpriteOptions();

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        // The snapshot outlives the surface, which is disposed when this method ends.
        var image = surface.Snapshot();

        var file = System.IO.Path.Combine(SpriteRoot, path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(file, data.ToArray());

        // Recorded only after the file is written, so a callback or write that throws leaves no
        // entry behind.
        _images[path] = image;
        _entries.Add(new SpriteEntry(path, width, height, options.PivotX, options.PivotY,
            WorldPixelsPerUnit, options.Border, options.OwnEyes));
    }

    public void Dispose()
    {
        foreach (var img in _images.Values) img.Dispose();
        _images.Clear();
    }
}
