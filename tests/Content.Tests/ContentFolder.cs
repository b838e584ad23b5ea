namespace KittenNap.Content.Tests;

/// <summary>The repository's content folder, found by walking up from the test assembly to KittenNap.slnx.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Find();

    public static string Sprites => Path.Combine(Root, "sprites");

    public static string Audio => Path.Combine(Root, "audio");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No folder above the test assembly holds KittenNap.slnx.");
    }
}
