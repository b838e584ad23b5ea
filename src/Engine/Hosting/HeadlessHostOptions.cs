namespace KittenNap.Engine;

public sealed record HeadlessHostOptions
{
    /// <summary>Seconds each frame advances the clock.</summary>
    public double FrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Data folder for preferences and logs; a fresh temporary folder (removed on dispose) when null.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Also echo the log to standard error.</summary>
    public bool LogToConsole { get; init; }
}
