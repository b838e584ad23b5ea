using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// Undo and redo for the editor: every change of the level (a placement, an erase, a stroke of painting as one step,
/// a resize, a shift, a clear, a decode, the ground colour, the moves, the time and the level type) is a step that
/// Ctrl+Z (or the undo button) takes back and Ctrl+Y or Ctrl+Shift+Z (or the redo button) does again, with the grid,
/// its tiling and whether the level is ready to be copied, tested and added as they were. A step is noted once the
/// change is over (the pointer let go), by comparing the level with the state last noted. The states keep the cells'
/// texts (shared, not copied); the oldest steps go when they hold more than <see cref="MaxKeptCells"/> cells in all.
/// </summary>
public sealed class EditorHistory : Component
{
    public const int MaxSteps = 200;

    /// <summary>The most cell texts the steps keep, about 16 MB: 50 steps of a 200 x 200 grid, all 200 of a small one.</summary>
    public const int MaxKeptCells = 2_000_000;
    public const string NothingToUndo = "Nothing to undo";
    public const string NothingToRedo = "Nothing to redo";

    public TileManager? grid;
    public TileSpawner? spawner;
    public EditorObjsManager? editor;
    public LevelEncoder? encoder;

    private readonly LinkedList<HistoryStep> _undo = new();
    private readonly Stack<HistoryStep> _redo = new();
    private EditorState _noted = EditorState.None();
    private int _notedVersion = -1;
    private bool _restoring;

    public int UndoCount => _undo.Count;
    public int RedoCount => _redo.Count;

    protected override void OnFirstFrame() => _noted = Read();

    protected override void OnFrame()
    {
        if (Input.ControlHeld && UiInput.Focused is not TextInput && !DevMenuControls.HoldsKeyboard)
        {
            if (Input.KeyDown(Key.Z) && Input.ShiftHeld) Redo();
            else if (Input.KeyDown(Key.Z)) Undo();
            else if (Input.KeyDown(Key.Y)) Redo();
        }
        // A stroke of painting is one step: it is noted once the button is let go.
        if (Input.PointerHeld || Input.SecondaryHeld) return;
        NoteChange();
    }

    /// <summary>Notes a step when the level differs from the state noted last (an encode alone changes no step, only what is noted).</summary>
    public void NoteChange()
    {
        if (_restoring || grid is null) return;
        var settings = ReadSettings();
        if (grid.Version == _notedVersion && settings == _noted.Settings && ReadyAndCode() == (_noted.Ready, _noted.Code)) return;
        var now = Read();
        _notedVersion = grid.Version;
        var step = HistoryStep.Between(_noted, now);
        _noted = now;
        if (step is null) return;
        _undo.AddLast(step);
        _redo.Clear();
        Trim();
    }

    private void Trim()
    {
        var kept = 0L;
        foreach (var step in _undo) kept += step.After.Texts.Length;
        while (_undo.First is { } oldest && (_undo.Count > MaxSteps || kept > MaxKeptCells))
        {
            kept -= oldest.Value.After.Texts.Length;
            _undo.RemoveFirst();
        }
    }

    public void Undo()
    {
        NoteChange();
        if (_undo.Last?.Value is not { } last)
        {
            EditorWarning.Send(this, NothingToUndo);
            return;
        }
        _undo.RemoveLast();
        Restore(last.Before);
        _redo.Push(last);
    }

    public void Redo()
    {
        NoteChange();
        if (!_redo.TryPop(out var step))
        {
            EditorWarning.Send(this, NothingToRedo);
            return;
        }
        Restore(step.After);
        _undo.AddLast(step);
    }

    /// <summary>Puts the level back as a state was: size and cells, their tiling and visuals, the settings, and its readiness.</summary>
    private void Restore(EditorState state)
    {
        if (grid is null) return;
        _restoring = true;
        try
        {
            if (grid.LineCount != state.Lines || grid.ColumnCount != state.Columns)
            {
                grid.lineCount = state.Lines;
                grid.columnCount = state.Columns;
                grid.CheckTileStatus();
            }
            for (var i = 0; i < state.Lines; i++)
            for (var j = 0; j < state.Columns; j++)
            {
                var cell = grid.Cell(i, j);
                var text = state.Texts[i * state.Columns + j];
                if (!ReferenceEquals(cell.tileObjsId, text) && cell.tileObjsId != text) cell.SetText(text);
            }
            // The texts were tiled when they were noted: the pass only builds what changed.
            grid.CheckBlockType();
            spawner?.SetGroundColor(state.Settings.Ground);
            editor?.SetMoveWithCode(state.Settings.Moves);
            editor?.SetTimeWithCode(state.Settings.Time);
            if (spawner is not null) spawner.levelType = state.Settings.LevelType;
            editor?.ShowLevelType();
            if (editor is not null)
            {
                editor.isReadyForSave = state.Ready;
                editor.CheckReadyButtons();
            }
            if (encoder is not null) encoder.levelCode = state.Code;
        }
        finally
        {
            _restoring = false;
        }
        _noted = state;
        _notedVersion = grid.Version;
    }

    private EditorState Read()
    {
        var lines = grid?.LineCount ?? 0;
        var columns = grid?.ColumnCount ?? 0;
        var texts = new string[lines * columns];
        for (var i = 0; i < lines; i++)
        for (var j = 0; j < columns; j++)
            texts[i * columns + j] = grid!.Cell(i, j).tileObjsId;
        var (ready, code) = ReadyAndCode();
        return new EditorState(lines, columns, texts, ReadSettings(), ready, code);
    }

    private LevelSettings ReadSettings() => new(spawner?.groundTileColorId ?? 0, spawner?.moveCount ?? -1, spawner?.timeCount ?? -1, spawner?.levelType ?? 0);

    private (bool, string) ReadyAndCode() => (editor?.isReadyForSave ?? false, encoder?.levelCode ?? "");
}

/// <summary>The level's settings a step can change.</summary>
internal readonly record struct LevelSettings(int Ground, int Moves, int Time, int LevelType);

/// <summary>The level as the editor holds it: the grid's cell texts line by line, its settings, and whether it is encoded (with the code).</summary>
internal sealed record EditorState(int Lines, int Columns, string[] Texts, LevelSettings Settings, bool Ready, string Code)
{
    /// <summary>No level yet: what the history starts from until the editor's first frame.</summary>
    public static EditorState None() => new(0, 0, [], new LevelSettings(0, -1, -1, 0), false, "");
}

/// <summary>One step of the history: the state before and after it.</summary>
internal sealed record HistoryStep(EditorState Before, EditorState After)
{
    /// <summary>The step from one state to the next, or null when the level itself did not change (an encode).</summary>
    public static HistoryStep? Between(EditorState before, EditorState after)
    {
        if (before.Lines == after.Lines && before.Columns == after.Columns && before.Settings == after.Settings && SameTexts(before.Texts, after.Texts))
            return null;
        return new HistoryStep(before, after);
    }

    private static bool SameTexts(string[] a, string[] b)
    {
        for (var i = 0; i < a.Length; i++)
            if (!ReferenceEquals(a[i], b[i]) && a[i] != b[i]) return false;
        return true;
    }
}
