namespace KittenNap.LevelPack;

internal static class RepoRoot
{
    /// <summary>The folder holding the solution file, found by walking up from the working folder.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Run this from inside the repository.");
    }
}
