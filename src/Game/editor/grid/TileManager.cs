using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The level editor's board: a grid of cells in lines. It grows and shrinks the grid, shifts its content, clears
/// it, frames the camera on it, places the two boundary walls, applies the ground colour, keeps unique elements
/// unique, and re-tiles every wall cell with the one of 47 variants that fits its eight neighbours.
/// Every resize and every re-tiling pass means the level must be encoded again before it can be saved.
/// </summary>
public sealed class TileManager : Component
{
    public const float BoundaryWallHeight = 1.1f;

    /// <summary>The lines, top first; rebuilt from the line parent's children.</summary>
    public TileLine[] tileLines = [];

    public SceneObject? lineParent;

    /// <summary>Copied to make a new cell.</summary>
    public TileObj? tileObj;

    /// <summary>The wanted size; <see cref="CheckTileStatus"/> brings the grid to it.</summary>
    public int columnCount = 7;
    public int lineCount = 5;

    public int minColumnCount = 1;
    public int minLineCount = 1;

    /// <summary>The size seen during the last resize step.</summary>
    public int currentColumnCount;
    public int currentLineCount;

    /// <summary>Up to these sizes the framing stays at its base; larger grids zoom out.</summary>
    public int maxColumnCount = 7;
    public int maxLineCount = 5;

    /// <summary>False: the mid-point object is moved; true: the virtual camera is.</summary>
    public bool checkOtherMidObj = true;

    public SceneObject? midPointObj;
    public VirtualCamera? virtualCam;
    public Vector3 offset;
    public Vector3 increaseVectors = new(1, 1, 1);
    public float newAngleIncreaseZVal;
    public float upIncreaseColumnVal = 2;
    public float upIncreaseLineVal = 2;
    public float upIncreaseZVal = 6;

    public SceneObject? rightWallObj;
    public SceneObject? downWallObj;
    public float cornerWallOffset;

    public LevelTileObjects? tileList;

    /// <summary>The wall list: indexes of the elements whose isWallBlock is set, ascending.</summary>
    public int[] validBlockValues = [];

    public EditorObjsManager? _editorObjsManager;

    private int[] _snapshot = [];
    private bool _settled;
    private int _groundColorId;

    public int LineCount => tileLines.Length;
    public int ColumnCount => tileLines.Length > 0 ? tileLines[0].lineTobjs.Length : 0;

    /// <summary>The virtual camera's lens size of the last framing, before any zoom of the author's.</summary>
    public float FramedLensSize { get; private set; } = GridFraming.BaseLensSize;

    /// <summary>The virtual camera's position of the last framing.</summary>
    public Vector3 FramedCameraPosition { get; private set; }

    public TileObj Cell(int line, int column) => tileLines[line].lineTobjs[column];

    protected override void OnFirstFrame()
    {
        CheckValidBlockValues();
        CheckTileStatus();
    }

    /// <summary>Resizes the grid to <see cref="lineCount"/> x <see cref="columnCount"/>, then frames, re-tiles and places the walls.</summary>
    public void CheckTileStatus()
    {
        NotifyNotReadyForSave();
        // The grid needs at least one cell: a new line is a copy of line 0.
        lineCount = Math.Clamp(lineCount, 1, LevelGrid.MaxSide);
        columnCount = Math.Clamp(columnCount, 1, LevelGrid.MaxSide);
        if (lineParent is not null)
            tileLines = GridLines.Resize(lineParent, tileObj, lineCount, columnCount, _groundColorId, ref currentLineCount, ref currentColumnCount);
        CheckMiddlePoint();
        CheckBlockType();
        CheckCorners();
    }

    public void ColumnValueChanger(int val)
    {
        if (RefuseGrowth(columnCount, val)) return;
        columnCount = Math.Max(minColumnCount, columnCount + val);
        CheckTileStatus();
    }

    public void LineValueChanger(int val)
    {
        if (RefuseGrowth(lineCount, val)) return;
        lineCount = Math.Max(minLineCount, lineCount + val);
        CheckTileStatus();
    }

    /// <summary>A grid at the largest size the game reads grows no more: a warning, and nothing changes.</summary>
    private bool RefuseGrowth(int count, int val)
    {
        if (val <= 0 || count + val <= LevelGrid.MaxSide) return false;
        EditorWarning.Send(this, EditorFlowMessages.GridAtLargest, EditorWarning.Red);
        return true;
    }

    /// <summary>Adds (+1) or removes (-1) a column at the left edge; at the minimum a removal leaves the grid untouched.</summary>
    public void ColumnReverseValueChanger(int val) =>
        ChangeAtStart(ref columnCount, minColumnCount, val, ShiftDirection.Right, ShiftDirection.Left);

