/*
 * Walks the chunks of a PNG in file order, keeping the header's figures and gathering the
 * compressed pixel data. Only after the walk is that data inflated and measured against the size
 * worked out from the header. Malformed input ends in an exception, so a returned image has passed
 * these checks; the pixels themselves are dropped.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace KittenNap.Content.Tests;

/// <summary>
/// Reads a PNG far enough to know it loads: signature, header, and the compressed pixel data inflated to
/// exactly the size the header promises, with a valid filter byte on every row.
/// </summary>
public sealed record PngImage(int Width, int Height, int BitDepth, int ColourType)
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static PngImage Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // 33 bytes are the 8 of the signature plus a whole header chunk: 4 length, 4 type, 13 data
        // and 4 checksum.
        if (bytes.Length < 33 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException($"{file} is not a PNG file.");
        int pos = 8;
        PngImage? header = null;
        // The pixel data may be split over several IDAT chunks that form one zlib stream, so they
        // are joined before inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            if (length < 0 || pos + 12 + length > bytes.Length) throw new InvalidDataException($"{file}: chunk {type} runs past the end.");
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
                header = new PngImage(BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]), data[8], data[9]);
            else if (type == "IDAT")
                idat.Write(data);
            else if (type == "IEND")
                break;
            // The 12 bytes are the length, type and checksum fields around the data; the checksum
            // is stepped over unread.
            pos += 12 + length;
        }
        if (header == null) throw new InvalidDataException($"{file} has no header.");
        int channels = header.ColourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"{file}: colour type {header.ColourType}.") };
        // One filter byte, then the row's bits rounded up to whole bytes: 10 grey pixels of 1 bit
        // take 1 + 17 / 8 = 3 bytes.
        long rowBytes = 1 + ((long)header.Width * channels * header.BitDepth + 7) / 8;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var pixels = new MemoryStream();
        z.CopyTo(pixels);
        if (pixels.Length != rowBytes * header.Height)
            throw new InvalidDataException($"{file}: pixel data is {pixels.Length} bytes, the header needs {rowBytes * header.Height}.");
        // GetBuffer can be longer than what was written; the length check above keeps each row
        // index inside the real data.
        var raw = pixels.GetBuffer();
        for (long row = 0; row < header.Height; row++)
            if (raw[row * rowBytes] > 4) throw new InvalidDataException($"{file}: row {row} has an unknown filter.");
        return header;
    }
}
