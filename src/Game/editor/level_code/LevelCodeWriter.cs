using System.Text;

namespace Mavrin.Game;

/// <summary>Writes a level code from a grid of cell texts and the level's numbers.</summary>
public static class LevelCodeWriter
{
    /// <summary>
    /// The grid field: per line, each cell's text followed by '&amp;', then '/'. The erased cell "0,0|" is written
    /// empty. <paramref name="mainElementOf"/> gives the flags of a cell's main element (line, column); the
    /// collectables of the written cells are counted with them.
    /// </summary>
    public static string WriteGrid(LevelGrid grid, Func<int, int, CollectableFlags>? mainElementOf, out int collectableCount)
    {
        ArgumentNullException.ThrowIfNull(grid);
        collectableCount = 0;
        var field = new StringBuilder();
        for (var line = 0; line < grid.LineCount; line++)
        {
            for (var column = 0; column < grid.ColumnCount; column++)
            {
                var text = grid[line, column];
                if (text == LevelCodeSyntax.ErasedCell) text = "";
                field.Append(text).Append(LevelCodeSyntax.CellTerminator);
                if (text.Length > 0 && mainElementOf is not null)
                    collectableCount += CountCollectables(text, mainElementOf(line, column));
            }
            field.Append(LevelCodeSyntax.LineTerminator);
        }
        return field.ToString();
    }

    /// <summary>
    /// A collectable main element counts one per entry ('|'), a multiple collectable one per other-data value
    /// ('.'); both apply when both flags are set.
    /// </summary>
    public static int CountCollectables(string cellText, CollectableFlags mainElement)
    {
        var count = 0;
        if (mainElement.IsCollectable) count += cellText.AsSpan().Count(LevelCodeSyntax.EntryTerminator);
        if (mainElement.IsMultipleCollectable) count += cellText.AsSpan().Count(LevelCodeSyntax.DataTerminator);
        return count;
    }

    /// <summary>
    /// Writes the whole code: name, grid, ground colour id, collectable count, time count, move count, level type,
    /// joined by '#'. An empty name becomes "UnnamedLevel"; a name holding '#' is refused.
    /// </summary>
    public static LevelEncoding Encode(
        string? name,
        LevelGrid grid,
        int groundColorId,
        int timeCount,
        int moveCount,
        LevelType levelType,
        Func<int, int, CollectableFlags>? mainElementOf = null)
    {
        var gridField = WriteGrid(grid, mainElementOf, out var collectables);
        var usedName = string.IsNullOrEmpty(name) ? LevelCodeSyntax.UnnamedLevel : name;
        if (usedName.Contains(LevelCodeSyntax.FieldSeparator))
            return new LevelEncoding(null, usedName, collectables, LevelCodeMessages.NameHasSeparator);

        var separator = LevelCodeSyntax.FieldSeparator;
        var code = new StringBuilder(usedName.Length + gridField.Length + 32)
            .Append(usedName).Append(separator)
            .Append(gridField).Append(separator)
            .Append(LevelCodeSyntax.WriteInt(groundColorId)).Append(separator)
            .Append(LevelCodeSyntax.WriteInt(collectables)).Append(separator)
            .Append(LevelCodeSyntax.WriteInt(timeCount)).Append(separator)
            .Append(LevelCodeSyntax.WriteInt(moveCount)).Append(separator)
            .Append(LevelCodeSyntax.WriteInt((int)levelType))
            .ToString();
        return new LevelEncoding(code, usedName, collectables, null);
    }
}
