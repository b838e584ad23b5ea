/*
 * Checks how the stored haptic setting governs HapticManagerModule and how HapticToggleView
 * mirrors and changes it. A RecordingHaptics device, where a test needs one, is installed before
 * the boot and lists the presets that reached it. Toggle scenes are loaded after the boot, and the
 * sound toggle serves as a contrast in how listeners are removed.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;
using static KittenNap.Game.Tests.Services.ServiceFixtures;

namespace KittenNap.Game.Tests.Services;

public class HapticsTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Capabilities_are_copied_at_boot_and_never_decide_what_plays(bool supported, bool advanced)
    {
        using var host = new HeadlessHost();
        // Installed before the boot, because the module copies both capability flags at that
        // moment.
        var device = new RecordingHaptics { IsSupported = supported, AdvancedRequirementsMet = advanced };
        Haptics.Install(device);
        FrameworkBoot.Boot(new HapticManagerModule());
        var haptics = HapticManagerModule.Instance;

        haptics.PlayPresetHaptic(HapticPreset.LightImpact);
        // The setting is read at each play call, so Success and RigidImpact are dropped, and
        // playing resumes as soon as it is true again.
        PrefsGateway.HapticManagement.IsHapticOn.Value = false;
        haptics.PlayPresetHaptic(HapticPreset.Success);
        haptics.PlayPresetHaptic(HapticPreset.RigidImpact);
        PrefsGateway.HapticManagement.IsHapticOn.Value = true;
        haptics.PlayPresetHaptic(HapticPreset.SoftImpact);

        Assert.Equal(supported, haptics.IsHapticSupported);
        Assert.Equal(advanced, haptics.IsAdvancedHapticSupported);
        // The expected list is the same in all three cases: even a device that reports no support
        // receives the presets, as only the setting filters them.
        Assert.Equal([HapticPreset.LightImpact, HapticPreset.SoftImpact], device.Played);
    }

    [Fact]
    public void Haptics_stored_off_show_the_closed_image_and_the_toggle_switches_them_back_on()
    {
        using var host = new HeadlessHost();
        var device = new RecordingHaptics { IsSupported = true };
        Haptics.Install(device);
        // Written before the scene loads, so the view has to take its first state from the store.
        PrefsGateway.HapticManagement.IsHapticOn.Value = false;
        FrameworkBoot.Boot(new HapticManagerModule());
        var (toggle, closed, _) = LoadToggleScene<HapticToggleView>(host, (view, image) => view.closedImage = image);
        Assert.False(toggle.IsOn);
        Assert.True(closed.Enabled);

        HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.Selection);
        toggle.IsOn = true;
        HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.Selection);

        // One entry for two calls: the first came while haptics were off and is dropped, not
        // replayed later.
        Assert.Equal([HapticPreset.Selection], device.Played);
        Assert.False(closed.Enabled);
    }

    [Fact]
    public void A_fresh_install_shows_the_haptic_toggle_on_with_nothing_stored()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.Boot(new HapticManagerModule());
        var (toggle, closed, _) = LoadToggleScene<HapticToggleView>(host, (view, image) => view.closedImage = image);

        Assert.True(toggle.IsOn);
        Assert.False(closed.Enabled);
        // Showing the default must not write it; the key appears only when the setting is changed.
        Assert.False(Prefs.HasKey(Constants.PrefsKeys.IsHapticOn));
    }

    [Fact]
    public void Disabling_the_haptic_toggle_drops_every_run_time_listener_while_the_sound_toggle_keeps_others()
    {
        using var host = new HeadlessHost();
        BootSound(more: new HapticManagerModule());
        var (hapticToggle, _, hapticView) = LoadToggleScene<HapticToggleView>(host, (view, image) => view.closedImage = image);
        var soundObject = new SceneObject("Sound Toggle");
        var soundToggle = soundObject.AddComponent<Toggle>();
        var soundView = soundObject.AddComponent<SoundToggleView>();
        var heard = new List<string>();
        // These listeners belong to the test, not the views, and show what each view removes when
        // it is disabled.
        hapticToggle.ValueChanged.AddListener(on => heard.Add("haptic " + on));
        soundToggle.ValueChanged.AddListener(on => heard.Add("sound " + on));

        hapticView.Enabled = false;
        soundView.Enabled = false;
        hapticToggle.IsOn = false;
        soundToggle.IsOn = false;

        // The haptic view clears the whole listener list, the test's listener included, while the
        // sound view takes away just its own. Code that listens to a haptic toggle therefore has
        // to add itself again after the view was disabled.
        Assert.Equal(0, hapticToggle.ValueChanged.ListenerCount);
        Assert.Equal(1, soundToggle.ValueChanged.ListenerCount);
        Assert.Equal(["sound False"], heard);
        // The toggle went off while the view was disabled, so nothing carried that change to the
        // setting.
        Assert.True(PrefsGateway.HapticManagement.IsHapticOn.Value);

        hapticView.Enabled = true;
        // Going on and then off makes the last assignment a real change, whatever state the toggle
        // had after the view was enabled again.
        hapticToggle.IsOn = true;
        hapticToggle.IsOn = false;
        Assert.False(PrefsGateway.HapticManagement.IsHapticOn.Value);
    }

    [Fact]
    public void Toggle_views_on_an_object_without_a_toggle_report_the_setup_error_and_do_nothing()
    {
        using var host = new HeadlessHost();
        BootSound(more: new HapticManagerModule());
        var obj = new SceneObject("No Toggle");
        var sound = obj.AddComponent<SoundToggleView>();
        var haptic = obj.AddComponent<HapticToggleView>();
        sound.Enabled = false;
        haptic.Enabled = false;

        // Exactly two errors, one per view: disabling the views, which have no toggle to let go
        // of, adds none.
        Assert.Equal(
            ["SoundToggleView on 'No Toggle': there is no toggle on this object.", "HapticToggleView on 'No Toggle': there is no toggle on this object."],
            host.Capture.Errors);
        Assert.False(Prefs.HasKey(Constants.PrefsKeys.IsSoundOn));
        Assert.False(Prefs.HasKey(Constants.PrefsKeys.IsHapticOn));
    }
}
