using KittenNap.Engine;

namespace KittenNap.App.Content;

/// <summary>
/// Makes the shipped content loadable: mounts the content folder (and its audio folder, so that clips are
/// found as "SFX/Meow_1"), and plugs in the loaders for sprites and sounds. Call after the host has started.
/// </summary>
public static class GameContent
{
    public const string FolderName = "content";

    /// <summary>The text font, inside the content folder (its licence beside it), the same on every platform.</summary>
    public static readonly string FontFile = Path.Combine("fonts", "Quicksand-Bold.ttf");

    static GameContent() => EngineState.OnReset(static () => Root = "");

    /// <summary>
    /// The content folder beside the executable (a release), else in the resources of the macOS application bundle the
    /// executable is in, else the repository's own (a build inside a checkout, which has no copy of it). The game, the
    /// authoring commands and the editor all read and write this one.
    /// </summary>
    public static string FindRoot() => FindRoot(AppContext.BaseDirectory);

    internal static string FindRoot(string executableFolder)
    {
        var beside = Path.Combine(executableFolder, FolderName);
        if (Directory.Exists(beside)) return beside;
        // Name.app/Contents/MacOS holds the executable, Name.app/Contents/Resources what it reads.
        var bundled = Path.GetFullPath(Path.Combine(executableFolder, "..", "Resources", FolderName));
        if (Path.GetFileName(Path.TrimEndingDirectorySeparator(executableFolder)) == "MacOS" && Directory.Exists(bundled)) return bundled;
        for (var dir = new DirectoryInfo(executableFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return candidate;
        }
        return beside;
    }

    /// <summary>The content folder installed last.</summary>
    public static string Root { get; private set; } = "";

    public static void Install(string? root = null)
    {
        root ??= FindRoot();
        Root = root;
        var spritesRoot = Path.Combine(root, "sprites");
        var manifest = SpriteManifest.Read(Path.Combine(spritesRoot, "manifest.json"));
        Resources.RegisterLoader(".png", file => LoadSprite(file, spritesRoot, manifest));
        Resources.RegisterLoader(".wav", LoadClip);
        Resources.Mount(root);
        var audio = Path.Combine(root, "audio");
        if (Directory.Exists(audio)) Resources.Mount(audio);
    }

    private static object? LoadSprite(string file, string spritesRoot, SpriteManifest manifest)
    {
        var texture = Texture.FromFile(file);
        if (texture is null) return null;
        var entry = manifest.Find(Path.GetRelativePath(spritesRoot, file));
        return entry is null
            ? new Sprite(texture)
            : new Sprite(texture, pixelsPerUnit: entry.PixelsPerUnit, pivot: entry.Pivot) { Border = entry.Border ?? default };
    }

    private static object? LoadClip(string file)
    {
        try
        {
            return AudioClip.FromWavFile(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Warning($"Sound '{file}' cannot be used: {e.Message}");
            return null;
        }
    }
}
