/*
 * Checks how AudioSource starts, mixes and stops voices, seen through the SilentAudioBackend that
 * a HeadlessHost leaves installed. Each test builds a source with MakeSource, moves time on with
 * the host's steps and then compares the source's own state with the backend's. The backend offers
 * two views: Played is the history of everything started, while PlayingClips and PlayingCount
 * cover what still sounds. AudioOutput.Backend is static, so a host must exist before a source is
 * made.
 */
namespace KittenNap.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static AudioSource MakeSource(AudioClip? clip = null, bool loop = false, bool playOnEnable = true, float volume = 1f)
    {
        var obj = new SceneObject("Speaker");
        // The object stays inactive while the source is set up. Adding a component to an active
        // object enables it at once, and play-on-enable would then run before the clip, loop and
        // volume were set.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = playOnEnable;
        source.Volume = volume;
        obj.SetActive(true);
        return source;
    }

    /// <summary>
    /// Read afresh on each use, and fails the test if another kind of backend is installed.
    /// </summary>
    private static SilentAudioBackend Silent => Assert.IsType<SilentAudioBackend>(AudioOutput.Backend);

    [Fact]
    public void One_shots_overlap_and_leave_the_source_clip_alone()
    {
        using var host = new HeadlessHost();
        var own = TestWav.Clip("Own", 5);
        var pop = TestWav.Clip("Pop", 0.5);
        var meow = TestWav.Clip("Meow_1", 1.0);
        var source = MakeSource(own, playOnEnable: false);

        source.PlayOneShot(pop);
        // The first pop lasts from 0 to 0.5 s. The two shots started at 0.2 s end at 1.2 s (meow)
        // and 0.7 s (pop).
        host.StepSeconds(0.2);
        source.PlayOneShot(meow);
        source.PlayOneShot(pop);

        Assert.Same(own, source.Clip);
        Assert.Equal(3, source.PlayingVoiceCount);
        Assert.Equal([pop, meow, pop], Silent.PlayingClips());

        // The clock now stands at 0.55 s, between the ends of the two pops.
        host.StepSeconds(0.35); // the first pop has ended, the later two sound on
        Assert.Equal([meow, pop], Silent.PlayingClips());
        Assert.Equal(2, source.PlayingVoiceCount);

        host.StepSeconds(1.0);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Silent.PlayingCount);
        // The history still holds all three shots after the last voice has ended.
        Assert.Equal(3, Silent.Played.Count);
        Assert.All(Silent.Played, p => Assert.False(p.Loop));
    }

    [Fact]
    public void One_shot_over_the_source_clip_does_not_stop_it()
    {
        using var host = new HeadlessHost();
        var music = TestWav.Clip("Music", 2);
        var source = MakeSource(music, loop: true);

        source.PlayOneShot(TestWav.Clip("Pop", 0.1));
        host.StepSeconds(0.5);

        // The pop of 0.1 s is over by now, so the music must be the one voice left, neither
        // stopped nor started twice.
        Assert.Equal([music], Silent.PlayingClips());
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Looping_source_plays_only_while_enabled()
    {
        using var host = new HeadlessHost();
        var loop = TestWav.Clip("MusicLoop", 0.5);
        var source = MakeSource(loop, loop: true);

        host.StepSeconds(2); // four times the clip's length
        Assert.True(source.IsPlaying);
        Assert.Equal([loop], Silent.PlayingClips());

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Silent.PlayingCount);
        // Time passes while the source is disabled to show that nothing starts the loop again by
        // itself.
        host.StepSeconds(1);
        Assert.Equal(0, Silent.PlayingCount);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        // Deactivating the object silences the source just as disabling the component did.
        source.SceneObject.SetActive(false);
        Assert.Equal(0, Silent.PlayingCount);

        // One start came from the first enabling and one from the second; the passes of the loop
        // in between do not count as new starts.
        Assert.Equal(2, Silent.Played.Count);
        Assert.All(Silent.Played, p => Assert.True(p.Loop));
    }

    [Fact]
    public void A_source_without_play_on_enable_waits_for_play_and_a_single_play_ends_with_its_clip()
    {
        using var host = new HeadlessHost();
        var source = MakeSource(TestWav.Clip("Level_Success", 0.5), playOnEnable: false);
        host.Step();
        Assert.False(source.IsPlaying);

        source.Play();
        // At 0.4 s the clip of 0.5 s still sounds; at 0.6 s it has ended.
        host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Destroying_the_object_silences_its_source()
    {
        using var host = new HeadlessHost();
        var source = MakeSource(TestWav.Clip("Music", 3), loop: true);
        source.PlayOneShot(TestWav.Clip("Pop", 1));

        SceneObject.Destroy(source.SceneObject);
        // Destroy takes effect at the end of a frame, so the step is needed before looking.
        host.Step();

        Assert.Equal(0, Silent.PlayingCount);
    }

    [Fact]
    public void Volume_changes_reach_the_playing_voices_and_stay_within_range()
    {
        using var host = new HeadlessHost();
        var source = MakeSource(TestWav.Clip("Music", 3), loop: true, volume: 0.5f);
        source.PlayOneShot(TestWav.Clip("Pop", 3), volumeScale: 0.5f);
        // A one-shot sounds at the source's volume times its own scale: 0.5 × 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], Silent.Played.Select(p => p.Volume));

        // The volume of 2 is held to 1, and the one-shot keeps its scale of 0.5, giving 1 × 0.5 =
        // 0.5. Without the limit the voices would stand at 2 and 1.
        source.Volume = 2f;
        host.Step();

        Assert.Equal(1f, Silent.VolumeOf(Silent.Played[0].Voice));
        Assert.Equal(0.5f, Silent.VolumeOf(Silent.Played[1].Voice));
    }

    [Fact]
    public void Playing_nothing_or_on_a_disabled_source_warns_and_plays_nothing()
    {
        using var host = new HeadlessHost();
        var source = MakeSource(playOnEnable: false);
        // Each of the three calls must add one warning: no clip to play, a null one-shot, and a
        // one-shot on a disabled source.
        source.Play();
        source.PlayOneShot(null);
        source.Enabled = false;
        source.PlayOneShot(TestWav.Clip("Pop", 1));

        Assert.Empty(Silent.Played);
        Assert.Equal(3, host.Capture.Warnings.Count());
    }

    [Fact]
    public void Without_a_device_everything_runs_silently_and_the_reset_restores_the_silent_backend()
    {
        using (new HeadlessHost())
        {
            // This backend reports a device, so HasDevice being false below shows that it did not
            // survive into the next host.
            AudioOutput.Install(new RecordingBackend());
        }
        using var host = new HeadlessHost();

        Assert.False(AudioOutput.HasDevice);
        var source = MakeSource(TestWav.Clip("Music", 1), loop: true);
        source.PlayOneShot(TestWav.Clip("Pop", 0.2));
        host.StepSeconds(1);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, Silent.Played.Count);
        // Lacking a device is a normal state: playing logs nothing at all, not even a warning.
        Assert.Empty(host.Capture.Entries);
    }

    /// <summary>
    /// Answers with constants and keeps no state, since the test installs it but plays nothing
    /// through it.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public bool HasDevice => true;
        public bool LoadClip(AudioClip clip) => true;
        public AudioVoice Play(AudioClip clip, float volume, bool loop) => new(1);
        public void Stop(AudioVoice voice) { }
        public void SetVolume(AudioVoice voice, float volume) { }
        public bool IsPlaying(AudioVoice voice) => true;
    }
}
