using System.Diagnostics;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// A Wine installation of its own (a private prefix in a temporary folder) for running the Windows release on the
/// test display: made by the first program run in it, shut down and removed when disposed. Wine's own debug output
/// is off, and the prefix installs neither Wine's .NET Framework nor its browser engine, which the game needs not.
/// </summary>
public sealed class WinePrefix : IDisposable
{
    public WinePrefix() => Folder = Path.Combine(Path.GetTempPath(), "kitten-nap-wine-" + Guid.NewGuid().ToString("N"));

    public string Folder { get; }

    /// <summary>Where wine is installed, or null.</summary>
    public static string? FindWine() => VirtualDisplay.FindProgram("wine");

    /// <summary>Sets up <paramref name="start"/> to run under Wine in this prefix: the program becomes wine, with the Windows program first among its arguments.</summary>
    public void Wrap(ProcessStartInfo start, string windowsProgram)
    {
        start.FileName = FindWine() ?? "wine";
        start.ArgumentList.Insert(0, windowsProgram);
        start.Environment["WINEPREFIX"] = Folder;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml,winemenubuilder.exe=d";
    }

    public void Dispose()
    {
        if (!Directory.Exists(Folder)) return;
        // Ends whatever still runs in this prefix (and its server), not any other Wine on the machine.
        var server = VirtualDisplay.FindProgram("wineserver") ?? "/usr/lib/wine/wineserver64";
        try
        {
            var stop = new ProcessStartInfo(server) { UseShellExecute = false, ArgumentList = { "-k" } };
            stop.Environment["WINEPREFIX"] = Folder;
            using var process = Process.Start(stop);
            process?.WaitForExit(10_000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No server to ask: nothing of the prefix runs.
        }
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
