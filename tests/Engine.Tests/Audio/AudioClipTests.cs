/*
 * Checks how AudioClip reads WAV headers and how AudioClips loads a folder of them. The WAV bytes
 * come from TestWav, whose fixed layout lets tests damage a chosen header field by its offset. The
 * folder tests write real files below a HeadlessHost's data directory and read its captured
 * warnings, since an unreadable file there is reported and skipped instead of thrown.
 */
using System.Buffers.Binary;

namespace KittenNap.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(0.5, 8000, 1, 16)]
    [InlineData(2.0, 44100, 2, 16)]
    [InlineData(0.25, 22050, 1, 8)]
    [InlineData(1.0, 48000, 2, 24)]
    public void Header_gives_the_length_and_layout(double seconds, int rate, int channels, int bits)
    {
        var clip = AudioClip.FromWavBytes("Pop", TestWav.Make(seconds, rate, channels, bits));

        Assert.Equal("Pop", clip.Name);
        // Lengths are compared to three decimals because a clip holds whole frames: 0.25 s at
        // 22050 Hz is 5512.5 frames, rounded to 5512, which lasts 0.24998 s.
        Assert.Equal(seconds, clip.Length, 3);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(bits, clip.BitsPerSample);
    }

    [Fact]
    public void Chunks_before_the_format_and_odd_sized_chunks_are_skipped()
    {
        // A LIST chunk of 3 bytes is followed by a pad byte.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // The chunk takes 12 bytes: 8 of header, 3 of content and 1 of padding. A reader that
        // trusted the size of 3 alone would look for the next chunk one byte early and miss the
        // format.
        var clip = AudioClip.FromWavBytes("Meow_1", TestWav.Make(0.5, extraChunkBeforeFormat: list));
        Assert.Equal(0.5, clip.Length, 3);
    }

    [Fact]
    public void A_file_cut_short_is_as_long_as_the_samples_it_holds()
    {
        var full = TestWav.Make(1.0);
        // One second is 16000 bytes of samples after a 44-byte header. Dropping 8000 leaves 4000
        // two-byte frames, or 0.5 s, while the header still claims 16000.
        var clip = AudioClip.FromWavBytes("Cut", full[..(full.Length - 8000)]);
        Assert.Equal(0.5, clip.Length, 3);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var compressed = TestWav.Make(0.1);
        // Byte 20 is the format tag: 12 bytes of RIFF header, then 8 of chunk header.
        BinaryPrimitives.WriteUInt16LittleEndian(compressed.AsSpan(20), 2); // ADPCM
        // 36 bytes end exactly behind the format chunk, so the format is complete and the data
        // chunk is absent.
        var noData = TestWav.Make(0.1)[..36];
        var badBlock = TestWav.Make(0.1);
        // Byte 32 is the block size. One channel of 16 bits needs 2, so 3 contradicts the other
        // fields.
        BinaryPrimitives.WriteUInt16LittleEndian(badBlock.AsSpan(32), 3);
        return new()
        {
            { "not RIFF", "hello, world, not a wave"u8.ToArray() },
            { "empty", [] },
            { "compressed", compressed },
            { "no data chunk", noData },
            { "block size", badBlock },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_not_PCM_WAV_is_refused_with_its_name(string why, byte[] bytes)
    {
        // The exception is recorded rather than asserted by type, so that a failure can show which
        // case it was through the message in why.
        var e = Record.Exception(() => AudioClip.FromWavBytes("Broken", bytes));
        Assert.True(e is InvalidDataException, why);
        Assert.Contains("'Broken'", e.Message);
    }

    [Fact]
    public void Folder_loads_in_ordinal_order_into_the_catalogue_and_skips_what_it_cannot_read()
    {
        using var host = new HeadlessHost();
        var folder = Path.Combine(host.DataDirectory, "SFX");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "Pop.wav"), TestWav.Make(0.2));
        File.WriteAllBytes(Path.Combine(folder, "Meow_2.wav"), TestWav.Make(0.3));
        // The upper-case extension must be accepted too, and the files are written out of order so
        // that the sorted result is not an accident.
        File.WriteAllBytes(Path.Combine(folder, "Meow_1.WAV"), TestWav.Make(0.4));
        File.WriteAllBytes(Path.Combine(folder, "Broken.wav"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a clip");

        var clips = AudioClips.LoadFolder(folder);

        Assert.Equal(["Meow_1", "Meow_2", "Pop"], clips.Select(c => c.Name));
        // Loading also fills the catalogue, under the folder's own name and the file name without
        // its extension.
        Assert.Equal(clips, Resources.LoadAll<AudioClip>("SFX"));
        Assert.Same(clips[2], Resources.Load<AudioClip>("SFX/Pop"));
        Assert.Equal(Path.Combine(folder, "Pop.wav"), clips[2].FilePath);
        Assert.Contains(host.Capture.Warnings, w => w.Contains("Broken.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_folder_is_a_warning_and_no_clips()
    {
        using var host = new HeadlessHost();
        Assert.Empty(AudioClips.LoadFolder(Path.Combine(host.DataDirectory, "nowhere"), "SFX"));
        Assert.Single(host.Capture.Warnings);
    }
}
