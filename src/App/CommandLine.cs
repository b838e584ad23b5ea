/*
 * Turns the argument list into an immutable options record, or into an error message for the user.
 * TryParse walks the arguments once: a first switch sorts flags from options that take a value, a
 * shared check fetches that value, and a second switch stores it. Rules that involve two options
 * are checked only after the loop, so the order of the options does not matter. Sizes go through
 * TryParseSize, which holds them to the two side limits.
 */
using System.Globalization;

namespace KittenNap.App;

/// <summary>What the command line asked for.</summary>
internal sealed record CommandLineOptions
{
    public string? Scene { get; init; }
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfterSeconds { get; init; } = 1;
    public string? DataDirectory { get; init; }

    /// <summary>The window's size in pixels, when asked for; else the remembered or default size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>A level code to play in the editor's test scene.</summary>
    public string? Code { get; init; }
    public bool ShowHelp { get; init; }
}

/// <summary>
/// Parses the app's options: <c>--scene NAME</c>, <c>--screenshot FILE</c> with <c>--after SECONDS</c>,
/// <c>--data-dir DIR</c>, <c>--size WIDTHxHEIGHT</c>, <c>--code CODE</c> and <c>--help</c>. Unknown options and
/// missing or bad values are errors.
/// </summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: KittenNap [options]
          --scene NAME          open the registered scene NAME directly
          --screenshot FILE     write a PNG of the window to FILE, then exit
          --after SECONDS       game time to run before the screenshot (default 1)
          --data-dir DIR        keep preferences and logs in DIR
          --size WxH            open the window W x H pixels large (for example 1280x720)
          --code "CODE"         play a level code in the level editor's test scene
          --help                show this text
        """;

    /// <summary>
    /// Stops at the first error and returns false with the message in error; options then holds
    /// only what was read before it. On success error is empty. A repeated option overwrites the
    /// earlier value, so the last one wins.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        options = new CommandLineOptions();
        error = "";
        // The seconds have a default of 1, so their value alone cannot show whether the option was
        // given. The check after the loop needs to know.
        var afterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    options = options with { ShowHelp = true };
                    // Flags take no value, so this goes straight to the next argument, while the
                    // break below leads on to reading a value. Parsing continues after a help
                    // flag, and a later bad option still fails.
                    continue;
                case "--scene":
                case "--screenshot":
                case "--after":
                case "--data-dir":
                case "--size":
                case "--code":
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return false;
            }
            // Refusing a value that starts with two dashes makes "--scene --help" report a missing
            // value instead of opening a scene called "--help". A single dash passes, so "--after
            // -5" gets as far as the range check and its own message.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"Option '{arg}' needs a value.";
                return false;
            }
            // Advances i past the value, so the loop does not read it as an option.
            var value = args[++i];
            switch (arg)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--size":
                    if (!TryParseSize(value, out var size))
                    {
                        error = $"'--size' needs a window size such as 1280x720 (at least {MinimumSide} pixels a side), not '{value}'.";
                        return false;
                    }
                    options = options with { WindowSize = size };
                    break;
                case "--code":
                    options = options with { Code = value };
                    break;
                case "--after":
                    // The invariant culture reads "1.5" the same on every machine. "NaN" and
                    // "Infinity" parse as doubles, hence the separate finiteness test.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                    {
                        error = $"'--after' needs a number of seconds (0 or more), not '{value}'.";
                        return false;
                    }
                    options = options with { ScreenshotAfterSeconds = seconds };
                    afterGiven = true;
                    break;
            }
        }
        if (options.Code is not null && options.Scene is not null)
        {
            error = "'--code' opens the level editor's test scene; it cannot go with '--scene'.";
            return false;
        }
        if (afterGiven && options.ScreenshotPath is null)
        {
            error = "'--after' only makes sense with '--screenshot FILE'.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Both limits are inclusive and apply to each side: 200x16384 is accepted, 199x720 is not. The
    /// minimum is also quoted in the error for a bad size.
    /// </summary>
    public const int MinimumSide = 200;
    public const int MaximumSide = 16384;

    /// <summary>
    /// On failure size stays (0, 0), because it is assigned only once both sides have passed.
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // "1280x720" splits into two parts; "1280" gives one and "1x2x3" gives three, and both are
        // refused.
        if (parts.Length != 2) return false;
        // NumberStyles.None takes digits only, so signs and spaces fail, as do an empty part
        // ("x720") and a number too large for an int.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)) return false;
        if (width is < MinimumSide or > MaximumSide || height is < MinimumSide or > MaximumSide) return false;
        size = (width, height);
        return true;
    }
}
