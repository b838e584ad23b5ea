using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>One line (row) of a grid: its cells in column order, rebuilt from the line's cell children.</summary>
public sealed class TileLine : Component
{
    public TileObj[] lineTobjs = [];

    /// <summary>Lists the cells among the line's children, in order.</summary>
    public void RebuildCells()
    {
        var cells = new List<TileObj>(Transform.ChildCount);
        foreach (var child in Transform.Children)
            if (child.SceneObject.IsAlive && child.SceneObject.GetComponent<TileObj>() is { } cell) cells.Add(cell);
        lineTobjs = cells.ToArray();
    }
}
