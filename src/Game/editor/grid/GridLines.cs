using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The lines and cells of a grid under its line parent, brought to a size: a new line starts empty and gets its cells
/// from the template like every line that is short of cells, and a surplus line or cell is destroyed at once, so that
/// the lists rebuilt from the children see the new count within the same call. Each line and cell is made or
/// destroyed once, so a resize costs what it changes.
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
    /// the last step go into <paramref name="seenLines"/> and <paramref name="seenColumns"/>; new cells show ground variant
    /// <paramref name="groundColorId"/>.
    /// </summary>
    public static TileLine[] Resize(SceneObject lineParent, TileObj? cellTemplate, int lineCount, int columnCount, int groundColorId,
        ref int seenLines, ref int seenColumns)
    {
        var lines = new List<TileLine>(Of(lineParent));
        if (lines.Count == 0 && cellTemplate is not null) lines.Add(NewLine(lineParent, 0));
        if (lines.Count > 0)
        {
            while (lines.Count < lineCount)
            {
                seenLines = lines.Count;
                lines.Add(NewLine(lineParent, lines.Count));
            }
            while (lines.Count > lineCount)
            {
                seenLines = lines.Count;
                SceneObject.DestroyNow(lines[^1].SceneObject);
                lines.RemoveAt(lines.Count - 1);
            }
        }
        foreach (var line in lines)
        {
            line.RebuildCells();
            var have = line.lineTobjs.Length;
            if (have == columnCount || cellTemplate is null) continue;
            for (var m = have; m < columnCount; m++)
            {
                seenColumns = m;
                var cell = SceneObject.Copy(cellTemplate, parent: line.Transform);
                cell.Transform.LocalPosition = new Vector3(m, 0, 0);
                cell.SetText("");
                cell.CheckGroundTile(groundColorId);
            }
            for (var m = have; m > columnCount; m--)
            {
                seenColumns = m;
                SceneObject.DestroyNow(line.lineTobjs[m - 1].SceneObject);
            }
            line.RebuildCells();
        }
        return lines.ToArray();
    }

    private static TileLine NewLine(SceneObject lineParent, int index)
    {
        var line = new SceneObject($"Line {index}", lineParent.Transform).AddComponent<TileLine>();
        line.Transform.LocalPosition = new Vector3(0, 0, -index);
        return line;
    }
}
