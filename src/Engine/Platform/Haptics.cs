namespace KittenNap.Engine;

/// <summary>Short vibration patterns; the host installs the device, headless runs record the calls.</summary>
public static class Haptics
{
    public static IHapticsBackend Backend { get; private set; } = new RecordingHaptics();

    public static bool IsSupported => Backend.IsSupported;
    public static bool AdvancedRequirementsMet => Backend.AdvancedRequirementsMet;

    public static void Play(HapticPreset preset) => Backend.Play(preset);

    public static void Install(IHapticsBackend backend) => Backend = backend ?? throw new ArgumentNullException(nameof(backend));

    internal static void Reset() => Backend = new RecordingHaptics();
}
