namespace Mavrin.Game;

/// <summary>
/// The grid of a level code: lines of cell texts. Reading follows the terminators: the line count is the
/// number of '/', the column count the number of '&amp;' in the first line, and whatever stands after the last
/// terminator is ignored. A line with fewer cells than the first reads its missing cells as empty, and the
/// grid keeps only the pieces it read, so a hostile text costs no more memory than its own length.
/// A grid without lines is written as the empty text and reads back with no columns either.
/// </summary>
public sealed class LevelGrid
{
    /// <summary>
    /// The most lines, and the most columns, of a grid the editor makes and the game's readers take: the size changers
    /// stop here, the writer writes no larger grid and the readers refuse one.
    /// </summary>
    public const int MaxSide = 200;

    private readonly string[][] _lines;

    /// <summary>Whether a grid of this size is one the readers take: at least one cell, at most <see cref="MaxSide"/> a side.</summary>
    public static bool IsTakenSize(int lines, int columns) => lines is > 0 and <= MaxSide && columns is > 0 and <= MaxSide;

    public int LineCount => _lines.Length;
    public int ColumnCount { get; }

    /// <summary>False when some line of the read text held fewer cells than the first line.</summary>
    public bool IsComplete { get; }

    /// <summary>The text of cell (line, column); empty for an empty or missing cell.</summary>
    public string this[int line, int column]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(column);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(column, ColumnCount);
            var cells = _lines[line];
            return column < cells.Length ? cells[column] : "";
        }
    }

    /// <summary>A grid of the given cell texts; a text may not hold a terminator of the code.</summary>
    public LevelGrid(string[,] cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ColumnCount = cells.GetLength(1);
        _lines = new string[cells.GetLength(0)][];
        for (var i = 0; i < _lines.Length; i++)
        {
            _lines[i] = new string[ColumnCount];
            for (var j = 0; j < ColumnCount; j++)
            {
                var text = cells[i, j] ?? "";
                if (text.AsSpan().IndexOfAny(Terminators) >= 0)
                    throw new ArgumentException($"Cell ({i}, {j}) holds a terminator of the level code: '{text}'.", nameof(cells));
                _lines[i][j] = text;
            }
        }
        IsComplete = true;
    }

    private LevelGrid(string[][] lines, int columnCount, bool isComplete)
    {
        _lines = lines;
        ColumnCount = columnCount;
        IsComplete = isComplete;
    }

    /// <summary>A grid of empty cells.</summary>
    public static LevelGrid Empty(int lineCount, int columnCount) => new(new string[lineCount, columnCount]);

    /// <summary>Reads a grid field; never throws.</summary>
    public static LevelGrid Read(string? gridField)
    {
        var pieces = (gridField ?? "").Split(LevelCodeSyntax.LineTerminator);
        var lineCount = pieces.Length - 1;
        if (lineCount == 0) return new LevelGrid([], 0, true);

        var columnCount = pieces[0].AsSpan().Count(LevelCodeSyntax.CellTerminator);
        var lines = new string[lineCount][];
        var complete = true;
        for (var i = 0; i < lineCount; i++)
        {
            var cells = pieces[i].Split(LevelCodeSyntax.CellTerminator);
            var read = Math.Min(cells.Length - 1, columnCount);
            if (read < columnCount) complete = false;
            lines[i] = read == cells.Length ? cells : cells[..read];
        }
        return new LevelGrid(lines, columnCount, complete);
    }

    /// <summary>
    /// Every '&amp;'-piece of every '/'-piece of a grid field in order, the pieces after the last terminators
    /// included, skipping the empty ones: the cells as the cat puzzle's decoder visits them.
    /// </summary>
    public static IEnumerable<string> NonEmptyPieces(string? gridField)
    {
        foreach (var line in (gridField ?? "").Split(LevelCodeSyntax.LineTerminator))
        foreach (var cell in line.Split(LevelCodeSyntax.CellTerminator))
            if (cell.Length > 0) yield return cell;
    }

    private static readonly System.Buffers.SearchValues<char> Terminators = System.Buffers.SearchValues.Create("#/&");
}
