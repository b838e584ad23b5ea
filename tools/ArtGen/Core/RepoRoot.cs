namespace KittenNap.ArtGen.Core;

/// <summary>Finds the repository root: the nearest folder upwards that holds KittenNap.slnx.</summary>
public static class RepoRoot
{
    public static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No folder above '{start}' holds KittenNap.slnx.");
    }
}
