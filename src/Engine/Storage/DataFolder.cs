namespace KittenNap.Engine;

/// <summary>
/// Where the game keeps preferences and logs: an explicit choice (command line), else the
/// KITTEN_NAP_DATA_DIR environment variable, else $XDG_DATA_HOME/kitten-nap, else ~/.local/share/kitten-nap.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KITTEN_NAP_DATA_DIR";
    public const string FolderName = "kitten-nap";

    private static string? _override;

    public static string Path => _override ?? Resolve(Environment.GetEnvironmentVariable);

    public static void Override(string? path) => _override = string.IsNullOrWhiteSpace(path) ? null : System.IO.Path.GetFullPath(path);

    public static string Resolve(Func<string, string?> environment)
    {
        var explicitDir = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(explicitDir)) return System.IO.Path.GetFullPath(explicitDir);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, FolderName);
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", FolderName);
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    internal static void Reset() => _override = null;
}
