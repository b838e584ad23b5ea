namespace KittenNap.Engine.Desktop;

public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "Kitten Nap";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public int MinimumWidth { get; init; } = 270;
    public int MinimumHeight { get; init; } = 480;

    /// <summary>The size was asked for (on the command line): open at exactly that size, not the remembered one.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Keep the window's size, place and full screen in the data folder between launches.</summary>
    public bool RememberWindow { get; init; } = true;

    /// <summary>A PNG to show as the window's icon; none, or a file that cannot be read, leaves the system's.</summary>
    public string? IconPath { get; init; }

    /// <summary>The TrueType or OpenType font the game ships for its text; none, or a file that cannot be loaded, leaves a system font.</summary>
    public string? FontPath { get; init; }

    /// <summary>When set, the host writes a PNG of the window here after <see cref="ScreenshotAfterSeconds"/> of game time and stops.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfterSeconds { get; init; } = 1;
}
