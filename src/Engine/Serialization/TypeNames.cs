using System.Reflection;

namespace KittenNap.Engine;

/// <summary>
/// Finds the types that scene and asset files name: by full name ("Mavrin.Game.Kitty"), or by simple
/// name when exactly one loaded type of the wanted kind has it.
/// </summary>
public static class TypeNames
{
    private static readonly object Gate = new();
    private static readonly Dictionary<(string, Type), Type?> Cache = new();
    private static readonly List<Assembly> Extra = new();
    private static bool _referencesLoaded;

    static TypeNames() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) =>
    {
        lock (Gate) ClearMisses();
    };

    /// <summary>The name a file stores for a type.</summary>
    public static string NameOf(Type type) => type.FullName ?? type.Name;

    /// <summary>Makes the types of an assembly known even before anything has touched it.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Extra.Contains(assembly)) Extra.Add(assembly);
            ClearMisses();
        }
    }

    /// <summary>The concrete or abstract type named <paramref name="name"/> that derives from <paramref name="baseType"/>; null if none.</summary>
    public static Type? Resolve(string name, Type baseType)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        lock (Gate)
        {
            if (Cache.TryGetValue((name, baseType), out var cached)) return cached;
            var found = Search(name, baseType);
            if (found is null && !_referencesLoaded)
            {
                // Assemblies load on first use; a file may name a type of one that nothing has touched yet.
                _referencesLoaded = true;
                LoadReferencedAssemblies();
                found = Search(name, baseType);
            }
            Cache[(name, baseType)] = found;
            return found;
        }
    }

    private static Type? Search(string name, Type baseType)
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Concat(Extra).Distinct().ToArray();
        foreach (var assembly in assemblies)
        {
            var t = assembly.GetType(name, throwOnError: false);
            if (t is not null && baseType.IsAssignableFrom(t)) return t;
        }
        if (name.Contains('.') || name.Contains('+')) return null;
        Type? only = null;
        foreach (var assembly in assemblies)
        {
            if (IsFramework(assembly)) continue;
            foreach (var t in LoadableTypes(assembly))
            {
                if (t.Name != name || !baseType.IsAssignableFrom(t)) continue;
                if (only is not null && only != t) return null;
                only = t;
            }
        }
        return only;
    }

    private static void LoadReferencedAssemblies()
    {
        var seen = new HashSet<string>(AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? ""));
        var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(a => !IsFramework(a)));
        while (pending.Count > 0)
        {
            foreach (var reference in pending.Dequeue().GetReferencedAssemblies())
            {
                if (reference.Name is null || !seen.Add(reference.Name) || IsFrameworkName(reference.Name)) continue;
                try
                {
                    pending.Enqueue(Assembly.Load(reference));
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that is not shipped cannot hold the types our files name.
                }
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }

    private static bool IsFramework(Assembly a) => IsFrameworkName(a.GetName().Name ?? "");

    private static bool IsFrameworkName(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) ||
        name == "mscorlib" || name == "netstandard" || name.StartsWith("xunit", StringComparison.Ordinal);

    private static void ClearMisses()
    {
        foreach (var key in Cache.Where(e => e.Value is null).Select(e => e.Key).ToArray()) Cache.Remove(key);
    }
}
