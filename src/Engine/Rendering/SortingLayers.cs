using System.Collections.Immutable;
namespace KittenNap.Engine;

/// <summary>
/// The ordered table of sorting layers: a display in a later layer draws over every display in an
/// earlier one, whatever their order in layer. An unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly ImmutableArray<string> Initial = ["Background", Default, "MovingKitty", "UI"];
    private static readonly List<string> Names = new(Initial);
    private static readonly Dictionary<string, int> Index = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    static SortingLayers() => Rebuild();

    /// <summary>Layer names from back to front.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>Replaces the table; "Default" is added at the back when missing.</summary>
    public static void Define(params string[] backToFront)
    {
        Names.Clear();
        foreach (var name in backToFront)
            if (!string.IsNullOrEmpty(name) && !Names.Contains(name)) Names.Add(name);
        if (!Names.Contains(Default)) Names.Insert(0, Default);
        Rebuild();
    }

    /// <summary>Adds a layer in front of all others (no change when it exists).</summary>
    public static void Add(string name)
    {
        if (string.IsNullOrEmpty(name) || Names.Contains(name)) return;
        Names.Add(name);
        Rebuild();
    }

    public static bool Exists(string name) => Index.ContainsKey(name);

    /// <summary>The layer's place from the back; an unknown layer takes "Default"'s place, with one warning per name.</summary>
    public static int OrderOf(string? name)
    {
        if (name is not null && Index.TryGetValue(name, out var order)) return order;
        if (name is not null && Warned.Add(name)) Log.Warning($"Sorting layer '{name}' does not exist; drawing it in '{Default}'.");
        return Index[Default];
    }

    private static void Rebuild()
    {
        Index.Clear();
        for (var i = 0; i < Names.Count; i++) Index[Names[i]] = i;
        WorldRenderList.SortingTableChanged();
    }

    internal static void Reset()
    {
        Names.Clear();
        Names.AddRange(Initial);
        Warned.Clear();
        Rebuild();
    }
}
