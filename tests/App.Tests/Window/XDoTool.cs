using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace KittenNap.App.Tests.Window;

/// <summary>Drives the real window on the test display as a player would: finds it, moves and presses the mouse, resizes it.</summary>
internal static partial class XDoTool
{
    /// <summary>Where xdotool is installed, or null.</summary>
    public static string? Find() => VirtualDisplay.FindProgram("xdotool");

    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo(Find() ?? "xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        return output.Result;
    }

    /// <summary>
    /// The window of the game process <paramref name="app"/> started, once it is shown (found by its process, since
    /// other tests' games may share the display); fails the test after <paramref name="timeout"/>, or at once with what
    /// the app printed if it ends first.
    /// </summary>
    public static string WaitForWindow(string display, AppProcess.Running app, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var found = Run(display, "search", "--onlyvisible", "--pid", app.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[0];
            if (app.HasExited)
            {
                var result = app.Wait(TimeSpan.FromSeconds(5));
                throw new InvalidOperationException($"The game ended (exit code {result.ExitCode}) before its window appeared.\n{result.Errors}\n{result.Output}");
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("The game's window did not appear.");
    }

    /// <summary>The window's inner area: its top-left corner on the display and its size.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(string display, string window)
    {
        var text = Run(display, "getwindowgeometry", window);
        var at = Position().Match(text);
        var size = Size().Match(text);
        if (!at.Success || !size.Success) throw new InvalidOperationException($"Unexpected window geometry: {text}");
        int Int(Match m, int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return (Int(at, 1), Int(at, 2), Int(size, 1), Int(size, 2));
    }

    [GeneratedRegex(@"Position: (-?\d+),(-?\d+)")]
    private static partial Regex Position();

    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial Regex Size();
}
