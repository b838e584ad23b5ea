using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>Boots the modules the puzzle plays through, with a silent clip for every sound it names, and reads back what played.</summary>
internal static class FixtureFeedback
{
    private static readonly string[] Clips =
    [
        SoundManagerModule.KITTEN_SUCCESS, SoundManagerModule.KITTY_PURR, SoundManagerModule.KITTY_SAD,
        SoundManagerModule.KITTY_ANGRY, SoundManagerModule.POP, SoundManagerModule.BED_PURCHASE,
        SoundManagerModule.MEOW_1, SoundManagerModule.MEOW_2, SoundManagerModule.MEOW_3, SoundManagerModule.MEOW_4,
        SoundManagerModule.MEOW_5,
    ];

    public static void Boot()
    {
        foreach (var name in Clips) Resources.Add("SFX/" + name, KittenNap.Game.Tests.Fixtures.TestWav.Clip(name, 0.05));
        FrameworkBoot.Boot(new EventBusConfigModule { LogEmit = false }, new SoundManagerModule(), new HapticManagerModule());
    }

    /// <summary>The names of the clips played so far, in order.</summary>
    public static List<string> Sounds => ((SilentAudioBackend)AudioOutput.Backend).Played.Select(p => p.Clip.Name).ToList();

    public static List<HapticPreset> Haptic => ((RecordingHaptics)Haptics.Backend).Played.ToList();
}
