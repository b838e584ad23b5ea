/*
 * Writes the 44-byte header and then the samples in one forward pass, as both size fields follow
 * from the sample count.
 */
using System.Text;

namespace KittenNap.SoundGen.Dsp;

/// <summary>Writes 16-bit mono PCM WAV files at the output rate.</summary>
public static class WavWriter
{
    public static void Write(string file, float[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Signal.Rate);
        w.Write(Signal.Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping first keeps louder samples from overflowing the 16-bit range.
        foreach (var v in samples)
            w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767f));
    }
}
