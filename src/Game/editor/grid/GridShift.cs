namespace Mavrin.Game;

/// <summary>Rotates a table of cell texts one step: what leaves one edge comes back at the opposite edge.</summary>
public static class GridShift
{
    public static string[,] Shift(string[,] table, ShiftDirection direction)
    {
        var lines = table.GetLength(0);
        var columns = table.GetLength(1);
        var shifted = new string[lines, columns];
        for (var i = 0; i < lines; i++)
        for (var j = 0; j < columns; j++)
        {
            var (fromLine, fromColumn) = direction switch
            {
                ShiftDirection.Up => ((i + 1) % lines, j),
                ShiftDirection.Down => ((i - 1 + lines) % lines, j),
                ShiftDirection.Left => (i, (j + 1) % columns),
                _ => (i, (j - 1 + columns) % columns),
            };
            shifted[i, j] = table[fromLine, fromColumn];
        }
        return shifted;
    }
}
