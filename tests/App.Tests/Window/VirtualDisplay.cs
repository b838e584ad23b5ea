using System.Diagnostics;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// An X display for window tests: the one named by KITTEN_NAP_TEST_DISPLAY, else an Xvfb server this
/// test starts on a free display number and stops when disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string DisplayVariable = "KITTEN_NAP_TEST_DISPLAY";

    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    /// <summary>Where Xvfb is installed, or null.</summary>
    public static string? FindXvfb() => FindProgram("Xvfb");

    /// <summary>A program on the PATH, or null.</summary>
    public static string? FindProgram(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// Starts Xvfb on a display number it picks itself (it skips numbers in use and reclaims those whose server
    /// died) and waits until it reports the number, which it does once clients can connect.
    /// </summary>
    public static VirtualDisplay Start(string xvfb)
    {
        var given = Environment.GetEnvironmentVariable(DisplayVariable);
        if (!string.IsNullOrWhiteSpace(given)) return new VirtualDisplay(given, null);
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        server.BeginErrorReadLine();
        var reported = server.StandardOutput.ReadLineAsync();
        if (reported.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(reported.Result, out var number))
            return new VirtualDisplay($":{number}", server);
        Stop(server);
        server.Dispose();
        throw new InvalidOperationException("Xvfb did not report a display number.");
    }

    /// <summary>Asks the server to end, so that it removes its lock and socket; kills it when it does not.</summary>
    private static void Stop(Process server)
    {
        if (server.HasExited) return;
        using (var term = Process.Start(new ProcessStartInfo("kill") { UseShellExecute = false, ArgumentList = { "-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } }))
            term?.WaitForExit(5000);
        if (server.WaitForExit(5000)) return;
        server.Kill();
        server.WaitForExit(5000);
    }

    public void Dispose()
    {
        if (_server is null) return;
        try
        {
            Stop(_server);
        }
        finally
        {
            _server.Dispose();
        }
    }
}
