/*
 * Checks the editor's history by comparing text snapshots of the whole level. State builds the
 * snapshot, Change makes one named edit, and Keys presses a key chord; the theory takes a snapshot
 * before and after an edit and expects undo and redo to land exactly on them. The other tests
 * cover the limits of the history, the encoded code that comes back with an undo, and a text field
 * that holds the keyboard.
 */
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Tests.Editor.EditorOnScreen;

namespace KittenNap.App.Tests.Editor;

/// <summary>
/// Undo and redo in the editor, from the keyboard and the buttons: each kind of change is taken back to the level as it
/// was (cells, size, tiling, settings, readiness) and done again.
/// </summary>
public sealed class EditorHistoryTests
{
    /// <summary>
    /// Two lines of one cell, no time limit and 6 moves. Its 2 by 1 size differs from the grid the
    /// editor opens with, so undoing this decode has to restore the size as well as the cells.
    /// </summary>
    private const string TwoBoxes = "Two#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0";

    /// <summary>Ways an author changes the level, each done on an editor that holds a small level already.</summary>
    public static TheoryData<string> Changes() => new()
    {
        "placement", "erase", "stroke", "resize", "grow at the top", "shift", "clear", "decode", "ground colour", "moves", "level type",
    };

    /// <summary>
    /// The names must match those in Changes. There is no default case: an unknown name changes
    /// nothing, and the theory then fails because its two snapshots are equal.
    /// </summary>
    private static void Change(string change, HeadlessHost host, EditorOnScreen editor)
    {
        switch (change)
        {
            case "placement":
                editor.TakeTool(Treat);
                editor.TapCell(3, 4);
                break;
            case "erase":
                // Cell (2, 2) holds a wall only because the theory paints one there first; on an
                // empty grid there would be nothing to erase.
                host.ScriptedInput.PointerPosition = editor.CellPoint(2, 2);
                host.ScriptedInput.SecondaryPressed = true;
                host.Step();
                host.ScriptedInput.SecondaryPressed = false;
                host.Step();
                break;
            case "stroke":
                editor.TakeTool(Wall);
                editor.Stroke((4, 1), (4, 2), (4, 3), (4, 4));
                break;
            case "resize":
                editor.Tap(editor.ButtonNamed("Column +"));
                break;
            case "grow at the top":
                editor.Tap(editor.ButtonNamed("Top +"));
                break;
            case "shift":
                editor.Tap(editor.ButtonNamed("Shift right"));
                break;
            case "clear":
                // Clearing asks for confirmation, so the pop-up is opened and given a frame before
                // its Yes Button is tapped.
                editor.Editor.ActivatecleanAlltilesPopUp(true);
                host.Step();
                editor.Tap(editor.ButtonNamed("Yes Button"));
                break;
            case "decode":
                editor.Decode(TwoBoxes);
                break;
            case "ground colour":
                editor.Spawner.SetGroundColor(3);
                break;
            case "moves":
                editor.Spawner.SetMoveCount(18);
                break;
            case "level type":
                editor.Editor.SetLevelType(2);
                break;
        }
        host.Step(2);
    }

    /// <summary>The level as the author sees it: the cells, the size, the settings, whether it is encoded, and each cell's visuals.</summary>
    private static string State(EditorOnScreen editor)
    {
        var spawner = editor.Spawner;
        // Lists what stands in each cell apart from the cell's text: elements joined by +, cells
        // by commas. An undo that restored the text but left the wrong tile standing would differ
        // here.
        var visuals = string.Join(",", Enumerable.Range(0, editor.Grid.LineCount).SelectMany(i => Enumerable.Range(0, editor.Grid.ColumnCount)
            .Select(j => string.Join("+", editor.Grid.Cell(i, j).elements.Select(e => $"{e.tileId}:{e.TypeId}")))));
        return $"{editor.Texts()} | {editor.Grid.LineCount}x{editor.Grid.ColumnCount} | ground {spawner.groundTileColorId} moves {spawner.moveCount} " +
               $"time {spawner.timeCount} type {spawner.levelType} | ready {editor.Editor.isReadyForSave} {editor.ButtonNamed("Copy Button").Interactable} | {visuals}";
    }

