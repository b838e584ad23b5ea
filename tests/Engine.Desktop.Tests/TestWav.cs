/*
 * Writes a 44-byte RIFF header followed by the samples of a 440 Hz sine, two bytes each. One
 * second at the default rate is 22050 frames, so 44144 bytes.
 */
using System.Buffers.Binary;

namespace KittenNap.Engine.Desktop.Tests;

/// <summary>Builds small 16-bit mono PCM WAV files of a quiet tone for tests.</summary>
internal static class TestWav
{
    public static byte[] Make(double seconds, int sampleRate = 22050)
    {
        var frames = (int)Math.Round(seconds * sampleRate);
        var bytes = new byte[44 + frames * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes, the tag and this field.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(bytes.Length - 8));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)sampleRate);
        // Bytes per second: one channel of two bytes a frame, so 44100 at the default rate.
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)(sampleRate * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)(frames * 2));
        // A peak of 800 out of 32767 keeps the tone quiet and far from overflowing a short.
        for (var i = 0; i < frames; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)(800 * Math.Sin(i * 2 * Math.PI * 440 / sampleRate)));
        return bytes;
    }
}
