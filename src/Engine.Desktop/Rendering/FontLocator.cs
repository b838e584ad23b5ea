using System.Diagnostics;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Finds a rounded sans font file through the system's font configuration (fc-match), falling back to
/// any sans font it knows. Never throws: no fontconfig or no font answers null.
/// </summary>
internal static class FontLocator
{
    // Families in order of preference; fontconfig answers the first one installed, else its closest sans.
    public const string Pattern = "Nunito,Varela Round,M PLUS Rounded 1c,Quicksand,Comfortaa,Arial Rounded MT Bold,sans-serif:weight=bold";

    public static string? Locate(TimeSpan timeout)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(Pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit((int)timeout.TotalMilliseconds))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return IsUsable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or AggregateException)
        {
            return null;
        }
    }

    private static bool IsUsable(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
