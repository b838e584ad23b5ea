namespace KittenNap.App.Tests.Game;

/// <summary>
/// A content folder that reads as the shipped one (its files are links to the repository's) but whose level files and
/// module files can be damaged, replaced or removed one by one; with a data folder whose progress points at a level.
/// </summary>
internal sealed class DamagedContent : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kitten-nap-damaged-" + Guid.NewGuid().ToString("N"));

    public DamagedContent()
    {
        Directory.CreateDirectory(Content);
        Directory.CreateDirectory(Data);
        foreach (var entry in Directory.EnumerateFileSystemEntries(GameBoot.RepositoryContent))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(Content, name);
            if (name is "levels" or "Modules")
            {
                Directory.CreateDirectory(target);
                foreach (var file in Directory.EnumerateFiles(entry)) File.CreateSymbolicLink(Path.Combine(target, Path.GetFileName(file)), file);
            }
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
    }

    public string Content => Path.Combine(_root, "content");
    public string Data => Path.Combine(_root, "data");

    public string LevelFile(string name) => Path.Combine(Content, "levels", name + ".scene");
    public string DatabaseFile => Path.Combine(Content, "Modules", "LevelDatabase.json");

    /// <summary>Puts <paramref name="bytes"/> in place of the file (a link is replaced, the repository's file is untouched).</summary>
    public void Replace(string file, byte[] bytes)
    {
        File.Delete(file);
        File.WriteAllBytes(file, bytes);
    }

    public void Replace(string file, string text) => Replace(file, System.Text.Encoding.UTF8.GetBytes(text));

    public void Remove(string file) => File.Delete(file);

    /// <summary>The shipped text of a level file.</summary>
    public static string ShippedLevel(string name) => File.ReadAllText(Path.Combine(GameBoot.RepositoryContent, "levels", name + ".scene"));

    /// <summary>The player has won the level at <paramref name="index"/> (and none after it) in an earlier run.</summary>
    public void LastWon(int index) => File.WriteAllText(Path.Combine(Data, Engine.Prefs.FileName),
        $$"""{ "int": { "Mavrin.Velkor__LastSuccessfulLevelIndex": {{index}}, "Mavrin.Velkor__LastSuccessfulVirtualLevelIndex": {{index}} } }""");

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
