using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Reads a pasted level code back into the editor: its name, ground colour, grid (with the code's own size, the
/// minimum sizes aside), time, moves and level type. A code that cannot be read is refused and changes nothing.
/// The level is not ready for save afterwards: the author encodes again.
/// </summary>
public sealed class LevelDecoder : Component
{
    /// <summary>The largest grid a decoded code may ask for, in lines and in columns.</summary>
    public const int MaxGridSide = LevelGrid.MaxSide;

    public TextInput? lvlCodeIF;

    /// <summary>The last code read.</summary>
    public string levelCode = "";

    public TileManager? _tileManager;
    public TextInput? lvlNameIF;
    public TileSpawner? _tileSpawner;
    public EditorObjsManager? _editor;

    /// <summary>The decode button of the code pop-up; also run when the editor comes back from the test scene.</summary>
    public void CheckForDecode()
    {
        var text = lvlCodeIF?.Text ?? "";
        var check = LevelCodeChecks.ForEditor(text);
        var grid = check.Level?.ReadGrid();
        if (!check.Accepted || grid is null || !Fits(grid))
        {
            var tooLarge = check.Accepted && grid is not null && (grid.LineCount > MaxGridSide || grid.ColumnCount > MaxGridSide);
            if (check.Error is { } error) Log.Info($"LevelDecoder: the code was refused: {error.Message}");
            else Log.Info($"LevelDecoder: the code was refused: its grid of {grid?.LineCount} x {grid?.ColumnCount} cells is empty or larger than {MaxGridSide} x {MaxGridSide}.");
            EditorWarning.Send(this, tooLarge ? EditorFlowMessages.GridTooLarge : LevelCodeMessages.WrongFormat, EditorWarning.Red);
            return;
        }
        levelCode = text;
        DecodeLevel(check.Level!, grid);
        _editor?.ActivatedecoderPopUp(false);
    }

    /// <summary>Rebuilds the editor from a code that passed the checks.</summary>
    public void DecodeLevel(LevelCode code, LevelGrid grid)
    {
        lvlNameIF?.SetTextWithoutNotify(code.Name);
        _tileSpawner?.SetGroundColor(code.GroundColorId);
        if (_tileManager is not null)
        {
            _tileManager.lineCount = grid.LineCount;
            _tileManager.columnCount = grid.ColumnCount;
            _tileManager.CheckTileStatus();
            for (var i = 0; i < grid.LineCount; i++)
            for (var j = 0; j < grid.ColumnCount; j++)
            {
                // An erased cell is written empty; read it as the empty cell it stands for. The pass that follows
                // builds each cell once, keeping what its visuals can show of the new text.
                _tileManager.Cell(i, j).SetText(grid[i, j] == LevelCodeSyntax.ErasedCell ? "" : grid[i, j]);
            }
            _tileManager.CheckTileStatus();
        }
        _editor?.SetTimeWithCode(code.TimeCount);
        _editor?.SetMoveWithCode(code.MoveCount);
        _editor?.SetLevelType((int)code.LevelType);
        EditorWarning.Send(this, EditorFlowMessages.DecodingSuccess, EditorWarning.Green);
        lvlCodeIF?.SetTextWithoutNotify("");
    }

    private static bool Fits(LevelGrid grid) => LevelGrid.IsTakenSize(grid.LineCount, grid.ColumnCount);
}
