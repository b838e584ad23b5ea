/*
 * Checks the command line at two levels. CommandLine.TryParse is called directly for the options
 * it fills in and the exact wording of each refusal. The app itself is run as a separate process,
 * without a display, for its exit code and error output.
 */
using KittenNap.App.Tests.Window;

namespace KittenNap.App.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The parser's error doubles as the assertion's message, so a failed parse shows its
        // reason.
        Assert.True(CommandLine.TryParse(["--scene", "Showcase", "--screenshot", "out/shot.png", "--after", "2.5", "--data-dir", "/tmp/kn", "--size", "1280x720"], out var options, out var error), error);
        Assert.Equal(new CommandLineOptions { Scene = "Showcase", ScreenshotPath = "out/shot.png", ScreenshotAfterSeconds = 2.5, DataDirectory = "/tmp/kn", WindowSize = (1280, 720) }, options);
        // An empty command line is valid and leaves the options at their defaults.
        Assert.True(CommandLine.TryParse([], out options, out _));
        Assert.Equal(new CommandLineOptions(), options);
    }

    /// <summary>
    /// The first string of a row is the expected error; params gathers the rest into args. A
    /// following option is not taken as a value, so "--scene --after" reports that '--scene' lacks
    /// one, while "-1" after '--after' is taken as the value and refused for its range.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'.", "--fast")]
    [InlineData("Option '--scene' needs a value.", "--scene")]
    [InlineData("Option '--scene' needs a value.", "--scene", "--after")]
    [InlineData("'--after' needs a number of seconds (0 or more), not 'soon'.", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("'--after' needs a number of seconds (0 or more), not '-1'.", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("'--after' only makes sense with '--screenshot FILE'.", "--after", "1")]
    [InlineData("'--size' needs a window size such as 1280x720 (at least 200 pixels a side), not '1280'.", "--size", "1280")]
    [InlineData("'--size' needs a window size such as 1280x720 (at least 200 pixels a side), not '100x100'.", "--size", "100x100")]
    [InlineData("'--size' needs a window size such as 1280x720 (at least 200 pixels a side), not '-5x300'.", "--size", "-5x300")]
    [InlineData("'--code' opens the level editor's test scene; it cannot go with '--scene'.", "--code", "A#1,1,1.|&/#0#0#-1#-1#0", "--scene", "Splash")]
    [InlineData("Option '--code' needs a value.", "--code")]
    public void Bad_command_lines_are_refused_with_a_reason(string expected, params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void The_app_refuses_an_unknown_scene_and_a_bad_option_without_opening_a_window()
    {
        // The fresh GUID gives a path that no earlier run has used, which the final check for a
        // missing directory relies on.
        var data = Path.Combine(Path.GetTempPath(), "kitten-nap-cli-" + Guid.NewGuid().ToString("N"));
        var unknown = AppProcess.Run(["--scene", "Nowhere", "--data-dir", data], display: null, TimeSpan.FromSeconds(60));
        // The first run may leave the directory behind. It must be gone before the '--code' run,
        // which is judged by not having created it.
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        Assert.Equal(2, unknown.ExitCode);
        Assert.Contains("There is no scene 'Nowhere'. Known scenes: Splash, Levels/Level 1,", unknown.Errors);

        var bad = AppProcess.Run(["--bogus"], display: null, TimeSpan.FromSeconds(60));
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("Unknown option '--bogus'.", bad.Errors);

        // A shared code that cannot be read gets the decoder's warning and changes nothing: no window, no preferences.
        var code = AppProcess.Run(["--code", "Level 2#1,3,0.1.|&#0", "--data-dir", data], display: null, TimeSpan.FromSeconds(60));
        Assert.Equal(2, code.ExitCode);
        Assert.Contains("WRONG FORMAT.\nCheck your levelcode!", code.Errors);
        Assert.False(Directory.Exists(data));
    }
}
