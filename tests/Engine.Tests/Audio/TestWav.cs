/*
 * Writes a WAV file into one array: the RIFF header, an optional extra chunk, a 16-byte format
 * chunk and a data chunk whose samples stay zero. Without an extra chunk the samples begin at byte
 * 44, and AudioClipTests patches fields by their offsets, so the layout must not shift.
 */
using System.Buffers.Binary;

namespace KittenNap.Engine.Tests.Audio;

/// <summary>Builds small 16-bit PCM WAV files of silence for tests.</summary>
internal static class TestWav
{
    public static byte[] Make(double seconds, int sampleRate = 8000, int channels = 1, int bits = 16, byte[]? extraChunkBeforeFormat = null)
    {
        // Bytes in one frame over all channels: 2 channels of 24 bits give 6.
        var blockAlign = channels * bits / 8;
        var frames = (int)Math.Round(seconds * sampleRate);
        var dataBytes = frames * blockAlign;
        var extra = extraChunkBeforeFormat ?? [];
        var bytes = new byte[12 + extra.Length + 8 + 16 + 8 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size itself.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(bytes.Length - 8));
        "WAVE"u8.CopyTo(s[8..]);
        var at = 12;
        // Copied as it stands, so the caller supplies the chunk's header and any pad byte.
        extra.CopyTo(s[at..]);
        at += extra.Length;
        "fmt "u8.CopyTo(s[at..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[(at + 4)..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[(at + 8)..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[(at + 10)..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[(at + 12)..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(s[(at + 16)..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(s[(at + 20)..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(s[(at + 22)..], (ushort)bits);
        // Steps over the format chunk: 8 bytes of header and 16 of content.
        at += 24;
        "data"u8.CopyTo(s[at..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[(at + 4)..], (uint)dataBytes);
        return bytes;
    }

    public static AudioClip Clip(string name, double seconds) => AudioClip.FromWavBytes(name, Make(seconds));
}
