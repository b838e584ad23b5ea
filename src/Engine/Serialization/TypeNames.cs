namespace KittenNap.Engine;

/// <summary>
/// Finds the types that scene and asset files name, among the types the generated tables cover: by full
/// name ("Mavrin.Game.Kitty"), or by simple name when exactly one covered type of the wanted kind has it.
/// </summary>
public static class TypeNames
{
    private static readonly object Gate = new();
    private static readonly Dictionary<(string, Type), Type?> Cache = new();

    static TypeNames() => GeneratedTables.Registered += () =>
    {
        lock (Gate) ClearMisses();
    };

    /// <summary>The name a file stores for a type.</summary>
    public static string NameOf(Type type) => type.FullName ?? type.Name;

    /// <summary>The concrete or abstract type named <paramref name="name"/> that derives from <paramref name="baseType"/>; null if none.</summary>
    public static Type? Resolve(string name, Type baseType)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        lock (Gate)
        {
            if (Cache.TryGetValue((name, baseType), out var cached)) return cached;
            var found = Search(name, baseType);
            Cache[(name, baseType)] = found;
            return found;
        }
    }

    private static Type? Search(string name, Type baseType)
    {
        var known = GeneratedTables.AllTypes.ToArray();
        foreach (var t in known)
            if (NameOf(t) == name && baseType.IsAssignableFrom(t)) return t;
        if (name.Contains('.') || name.Contains('+')) return null;
        Type? only = null;
        foreach (var t in known)
        {
            if (t.Name != name || !baseType.IsAssignableFrom(t)) continue;
            if (only is not null && only != t) return null;
            only = t;
        }
        return only;
    }

    private static void ClearMisses()
    {
        foreach (var key in Cache.Where(e => e.Value is null).Select(e => e.Key).ToArray()) Cache.Remove(key);
    }
}
