/*
 * Builds a WAV file in memory, with a hand-written 44-byte header and samples left at zero, and
 * has AudioClip parse it, so tests get a clip of a chosen length without a sound file.
 */
using System.Buffers.Binary;
using KittenNap.Engine;

namespace KittenNap.Game.Tests.Fixtures;

/// <summary>Small silent 16-bit mono WAV clips for tests.</summary>
internal static class TestWav
{
    public static AudioClip Clip(string name, double seconds)
    {
        const int rate = 8000;
        // Rounds to whole samples before doubling, so the byte count stays even: 0.5 seconds gives
        // 4000 samples and 8000 bytes.
        var dataBytes = (int)Math.Round(seconds * rate) * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes.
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
        return AudioClip.FromWavBytes(name, bytes);
    }
}
