namespace KittenNap.Engine;

/// <summary>What the engine needs of a vibration device.</summary>
public interface IHapticsBackend
{
    /// <summary>The device can play haptic patterns.</summary>
    bool IsSupported { get; }

    /// <summary>The device meets the requirements of advanced (finely shaped) patterns.</summary>
    bool AdvancedRequirementsMet { get; }

    /// <summary>Plays a preset; without a device the call does nothing.</summary>
    void Play(HapticPreset preset);
}
