/*
 * Checks that a texture learns its size from a file's header or from given pixels without a GPU,
 * and that a sprite derives its world size from it. Bad files give null and a warning, while bad
 * pixel arrays throw.
 */
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// Builds only the start of a PNG: the 8-byte signature and a 25-byte IHDR chunk. The checksum
    /// and pixel format stay zero, so nothing beyond the size can be read from it.
    /// </summary>
    private static byte[] PngHead(uint width, uint height)
    {
        var head = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(head, 0);
        // The signature, chunk length and chunk type take 8 + 4 + 4 bytes, so width starts at 16
        // and height at 20.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(20), height);
        return head;
    }

    [Fact]
    public void A_png_file_gives_its_size_without_a_gpu_and_a_bad_file_gives_a_warning()
    {
        using var host = new HeadlessHost();
        var good = Path.Combine(host.DataDirectory, "kitten.png");
        File.WriteAllBytes(good, PngHead(256, 128));
        var texture = Texture.FromFile(good)!;
        Assert.Equal((256, 128, "kitten"), (texture.Width, texture.Height, texture.Name));
        var sprite = new Sprite(texture, pixelsPerUnit: 128);
        // 256 / 128 = 2 units wide and 128 / 128 = 1 high.
        Assert.Equal(new System.Numerics.Vector2(2, 1), sprite.WorldSize);

        var bad = Path.Combine(host.DataDirectory, "notes.png");
        File.WriteAllText(bad, "not an image at all, just text");
        Assert.Null(Texture.FromFile(bad));
        Assert.Null(Texture.FromFile(Path.Combine(host.DataDirectory, "missing.png")));
        Assert.Equal(2, host.Capture.Warnings.Count());
    }

    [Fact]
    public void Pixels_made_in_code_must_match_their_size()
    {
        // Four bytes per pixel: 2 × 1 needs 8 bytes, while 2 × 2 below needs 16.
        var texture = Texture.FromPixels(2, 1, new byte[8]);
        Assert.Equal((2, 1), (texture.Width, texture.Height));
        Assert.Throws<ArgumentException>(() => Texture.FromPixels(2, 2, new byte[8]));
    }
}