    /// <summary>Adds (+1) or removes (-1) a line at the top; at the minimum a removal leaves the grid untouched.</summary>
    public void LineReverseValueChanger(int val) =>
        ChangeAtStart(ref lineCount, minLineCount, val, ShiftDirection.Down, ShiftDirection.Up);

    /// <summary>Grows at the far edge and shifts the new empty row round to the start, or shifts the first row round to the far edge and cuts it.</summary>
    private void ChangeAtStart(ref int count, int minimum, int val, ShiftDirection afterGrowing, ShiftDirection beforeShrinking)
    {
        if (RefuseGrowth(count, val)) return;
        var wanted = Math.Max(minimum, count + val);
        if (val == 1)
        {
            count = wanted;
            CheckTileStatus();
            ShiftArray((int)afterGrowing);
        }
        else if (wanted != count)
        {
            ShiftArray((int)beforeShrinking);
            count = wanted;
            CheckTileStatus();
        }
    }

    /// <summary>Rotates the cell texts one step in the direction of that value, then re-tiles twice.</summary>
    public void ShiftArray(int dirVal)
    {
        if (!Enum.IsDefined((ShiftDirection)dirVal))
        {
            Log.Warning($"TileManager: {dirVal} is not a shift direction.");
            return;
        }
        var lines = LineCount;
        var columns = ColumnCount;
        var table = new string[lines, columns];
        for (var i = 0; i < lines; i++)
        for (var j = 0; j < columns; j++)
            table[i, j] = Cell(i, j).tileObjsId;
        var shifted = GridShift.Shift(table, (ShiftDirection)dirVal);
        for (var i = 0; i < lines; i++)
        for (var j = 0; j < columns; j++)
        {
            var cell = Cell(i, j);
            cell.SetText(shifted[i, j]);
        }
        CheckBlockType();
    }

    /// <summary>
    /// The re-tiling pass: walls get the variant of their neighbours, other cells are rebuilt from their text. A pass
    /// that changed a cell's main type (a wall cell whose later entries it dropped, a text set by a decode or a shift)
    /// has tiled its neighbours against the old one, so it runs again until the main types hold: the grid is then
    /// what any later pass leaves it.
    /// </summary>
    public void CheckBlockType()
    {
        NotifyNotReadyForSave();
        var lines = LineCount;
        var columns = ColumnCount;
        if (_snapshot.Length != lines * columns) _snapshot = new int[lines * columns];
        // A pass can change a main type only by rebuilding a cell from a new text; the second pass rebuilds none.
        for (var pass = 0; pass < 3 && RetileArea(0, lines - 1, 0, columns - 1); pass++) { }
        _settled = true;
    }

    /// <summary>
    /// The re-tiling a placement needs: on a grid that the last pass settled, only the placed cell and the eight around
    /// it can change, so only they are re-tiled (and further out while their main types change); the grid ends as a
    /// pass over all of it would leave it, at the same cost on any size of grid.
    /// </summary>
    public void CheckBlockTypeAround(TileObj cell)
    {
        if (!_settled || _snapshot.Length != LineCount * ColumnCount || !TryFind(cell, out var line, out var column))
        {
            CheckBlockType();
            return;
        }
        NotifyNotReadyForSave();
        for (var radius = 1; radius <= 3 && RetileArea(line - radius, line + radius, column - radius, column + radius); radius++) { }
    }

    /// <summary>Cells changed without a pass (auto-tiling switched off): the next pass goes over the whole grid.</summary>
    public void MarkUnsettled()
    {
        _settled = false;
        Version++;
    }

    private bool TryFind(TileObj cell, out int line, out int column)
    {
        // A cell stands at (column, 0, -line) in its grid.
        var at = cell.Transform.LocalPosition;
        line = (int)MathF.Round(-(cell.Transform.Parent?.LocalPosition.Z ?? 0));
        column = (int)MathF.Round(at.X);
        if (line >= 0 && line < LineCount && column >= 0 && column < ColumnCount && ReferenceEquals(Cell(line, column), cell)) return true;
        for (line = 0; line < tileLines.Length; line++)
        {
            column = Array.IndexOf(tileLines[line].lineTobjs, cell);
            if (column >= 0) return true;
        }
        column = -1;
        return false;
    }

