/*
 * Checks the level editor's tool panels through an EditorFixture, which supplies the editor, the
 * spawner it feeds, the host that steps frames and the recorded warnings. The tests drive the
 * panels by clicking buttons or calling the editor's methods, then compare what the spawner would
 * paint with what the buttons and pop-ups show. Several checks depend on state left by the steps
 * before them, so the order of calls within a test matters. The last two tests follow the bug
 * report from the clipboard to the recorded mail link.
 */
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.Game.Tests.Editor.ElementTable;

namespace KittenNap.Game.Tests.Editor.Tools;

public class PanelTests
{
    /// <summary>
    /// Box has list data, with five slots and a starting length of 2, while the others have
    /// variants only. Grass is flagged as a wall as well, and its index is lower than Wall's, so it
    /// acts as the first wall whose button the walls share.
    /// </summary>
    private static LevelTileObjects TableWithTools()
    {
        var table = Standard().WithTools(Box, variants: 4, slots: 5, length: 2).WithTools(Stone, variants: 3).WithTools(Wall, variants: 5);
        table.levelElements[Grass].isWallBlock = true;
        return table.WithTools(Grass, variants: 5);
    }

    [Fact]
    public void The_editor_makes_a_button_and_a_pop_up_per_element_that_has_them_and_starts_on_tool_1()
    {
        using var editor = new EditorFixture(table: TableWithTools());
        var manager = editor.Editor;
        Assert.Equal([Box, Grass, Stone, Wall], Enumerable.Range(0, 10).Where(t => manager.spawnedToolBtns[t] is not null));
        Assert.All(manager.spawnedToolPopUps.Where(p => p is not null), p => Assert.False(p!.SceneObject.ActiveSelf));
        // Element 0 has no tool button, which is logged rather than thrown, so building the panel
        // carries on with the later elements.
        Assert.Contains(editor.Host.Capture.Entries, e => e.Message == "Tile List 0 has no UI button");
        Assert.Equal((Box, 0), (editor.Spawner.BlockType, editor.Spawner.BlockVisualType));
        // Panel and spawner hold the same list object, not equal copies, so an edit in the panel
        // reaches the spawner while Box is selected.
        Assert.Same(manager.spawnedToolPopUps[Box]!.otherDataHolder!.otherData, editor.Spawner.otherData);
        Assert.True(manager.spawnedToolBtns[Box]!.clickedObj!.ActiveSelf);
        Assert.True(manager.isSpawnableNow);
    }

    [Fact]
    public void A_variant_button_takes_that_variant_and_every_wall_shares_the_first_wall_s_button()
    {
        using var editor = new EditorFixture(table: TableWithTools());
        var manager = editor.Editor;
        manager.ActivateSpawnedPopUp(Stone);
        manager.spawnedToolPopUps[Stone]!.typeButtons[2].Click();
        Assert.Equal((Stone, 2, 2), (editor.Spawner.BlockType, editor.Spawner.BlockVisualType, manager.toolTypes[Stone]));
        // Stone was set up without slots, so selecting it must clear the list that Box had given
        // the spawner.
        Assert.Null(editor.Spawner.otherData);
        // Leaving Stone and coming back shows that the chosen variant is remembered in toolTypes:
        // it returns as 2, not 0.
        manager.spawnedToolBtns[Box]!.toolBtn!.Click();
        manager.spawnedToolBtns[Stone]!.toolBtn!.Click();
        Assert.Equal((Stone, 2), (editor.Spawner.BlockType, editor.Spawner.BlockVisualType));

        manager.ActivateSpawnedPopUp(Wall);
        manager.spawnedToolPopUps[Wall]!.typeButtons[3].Click();
        Assert.Equal((Wall, 3), (editor.Spawner.BlockType, editor.Spawner.BlockVisualType));
        // Picking variant 3 of Wall lights the Grass button and records 3 under Grass, though the
        // spawner paints Wall. Wall's own button stays unlit.
        var firstWall = manager.spawnedToolBtns[Grass]!;
        Assert.True(firstWall.toolType[3].ActiveSelf);
        Assert.True(firstWall.clickedObj!.ActiveSelf);
        Assert.False(manager.spawnedToolBtns[Wall]!.clickedObj!.ActiveSelf);
        Assert.Equal(3, manager.toolTypes[Grass]);
    }