    /// <summary>
    /// The keys go down together for one frame and are up for the next. That second frame ends the
    /// chord, so a following call counts as a new press and not as keys still held.
    /// </summary>
    private static void Keys(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys) host.ScriptedInput.KeysHeld.Add(key);
        host.Step();
        foreach (var key in keys) host.ScriptedInput.KeysHeld.Remove(key);
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_is_taken_back_and_done_again(string change)
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        editor.TakeTool(Wall);
        editor.Stroke((2, 1), (2, 2), (2, 3));
        editor.TakeTool(Treat);
        editor.TapCell(1, 1);
        host.Step(2);
        var before = State(editor);

        Change(change, host, editor);
        var after = State(editor);
        // Without this check, an edit that did nothing would pass the redo comparisons below.
        Assert.NotEqual(before, after);

        Keys(host, Key.LeftControl, Key.Z);
        Assert.Equal(before, State(editor));
        Keys(host, Key.LeftControl, Key.Y);
        Assert.Equal(after, State(editor));
        // This undo is needed so that the second redo shortcut, Control+Shift+Z, has something to
        // do again.
        Keys(host, Key.LeftControl, Key.Z);
        Keys(host, Key.LeftControl, Key.LeftShift, Key.Z);
        Assert.Equal(after, State(editor));
    }

    [Fact]
    public void A_stroke_is_one_step_and_the_buttons_walk_the_history_both_ways()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        var empty = State(editor);
        editor.TakeTool(Wall);
        // Four cells are painted over several frames, yet the history holds them as one step: the
        // second undo below goes straight from four walls to the empty grid.
        editor.Stroke((1, 1), (1, 2), (1, 3), (1, 4));
        host.Step();
        var walls = State(editor);
        editor.TakeTool(Treat);
        editor.TapCell(3, 3);
        host.Step();
        var treat = State(editor);

        editor.Tap(editor.ButtonNamed("Undo Button"));
        Assert.Equal(walls, State(editor));
        editor.Tap(editor.ButtonNamed("Undo Button"));
        Assert.Equal(empty, State(editor));
        // Opened after the two undos that succeed, so the log holds only the message of the third.
        using var warnings = new WarningLog();
        editor.Tap(editor.ButtonNamed("Undo Button"));
        Assert.Equal([EditorHistory.NothingToUndo], warnings.Texts);
        editor.Tap(editor.ButtonNamed("Redo Button"));
        editor.Tap(editor.ButtonNamed("Redo Button"));
        Assert.Equal(treat, State(editor));

        // A new change after an undo starts a new line of history: what was undone cannot be done again.
        editor.Tap(editor.ButtonNamed("Undo Button"));
        // The treat tool is still in hand, so this tap places a new treat where the undone one
        // could have come back.
        editor.TapCell(4, 4);
        host.Step();
        warnings.All.Clear();
        editor.Tap(editor.ButtonNamed("Redo Button"));
        Assert.Equal([EditorHistory.NothingToRedo], warnings.Texts);
    }

    [Fact]
    public void Undo_brings_back_the_encoded_level_with_its_code_and_its_buttons()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        editor.Decode(TwoBoxes);
        editor.Tap(editor.ButtonNamed("Encode Button"));
        var code = editor.Encoder.levelCode;
        Assert.True(editor.ButtonNamed("Test Button").Interactable);

        editor.TakeTool(Wall);
        editor.TapCell(0, 0);
        host.Step();
        Assert.False(editor.ButtonNamed("Test Button").Interactable);

        // No encode follows the undo: readiness and the Test Button return with the step itself,
        // and the code is still the one from before the wall.
        Keys(host, Key.LeftControl, Key.Z);
        Assert.True(editor.ButtonNamed("Test Button").Interactable);
        Assert.Equal(code, editor.Encoder.levelCode);
        Assert.True(editor.Editor.isReadyForSave);
    }

    [Fact]
    public void The_keys_belong_to_a_text_field_that_has_the_keyboard()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        editor.TakeTool(Wall);
        editor.TapCell(1, 1);
        host.Step();
        var placed = State(editor);
        // The tap gives the name field the keyboard. Control+Z then has to leave the grid alone,
        // although the wall just placed is a step that could be undone.
        editor.Tap(editor.NameField);

        Keys(host, Key.LeftControl, Key.Z);

        Assert.Equal(placed, State(editor));
    }
}
