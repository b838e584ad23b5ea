using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The lines and cells of a grid under its line parent, brought to a size step by step: a new line is a copy of
/// line 0 emptied, a new cell a copy of the template, and a surplus line or cell is destroyed at once, so that the
/// lists rebuilt from the children see the new count within the same call.
/// </summary>
public static class GridLines
{
    /// <summary>The lines among the parent's children, in order.</summary>
    public static TileLine[] Of(SceneObject lineParent)
    {
        var lines = new List<TileLine>();
        foreach (var child in lineParent.Transform.Children)
            if (child.SceneObject.IsAlive && child.SceneObject.GetComponent<TileLine>() is { } line) lines.Add(line);
        return lines.ToArray();
    }

    /// <summary>
    /// Resizes to <paramref name="lineCount"/> x <paramref name="columnCount"/> and answers the lines. The counts seen at
    /// each step go into <paramref name="seenLines"/> and <paramref name="seenColumns"/>; new cells show ground variant
    /// <paramref name="groundColorId"/>.
    /// </summary>
    public static TileLine[] Resize(SceneObject lineParent, TileObj? cellTemplate, int lineCount, int columnCount, int groundColorId,
        ref int seenLines, ref int seenColumns)
    {
        var lines = Of(lineParent);
        if (lines.Length == 0 && cellTemplate is not null)
        {
            new SceneObject("Line 0", lineParent.Transform).AddComponent<TileLine>();
            lines = Of(lineParent);
        }
        while (lines.Length != lineCount && lines.Length > 0)
        {
            var n = lines.Length;
            seenLines = n;
            if (n < lineCount)
            {
                var copy = SceneObject.Copy(lines[0], parent: lineParent.Transform);
                copy.Transform.LocalPosition = new Vector3(0, 0, -n);
                copy.SceneObject.Name = $"Line {n}";
                copy.RebuildCells();
                foreach (var cell in copy.lineTobjs) cell.SetText("");
            }
            else
            {
                SceneObject.DestroyNow(lines[n - 1].SceneObject);
            }
            lines = Of(lineParent);
        }
        foreach (var line in lines)
        {
            line.RebuildCells();
            while (line.lineTobjs.Length != columnCount && cellTemplate is not null)
            {
                var m = line.lineTobjs.Length;
                seenColumns = m;
                if (m < columnCount)
                {
                    var cell = SceneObject.Copy(cellTemplate, parent: line.Transform);
                    cell.Transform.LocalPosition = new Vector3(m, 0, 0);
                    cell.SetText("");
                    cell.CheckGroundTile(groundColorId);
                }
                else
                {
                    SceneObject.DestroyNow(line.lineTobjs[m - 1].SceneObject);
                }
                line.RebuildCells();
            }
        }
        return lines;
    }
}
