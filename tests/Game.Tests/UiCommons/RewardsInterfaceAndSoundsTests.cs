/*
 * Checks the static entry points of the UI commons: the rewards interface, which is fixed by its
 * first read or first set, and the shared sounds, which fall back to built-in clips and cache a
 * failed lookup. Each test opens its own host or scene before touching them, since it counts on
 * nothing having been read, set or played yet.
 */
using KittenNap.Engine;
using Mavrin.UICommons;
using static KittenNap.Game.Tests.Services.ServiceFixtures;

namespace KittenNap.Game.Tests.UiCommons;

public class RewardsInterfaceAndSoundsTests
{
    /// <summary>
    /// Counts calls and flies nothing, so a test can tell from the count and the absence of copies
    /// that this object, not the default, took the spawn.
    /// </summary>
    private sealed class CountingRewards : IUICommonsRewardsInterface
    {
        public int Spawned;

        public void Spawn(Image source, int amount, Transform sourceParent, Canvas sourceCanvas, string resourceId, Action? onExplosionComplete) => Spawned++;
    }

    [Fact]
    public void The_first_read_installs_the_default_and_a_later_set_fails_with_its_text_keeping_it()
    {
        using var host = new HeadlessHost();
        var first = UICommonsInterfaces.Rewards;
        Assert.IsType<DefaultRewardsInterface>(first);
        Assert.Same(first, UICommonsInterfaces.Rewards);

        // The reads above already installed the default, so even the first explicit set comes too
        // late and must leave that object in place.
        var e = Assert.Throws<InvalidOperationException>(() => UICommonsInterfaces.SetRewardsInterface(new CountingRewards()));
        Assert.Equal("Rewards interface has already been set. UICommonsInterfaces.SetRewardsInterface should only be called once.", e.Message);
        Assert.Same(first, UICommonsInterfaces.Rewards);
    }

    [Fact]
    public void An_interface_set_before_any_read_is_the_one_used_and_a_second_set_fails()
    {
        using var scene = new RewardFlyScene();
        var custom = new CountingRewards();
        // Building the scene must not read the interface, or the default would be installed and
        // this set would throw.
        UICommonsInterfaces.SetRewardsInterface(custom);

        Assert.Throws<InvalidOperationException>(() => UICommonsInterfaces.SetRewardsInterface(new CountingRewards()));
        scene.Spawn(4);
        Assert.Same(custom, UICommonsInterfaces.Rewards);
        Assert.Equal(1, custom.Spawned);
        Assert.Empty(scene.Copies());
    }

    [Fact]
    public void A_clip_the_settings_leave_unset_falls_back_to_the_built_in_one()
    {
        using var host = new HeadlessHost();
        var builtInBurst = Clip("ResourceExplosion");
        var builtInLanded = Clip("ResourceLanded");
        Resources.Add(GlobalAudio.ResourceExplosionPath, builtInBurst);
        Resources.Add(GlobalAudio.ResourceLandedPath, builtInLanded);
        var provider = SuiteSettings.Find(CommonAudioSettingsProvider.ProviderName)!;
        Assert.Equal("Shared", provider.Name);
        Assert.Same(provider.GetSettings(), provider.GetSettings());

        var chime = Clip("Chime");
        // Sets one clip only: the burst stays unset and takes the built-in clip, while the landing
        // takes the chime.
        provider.ApplySettings(new CommonAudioSettings { resourceLanded = chime });

        Assert.Same(builtInBurst, GlobalAudio.ResourceExplosionSound);
        Assert.Same(chime, GlobalAudio.ResourceLandedSound);
    }

    [Fact]
    public void A_missing_clip_is_looked_up_once_and_skipped_and_the_shared_player_is_made_on_the_first_play()
    {
        using var host = new HeadlessHost();
        host.Start();
        Assert.Null(GlobalAudio.ResourceLandedSound);
        // Added after the miss: the cache keeps the miss, so the clip is not found.
        Resources.Add(GlobalAudio.ResourceLandedPath, Clip("ResourceLanded"));
        Assert.Null(GlobalAudio.ResourceLandedSound);

        // The clip is null here, and playing it must neither create the player nor record a play.
        GlobalAudio.PlayOneShot(GlobalAudio.ResourceLandedSound);
        Assert.Null(SceneObject.FindByName(GlobalAudio.AudioSourceName));
        Assert.Empty(Audio.Played);

        var pop = Clip("Pop");
        GlobalAudio.PlayOneShot(pop);
        GlobalAudio.PlayOneShot(pop);
        var player = SceneObject.FindByName(GlobalAudio.AudioSourceName)!;
        Assert.Same(SceneManager.KeptScene, player.Scene);
        // Both plays share one source, which lives in the engine's KeptScene.
        Assert.Single(SceneObject.FindAll<AudioSource>());
        Assert.Equal(2, Audio.Played.Count);
    }
}
