namespace KittenNap.Engine;

/// <summary>Haptics without a device: the latest presets asked for are recorded, nothing vibrates.</summary>
public sealed class RecordingHaptics : IHapticsBackend
{
    private readonly RecentRecord<HapticPreset> _played = new(1000);

    public bool IsSupported { get; init; }
    public bool AdvancedRequirementsMet { get; init; }

    /// <summary>The latest presets asked for, oldest first.</summary>
    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset) => _played.Add(preset);
}
