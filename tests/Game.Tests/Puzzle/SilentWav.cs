/*
 * Builds a WAV in memory: a 44-byte header written field by field, then sample bytes left at the
 * zeros a new array holds.
 */
using System.Buffers.Binary;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>A short 8 kHz mono 16-bit PCM WAV of silence.</summary>
internal static class SilentWav
{
    public static byte[] Make(double seconds)
    {
        const int rate = 8000;
        // Rounding to whole samples comes before doubling to bytes, so the size stays even: 0.5 s
        // gives 4000 samples and 8000 bytes.
        var dataBytes = (int)Math.Round(seconds * rate) * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts only what follows this field: 36 plus the data bytes.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(bytes.Length - 8));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        return bytes;
    }
}
