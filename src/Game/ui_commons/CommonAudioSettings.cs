using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>The reward animation's sounds; an unset clip falls back to the built-in one (see <see cref="GlobalAudio"/>).</summary>
public sealed class CommonAudioSettings : Asset, ISuiteSettingsInfo
{
    public AudioClip? resourceExplosion;
    public AudioClip? resourceLanded;
}