    [Fact]
    public void The_list_panel_keeps_its_length_within_1_and_its_slots_pads_with_0_and_feeds_only_its_own_tool()
    {
        using var editor = new EditorFixture(table: TableWithTools());
        var manager = editor.Editor;
        manager.ActivateSpawnedPopUp(Box);
        editor.Host.Step();
        Assert.False(manager.isSpawnableNow);
        var panel = manager.spawnedToolPopUps[Box]!.otherDataHolder!;
        // Clicking slot 1 opens the chooser labelled with that slot's index, and the value picked
        // next goes into that slot, so the two-item list ends as [0, 3].
        panel.otherDataButtons[1].otherDataBtn!.Click();
        Assert.True(panel.otherDataPopUp!.ActiveSelf);
        Assert.Equal("1", panel.otherDataPopUpTxt!.Text);
        panel.OtherDataPopUpButton(3);
        Assert.Equal([0, 3], panel.otherData);
        Assert.Same(panel.otherData, editor.Spawner.otherData);

        // The argument is a change, not a new length. 2 - 5 is held at 1, then 1 + 9 is held at
        // the five slots, and growing fills with 0, so the earlier 3 does not come back.
        panel.SetItemCount(-5);
        Assert.Equal([0], panel.otherData);
        panel.SetItemCount(9);
        Assert.Equal([0, 0, 0, 0, 0], panel.otherData);
        Assert.All(panel.otherDataButtons, b => Assert.True(b.SceneObject.ActiveSelf));

        // With Stone selected, the Box panel still shortens its own list from five to four, but
        // the spawner's list stays null until Box is selected again.
        manager.spawnedToolBtns[Stone]!.toolBtn!.Click();
        panel.SetItemCount(-1);
        Assert.Null(editor.Spawner.otherData);
        manager.spawnedToolBtns[Box]!.toolBtn!.Click();
        Assert.Equal([0, 0, 0, 0], editor.Spawner.otherData!);

        manager.spawnedToolPopUps[Box]!.crossButton!.Click();
        Assert.True(manager.isSpawnableNow);
        Assert.False(manager.spawnedToolPopUps[Box]!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The same text goes into both fields. 123456789 fits an int and is still refused, and with
    /// setReset false even a usable 40 is ignored in favour of -1.
    /// </summary>
    [Theory]
    [InlineData("25", true, 25, "25")]
    [InlineData("-1", true, -1, "-1")]
    [InlineData("123456789", true, -1, "-1")]
    [InlineData("", true, -1, "-1")]
    [InlineData("40", false, -1, "-1")]
    [InlineData("-", true, -1, "-1")]
    public void The_move_and_time_fields_set_a_count_or_minus_one_and_say_so(string typed, bool setReset, int count, string shown)
    {
        using var editor = new EditorFixture();
        var moves = new SceneObject("Moves").AddComponent<TextInput>();
        var time = new SceneObject("Time").AddComponent<TextInput>();
        editor.Editor.moveCountInput = moves;
        editor.Editor.timeCountInput = time;
        moves.Text = typed;
        time.Text = typed;
        editor.Editor.SetMoveCount(setReset);
        editor.Editor.SetTimeCount(setReset);
        Assert.Equal((count, count), (editor.Spawner.moveCount, editor.Spawner.timeCount));
        Assert.Equal((shown, shown), (moves.Text, time.Text));
        // The notices carry the stored count rather than the typed text, and come in the order of
        // the two calls.
        Assert.Equal(["Move count set as " + shown, "Time count set as " + shown], editor.Warnings.Select(w => w.message));
        Assert.All(editor.Warnings, w => Assert.Equal((new Color(0, 0, 0, 0), 2f), (w.color, w.lifetime)));

        // Cleared so that the final check sees only the WithCode calls, which fill the field and
        // the spawner without a notice.
        editor.Warnings.Clear();
        editor.Editor.SetMoveWithCode(12);
        editor.Editor.SetTimeWithCode(-1);
        Assert.Equal(("12", "-1", 12, -1), (moves.Text, time.Text, editor.Spawner.moveCount, editor.Spawner.timeCount));
        Assert.Empty(editor.Warnings);
    }

    [Fact]
    public void The_level_type_is_stored_announced_and_its_own_button_is_the_one_not_usable()
    {
        using var editor = new EditorFixture();
        editor.Editor.levelTypeButtons = Enumerable.Range(0, 4).Select(i => new SceneObject($"Type {i}").AddComponent<Button>()).ToArray();
        editor.Editor.SetLevelType(2);
        Assert.Equal(2, editor.Spawner.levelType);
        Assert.Equal("Level type set as 2", Assert.Single(editor.Warnings).message);
        // The button's index is the level type, so type 2 disables the third of the four and
        // leaves the rest usable.
        Assert.Equal([true, true, false, true], editor.Editor.levelTypeButtons.Select(b => b.Interactable));
    }

    [Fact]
    public void Every_panel_stops_painting_while_open_and_escape_closes_the_one_on_top()
    {
        using var editor = new EditorFixture(table: TableWithTools());
        var manager = editor.Editor;
        manager.decoderPopUp = new SceneObject("Decoder");
        manager.decoderPopUp.SetActive(false);
        manager.ActivatedecoderPopUp(true);
        Assert.False(manager.isSpawnableNow);
        manager.ActivateSpawnedPopUp(Box);
        // Three layers are now open: the decoder, the Box pop-up above it and the value chooser on
        // top.
        var chooser = manager.spawnedToolPopUps[Box]!.otherDataHolder!.otherDataPopUp!;
        chooser.SetActive(true);

        var keys = new SceneObject("Keys").AddComponent<EditorKeys>();
        keys.editorManager = manager;
        // The rows below give what is still open after the first, second and third Escape. One
        // press closes one layer, from the top down.
        var boxPopUp = manager.spawnedToolPopUps[Box]!.SceneObject;
        (bool Chooser, bool PopUp, bool Decoder)[] after = [(false, true, true), (false, false, true), (false, false, false)];
        foreach (var expected in after)
        {
            editor.Host.ScriptedInput.PressKey(Key.Escape);
            editor.Host.Step(2);
            Assert.Equal(expected, (chooser.ActiveSelf, boxPopUp.ActiveSelf, manager.decoderPopUp.ActiveSelf));
        }
        Assert.True(manager.isSpawnableNow);
    }

    [Fact]
    public void The_bug_report_opens_a_mail_link_with_the_clipboard_and_the_device_facts_escaped()
    {
        using var editor = new EditorFixture();
        editor.Editor.supportMailAddress = "levels@example.org";
        // The text holds # and &, which would end the body or start a new field if they went into
        // a mail link unescaped. The expected link has them as %23 and %26.
        Clipboard.Text = "My level#1,3,0.1.|&/#0#2#-1#7#0";
        editor.Editor.SendBugReport();
        var opened = Assert.Single(((RecordingUrlOpener)Url.Opener).Opened);
        Assert.StartsWith("mailto:levels@example.org?subject=Bug%20Report&body=Please%20describe%20the%20bug%3A%0A%0A---%20Please%20Do%20Not%20Modify%20This%20---%0AMy%20level%231%2C3%2C0.1.%7C%26%2F%230", opened);
        Assert.Contains("%0ADevice%20Info%3A%0ADevice%20Model%3A%20", opened);
        Assert.Contains(Uri.EscapeDataString($"Processor Count: {Device.ProcessorCount}\n"), opened);
        Assert.DoesNotContain(' ', opened);
    }

    /// <summary>Clipboards whose escaped form is too long for a link the system can open: ASCII, and characters of several bytes.</summary>
    [Theory]
    [InlineData("a", 40_000)]
    [InlineData("#|&", 20_000)]
    [InlineData("猫🐱", 5_000)]
    public void A_long_clipboard_is_cut_to_fit_the_bug_report_and_the_mail_says_so(string piece, int times)
    {
        using var editor = new EditorFixture();
        editor.Editor.supportMailAddress = "levels@example.org";
        // Escaping makes the text grow: # | and & take three characters apiece, so 60,000 become
        // 180,000. The cat sign and the emoji take 9 and 12, so 15,000 UTF-16 units become
        // 105,000.
        Clipboard.Text = string.Concat(Enumerable.Repeat(piece, times));

        editor.Editor.SendBugReport();

        var opened = Assert.Single(((RecordingUrlOpener)Url.Opener).Opened);
        // An escaped character can be up to 12 characters long and has to be kept or dropped
        // whole, so the link may end slightly short of the limit.
        Assert.InRange(opened.Length, Url.MaximumLength - 20, Url.MaximumLength);
        // The 6 is the length of "&body=".
        var body = Uri.UnescapeDataString(opened[(opened.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Contains($"\n[Cut to fit a mail link: the clipboard held {piece.Length * times} characters.]\nDevice Info:\n", body);
        var kept = body[BugReport.BodyStart.Length..body.IndexOf("\n[Cut to fit", StringComparison.Ordinal)];
        Assert.StartsWith(kept, Clipboard.Text, StringComparison.Ordinal);
        // Half a surrogate pair would be escaped as U+FFFD, so its absence shows that the cut fell
        // between whole characters.
        Assert.DoesNotContain('\uFFFD', kept);
    }
}
