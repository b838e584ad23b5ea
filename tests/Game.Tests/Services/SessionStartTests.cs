/*
 * Checks that the session start sound plays once, on the first completed level load, and that
 * later loads leave it alone. Both tests boot a three-level world with a sound module through
 * BootWithSound, then drive the loader and step the host after each load. The sound switch lives
 * in PrefsGateway, so a test that needs it off sets it before booting.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.LevelManagement;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.SoundManagement;
using static KittenNap.Game.Tests.Services.ServiceFixtures;

namespace KittenNap.Game.Tests.Services;

public class SessionStartTests
{
    private static (LevelWorld World, int ListenersBeforeBoot) BootWithSound()
    {
        Resources.Add("SFX/SESSION_START", Clip("SESSION_START"));
        Resources.Add("SFX/Pop", Clip("Pop"));
        var template = SceneObject.CreateTemplate("Effects Source").AddComponent<AudioSource>();
        var listeners = EventBus<LevelLoadCompletedEvent>.GetListenerCount();
        var world = LevelWorld.Boot(LevelWorld.NormalLevels(3), extraModules: new SoundManagerModule { audioSourceTemplate = template });
        return (world, listeners);
    }

    [Fact]
    public void The_session_start_sound_plays_after_the_first_completed_load_only()
    {
        using var host = new HeadlessHost();
        var (world, _) = BootWithSound();
        var afterBoot = EventBus<LevelLoadCompletedEvent>.GetListenerCount();
        host.Step();
        Assert.Empty(Audio.Played);

        world.Loader.LoadFirstLevel();
        host.Step();
        Assert.Equal([SoundManagerModule.SESSION_START], PlayedClipNames());
        // One listener fewer than after boot: the first completed load removes the one that played
        // the sound, so a reload finds nothing to trigger.
        Assert.Equal(afterBoot - 1, EventBus<LevelLoadCompletedEvent>.GetListenerCount());

        world.Loader.ReloadCurrentLevel();
        host.Step();
        world.Win();
        world.Loader.SmartLoad();
        host.Step();
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);

        // First load, reload and the smart load after the win make three completions, yet the
        // start sound is listed once.
        Assert.Equal(3, world.Completed.Count);
        Assert.Equal([SoundManagerModule.SESSION_START, SoundManagerModule.POP], PlayedClipNames());
    }

    [Fact]
    public void With_sound_off_the_first_load_uses_up_the_session_start_silently()
    {
        using var host = new HeadlessHost();
        PrefsGateway.SoundManagement.IsSoundOn.Value = false;
        var (world, _) = BootWithSound();

        world.Loader.LoadFirstLevel();
        host.Step();
        // Switching sound on before the reload separates "used up" from "still muted": a listener
        // left waiting would play here.
        PrefsGateway.SoundManagement.IsSoundOn.Value = true;
        world.Loader.ReloadCurrentLevel();
        host.Step();

        Assert.Empty(Audio.Played);
    }
}
