/*
 * Exercises the audio backend with its device refused and with whatever device the machine offers.
 * The first test drives it through AudioSource components and stepped frames, the second calls
 * Play, Stop and IsPlaying on it directly. Both install the backend as the audio output under a
 * headless host, whose captured log shows what was reported, and both shut it down at the end.
 */
namespace KittenNap.Engine.Desktop.Tests.Audio;

public sealed class RaylibAudioBackendTests
{
    /// <summary>
    /// The object stays inactive until clip and loop are set, so the source never becomes active
    /// half configured. The tests make no Play call for it, yet expect it to sound once active.
    /// </summary>
    private static AudioSource MakeSource(AudioClip clip, bool loop)
    {
        var obj = new SceneObject("Speaker");
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        obj.SetActive(true);
        return source;
    }

    [Fact]
    public void Without_a_device_the_game_runs_silently_and_says_so_once()
    {
        using var host = new HeadlessHost();
        // The function given here answers false in place of opening a device, so the silent path
        // runs on machines with sound too.
        var backend = new RaylibAudioBackend(() => false);
        AudioOutput.Install(backend);
        var pop = AudioClip.FromWavBytes("Pop", TestWav.Make(0.3));

        var music = MakeSource(AudioClip.FromWavBytes("Music", TestWav.Make(0.5)), loop: true);
        music.PlayOneShot(pop);
        music.PlayOneShot(pop);
        // Three voices are the looping music and two pops: playing the same clip again adds a
        // voice and doesn't replace the first.
        Assert.Equal(3, music.PlayingVoiceCount);
        // Thirty steps must carry playback past the 0.3 second pops; each frame advances the game
        // first, then the backend.
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            backend.Update();
        }

        Assert.False(AudioOutput.HasDevice);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.PlayingVoiceCount); // the pops have ended, the loop goes on
        // The game's silent stand-in keeps no record of the plays: a long session has flat memory.
        Assert.Empty(backend.Silent!.Played);
        // Single covers the whole log, so a repeated warning or any other entry fails the test.
        var line = Assert.Single(host.Capture.Entries);
        Assert.Equal(new LogEntry(LogLevel.Warning, RaylibAudioBackend.NoDeviceMessage), line);

        backend.Shutdown();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void The_real_device_plays_overlapping_one_shots_or_falls_back_to_silence()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataDirectory, "Meow_1.wav");
        File.WriteAllBytes(file, TestWav.Make(0.5));
        var fromFile = AudioClip.FromWavFile(file);
        var fromBytes = AudioClip.FromWavBytes("Loop", TestWav.Make(0.25));
        var backend = new RaylibAudioBackend();
        AudioOutput.Install(backend);
        try
        {
            // The same clip is started twice to prove that each play has its own handle; stopping
            // the loop later must leave the first one sounding.
            var first = backend.Play(fromFile, 0.1f, loop: false);
            var second = backend.Play(fromFile, 0.1f, loop: false);
            var loop = backend.Play(fromBytes, 0.1f, loop: true);
            backend.Update();

            Assert.True(backend.IsPlaying(first));
            Assert.True(backend.IsPlaying(second));
            Assert.True(backend.IsPlaying(loop));
            backend.Stop(loop);
            Assert.False(backend.IsPlaying(loop));
            Assert.True(backend.IsPlaying(first));

            // Either machine passes: without a device exactly one warning is expected, with one
            // none at all.
            if (!backend.HasDevice)
                Assert.Equal([RaylibAudioBackend.NoDeviceMessage], host.Capture.Warnings);
            else
                Assert.Empty(host.Capture.Warnings);
        }
        finally
        {
            // Runs even when an assertion fails, so the device isn't left open for later tests.
            backend.Shutdown();
        }
    }
}
