namespace KittenNap.Engine.Desktop;

/// <summary>
/// What each preset feels like on a gamepad: selections and light taps are short buzzes of the small
/// high-frequency motor, heavy and soft impacts lean on the big low-frequency one, results are short rhythms.
/// </summary>
public static class HapticPatterns
{
    private static readonly RumblePulse[] Nothing = [];

    private static readonly RumblePulse[][] ByPreset = Build();

    public static ReadOnlySpan<RumblePulse> For(HapticPreset preset) =>
        (uint)preset < (uint)ByPreset.Length ? ByPreset[(int)preset] : Nothing;

    private static RumblePulse[][] Build()
    {
        var patterns = new RumblePulse[(int)HapticPreset.SoftImpact + 1][];
        patterns[(int)HapticPreset.None] = Nothing;
        patterns[(int)HapticPreset.Selection] = [new(0f, 0f, 0.25f, 0.03f)];
        patterns[(int)HapticPreset.Success] = [new(0f, 0.3f, 0.5f, 0.06f), new(0.12f, 0.5f, 0.8f, 0.08f)];
        patterns[(int)HapticPreset.Warning] = [new(0f, 0.5f, 0.5f, 0.08f), new(0.16f, 0.5f, 0.5f, 0.08f)];
        patterns[(int)HapticPreset.Failure] = [new(0f, 0.7f, 0.7f, 0.08f), new(0.12f, 0.7f, 0.7f, 0.08f), new(0.24f, 0.9f, 0.9f, 0.12f)];
        patterns[(int)HapticPreset.LightImpact] = [new(0f, 0f, 0.35f, 0.04f)];
        patterns[(int)HapticPreset.MediumImpact] = [new(0f, 0.3f, 0.6f, 0.06f)];
        patterns[(int)HapticPreset.HeavyImpact] = [new(0f, 0.8f, 1f, 0.09f)];
        patterns[(int)HapticPreset.RigidImpact] = [new(0f, 0f, 1f, 0.03f)];
        patterns[(int)HapticPreset.SoftImpact] = [new(0f, 0.5f, 0.1f, 0.08f)];
        return patterns;
    }
}
