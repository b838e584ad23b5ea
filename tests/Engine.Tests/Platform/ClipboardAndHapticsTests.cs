/*
 * Checks the static Clipboard and Haptics as a headless host sets them up: text comes back
 * unchanged, haptic calls are recorded, and capability queries are answered by the installed
 * backend. Both keep their state between calls, so two of the tests dispose one host and open
 * another to see that it starts afresh.
 */
namespace KittenNap.Engine.Tests.Platform;

public sealed class ClipboardAndHapticsTests
{
    [Fact]
    public void Clipboard_round_trip_keeps_the_text_exactly_and_a_new_host_starts_empty()
    {
        // Separators, accented letters, an emoji that takes two chars and a final line break are
        // all in here, so trimming or a lossy encoding would show.
        const string code = "Level 7#3x2#0,1,2|4,5,6#1#0#0#12# üñí 😺\n";
        using (new HeadlessHost())
        {
            Assert.Equal("", Clipboard.Text);
            Clipboard.SetText(code);
            Assert.Equal(code, Clipboard.GetText());
            // Null is accepted and reads back as empty text.
            Clipboard.Text = null!;
            Assert.Equal("", Clipboard.Text);
            // Filled again, so that the empty text under the next host comes from the reset and
            // not from the null above.
            Clipboard.Text = code;
        }
        using var host = new HeadlessHost();
        Assert.Equal("", Clipboard.Text);
    }

    [Fact]
    public void Haptic_calls_are_recorded_in_order_and_headless_reports_no_support()
    {
        using var host = new HeadlessHost();

        Haptics.Play(HapticPreset.LightImpact);
        Haptics.Play(HapticPreset.Success);
        Haptics.Play(HapticPreset.LightImpact);

        var recorder = Assert.IsType<RecordingHaptics>(Haptics.Backend);
        // The repeated preset is kept, as the recorder lists calls and not distinct presets.
        Assert.Equal([HapticPreset.LightImpact, HapticPreset.Success, HapticPreset.LightImpact], recorder.Played);
        Assert.False(Haptics.IsSupported);
        Assert.False(Haptics.AdvancedRequirementsMet);
    }

    [Fact]
    public void An_installed_haptics_backend_answers_the_capability_query_until_the_next_host()
    {
        using (new HeadlessHost())
        {
            Haptics.Install(new RecordingHaptics { IsSupported = true, AdvancedRequirementsMet = true });
            Assert.True(Haptics.IsSupported);
            Assert.True(Haptics.AdvancedRequirementsMet);
        }
        using var host = new HeadlessHost();
        // The backend installed above is a RecordingHaptics too, so its type would not tell the
        // two apart; the false answer does.
        Assert.False(Haptics.IsSupported);
        Assert.Empty(Assert.IsType<RecordingHaptics>(Haptics.Backend).Played);
    }
}
