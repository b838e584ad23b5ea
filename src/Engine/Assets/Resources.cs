namespace KittenNap.Engine;

/// <summary>
/// The asset catalogue: maps resource paths ("Folder/Name", no extension) to loaded objects.
/// The same path always hands back the same object.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Catalogue = new(StringComparer.Ordinal);

    /// <summary>Registers an object under a resource path (assets made in code, test fixtures).</summary>
    public static void Add(string path, object asset)
    {
        path = Normalize(path);
        Catalogue[path] = asset;
        if (asset is Asset a)
        {
            a.ResourcePath = path;
            if (a.Name.Length == 0) a.Name = SceneManager.NameOfPath(path);
        }
    }

    public static T? Load<T>(string path) where T : class =>
        Catalogue.TryGetValue(Normalize(path), out var found) ? found as T : null;

    /// <summary>Every object of type T at <paramref name="path"/> itself or directly inside that folder, in path order.</summary>
    public static List<T> LoadAll<T>(string path) where T : class
    {
        path = Normalize(path);
        var prefix = path.Length == 0 ? "" : path + "/";
        var list = new List<(string Path, T Asset)>();
        foreach (var (key, value) in Catalogue)
        {
            if (value is not T match) continue;
            var direct = key == path || (key.StartsWith(prefix, StringComparison.Ordinal) && key.IndexOf('/', prefix.Length) < 0);
            if (direct) list.Add((key, match));
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return list.ConvertAll(e => e.Asset);
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    internal static void Reset() => Catalogue.Clear();
}
