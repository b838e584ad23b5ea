using System.ComponentModel;
using System.Diagnostics;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Opens a URL with the desktop's own opener (xdg-open, open, explorer). The URL is the program's one and only
/// argument, passed as an argument list without a shell, so nothing in it is ever interpreted.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public SystemUrlOpener()
        : this(DefaultProgram)
    {
    }

    /// <summary>Uses <paramref name="program"/> as the opener.</summary>
    public SystemUrlOpener(string program) => Program = program;

    public string Program { get; }

    public static string DefaultProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    public ProcessStartInfo StartInfoFor(string url)
    {
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Starts the opener without waiting for it; false (with a warning) when the URL is refused or the opener cannot start.</summary>
    public bool Open(string url)
    {
        var refusal = UrlPolicy.Refusal(url);
        if (refusal is not null)
        {
            Log.Warning($"Url: refused to open \"{Url.Printable(url)}\": {refusal}");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(url));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Url: could not start '{Program}' to open a link: {e.Message}");
            return false;
        }
    }
}
