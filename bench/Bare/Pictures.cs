using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Bench.Bare;

/// <summary>
/// Loads the recipe's PNGs as a careful program would: every file is decoded, with its mipmap levels (the game's
/// <c>MipChain</c>), on worker threads started before the window opens, so that the decoding overlaps the window's
/// opening; once the window is open the textures go up in the order they are first drawn, sampled as the game
/// samples its sprites (trilinear, a little toward the sharper level).
/// </summary>
internal sealed unsafe class Pictures
{
    private readonly List<(string File, bool Repeat)> _files;
    private readonly Task<Image[]> _decoding;

    private Pictures(List<(string File, bool Repeat)> files)
    {
        _files = files;
        _decoding = Task.Run(() =>
        {
            var images = new Image[files.Count];
            Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => images[i] = Decode(files[i].File));
            return images;
        });
    }

    public static Pictures StartDecoding(List<(string File, bool Repeat)> files) => new(files);

    /// <summary>Waits for the decoding and uploads every picture; call it with the window open.</summary>
    public Texture2D[] Upload()
    {
        var images = _decoding.Result;
        var textures = new Texture2D[images.Length];
        for (var i = 0; i < images.Length; i++)
        {
            textures[i] = Raylib.LoadTextureFromImage(images[i]);
            NativeMemory.Free(images[i].Data);
            Raylib.SetTextureFilter(textures[i], TextureFilter.Trilinear);
            Rlgl.TextureParameters(textures[i].Id, 0x4000, -40);
            Raylib.SetTextureWrap(textures[i], _files[i].Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
        return textures;
    }

    private static Image Decode(string file)
    {
        var image = Raylib.LoadImage(file);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var size = KittenNap.Engine.Desktop.MipChain.Size(image.Width, image.Height);
        var chain = (byte*)NativeMemory.Alloc((nuint)size);
        KittenNap.Engine.Desktop.MipChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, new Span<byte>(chain, size));
        var levels = new Image
        {
            Data = chain,
            Width = image.Width,
            Height = image.Height,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Mipmaps = KittenNap.Engine.Desktop.MipChain.LevelCount(image.Width, image.Height),
        };
        Raylib.UnloadImage(image);
        return levels;
    }
}
