namespace KittenNap.Engine.Desktop;

/// <summary>One burst of a haptic pattern: when it starts after the pattern's start, both motors' strength, and how long it lasts.</summary>
public readonly record struct RumblePulse(float Delay, float LowMotor, float HighMotor, float Duration);
