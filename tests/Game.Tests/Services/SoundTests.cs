/*
 * Exercises the sound module and its settings toggle through a recording audio backend, so the
 * assertions read what was played instead of hearing it. Clips are registered and the sound
 * preference is set before the module boots, and plays then go through
 * SoundManagerModule.Instance. The toggle tests load a scene with a SoundToggleView and compare
 * three things that must agree: the toggle, the closed image and the stored preference.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.SoundManagement;
using static KittenNap.Game.Tests.Services.ServiceFixtures;

namespace KittenNap.Game.Tests.Services;

public class SoundTests
{
    [Fact]
    public void Effects_play_as_overlapping_one_shots_on_one_kept_source_made_from_the_template()
    {
        using var host = new HeadlessHost();
        Resources.Add("SFX/Pop", Clip("Pop", 1));
        Resources.Add("SFX/Meow_1", Clip("Meow_1", 1));
        BootSound(volume: 0.8f);
        SceneManager.Register("Level", _ => new SceneObject("Board"));
        SceneManager.LoadScene("Level");
        host.Step();

        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.MEOW_1);
        // An unknown name is dropped quietly: it adds nothing to the played list, and the warnings
        // are still empty at the end.
        SoundManagerModule.Instance.PlayOneShot("No_Such_Clip");
        host.Step();

        Assert.Equal(["Pop", "Meow_1"], PlayedClipNames());
        // Both clips last one second and only one frame has passed, so a count of 2 proves that
        // the second effect did not cut off the first.
        Assert.Equal(2, Audio.PlayingCount);
        Assert.All(Audio.Played, p => Assert.Equal(0.8f, p.Volume));
        var sources = SceneObject.FindAll<AudioSource>();
        var source = Assert.Single(sources);
        Assert.Same(SceneManager.KeptScene, source.SceneObject.Scene);
        // One-shots leave the source's own clip unset, which is what lets several overlap on a
        // single source.
        Assert.Null(source.Clip);

        // Loading the level again must not take the source with it or create another, because it
        // lives in the kept scene.
        SceneManager.LoadScene("Level");
        host.Step();
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);
        Assert.Equal(3, Audio.Played.Count);
        Assert.Same(source, Assert.Single(SceneObject.FindAll<AudioSource>()));
        Assert.Empty(host.Capture.Warnings);
    }

    [Fact]
    public void The_first_clip_of_a_name_wins_and_later_ones_are_skipped()
    {
        using var host = new HeadlessHost();
        var first = Clip("Pop", 0.25);
        var second = Clip("Pop", 2);
        // The two paths differ but both clips are named "Pop", so the lookup goes by clip name and
        // the quarter-second clip registered first is kept.
        Resources.Add("SFX/Pop", first);
        Resources.Add("SFX/Pop (louder)", second);
        // This clip sits outside the SFX folder, so the module does not pick it up and asking for
        // the sad kitten sound plays nothing.
        Resources.Add("Elsewhere/Kitten_Sad", Clip("Kitten_Sad"));
        BootSound();

        SoundManagerModule.Instance.PlayOneShot("Pop");
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTY_SAD);

        Assert.Same(first, Assert.Single(Audio.Played).Clip);
    }

    [Fact]
    public void Sound_switched_off_plays_nothing_and_the_next_call_after_switching_on_plays()
    {
        using var host = new HeadlessHost();
        Resources.Add("SFX/Pop", Clip("Pop"));
        // Stored before the scene loads, so the view has to bring the toggle up already off with
        // its closed image showing.
        PrefsGateway.SoundManagement.IsSoundOn.Value = false;
        BootSound();
        var (toggle, closed, _) = LoadToggleScene<SoundToggleView>(host, (view, image) => view.closedImage = image);
        Assert.False(toggle.IsOn);
        Assert.True(closed.Enabled);

        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);
        Assert.Empty(Audio.Played);

        toggle.IsOn = true;
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);

        Assert.Equal(["Pop"], PlayedClipNames());
        Assert.True(PrefsGateway.SoundManagement.IsSoundOn.Value);
        Assert.False(closed.Enabled);
    }

    [Fact]
    public void A_fresh_install_shows_the_toggle_on_and_writes_nothing_until_it_is_switched()
    {
        using var host = new HeadlessHost();
        BootSound();
        var (toggle, closed, _) = LoadToggleScene<SoundToggleView>(host, (view, image) => view.closedImage = image);

        Assert.True(toggle.IsOn);
        Assert.False(closed.Enabled);
        // Showing the default must not store it; the key appears once the player flips the toggle.
        Assert.False(Prefs.HasKey(Constants.PrefsKeys.IsSoundOn));

        toggle.IsOn = false;
        // The fallback passed here is 1, so reading 0 proves that the value was really written.
        Assert.Equal(0, Prefs.GetInt(Constants.PrefsKeys.IsSoundOn, 1));
        Assert.True(closed.Enabled);
    }

    [Fact]
    public void Disabling_the_sound_toggle_removes_only_its_own_listener()
    {
        using var host = new HeadlessHost();
        BootSound();
        var (toggle, _, view) = LoadToggleScene<SoundToggleView>(host, (view, image) => view.closedImage = image);
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);
        // One listener belongs to the view and one is the test's own.
        Assert.Equal(2, toggle.ValueChanged.ListenerCount);

        view.Enabled = false;
        // With the view disabled the toggle still changes and the test's listener hears false, but
        // nothing carries the change to the preference, which stays true.
        toggle.IsOn = false;

        Assert.Equal(1, toggle.ValueChanged.ListenerCount);
        Assert.Equal([false], heard);
        Assert.True(PrefsGateway.SoundManagement.IsSoundOn.Value);

        view.Enabled = true;
        toggle.IsOn = true;
        Assert.Equal(2, toggle.ValueChanged.ListenerCount);
        Assert.True(PrefsGateway.SoundManagement.IsSoundOn.Value);
    }

    [Fact]
    public void Without_a_template_effects_still_play_on_a_default_source_with_one_warning()
    {
        using var host = new HeadlessHost();
        Resources.Add("SFX/Pop", Clip("Pop"));
        // Boots directly instead of through BootSound, which always supplies a template.
        Framework.FrameworkBoot.Boot(new Mavrin.Velkor.EventBus.EventBusConfigModule { LogEmit = false }, new SoundManagerModule());

        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);

        Assert.Equal(["Pop"], PlayedClipNames());
        Assert.Equal(["SoundManagerModule: No audio source template is set; effects play on a default audio source."], host.Capture.Warnings);
    }
}
