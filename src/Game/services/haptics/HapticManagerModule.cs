using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.HapticManagement;

/// <summary>Plays the device's preset vibration patterns unless the player switched haptics off.</summary>
public sealed class HapticManagerModule : SingletonModule<HapticManagerModule>
{
    private const string TypeName = "HapticManagerModule";
    private const string MenuName = "Mavrin/HapticManagerModule";

    /// <summary>The device supports haptics, as the haptics facility reported at start-up.</summary>
    public bool IsHapticSupported { get; private set; }

    /// <summary>The device meets the facility's requirements for advanced haptics.</summary>
    public bool IsAdvancedHapticSupported { get; private set; }

    private static bool IsHapticOn => PrefsGateway.HapticManagement.IsHapticOn.Value;

    protected override void Init()
    {
        IsHapticSupported = Haptics.IsSupported;
        IsAdvancedHapticSupported = Haptics.AdvancedRequirementsMet;
    }

    /// <summary>Plays the pattern when haptics are on; the capability flags are not consulted.</summary>
    public void PlayPresetHaptic(HapticPreset preset)
    {
        if (IsHapticOn) Haptics.Play(preset);
    }
}
