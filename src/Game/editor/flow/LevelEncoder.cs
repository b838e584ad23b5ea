using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Writes the editor's grid and settings into a level code: the player check first when the table asks for one,
/// then the code (every cell text and the five numbers), kept in <see cref="levelCode"/>; a success makes
/// the level ready for save. Copies the last code to the system clipboard.
/// </summary>
public sealed class LevelEncoder : Component
{
    /// <summary>The last code written.</summary>
    public string levelCode = "";

    public TileManager? _tileManager;
    public TextInput? lvlNameIF;
    public TileSpawner? _tileSpawner;
    public LevelTileObjects? lvlTileObjs;

    /// <summary>The collectables counted by the last encode attempt.</summary>
    public int collectableCount;

    public EditorObjsManager? _editorObjsManager;

    /// <summary>Looks at a level after every successful encode (the cat puzzle's verdict); may be unset.</summary>
    public CatLevelReview? review;

    public void CheckForEncode()
    {
        if (!playerLocationCheck())
        {
            EditorWarning.Send(this, EditorFlowMessages.ForgotPlayer, EditorWarning.Red);
            return;
        }
        EncodeLevel();
    }

    /// <summary>True when the table asks for no player, or a cell's main type is a player element.</summary>
    public bool playerLocationCheck()
    {
        if (lvlTileObjs is not { isCheckPlayerExist: true } || _tileManager is null) return true;
        foreach (var line in _tileManager.tileLines)
        foreach (var cell in line.lineTobjs)
            if (lvlTileObjs.IsPlayer(cell.TileId)) return true;
        return false;
    }

    public void EncodeLevel()
    {
        collectableCount = 0;
        if (_tileManager is null) return;
        if (!LevelGrid.IsTakenSize(_tileManager.LineCount, _tileManager.ColumnCount))
        {
            EditorWarning.Send(this, EditorFlowMessages.GridTooLarge, EditorWarning.Red);
            return;
        }
        var grid = GridOf(_tileManager);
        var spawner = _tileSpawner;
        var encoding = LevelCodeWriter.Encode(lvlNameIF?.Text, grid, spawner?.groundTileColorId ?? 0, spawner?.timeCount ?? -1,
            spawner?.moveCount ?? -1, (LevelType)(spawner?.levelType ?? 0), (line, column) => FlagsOf(_tileManager.Cell(line, column).TileId));
        collectableCount = encoding.CollectableCount;
        if (!encoding.Succeeded)
        {
            EditorWarning.Send(this, encoding.Refusal!, EditorWarning.Red);
            return;
        }
        if (lvlNameIF is not null && lvlNameIF.Text.Length == 0) lvlNameIF.SetTextWithoutNotify(encoding.Name);
        levelCode = encoding.Code!;
        EditorWarning.Send(this, EditorFlowMessages.EncodingSuccess, EditorWarning.Green);
        if (_editorObjsManager is not null)
        {
            _editorObjsManager.ReadyForSave();
            _editorObjsManager.CheckReadyButtons();
        }
        review?.Review(levelCode);
    }

    /// <summary>Puts the last code, unchanged, on the system clipboard.</summary>
    public void CopyTextToClipboard()
    {
        Clipboard.Text = levelCode;
        EditorWarning.Send(this, EditorFlowMessages.Copied);
    }

    /// <summary>The grid's cell texts as the code writes them.</summary>
    public static LevelGrid GridOf(TileManager grid)
    {
        var cells = new string[grid.LineCount, grid.ColumnCount];
        for (var i = 0; i < grid.LineCount; i++)
        for (var j = 0; j < grid.ColumnCount; j++)
            cells[i, j] = grid.Cell(i, j).tileObjsId;
        return new LevelGrid(cells);
    }

    private CollectableFlags FlagsOf(int type) =>
        lvlTileObjs?.ElementAt(type) is { } element ? new CollectableFlags(element.isCollectable, element.isMultipleCollectable) : CollectableFlags.None;
}
