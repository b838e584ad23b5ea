/*
 * Works the editor scene with pointer and wheel and checks what it shows: the element table and
 * its tools, painted cells and their views, the camera's zoom, and the cat box pop-up. Each test
 * starts its own host and opens the editor at 540 by 960, the size the framing checks rely on.
 * Opening clears the captured log, so the checks for warnings cover the opening and whatever the
 * test does after it.
 */
using System.Numerics;
using KittenNap.App.Editor;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using static KittenNap.App.Tests.Editor.EditorOnScreen;

namespace KittenNap.App.Tests.Editor;

public class EditorSceneTests
{
    [Fact]
    public void The_editor_opens_on_the_shipped_element_table_with_a_tool_per_element_and_its_grid_seen_from_above()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        var table = editor.Editor.tileList!;
        // The order matters: an element's place in this table is its number in cell texts and in
        // the constants of EditorOnScreen, such as 2 for the wall.
        Assert.Equal(["Empty", "Cat box", "Cushion wall", "Wall decoration", "Treat", "Start", "Toy basket"], table.levelElements.Select(e => e.elementName));
        Assert.Equal([2], table.WallTypes());
        Assert.All(editor.Editor.spawnedToolBtns, Assert.NotNull);
        // Elements 0 and 5, the empty one and the start, have no pop-up, so code that walks this
        // array must expect nulls.
        Assert.Null(editor.Editor.spawnedToolPopUps[0]);
        Assert.Null(editor.Editor.spawnedToolPopUps[Start]);
        Assert.Equal((7, 7), (editor.Grid.LineCount, editor.Grid.ColumnCount));
        Assert.Equal(Camera.Main!.Transform.Rotation, editor.Grid.virtualCam!.Transform.Rotation);
        Assert.Equal(-1, Camera.Main.Forward.Y, 3);
        Assert.Equal((Box, false), (editor.Spawner.BlockType, editor.Editor.isReadyForSave));
        // Every cell of the grid is on screen, between the top bar and the tool panel.
        var first = editor.CellPoint(0, 0);
        var last = editor.CellPoint(6, 6);
        Assert.True(first.X > 0 && last.X < 540 && first.Y < 960 && last.Y > 0, $"the grid spans {first} to {last}");
        Assert.Empty(host.Capture.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void An_author_paints_walls_a_cat_box_of_three_kittens_and_a_toy_basket_with_the_pointer()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);

        editor.TakeTool(Wall);
        editor.Stroke((1, 1), (1, 2), (1, 3), (2, 3), (3, 3));
        // The number after the comma follows the wall's neighbours: 11 lies between left and
        // right, 10 between above and below, and 16 is an end with a wall only above it. Erasing
        // (3, 3) further down turns (2, 3) from 10 into 16 for that reason.
        Assert.Equal(["2,17|", "2,11|", "2,31|", "2,10|", "2,16|"], new[] { (1, 1), (1, 2), (1, 3), (2, 3), (3, 3) }.Select(c => editor.Text(c.Item1, c.Item2)));

        editor.ChooseInPopUp(Box, 2, 1, 3, 0);
        editor.TapCell(5, 1);
        Assert.Equal("1,2,1.3.0.|", editor.Text(5, 1));
        var box = Assert.Single(LevelGrid.NonEmptyPieces("1,2,1.3.0.|&"), LevelBoxes.IsBoxCell);
        // The painted cell is wrapped in a code of one cell so that the level reader can be asked
        // about this box alone.
        Assert.True(LevelBoxes.TryRead($"Box#{box}&/#0#0#-1#-1#0", out var read, out _));
        Assert.Equal((TouchableColor.vanis, 3), (read!.Boxes[0].BedColor, read.Boxes[0].SlotTokens.Count));
        var kittens = editor.Grid.Cell(5, 1).GetComponentInChildren<CatBoxCellView>()!;
        // The list 1, 3, 0 shows three slots, so a value of 0 still takes up a slot.
        Assert.Equal(3, kittens.kittenSlots.Count(s => s.SceneObject.ActiveSelf));

