/*
 * Drives the level editor on a headless host through an author's round: paint, encode, copy,
 * decode, test and come back. GameBoot.Start gives the host, EditorOnScreen.Open loads the scene,
 * and taps and scripted keys then do the work while a WarningLog collects the messages shown and
 * their colours. Results are read from the scene's own components, such as the encoder's levelCode
 * and the spawner's settings. The order of steps matters: an encode makes the level ready for its
 * Copy and Test buttons, and a decode leaves it unready again.
 */
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Tests.Editor.EditorOnScreen;

namespace KittenNap.App.Tests.Editor;

public class EditorFlowTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1);

    /// <summary>A level of two cat boxes painted with the pointer: orange kittens in a tabby box and the other way round.</summary>
    private static void PaintTwoBoxes(EditorOnScreen editor)
    {
        // The variant is the box's own colour and the list fills its slots. Tabby is written 8 and
        // orange 1, so this box becomes "1,8,1.0.|" and the second one "1,1,8.0.|".
        editor.ChooseInPopUp(Box, (int)TouchableColor.tabby, (int)TouchableColor.orange, 0);
        editor.TapCell(1, 1);
        editor.ChooseInPopUp(Box, (int)TouchableColor.orange, (int)TouchableColor.tabby, 0);
        editor.TapCell(3, 1);
    }

    [Fact]
    public void An_empty_name_encodes_as_UnnamedLevel_and_the_encode_makes_the_level_ready_and_gives_the_verdict()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        PaintTwoBoxes(editor);
        Assert.False(editor.ButtonNamed("Copy Button").Interactable);
        editor.Tap(editor.ButtonNamed("Encode Button"));

        Assert.Equal("UnnamedLevel", editor.NameField.Text);
        Assert.Equal("UnnamedLevel#&&&&&&&/&1,8,1.0.|&&&&&&/&&&&&&&/&1,1,8.0.|&&&&&&/&&&&&&&/&&&&&&&/&&&&&&&/#0#0#-1#-1#0", editor.Encoder.levelCode);
        Assert.Equal([("Level Encoding Success!", Green), ("Winnable in 2 moves", Green)], warnings.All.Select(w => (w.message, w.color)));
        Assert.True(editor.Editor.isReadyForSave);
        Assert.All(new[] { "Copy Button", "Test Button", "Add To Pack Button" }, b => Assert.True(editor.ButtonNamed(b).Interactable));

        // The code is the cat puzzle's: the level pack's reader takes it as it stands.
        Assert.Null(KittenNap.App.Levels.CatLevelBoard.Refusal(editor.Encoder.levelCode));
        editor.Tap(editor.ButtonNamed("Copy Button"));
        Assert.Equal(editor.Encoder.levelCode, Clipboard.Text);
        Assert.Equal("Level Copied!", warnings.Texts.Last());
    }

    [Fact]
    public void A_name_with_a_hash_is_refused_in_red_and_the_previous_code_stays_and_is_what_is_copied()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        editor.NameField.Text = "First";
        PaintTwoBoxes(editor);
        editor.Tap(editor.ButtonNamed("Encode Button"));
        var first = editor.Encoder.levelCode;
        // The wall makes the grid differ from the first code, so an unchanged levelCode below
        // means that the refused encode wrote nothing.
        editor.TakeTool(Wall);
        editor.TapCell(0, 0);
        editor.NameField.Text = "a#b";
        warnings.All.Clear();
        editor.Tap(editor.ButtonNamed("Encode Button"));

        Assert.Equal([("The level name cannot contain the '#' character", Red)], warnings.All.Select(w => (w.message, w.color)));
        Assert.Equal(first, editor.Encoder.levelCode);
        Assert.False(editor.Editor.isReadyForSave);
        editor.Encoder.CopyTextToClipboard();
        Assert.Equal(first, Clipboard.Text);
    }

    [Fact]
    public void A_decode_rebuilds_the_editor_with_the_code_s_own_size_closes_the_pop_up_and_leaves_the_level_unready()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        // The code has three lines, fewer than this minimum, so the 3 by 2 asserted below shows
        // that the code's own size wins.
        editor.Grid.minLineCount = 4;
        editor.Decode("Three#2,5|&1,3,2.0.|&/&2,1|&/&&/#3#5#40#12#2");

        Assert.Equal((3, 2), (editor.Grid.LineCount, editor.Grid.ColumnCount));
        // Walls are re-tiled against their new neighbours; a cat box keeps its text.
        Assert.Equal("2,5| 1,3,2.0.| / . 2,17| / . .", editor.Texts());
        Assert.Equal(("Three", "", false), (editor.NameField.Text, editor.CodeField.Text, editor.Editor.decoderPopUp!.ActiveSelf));
        // Of the numbers 3, 5, 40, 12 and 2 after the grid, the first is the ground colour and the
        // last three are time, moves and level type. The chip turns the middle pair round: moves
        // first, then seconds.
        Assert.Equal((3, 40, 12, 2), (editor.Spawner.groundTileColorId, editor.Spawner.timeCount, editor.Spawner.moveCount, editor.Spawner.levelType));
        Assert.Equal(("40", "12"), (editor.Editor.timeCountInput!.Text, editor.Editor.moveCountInput!.Text));
        Assert.Equal("12 / 40s", ChipText(editor));
        Assert.Equal(["Level type set as 2", "Level Decoding Success!"], warnings.Texts);
        Assert.Equal(Green, warnings.All[1].color);
        Assert.True(editor.Editor.isSpawnableNow);
        Assert.False(editor.Editor.isReadyForSave);
        Assert.False(editor.ButtonNamed("Test Button").Interactable);
        editor.Tap(editor.ButtonNamed("Encode Button"));
        Assert.True(editor.ButtonNamed("Test Button").Interactable);
    }

    /// <summary>
    /// A full code has seven fields parted by #: name, grid and five numbers. The cases include one
    /// with three fields, one with an eighth, a letter in the time's place, 9 as the level type and
    /// a grid with nothing in it. They share one message, and the pop-up stays open, unlike after a
    /// successful decode.
    /// </summary>
    [Theory]
    [InlineData("Demo#a#b")]
    [InlineData("Demo#2,0|&/#0#0#-1#-1#0#more")]
    [InlineData("Demo#2,0|&/#0#0#x#-1#0")]
    [InlineData("Demo#2,0|&/#0#0#-1#-1#9")]
    [InlineData("Demo##0#0#-1#-1#0")]
    [InlineData("")]
    public void A_code_that_cannot_be_read_is_refused_in_red_and_the_editor_stays_as_it_was(string code)
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        editor.TakeTool(Wall);
        editor.TapCell(2, 2);
        var before = editor.Texts();
        editor.Decode(code);
        Assert.Equal([("WRONG FORMAT.\nCheck your levelcode!", Red)], warnings.All.Select(w => (w.message, w.color)));
        Assert.Equal(before, editor.Texts());
        Assert.True(editor.Editor.decoderPopUp!.ActiveSelf);
    }

    /// <summary>The grid at the largest size encodes, and its code decodes again; one cell wider is refused as too large.</summary>
    [Fact]
    public void A_grid_as_large_as_the_game_reads_encodes_and_decodes_and_a_larger_code_is_refused_for_its_size()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        // One line of MaxSide - 1 empty cells and a wall, so exactly MaxSide columns. With a side
        // of 4 it would read "&&&2,0|&/"; the wider code has one & more.
        var largest = $"Wide#{string.Concat(Enumerable.Repeat("&", LevelGrid.MaxSide - 1))}2,0|&/#0#0#-1#-1#0";
        var wider = $"Wide#{string.Concat(Enumerable.Repeat("&", LevelGrid.MaxSide))}2,0|&/#0#0#-1#-1#0";

        editor.Decode(largest);
        Assert.Equal((1, LevelGrid.MaxSide), (editor.Grid.LineCount, editor.Grid.ColumnCount));
        editor.Tap(editor.ButtonNamed("Encode Button"));
        var encoded = editor.Encoder.levelCode;
        // The prefix stops at "2," because a decode re-tiles walls, so the type number need not be
        // the 0 that was given.
        Assert.StartsWith("Wide#" + string.Concat(Enumerable.Repeat("&", LevelGrid.MaxSide - 1)) + "2,", encoded);
        editor.Decode(encoded);
        editor.Tap(editor.ButtonNamed("Encode Button"));
        Assert.Equal(encoded, editor.Encoder.levelCode);

        warnings.All.Clear();
        editor.Decode(wider);
        Assert.Equal([(EditorFlowMessages.GridTooLarge, Red)], warnings.All.Select(w => (w.message, w.color)));
        Assert.Equal((1, LevelGrid.MaxSide), (editor.Grid.LineCount, editor.Grid.ColumnCount));
    }

    [Fact]
    public void Back_from_the_test_scene_the_editor_waits_a_second_and_restores_name_grid_time_moves_and_type()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        editor.NameField.Text = "Round trip";
        PaintTwoBoxes(editor);
        // These settings come before the encode because the code carries them; set afterwards,
        // they would not be in the levelCode read below.
        editor.Editor.SetTimeWithCode(90);
        editor.Editor.SetMoveWithCode(6);
        editor.Editor.SetLevelType(1);
        editor.Tap(editor.ButtonNamed("Encode Button"));
        var painted = editor.Texts();
        var code = editor.Encoder.levelCode;
        editor.Tap(editor.ButtonNamed("Test Button"));
        host.Step(2);
        Assert.Equal(code, Prefs.GetString("TestLevelId"));
        var tester = SceneObject.FindFirst<LevelEditorTester>()!;
        Assert.Equal(editorLevel.Tester, tester._editorLevel);

        // The log is opened only now, so the first message in it belongs to the return.
        using var warnings = new WarningLog();
        LevelOnScreen.TapUi(host, SceneObject.FindByName("Back Button")!.GetComponent<Button>()!);
        host.Step(2);
        Assert.Equal("Wait For Decoding!", warnings.Texts.First());
        var back = new EditorOnScreenFinder(host).Now();
        // Just after the return the editor is still a fresh one, seven lines and no name. The
        // level appears once the second has passed, hence the 1.1 seconds stepped below.
        Assert.Equal(7, back.Grid.LineCount);
        Assert.Equal("", back.NameField.Text);
        host.StepSeconds(1.1);
        Assert.Equal(painted, back.Texts());
        Assert.Equal(("Round trip", 90, 6, 1), (back.NameField.Text, back.Spawner.timeCount, back.Spawner.moveCount, back.Spawner.levelType));
        Assert.False(LevelEditorTester.isTesting);
        Assert.False(back.Editor.isReadyForSave);
    }

    [Fact]
    public void Without_a_test_system_the_test_button_says_so_and_with_a_player_check_a_level_needs_its_start()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        var table = editor.Editor.tileList!;
        // Both switches sit in the element table and are put back in the finally block, so a
        // failed assertion does not leave them changed.
        table.isTestButtonActive = false;
        table.isCheckPlayerExist = true;
        try
        {
            editor.Tap(editor.ButtonNamed("Encode Button"));
            Assert.Equal([("Error: It seems you forgot to place the player.", Red)], warnings.All.Select(w => (w.message, w.color)));
            Assert.Equal("", editor.Encoder.levelCode);
            editor.TakeTool(Start);
            editor.TapCell(3, 3);
            host.StepSeconds(1.1);
            editor.Tap(editor.ButtonNamed("Encode Button"));
            Assert.StartsWith("UnnamedLevel#", editor.Encoder.levelCode);
            warnings.All.Clear();
            editor.Tap(editor.ButtonNamed("Test Button"));
            Assert.Equal([("The test system for this game is not available yet!", Red)], warnings.All.Select(w => (w.message, w.color)));
            // A TileManager is still found, which shows that the tap did not leave the editor
            // scene.
            Assert.NotNull(SceneObject.FindFirst<TileManager>());
        }
        finally
        {
            table.isTestButtonActive = true;
            table.isCheckPlayerExist = false;
        }
    }

    [Fact]
    public void The_code_pop_up_opens_with_the_keyboard_in_its_field_and_one_escape_closes_it()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        editor.Tap(editor.ButtonNamed("Code Button"));
        Assert.True(editor.CodeField.IsFocused);
        Assert.False(editor.CodeField.TextDisplay!.Wrap);

        UiClipboard.Text = "Three#2,5|&1,3,2.0.|&/&2,1|&/&&/#3#5#40#12#2";
        // Control stays held over three presses: V pastes the long code, A selects it and the
        // second V replaces it. Without the A, the field would not end up with the shorter code
        // alone.
        host.ScriptedInput.KeysHeld.Add(Key.LeftControl);
        host.ScriptedInput.PressKey(Key.V);
        host.Step(2);
        host.ScriptedInput.PressKey(Key.A);
        host.Step(2);
        UiClipboard.Text = "Two#2,5|&/#3#5#40#12#2";
        host.ScriptedInput.PressKey(Key.V);
        host.Step(2);
        host.ScriptedInput.KeysHeld.Remove(Key.LeftControl);
        Assert.Equal("Two#2,5|&/#3#5#40#12#2", editor.CodeField.Text);

        // The field was given the keyboard when the pop-up opened, and a single press has to close
        // the pop-up all the same.
        host.ScriptedInput.PressKey(Key.Escape);
        host.Step(2);
        Assert.False(editor.Editor.decoderPopUp!.ActiveSelf);
        Assert.True(editor.Editor.isSpawnableNow);
    }

    private static string ChipText(EditorOnScreen editor) =>
        SceneObject.FindByName("Moves Chip")!.GetComponentInChildren<MoveTimeSummary>()!.label!.Text;

    /// <summary>
    /// A limit of -1 is one the level does not have: it shows as "-" beside a limit that is set,
    /// and the chip reads "set" when both are missing. Zero counts as a real limit, so 0 moves and
    /// 5 seconds give "0 / 5s".
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "set")]
    [InlineData(18, -1, "18 / -")]
    [InlineData(-1, 90, "- / 90s")]
    [InlineData(0, 5, "0 / 5s")]
    public void The_moves_chip_shows_the_limits_the_level_has(int moves, int time, string expected) =>
        Assert.Equal(expected, MoveTimeSummary.Text(moves, time));
}

/// <summary>The editor on screen after a scene change.</summary>
internal sealed class EditorOnScreenFinder(HeadlessHost host)
{
    /// <summary>
    /// Attach loads no scene, unlike Open, and the object it returns looks its components up again
    /// at each use. The host must have stepped past the scene change before they are read.
    /// </summary>
    public EditorOnScreen Now() => EditorOnScreen.Attach(host);
}
