namespace KittenNap.Engine;

/// <summary>Registers scene files with the <see cref="SceneManager"/>, so that loading one builds the file's objects.</summary>
public static class SceneFiles
{
    /// <summary>
    /// Registers <paramref name="file"/> under the scene path <paramref name="scenePath"/>. The file is read at each
    /// load, so a rebuilt file takes effect at the next load; a missing or broken file loads as an empty scene with an error.
    /// </summary>
    public static int Register(string scenePath, string file)
    {
        var full = Path.GetFullPath(file);
        return SceneManager.Register(scenePath, _ => Build(scenePath, full));
    }

    /// <summary>
    /// Registers every "*.scene" file under <paramref name="folder"/> (subfolders too, in path order) as
    /// <paramref name="scenePathPrefix"/> + its relative path without extension, e.g. "Levels/Level_0". Returns the count.
    /// </summary>
    public static int RegisterFolder(string folder, string scenePathPrefix = "")
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"SceneFiles: the folder '{folder}' does not exist; no scene was registered from it.");
            return 0;
        }
        var files = Directory.EnumerateFiles(folder, "*" + SceneFile.Extension, SearchOption.AllDirectories).ToList();
        files.Sort(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            Register(scenePathPrefix + relative[..^SceneFile.Extension.Length], file);
        }
        return files.Count;
    }

    private static void Build(string scenePath, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scene '{scenePath}': the file '{file}' could not be read: {e.Message}");
            return;
        }
        try
        {
            SceneFile.Instantiate(text, null, $"Scene file '{scenePath}'");
        }
        catch (SceneFileException e)
        {
            Log.Error(e.Message);
        }
    }
}