        editor.ChooseInPopUp(Toys, 3, 2, 0, 1);
        editor.TapCell(4, 5);
        Assert.Equal("6,3,2.0.1.|", editor.Text(4, 5));
        var basket = editor.Grid.Cell(4, 5).GetComponentInChildren<SpawnerBlockData>()!;
        Assert.Equal(3, basket.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Toy", StringComparison.Ordinal)));

        // The right button erases; a decoration needs its wall.
        host.ScriptedInput.PointerPosition = editor.CellPoint(3, 3);
        host.ScriptedInput.SecondaryPressed = true;
        host.Step();
        host.ScriptedInput.SecondaryPressed = false;
        host.Step();
        // An erased cell holds "0,0|", while one that was never painted holds an empty text, as
        // (6, 6) does below.
        Assert.Equal("0,0|", editor.Text(3, 3));
        Assert.Equal("2,16|", editor.Text(2, 3));
        editor.TakeTool(Decoration);
        editor.TapCell(6, 6);
        Assert.Equal("", editor.Text(6, 6));
        editor.TapCell(1, 2);
        Assert.Equal("2,11|3,0|", editor.Text(1, 2));
        Assert.Empty(host.Capture.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_zooming_back_out_returns_to_the_grid_s_own_framing()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        var camera = Camera.Main!;
        var framed = (camera.Transform.Position, camera.OrthographicSize);
        var under = editor.CellPoint(1, 5);
        host.ScriptedInput.PointerPosition = under;
        host.ScriptedInput.Scroll(3);
        host.Step();
        Assert.True(camera.OrthographicSize < framed.OrthographicSize * 0.7f, $"lens {camera.OrthographicSize}");
        var now = editor.CellPoint(1, 5);
        Assert.True(Vector2.Distance(now, under) < 2, $"the cell under the pointer moved from {under} to {now}");

        // Over the interface the wheel does nothing; back out, the framing is the grid's again.
        var size = camera.OrthographicSize;
        // If these 2 notches counted, the 3 notches back would not return to the starting frame,
        // which is compared exactly.
        host.ScriptedInput.PointerPosition = LevelOnScreenPoint(editor.ButtonNamed("Encode Button"));
        host.ScriptedInput.Scroll(2);
        host.Step();
        Assert.Equal(size, camera.OrthographicSize);
        host.ScriptedInput.PointerPosition = under;
        host.ScriptedInput.Scroll(-3);
        host.Step();
        Assert.Equal(framed, (camera.Transform.Position, camera.OrthographicSize));
        // Ten more notches out run into the limit, so the lens stops at MaxZoom times the grid's
        // own framing.
        host.ScriptedInput.Scroll(-10);
        host.Step();
        Assert.Equal(framed.OrthographicSize * EditorCameraControl.MaxZoom, camera.OrthographicSize, 3);
    }

    private static Vector2 LevelOnScreenPoint(Component control) => control.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
    [Fact]
    public void The_cat_box_pop_up_marks_the_chosen_bed_colour_and_its_kitten_slots_stay_where_they_are()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        editor.ChooseInPopUp(EditorOnScreen.Box, 2);
        var popUp = editor.Editor.spawnedToolPopUps[EditorOnScreen.Box]!;
        // ChooseInPopUp closes the pop-up when it is done, and the marks count as active only
        // while their parents are, so it is opened again here.
        editor.Tap(editor.Editor.spawnedToolBtns[EditorOnScreen.Box]!.toolTypeBtn!);
        Assert.Equal(2, Array.FindIndex(popUp.chosenMarks, m => m.ActiveInHierarchy));
        // FindIndex stops at the first active mark; this rules out a second one.
        Assert.Single(popUp.chosenMarks, m => m.ActiveInHierarchy);
        editor.Tap(popUp.typeButtons[0]);
        Assert.Equal(0, Array.FindIndex(popUp.chosenMarks, m => m.ActiveInHierarchy));

        var panel = popUp.otherDataHolder!;
        var binding = panel.GetComponent<OtherDataPanelButtons>()!;
        while (panel.otherData.Length < 3) editor.Tap(binding.moreButton!);
        // ToArray measures the places now. Left as a lazy query, they would be read after the
        // third slot is gone, and the comparison would prove nothing.
        var places = panel.otherDataButtons.Take(2).Select(b => b.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center).ToArray();
        editor.Tap(binding.fewerButton!);
        host.Step();
        Assert.Equal(places, panel.otherDataButtons.Take(2).Select(b => b.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center));
        // The removed slot's button is switched off but keeps its place in the array, so the
        // array's length does not tell how many values are in use.
        Assert.False(panel.otherDataButtons[2].SceneObject.ActiveSelf);
    }
}
