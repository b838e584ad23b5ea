namespace KittenNap.Engine;

/// <summary>
/// The asset catalogue: maps resource paths ("Folder/Name", no extension) to loaded objects.
/// Objects come from code (<see cref="Add"/>) or from files under the mounted content roots: JSON asset
/// files (".json", the type named in "$type"), templates (".template") and whatever other extensions a
/// subsystem plugs a loader in for (".png", ".wav"). Each file is loaded once, on first demand, and the
/// same path always hands back the same object.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, List<object>> Catalogue = new(StringComparer.Ordinal);
    private static readonly Dictionary<object, string> Paths = new(ReferenceEqualityComparer.Instance);
    private static readonly List<string> Roots = new();
    private static readonly Dictionary<string, Func<string, string, object?>> Loaders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> ScannedPaths = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ScannedFolders = new(StringComparer.Ordinal);
    private static readonly HashSet<string> CodePaths = new(StringComparer.Ordinal);
    private static readonly HashSet<string> LoadedFiles = new(StringComparer.Ordinal);

    static Resources() => RegisterBuiltInLoaders();

    /// <summary>Adds a content root: files under it are found by their path relative to it, without extension.</summary>
    public static void Mount(string folder)
    {
        var full = System.IO.Path.GetFullPath(folder);
        if (Roots.Contains(full)) return;
        if (!Directory.Exists(full)) Log.Warning($"Resources: the content folder '{full}' does not exist.");
        Roots.Add(full);
        // Paths looked up before may now have files in the new root.
        ScannedPaths.Clear();
        ScannedFolders.Clear();
    }

    /// <summary>
    /// Plugs in the loader for files ending in <paramref name="extension"/> (".png"); it receives the file's
    /// full path and returns the loaded object, or null when the file cannot be used.
    /// </summary>
    public static void RegisterLoader(string extension, Func<string, object?> loader) =>
        RegisterLoader(extension, (file, _) => loader(file));

    internal static void RegisterLoader(string extension, Func<string, string, object?> loader)
    {
        if (!extension.StartsWith('.')) extension = "." + extension;
        Loaders[extension] = loader;
        ScannedPaths.Clear();
        ScannedFolders.Clear();
    }

    /// <summary>Registers an object under a resource path (assets made in code, test fixtures); it replaces what the path held.</summary>
    public static void Add(string path, object asset)
    {
        path = Normalize(path);
        if (Catalogue.TryGetValue(path, out var old))
            foreach (var o in old) Paths.Remove(o);
        Catalogue[path] = new List<object>();
        CodePaths.Add(path);
        Catalogue[path].Add(asset);
        Paths[asset] = path;
        if (asset is Asset a)
        {
            a.ResourcePath = path;
            if (a.Name.Length == 0) a.Name = SceneManager.NameOfPath(path);
        }
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The first object at <paramref name="path"/> that is a <paramref name="type"/>: a template answers for its root's components and transform.</summary>
    public static object? Load(string path, Type type)
    {
        if (!TryNormalize(path, out path)) return null;
        ScanPath(path);
        if (!Catalogue.TryGetValue(path, out var found)) return null;
        foreach (var o in found)
            if (JsonValueReader.Fit(o, type) is { } fitted) return fitted;
        return null;
    }

    /// <summary>Every object of type T at <paramref name="path"/> itself or directly inside that folder, in path order.</summary>
    public static List<T> LoadAll<T>(string path) where T : class
    {
        if (!TryNormalize(path, out path)) return new List<T>();
        ScanPath(path);
        ScanFolder(path);
        var prefix = path.Length == 0 ? "" : path + "/";
        var list = new List<(string Path, T Asset)>();
        foreach (var (key, values) in Catalogue)
        {
            var direct = key == path || (key.StartsWith(prefix, StringComparison.Ordinal) && key.IndexOf('/', prefix.Length) < 0);
            if (!direct) continue;
            foreach (var value in values)
                if (value is T match) list.Add((key, match));
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return list.ConvertAll(e => e.Asset);
    }

    /// <summary>The resource path an object was loaded or registered under; null for anything else.</summary>
    public static string? PathOf(object asset) => Paths.GetValueOrDefault(asset);

    /// <summary>Assets live for the whole process, so there is nothing to release; the operation is finished at once.</summary>
    public static AsyncOperation UnloadUnusedAssets() => AsyncOperation.Done();

    private static void Insert(string path, object asset)
    {
        Catalogue[path].Add(asset);
        Paths.TryAdd(asset, path);
        if (asset is Asset a)
        {
            a.ResourcePath ??= path;
            if (a.Name.Length == 0) a.Name = SceneManager.NameOfPath(path);
        }
    }

    /// <summary>Called by a file loader before it fills the object in, so that files that refer back to it find it.</summary>
    internal static void Publish(string path, object asset)
    {
        if (!Catalogue.ContainsKey(path)) Catalogue[path] = new List<object>();
        if (!Catalogue[path].Contains(asset)) Insert(path, asset);
    }

    private static void ScanPath(string path)
    {
        if (Roots.Count == 0 || CodePaths.Contains(path) || !ScannedPaths.Add(path)) return;
        if (path.Length == 0) return;
        foreach (var root in Roots)
            foreach (var extension in Loaders.Keys.ToArray())
            {
                var file = System.IO.Path.Combine(root, path + extension);
                if (File.Exists(file)) LoadFile(file, path, extension);
            }
    }

    private static void ScanFolder(string folder)
    {
        if (Roots.Count == 0 || !ScannedFolders.Add(folder)) return;
        var found = new List<string>();
        foreach (var root in Roots)
        {
            var directory = folder.Length == 0 ? root : System.IO.Path.Combine(root, folder);
            if (!Directory.Exists(directory)) continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(directory))
                    if (Loaders.ContainsKey(System.IO.Path.GetExtension(file))) found.Add(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Resources: the folder '{directory}' could not be listed: {e.Message}");
            }
        }
        found.Sort(StringComparer.Ordinal);
        foreach (var file in found)
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(file);
            ScanPath(folder.Length == 0 ? name : folder + "/" + name);
        }
    }

    private static void LoadFile(string file, string path, string extension)
    {
        if (!LoadedFiles.Add(file)) return;
        object? loaded;
        try
        {
            loaded = Loaders[extension](file, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException or SceneFileException)
        {
            Log.Error($"Resources: '{file}' could not be loaded: {e.Message}");
            return;
        }
        if (loaded is not null) Publish(path, loaded);
    }

    private static void RegisterBuiltInLoaders()
    {
        Loaders[".json"] = AssetFile.Load;
        Loaders[".template"] = TemplateFile.Load;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    // Resource paths stay inside the content roots: no rooted paths, no "." or ".." segments.
    private static bool TryNormalize(string path, out string normalized)
    {
        normalized = Normalize(path ?? "");
        if (normalized.Length == 0) return true;
        if (System.IO.Path.IsPathRooted(normalized) || normalized.Contains(':') ||
            normalized.Split('/').Any(s => s is "" or "." or ".."))
        {
            Log.Warning($"Resources: '{path}' is not a resource path.");
            return false;
        }
        return true;
    }

    internal static void Reset()
    {
        Catalogue.Clear();
        Paths.Clear();
        Roots.Clear();
        ScannedPaths.Clear();
        ScannedFolders.Clear();
        CodePaths.Clear();
        LoadedFiles.Clear();
        Loaders.Clear();
        RegisterBuiltInLoaders();
    }
}
