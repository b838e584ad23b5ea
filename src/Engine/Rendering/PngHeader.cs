/*
 * Loads the first 24 bytes of a file, then checks and decodes them in a separate step that needs
 * no file. Either step can fail, returning false with zero sizes and a reason in the problem text.
 */
using System.Buffers.Binary;

namespace KittenNap.Engine;

/// <summary>Reads a PNG's size from its signature and IHDR chunk, without decoding the pixels.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(string path, out int width, out int height, out string problem)
    {
        width = height = 0;
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then width and height at offsets
        // 16 and 20: 24 in all.
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(path);
            var read = 0;
            while (read < head.Length)
            {
                // A read may return fewer bytes than asked for, so it repeats until the buffer is
                // full or the file ends.
                var n = stream.Read(head[read..]);
                if (n == 0) break;
                read += n;
            }
            if (read < head.Length)
            {
                problem = "the file is too short to be a PNG";
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        return TryParse(head, out width, out height, out problem);
    }

    public static bool TryParse(ReadOnlySpan<byte> head, out int width, out int height, out string problem)
    {
        width = height = 0;
        // The length test comes first so that the slices and indexes after it stay in range.
        if (head.Length < 24 || !head[..8].SequenceEqual(Signature) || head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
        {
            problem = "it is not a PNG file";
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        // Compared while unsigned, so a value above int.MaxValue is refused here and cannot turn
        // negative in the casts below.
        if (w == 0 || h == 0 || w > 16384 || h > 16384)
        {
            problem = $"its size {w} x {h} is not supported";
            return false;
        }
        width = (int)w;
        height = (int)h;
        problem = "";
        return true;
    }
}
