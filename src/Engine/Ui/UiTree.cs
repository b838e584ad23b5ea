using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// The enabled canvases and the walk over their elements in draw order (canvases by sort order, then
/// each tree depth first, later siblings on top). The walk also hands each graphic the opacity and
/// input blocking of the groups above it. Hit-testing goes the other way: the topmost graphic first.
/// </summary>
public static class UiTree
{
    private static readonly List<Canvas> Canvases = new();
    private static readonly List<Canvas> SortedCanvases = new();
    private static readonly List<Graphic> HitList = new();
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);
    private static long _nextSequence;

    internal static void AddCanvas(Canvas canvas)
    {
        canvas.Sequence = _nextSequence++;
        Canvases.Add(canvas);
    }

    internal static void RemoveCanvas(Canvas canvas) => Canvases.Remove(canvas);

    /// <summary>Fits every canvas to the screen (cheap when nothing changed: each step stops early).</summary>
    public static void Layout(int screenWidth, int screenHeight)
    {
        for (var i = 0; i < Canvases.Count; i++) Canvases[i].Layout(screenWidth, screenHeight);
    }

    /// <summary>Fills <paramref name="into"/> with the enabled graphics of every canvas, back to front.</summary>
    public static void Collect(List<Graphic> into)
    {
        into.Clear();
        SortedCanvases.Clear();
        SortedCanvases.AddRange(Canvases);
        SortedCanvases.Sort(CanvasOrder);
        for (var i = 0; i < SortedCanvases.Count; i++)
        {
            var canvas = SortedCanvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            Visit(canvas.Transform, 1f, true, into, isRoot: true);
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        Collect(HitList);
        return HitTest(HitList, screenPoint);
    }

    internal static Graphic? HitTest(List<Graphic> drawOrder, Vector2 screenPoint)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var g = drawOrder[i];
            if (!g.RaycastTarget || !g.GroupBlocksInput || !g.IsActiveAndEnabled) continue;
            var rect = g.SceneObject.GetComponent<RectTransform>();
            if (rect is not null && rect.ContainsScreenPoint(screenPoint)) return g;
        }
        return null;
    }

    private static void Visit(Transform t, float alpha, bool blocks, List<Graphic> into, bool isRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || !obj.IsAlive) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!isRoot && c is Canvas { Enabled: true }) return; // a nested canvas draws as a root of its own
            if (c is UiGroup { Enabled: true } group)
            {
                alpha *= Math.Clamp(group.Alpha, 0, 1);
                blocks &= group.BlocksInput;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
            g.GroupAlpha = alpha;
            g.GroupBlocksInput = blocks;
            into.Add(g);
        }
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), alpha, blocks, into, isRoot: false);
    }

    internal static void Reset()
    {
        Canvases.Clear();
        SortedCanvases.Clear();
        HitList.Clear();
        _nextSequence = 0;
    }
}
