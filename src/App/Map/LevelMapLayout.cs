using System.Numerics;
using Mavrin.Game;

namespace KittenNap.App.Map;

/// <summary>
/// Where the map's headings and tiles stand for a canvas width: as many tiles a row as fit (three to ten), every
/// chapter under its heading from a new row, all of it centred. Heights are canvas units down from the map's top.
/// </summary>
internal sealed class LevelMapLayout(int tiles, int chapters)
{
    public const int MinColumns = 3;
    public const int MaxColumns = 10;
    public const float SideRoom = 60;
    public const float TopRoom = 24;
    public const float ChapterGap = 40;
    public const float BottomRoom = 90;

    private readonly List<int> _rowFirst = new();
    private readonly List<bool> _rowOpensChapter = new();

    public int Columns { get; private set; }

    /// <summary>The top of each tile, and of each chapter's heading.</summary>
    public float[] TileTop { get; } = new float[tiles];
    public float[] HeadingTop { get; } = new float[chapters];

    public float ContentHeight { get; private set; }

    private readonly int[] _row = new int[tiles];
    private readonly int[] _column = new int[tiles];

    /// <summary>Places the headings and tiles of <paramref name="parts"/> for a canvas <paramref name="width"/> units wide.</summary>
    public void Arrange(LevelMapView.Parts parts, LevelMapPlan plan, float width)
    {
        var cell = LevelMapScene.CellSize;
        var gap = LevelMapScene.CellGap;
        Columns = Math.Clamp((int)((width - 2 * SideRoom + gap) / (cell.X + gap)), MinColumns, MaxColumns);
        var blockWidth = Columns * cell.X + (Columns - 1) * gap;
        _rowFirst.Clear();
        _rowOpensChapter.Clear();
        var y = TopRoom;
        for (var c = 0; c < plan.Chapters.Count; c++)
        {
            var chapter = plan.Chapters[c];
            HeadingTop[c] = y;
            var heading = parts.Headings[c].Rect;
            heading.SizeDelta = new Vector2(blockWidth, LevelMapScene.HeadingHeight);
            heading.AnchoredPosition = new Vector2(0, -y - LevelMapScene.HeadingHeight / 2);
            y += LevelMapScene.HeadingHeight;
            for (var k = 0; k < chapter.Count; k++)
            {
                var i = chapter.First + k;
                var column = k % Columns;
                if (column == 0)
                {
                    _rowFirst.Add(i);
                    _rowOpensChapter.Add(k == 0);
                }
                _row[i] = _rowFirst.Count - 1;
                _column[i] = column;
                TileTop[i] = y + k / Columns * (cell.Y + gap);
                parts.Cells[i].Rect.AnchoredPosition = new Vector2(-blockWidth / 2 + cell.X / 2 + column * (cell.X + gap), -TileTop[i] - cell.Y / 2);
            }
            y += (chapter.Count + Columns - 1) / Columns * (cell.Y + gap) - gap + ChapterGap;
        }
        ContentHeight = y - ChapterGap + BottomRoom;
        parts.Content.SizeDelta = new Vector2(blockWidth, ContentHeight);
    }

    /// <summary>Whether tile <paramref name="index"/> stands in its chapter's first row, under the heading.</summary>
    public bool IsInFirstRow(int index) => _rowOpensChapter[_row[index]];

    /// <summary>The tile of the row <paramref name="step"/> rows from tile <paramref name="index"/>'s, nearest its column; -1 above the first row, the tile itself below the last.</summary>
    public int Beside(int index, int step)
    {
        var row = _row[index] + step;
        if (row < 0) return -1;
        if (row >= _rowFirst.Count) return index;
        var first = _rowFirst[row];
        var last = row + 1 < _rowFirst.Count ? _rowFirst[row + 1] - 1 : TileTop.Length - 1;
        return Math.Min(first + _column[index], last);
    }

    /// <summary>The first tile whose top is at or below <paramref name="scroll"/>.</summary>
    public int FirstFrom(float scroll)
    {
        for (var i = 0; i < TileTop.Length; i++)
            if (TileTop[i] >= scroll) return i;
        return 0;
    }
}