    /// <summary>
    /// One pass over the lines <paramref name="top"/> to <paramref name="bottom"/> and columns <paramref name="left"/> to
    /// <paramref name="right"/> (cut to the grid), against a snapshot of the main types taken before it; true when it
    /// changed one of them.
    /// </summary>
    private bool RetileArea(int top, int bottom, int left, int right)
    {
        var lines = LineCount;
        var columns = ColumnCount;
        top = Math.Max(0, top);
        left = Math.Max(0, left);
        bottom = Math.Min(lines - 1, bottom);
        right = Math.Min(columns - 1, right);
        for (var j = Math.Max(0, top - 1); j <= Math.Min(lines - 1, bottom + 1); j++)
        for (var k = Math.Max(0, left - 1); k <= Math.Min(columns - 1, right + 1); k++)
            _snapshot[j * columns + k] = Cell(j, k).TileId;

        for (var j = top; j <= bottom; j++)
        for (var k = left; k <= right; k++)
        {
            var cell = Cell(j, k);
            var own = CellText.FirstType(cell.tileObjsId);
            if (!IsValidBlockValue(own))
            {
                cell.CheckNonBlockObjs();
                continue;
            }
            var variant = WallVariants.BlockTypeChecker(
                IsWallAt(j, k - 1, lines, columns), IsWallAt(j, k + 1, lines, columns),
                IsWallAt(j - 1, k, lines, columns), IsWallAt(j + 1, k, lines, columns),
                IsWallAt(j - 1, k - 1, lines, columns), IsWallAt(j - 1, k + 1, lines, columns),
                IsWallAt(j + 1, k - 1, lines, columns), IsWallAt(j + 1, k + 1, lines, columns));
            cell.CheckBlockTypes(variant, own);
        }
        var changed = false;
        for (var j = top; j <= bottom; j++)
        for (var k = left; k <= right; k++)
        {
            var now = Cell(j, k).TileId;
            if (_snapshot[j * columns + k] == now) continue;
            _snapshot[j * columns + k] = now;
            changed = true;
        }
        return changed;
    }

    /// <summary>Every cell shows ground variant <paramref name="val"/>, new cells too.</summary>
    public void CheckAllGroundTypes(int val)
    {
        _groundColorId = val;
        ForEachCell(cell => cell.CheckGroundTile(val));
    }

    /// <summary>Empties every cell whose main type is <paramref name="num"/>; its visuals stay until the next re-tiling pass.</summary>
    public void UniqObjChecker(int num) => ForEachCell(cell =>
    {
        if (cell.TileId == num) cell.SetText("");
    });

    public void ClearAllTiles()
    {
        ForEachCell(cell => cell.SetText(""));
        CheckTileStatus();
    }

    public bool IsValidBlockValue(int value) => Array.IndexOf(validBlockValues, value) >= 0;

    /// <summary>Collects the wall list from the element table.</summary>
    public void CheckValidBlockValues() => validBlockValues = tileList?.WallTypes() ?? [];

    /// <summary>Frames the camera on the grid in the configured mode.</summary>
    public void CheckMiddlePoint()
    {
        var lines = Math.Max(1, lineCount);
        var columns = Math.Max(1, columnCount);
        if (!checkOtherMidObj)
        {
            if (midPointObj is not null)
                midPointObj.Transform.Position = GridFraming.MidPoint(lines, columns, maxLineCount, maxColumnCount, offset, upIncreaseColumnVal, upIncreaseLineVal, upIncreaseZVal);
            return;
        }
        var (position, lens) = GridFraming.VirtualCamera(lines, columns, maxLineCount, maxColumnCount, increaseVectors, newAngleIncreaseZVal);
        FramedLensSize = lens;
        FramedCameraPosition = position;
        if (virtualCam is null) return;
        virtualCam.Transform.Position = position;
        virtualCam.OrthographicSize = lens;
    }

    /// <summary>The boundary walls along the right and bottom edges.</summary>
    public void CheckCorners()
    {
        if (rightWallObj is not null) rightWallObj.Transform.Position = new Vector3(cornerWallOffset + columnCount, BoundaryWallHeight, 0);
        if (downWallObj is not null) downWallObj.Transform.Position = new Vector3(0, BoundaryWallHeight, -lineCount - cornerWallOffset);
    }

    public void ForEachCell(Action<TileObj> action)
    {
        foreach (var line in tileLines)
        foreach (var cell in line.lineTobjs)
            action(cell);
    }

    private bool IsWallAt(int line, int column, int lines, int columns) =>
        line < 0 || column < 0 || line >= lines || column >= columns || IsValidBlockValue(_snapshot[line * columns + column]);

    /// <summary>Counts the changes of the grid (every resize, pass and placement), so that a watcher sees a change without comparing cells.</summary>
    public int Version { get; private set; }

    private void NotifyNotReadyForSave()
    {
        Version++;
        if (_editorObjsManager is null) return;
        _editorObjsManager.NotReadyForSave();
        _editorObjsManager.CheckReadyButtons();
    }
}
