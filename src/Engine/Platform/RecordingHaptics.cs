namespace KittenNap.Engine;

/// <summary>Haptics without a device: every preset asked for is recorded, nothing vibrates.</summary>
public sealed class RecordingHaptics : IHapticsBackend
{
    private readonly List<HapticPreset> _played = new();

    public bool IsSupported { get; init; }
    public bool AdvancedRequirementsMet { get; init; }

    /// <summary>Every preset asked for, in order.</summary>
    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset) => _played.Add(preset);
}
