namespace KittenNap.Engine;

/// <summary>The frame clock. Scaled time follows <see cref="TimeScale"/>; unscaled time always runs.</summary>
public static class Time
{
    /// <summary>No frame advances the clocks by more than this, so a stall does not fast-forward the game.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private static float _timeScale = 1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float TimeSinceStart => (float)ScaledNow;
    public static float UnscaledTimeSinceStart => (float)UnscaledNow;
    public static int FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes tweens, delayed calls and scaled waits.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static double ScaledNow { get; private set; }
    internal static double UnscaledNow { get; private set; }

    internal static void Advance(double unscaledSeconds)
    {
        var dt = Math.Clamp(unscaledSeconds, 0, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = (float)dt;
        DeltaTime = (float)(dt * _timeScale);
        UnscaledNow += dt;
        ScaledNow += dt * _timeScale;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0;
        FrameCount = 0;
        ScaledNow = UnscaledNow = 0;
    }
}
