namespace KittenNap.Engine.Desktop;

/// <summary>
/// Haptics on the desktop: a connected gamepad rumbles with each preset's pattern; without a gamepad (or motors
/// this build can drive) a preset does nothing. A new preset replaces the pattern still running.
/// </summary>
public sealed class GamepadHaptics : IHapticsBackend
{
    private readonly IGamepadRumble _rumble;
    private readonly Func<double> _clock;
    private HapticPreset _preset;
    private double _startTime;
    private int _nextPulse;

    /// <summary>Plays patterns on the engine's unscaled clock.</summary>
    public GamepadHaptics(IGamepadRumble rumble)
        : this(rumble, static () => Time.UnscaledNow)
    {
    }

    public GamepadHaptics(IGamepadRumble rumble, Func<double> clock)
    {
        _rumble = rumble;
        _clock = clock;
    }

    public bool IsSupported => _rumble.IsAvailable && _rumble.FindGamepad() >= 0;

    /// <summary>A gamepad's two motors cannot shape the fine patterns of advanced haptics.</summary>
    public bool AdvancedRequirementsMet => false;

    public void Play(HapticPreset preset)
    {
        if (!_rumble.IsAvailable || HapticPatterns.For(preset).IsEmpty) return;
        _preset = preset;
        _startTime = _clock();
        _nextPulse = 0;
        Update();
    }

    /// <summary>Starts the pulses of the running pattern that are due; the host calls it once a frame.</summary>
    public void Update()
    {
        var pattern = HapticPatterns.For(_preset);
        if (_nextPulse >= pattern.Length) return;
        var elapsed = _clock() - _startTime;
        while (_nextPulse < pattern.Length && elapsed >= pattern[_nextPulse].Delay)
        {
            var pulse = pattern[_nextPulse++];
            var pad = _rumble.FindGamepad();
            if (pad >= 0) _rumble.Rumble(pad, pulse.LowMotor, pulse.HighMotor, pulse.Duration);
        }
    }
}
