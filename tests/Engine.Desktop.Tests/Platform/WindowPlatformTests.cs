/*
 * Runs a separate probe program on an X display and judges it by the key=value lines it prints.
 * Each test first makes sure a display can be had, or is skipped, and keeps it alive until the
 * probe has ended. RunProbe passes on the mode and its argument, waits for the exit and turns the
 * output into a dictionary.
 */
using System.Diagnostics;
using KittenNap.App.Tests.Window;

namespace KittenNap.Engine.Desktop.Tests.Platform;

/// <summary>
/// A real window under the test's own X display (Xvfb, or the one KITTEN_NAP_TEST_DISPLAY names), opened by a
/// child process: a window and its GL driver live apart from the test host, whose other tests also load raylib.
/// </summary>
public sealed class WindowPlatformTests
{
    [SkippableFact]
    public void With_a_window_the_clipboard_is_the_window_systems_and_the_graphics_device_is_known()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "needs Xvfb (apt-get install xvfb) or KITTEN_NAP_TEST_DISPLAY");
        // The path is empty only when the variable names a display, since the test is skipped when
        // both are missing.
        using var display = VirtualDisplay.Start(xvfb ?? "");

        var lines = RunProbe(display.Name, "platform", "Level 3#2x2#1,0|0,2#0#0#9#");

        Assert.Equal("RaylibClipboard", lines["clipboard_backend"]);
        Assert.Equal("Level 3#2x2#1,0|0,2#0#0#9#", lines["clipboard_text"]);
        Assert.Equal("True", lines["graphics_device_known"]);
        Assert.False(string.IsNullOrWhiteSpace(lines["graphics_device"]));
    }

    [SkippableFact]
    public void The_hosts_start_up_runs_on_the_main_thread_that_owns_the_window()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "needs Xvfb (apt-get install xvfb) or KITTEN_NAP_TEST_DISPLAY");
        using var display = VirtualDisplay.Start(xvfb ?? "");
        // The random name keeps an old picture or a parallel run from satisfying the check that a
        // frame was drawn.
        var shot = Path.Combine(Path.GetTempPath(), $"kitten-nap-host-{Guid.NewGuid():N}.png");
        try
        {
            var lines = RunProbe(display.Name, "host", shot);

            Assert.Equal("True", lines["startup_on_main_thread"]);
            Assert.True(File.Exists(shot), "the host drew no frame");
        }
        finally
        {
            // Deleting a file that does not exist is no error, so a run that drew nothing still
            // fails with its own message.
            File.Delete(shot);
        }
    }

    private static Dictionary<string, string> RunProbe(string display, params string[] args)
    {
        // The dotnet command line sets this variable to its own path, so the probe runs on the
        // same installation; otherwise the PATH decides.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "WindowProbe.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Both streams are drained while the probe runs. If one were left unread, its pipe could
        // fill up and block the probe until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            // Disposing the Process object does not end the program, so a hung probe and its
            // children are killed here.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The window probe did not finish within 60 s.");
        }
        Assert.True(process.ExitCode == 0, $"the window probe exited with {process.ExitCode}: {errors.Result}");
        // Only the first '=' splits, so "a=b=c" gives the key "a" and the value "b=c". Lines
        // without '=' are dropped, and a key printed twice makes ToDictionary throw.
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
    }
}
