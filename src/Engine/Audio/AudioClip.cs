namespace KittenNap.Engine;

/// <summary>
/// A sound made from a WAV file: its name, length and sample layout. Only the header is read here;
/// the audio backend loads the samples when the clip first plays.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly byte[]? _bytes;

    private AudioClip(string name, WavFormat format, string? filePath, byte[]? bytes)
    {
        Name = name;
        Length = format.LengthSeconds;
        Channels = format.Channels;
        SampleRate = format.SampleRate;
        BitsPerSample = format.BitsPerSample;
        SampleFrames = format.SampleFrames;
        FilePath = filePath;
        _bytes = bytes;
    }

    /// <summary>Seconds the clip lasts at its own sample rate.</summary>
    public float Length { get; }

    public int Channels { get; }
    public int SampleRate { get; }
    public int BitsPerSample { get; }

    /// <summary>Samples per channel.</summary>
    public long SampleFrames { get; }

    /// <summary>The WAV file the clip was read from; null for a clip made from bytes.</summary>
    public string? FilePath { get; }

    /// <summary>The whole WAV file of a clip made from bytes; empty for a clip read from a file.</summary>
    public ReadOnlyMemory<byte> WavBytes => _bytes;

    /// <summary>Reads a WAV file's header; the clip is named after the file. Throws <see cref="InvalidDataException"/> for a file that is not PCM WAV.</summary>
    public static AudioClip FromWavFile(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var name = Path.GetFileNameWithoutExtension(fullPath);
        using var stream = File.OpenRead(fullPath);
        return new AudioClip(name, ReadFormat(name, stream), fullPath, null);
    }

    /// <summary>Makes a clip from the bytes of a whole WAV file. Throws <see cref="InvalidDataException"/> for bytes that are not PCM WAV.</summary>
    public static AudioClip FromWavBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        return new AudioClip(name, ReadFormat(name, stream), null, bytes);
    }

    private static WavFormat ReadFormat(string name, Stream stream)
    {
        try
        {
            return WavReader.Read(stream);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Audio clip '{name}' is not a usable WAV file: {e.Message}.", e);
        }
    }
}
