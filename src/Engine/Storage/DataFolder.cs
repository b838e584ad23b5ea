namespace KittenNap.Engine;

/// <summary>
/// Where the game keeps preferences and logs: an explicit choice (command line), else the KITTEN_NAP_DATA_DIR
/// environment variable, else where the platform keeps programs' data: %APPDATA%\KittenNap on Windows,
/// ~/Library/Application Support/KittenNap on macOS, $XDG_DATA_HOME/kitten-nap else ~/.local/share/kitten-nap on Linux.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KITTEN_NAP_DATA_DIR";
    public const string FolderName = "kitten-nap";

    /// <summary>The folder's name where the platform's own programs use capitalised names (Windows, macOS).</summary>
    public const string ProductFolderName = "KittenNap";

    private static string? _override;

    public static string Path => _override ?? Resolve(Environment.GetEnvironmentVariable, Device.DesktopPlatformOfThisMachine);

    public static void Override(string? path) => _override = string.IsNullOrWhiteSpace(path) ? null : System.IO.Path.GetFullPath(path);

    public static string Resolve(Func<string, string?> environment, DevicePlatform platform)
    {
        var explicitDir = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(explicitDir)) return System.IO.Path.GetFullPath(explicitDir);
        return platform switch
        {
            DevicePlatform.Windows => System.IO.Path.Combine(Rooted(environment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ProductFolderName),
            DevicePlatform.MacOS => System.IO.Path.Combine(Home(environment), "Library", "Application Support", ProductFolderName),
            _ => Rooted(environment("XDG_DATA_HOME")) is { } xdg
                ? System.IO.Path.Combine(xdg, FolderName)
                : System.IO.Path.Combine(Home(environment), ".local", "share", FolderName),
        };
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A folder variable is only taken when it names a full path; a relative one would depend on where the game was started.</summary>
    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && System.IO.Path.IsPathRooted(path) ? path : null;

    private static string Home(Func<string, string?> environment) =>
        Rooted(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    internal static void Reset() => _override = null;
}
