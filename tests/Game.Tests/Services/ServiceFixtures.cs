using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.ModuleManagement;
using Mavrin.Velkor.SoundManagement;

namespace KittenNap.Game.Tests.Services;

/// <summary>Small pieces the service tests share: clips, the sound module's template, a toggle scene.</summary>
internal static class ServiceFixtures
{
    public static AudioClip Clip(string name, double seconds = 0.5) => KittenNap.Game.Tests.Fixtures.TestWav.Clip(name, seconds);

    public static SilentAudioBackend Audio => (SilentAudioBackend)AudioOutput.Backend;

    public static List<string> PlayedClipNames() => Audio.Played.Select(p => p.Clip.Name).ToList();

    /// <summary>A sound module whose template source plays at <paramref name="volume"/>, booted after the bus's config module.</summary>
    public static SoundManagerModule BootSound(float volume = 0.8f, params Module[] more)
    {
        var template = SceneObject.CreateTemplate("Effects Source").AddComponent<AudioSource>();
        template.Volume = volume;
        var sound = new SoundManagerModule { audioSourceTemplate = template };
        FrameworkBoot.Boot([new EventBusConfigModule { LogEmit = false }, sound, .. more]);
        return sound;
    }

    /// <summary>Registers and loads a scene with one toggle carrying <typeparamref name="TView"/> and its closed image.</summary>
    public static (Toggle Toggle, Image ClosedImage, TView View) LoadToggleScene<TView>(HeadlessHost host, Action<TView, Image> wire)
        where TView : Component, new()
    {
        Toggle toggle = null!;
        Image closed = null!;
        TView view = null!;
        SceneManager.Register("Settings", _ =>
        {
            var obj = new SceneObject("Toggle");
            toggle = obj.AddComponent<Toggle>();
            closed = new SceneObject("Closed", obj.Transform).AddComponent<Image>();
            view = obj.AddComponent<TView>();
            wire(view, closed);
        });
        SceneManager.LoadScene("Settings");
        host.Step();
        return (toggle, closed, view);
    }
}
