/*
 * Walks the chunks of a RIFF/WAVE stream to work out a clip's layout and length. Read checks the
 * 12-byte file header, then goes from chunk to chunk, keeping the format bytes and the data size
 * and seeking past the rest. Describe then validates the format fields and turns the byte count
 * into sample frames. Bad content surfaces as InvalidDataException with a message fragment that
 * the caller wraps in a sentence. The stream must be seekable, since Length, Position and Seek are
 * used.
 */
using System.Buffers.Binary;

namespace KittenNap.Engine;

/// <summary>
/// Reads the chunk headers of a RIFF/WAVE file (integer PCM of 8 to 32 bits, or 32-bit float) without
/// reading its samples, so a clip's length is known without an audio device.
/// </summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the format and the sample count; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static WavFormat Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        if (!ReadFully(stream, header) || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("it does not start with a RIFF/WAVE header");

        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        var fmtLength = 0;
        // -1 means no data chunk was seen; 0 is a valid, empty one.
        long dataBytes = -1;
        while (ReadFully(stream, chunk))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("its format chunk is too short");
                fmtLength = (int)Math.Min(size, (uint)fmt.Length);
                if (!ReadFully(stream, fmt[..fmtLength])) throw new InvalidDataException("its format chunk is cut off");
                // Chunks are padded to an even length. A size of 41 leaves 1 unread byte plus 1
                // pad byte, so 2 are skipped.
                Skip(stream, size - fmtLength + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // A file cut short (or written while streaming) holds fewer bytes than its header declares.
                var available = stream.Length - stream.Position;
                dataBytes = Math.Min(size, available);
                // Describe needs both chunks, so a data chunk that comes first is skipped to look
                // for the format.
                if (fmtLength > 0) break;
                Skip(stream, size + (size & 1));
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
        if (fmtLength == 0) throw new InvalidDataException("it has no format chunk");
        if (dataBytes < 0) throw new InvalidDataException("it has no data chunk");
        return Describe(fmt[..fmtLength], dataBytes);
    }

    private static WavFormat Describe(ReadOnlySpan<byte> fmt, long dataBytes)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible layout keeps the real format tag at bytes 24 and 25; a shorter chunk
        // keeps the extensible tag and is rejected below.
        if (tag == FormatExtensible && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);

        var supported = tag switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits == 32,
            _ => false,
        };
        if (!supported) throw new InvalidDataException($"its samples are not PCM of 8, 16, 24 or 32 bits (format {tag}, {bits} bits)");
        if (channels is 0 or > 8) throw new InvalidDataException($"it declares {channels} channels");
        if (sampleRate is 0 or > 768_000) throw new InvalidDataException($"it declares a sample rate of {sampleRate}");
        // 16-bit stereo needs 2 * 16 / 8 = 4. Passing this check also makes blockAlign non-zero
        // for the division below.
        if (blockAlign != channels * bits / 8) throw new InvalidDataException("its block size does not match its channels and bits");
        // Integer division drops a trailing partial frame: 10 bytes at 4 per frame give 2.
        return new WavFormat(channels, (int)sampleRate, bits, dataBytes / blockAlign);
    }

    /// <summary>
    /// Loops because Read may return fewer bytes than asked; false means the stream ended before
    /// the buffer was full.
    /// </summary>
    private static bool ReadFully(Stream stream, Span<byte> buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer[read..]);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }

    /// <summary>
    /// Stops at the stream's end when a declared size overshoots, so the next header read fails and
    /// ends the loop.
    /// </summary>
    private static void Skip(Stream stream, long bytes) => stream.Seek(Math.Min(bytes, stream.Length - stream.Position), SeekOrigin.Current);
}
