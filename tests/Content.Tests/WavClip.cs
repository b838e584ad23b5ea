/*
 * Reads a WAV file whole and walks its chunks, taking the format figures from one and the samples
 * from another, in whichever order they come. Other chunks are skipped. The format is reported,
 * not judged: callers such as AudioClipTests decide what they accept.
 */
using System.Buffers.Binary;
using System.Text;

namespace KittenNap.Content.Tests;

/// <summary>The format and samples of a PCM WAV file.</summary>
public sealed record WavClip(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Samples holds all channels together, so this is the playing time of a mono clip: 22050
    /// samples at 44100 Hz give 0.5.
    /// </summary>
    public double Seconds => Samples.Length / (double)SampleRate;

    public static WavClip Load(string file)
    {
        var b = File.ReadAllBytes(file);
        if (b.Length < 12 || Encoding.ASCII.GetString(b, 0, 4) != "RIFF" || Encoding.ASCII.GetString(b, 8, 4) != "WAVE")
            throw new InvalidDataException($"{file} is not a RIFF WAVE file.");
        int pos = 12, format = 0, channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        while (pos + 8 <= b.Length)
        {
            string id = Encoding.ASCII.GetString(b, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            if (size < 0 || pos + 8 + size > b.Length) throw new InvalidDataException($"{file}: chunk {id} runs past the end.");
            var data = b.AsSpan(pos + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(data);
                channels = BinaryPrimitives.ReadInt16LittleEndian(data[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(data[14..]);
            }
            else if (id == "data")
            {
                // Two bytes make a sample whatever bit depth the header states, so check
                // BitsPerSample for 16 before trusting the values.
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
            }
            // Chunks are padded to an even length that the size field leaves out: a size of 5
            // moves on by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        // A format still at 0 means no format chunk was read, or that it stated 0.
        if (format == 0 || samples == null) throw new InvalidDataException($"{file} lacks its format or data chunk.");
        return new WavClip(format, channels, rate, bits, samples);
    }
}
