using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;
using System.Text;

namespace KittenNap.Engine;

/// <summary>
/// The tables that the source generator writes for each assembly and hands over from its module
/// initializer: member tables of components, assets and serialized types, the collection types their
/// members use, start-up hooks and record summaries. The engine reads these instead of reflecting, so the
/// native build needs no run-time type information beyond type identity.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static class GeneratedTables
{
    private static readonly ConcurrentDictionary<Type, Lazy<DataTypeTable>> Types = new();
    private static readonly ConcurrentDictionary<Type, CollectionTable> CollectionTables = new();
    private static readonly ConcurrentDictionary<Type, Action<object, StringBuilder>> Summaries = new();
    private static readonly object HookGate = new();
    private static readonly List<StartupHook> Hooks = new();

    /// <summary>Raised after a registration, so that caches of misses can be cleared.</summary>
    internal static event Action? Registered;

    // Generated code calls these from module initializers; tables are built on first use.
    public static void AddType(Type type, Func<DataTypeTable> build)
    {
        // The first registration wins: a plain type stored by several assemblies is described alike by each.
        if (Types.TryAdd(type, new Lazy<DataTypeTable>(build))) Registered?.Invoke();
    }

    public static void AddArray(Type arrayType, Func<int, Array> create) =>
        CollectionTables.TryAdd(arrayType, new CollectionTable { NewArray = create });

    public static void AddList(Type listType, Func<int, IList> create) =>
        CollectionTables.TryAdd(listType, new CollectionTable { NewList = create });

    public static void AddDictionary(Type dictionaryType, Func<object?, IDictionary> create, Func<object, object?> comparer) =>
        CollectionTables.TryAdd(dictionaryType, new CollectionTable { NewDictionary = create, ComparerOf = comparer });

    public static void AddStartupHook(Assembly assembly, string typeName, Action run)
    {
        lock (HookGate) Hooks.Add(new StartupHook(assembly, typeName, run));
    }

    public static void AddSummary(Type type, Action<object, StringBuilder> write) => Summaries.TryAdd(type, write);

    /// <summary>A stored value as the member's type; null becomes the type's default, as reflection did.</summary>
    public static T As<T>(object? value) => value is null ? default! : (T)value;

    /// <summary>A value for a member whose type generated code cannot name: checked before it is stored.</summary>
    public static object? Checked(object? value, Type type) =>
        value is null || type.IsInstanceOfType(value) ? value : throw new InvalidCastException($"a {value.GetType().Name} is not a {type.Name}.");

    /// <summary>One line of a record summary: "Name: value".</summary>
    public static void SummaryLine(StringBuilder builder, string name, object? value) => builder.AppendFormat("{0}: {1}", name, value).AppendLine();

    /// <summary>The table generated for <paramref name="type"/> itself; null when none was.</summary>
    public static DataTypeTable? Find(Type type) => Types.TryGetValue(type, out var table) ? table.Value : null;

    /// <summary>Every type with a table: what scene and asset files can name.</summary>
    public static IEnumerable<Type> AllTypes => Types.Keys;

    /// <summary>True when generated code can make collections of this array, list or dictionary type.</summary>
    public static bool HasCollection(Type type) => CollectionTables.ContainsKey(type);

    /// <summary>True when a summary was generated for this record type.</summary>
    public static bool HasSummary(Type type) => Summaries.ContainsKey(type);

    internal static CollectionTable? Collection(Type type) => CollectionTables.GetValueOrDefault(type);

    /// <summary>The summary lines of a record; false when no table was generated for its type.</summary>
    public static bool TryWriteSummary(object value, StringBuilder builder)
    {
        if (!Summaries.TryGetValue(value.GetType(), out var write)) return false;
        write(value, builder);
        return true;
    }

    /// <summary>The hooks declared in <paramref name="assemblies"/>, ordered by their type's full name (declaration order within a type).</summary>
    internal static List<StartupHook> HooksOf(IEnumerable<Assembly> assemblies)
    {
        var wanted = assemblies.ToList();
        lock (HookGate)
            return wanted.SelectMany(a => Hooks.Where(h => h.Assembly == a)).OrderBy(h => h.TypeName, StringComparer.Ordinal).ToList();
    }
}
