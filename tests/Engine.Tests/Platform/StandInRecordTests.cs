/*
 * Sends 20,000 events of each kind through the recording backends and the log capture, and checks
 * that each record stops at its limit and holds the latest entries.
 */
using KittenNap.Engine.Tests.Audio;

namespace KittenNap.Engine.Tests.Platform;

/// <summary>A long session on the stand-ins for the devices (no sound card, no gamepad, no desktop) keeps flat memory.</summary>
public sealed class StandInRecordTests
{
    private const int Plays = 20_000;

    [Fact]
    public void Twenty_thousand_sounds_haptics_links_and_log_lines_leave_only_the_latest_on_record()
    {
        using var host = new HeadlessHost();
        var silent = Assert.IsType<SilentAudioBackend>(AudioOutput.Backend);
        var haptics = Assert.IsType<RecordingHaptics>(Haptics.Backend);
        var urls = Assert.IsType<RecordingUrlOpener>(Url.Opener);
        var pop = AudioClip.FromWavBytes("Pop", TestWav.Make(0.01));
        AudioVoice last = default;

        for (var i = 0; i < Plays; i++)
        {
            last = silent.Play(pop, 1, loop: false);
            Haptics.Play(HapticPreset.Selection);
            urls.Open($"mailto:dev@example.com?n={i}");
            Log.Info($"line {i}");
            // A clip lasts 0.01 s, so stepping after every tenth play lets earlier voices finish
            // and be dropped. The last step comes at i = 19,990; the nine plays after it see no
            // step, which the limit of 12 below leaves room for.
            if (i % 10 == 0) host.Step();
        }

        Assert.Equal(SilentAudioBackend.DefaultRecordCapacity, silent.Played.Count);
        Assert.Equal(last, silent.Played[^1].Voice);
        Assert.True(silent.TrackedVoiceCount <= 12, $"{silent.TrackedVoiceCount} finished voices are still tracked");
        Assert.Equal(1000, haptics.Played.Count);
        Assert.Equal(100, urls.Opened.Count);
        Assert.Equal($"mailto:dev@example.com?n={Plays - 1}", urls.Opened[^1]);
        Assert.Equal(10_000, host.Capture.Entries.Count);
        Assert.Equal($"line {Plays - 1}", host.Capture.Entries[^1].Message);
        Assert.Equal($"line {Plays - 10_000}", host.Capture.Entries[0].Message);
    }
}
