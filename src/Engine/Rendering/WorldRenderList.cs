namespace KittenNap.Engine;

/// <summary>
/// The enabled world displays, and their draw order for the renderer. The list itself is in no order (the draw
/// order is sorted when collected), so a display leaves it by trading places with the last one, at the same cost
/// however many there are.
/// </summary>
public static class WorldRenderList
{
    private static readonly List<WorldDisplay> Enabled = new();
    private static readonly Comparison<WorldDisplay> DrawOrder = Compare;
    private static long _nextSequence;
    private static int _tableVersion;
    private static int _seenTableVersion;

    public static int Count => Enabled.Count;

    internal static void Add(WorldDisplay display)
    {
        if (display.ListSlot >= 0) return;
        display.Sequence = _nextSequence++;
        display.ListSlot = Enabled.Count;
        Enabled.Add(display);
    }

    internal static void Remove(WorldDisplay display)
    {
        var slot = display.ListSlot;
        if (slot < 0 || slot >= Enabled.Count || !ReferenceEquals(Enabled[slot], display)) return;
        var last = Enabled[^1];
        Enabled[slot] = last;
        last.ListSlot = slot;
        Enabled.RemoveAt(Enabled.Count - 1);
        display.ListSlot = -1;
    }

    internal static void SortingTableChanged() => _tableVersion++;

    /// <summary>Fills <paramref name="into"/> with the displays to draw this frame, back to front, for a view along +Z.</summary>
    public static void Collect(List<WorldDisplay> into) => Collect(into, default);

    /// <summary>Fills <paramref name="into"/> with the displays to draw this frame, back to front as <paramref name="view"/> sees them.</summary>
    public static void Collect(List<WorldDisplay> into, in RenderView view)
    {
        into.Clear();
        var refresh = _seenTableVersion != _tableVersion;
        _seenTableVersion = _tableVersion;
        for (var i = 0; i < Enabled.Count; i++)
        {
            var d = Enabled[i];
            if (refresh) d.RefreshLayerOrder();
            d.SortDepth = view.DepthOf(d.Transform.Position);
            into.Add(d);
        }
        into.Sort(DrawOrder);
    }

    private static int Compare(WorldDisplay a, WorldDisplay b)
    {
        var c = a.LayerOrder.CompareTo(b.LayerOrder);
        if (c != 0) return c;
        c = a.OrderInLayer.CompareTo(b.OrderInLayer);
        if (c != 0) return c;
        c = b.SortDepth.CompareTo(a.SortDepth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    internal static void Reset()
    {
        foreach (var display in Enabled) display.ListSlot = -1;
        Enabled.Clear();
        _nextSequence = 0;
        // The sorting table is built again after a reset, so the order is worked out afresh.
        _tableVersion = 0;
        _seenTableVersion = -1;
    }
}
