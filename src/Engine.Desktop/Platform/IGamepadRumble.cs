namespace KittenNap.Engine.Desktop;

/// <summary>The rumble motors of a connected gamepad.</summary>
public interface IGamepadRumble
{
    /// <summary>Whether this build can drive gamepad motors at all.</summary>
    bool IsAvailable { get; }

    /// <summary>The first connected gamepad, or -1.</summary>
    int FindGamepad();

    /// <summary>Runs the low- and high-frequency motors (0 to 1) for <paramref name="seconds"/>.</summary>
    void Rumble(int gamepad, float lowMotor, float highMotor, float seconds);
}
