/*
 * Holds the authored sounds to one format, 16-bit mono PCM at 44100 Hz, and to limits on length
 * and level. Both tests read their files through LoadPcm, so a clip in another format fails there
 * before its samples are judged. A new effect is covered only once its path is added to
 * EffectClips.
 */
namespace KittenNap.Content.Tests;

public class AudioClipTests
{
    public static TheoryData<string> EffectClips => new()
    {
        "SFX/Meow_1.wav", "SFX/Meow_2.wav", "SFX/Meow_3.wav", "SFX/Meow_4.wav", "SFX/Meow_5.wav",
        "SFX/Kitten_Success.wav", "SFX/Level_Success.wav", "SFX/Kitty_Purr.wav", "SFX/Kitten_Sad.wav",
        "SFX/Kitten_Angry.wav", "SFX/Pop.wav", "SFX/Bed_Purchase.wav", "SFX/SESSION_START.wav", "SFX/Undo.wav", "SFX/Hint.wav",
        "ResourceExplosion.wav", "ResourceLanded.wav",
    };

    private const string MusicLoop = "Music/music_loop.wav";

    private static WavClip LoadPcm(string relative)
    {
        var clip = WavClip.Load(Path.Combine(ContentFolder.Audio, relative));
        Assert.True((clip.Format, clip.Channels, clip.SampleRate, clip.BitsPerSample) == (1, 1, 44100, 16),
            $"{relative} is format {clip.Format}, {clip.Channels} channels, {clip.SampleRate} Hz, {clip.BitsPerSample} bits");
        return clip;
    }

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void Effect_clip_is_short_audible_16_bit_mono_pcm(string relative)
    {
        var clip = LoadPcm(relative);
        Assert.InRange(clip.Seconds, 0.1, 4.0);
        // Widening to int comes first because Math.Abs throws on a short of -32768.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 3000, $"{relative} is nearly silent");
    }

    [Fact]
    public void Music_loop_lasts_30_to_60_seconds_and_joins_without_a_click()
    {
        var clip = LoadPcm(MusicLoop);
        Assert.InRange(clip.Seconds, 30, 60);
        var s = clip.Samples;
        int seam = Math.Abs(s[^1] - s[0]);
        // The jump across the seam must be no bigger than the ordinary steps inside the music.
        int typical = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).Max();
        // The smaller limit wins: with a largest inner step of 4000 a seam of 1600 fails at 1500,
        // and with one of 900 a seam of 1000 fails.
        Assert.True(seam <= Math.Min(1500, typical), $"the seam jumps by {seam}; the largest step inside is {typical}");
    }
}
