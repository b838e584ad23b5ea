/*
 * Plays the painting tools of the level editor through scripted pointer input and checks the texts
 * left in the cells. A test picks an element and variant on the spawner, presses over a cell and
 * steps the host so that the frames see the press, then releases. The press stays down between
 * calls, which is what makes several of them in a row a sweep. Placement rules such as re-tiling
 * and unique elements are tested through the same input.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.Game.Tests.Editor.ElementTable;

namespace KittenNap.Game.Tests.Editor.Tools;

public class PaintingTests
{
    /// <summary>
    /// Starts with Stone in variant 1, which is written as "3,1|". Tests that change only BlockType
    /// keep variant 1.
    /// </summary>
    private static EditorFixture Painter(int lines = 3, int columns = 5, LevelTileObjects? table = null)
    {
        var editor = new EditorFixture(lines, columns, table);
        editor.Spawner.BlockType = Stone;
        editor.Spawner.BlockVisualType = 1;
        return editor;
    }

    /// <summary>
    /// The button is left pressed on return. Calling it again at another point drags, and Release
    /// has to come before a change of button, since the other one is not let go here.
    /// </summary>
    private static void Hold(EditorFixture editor, Vector2 at, int frames = 1, bool secondary = false)
    {
        editor.Host.ScriptedInput.PointerPosition = at;
        if (secondary) editor.Host.ScriptedInput.SecondaryPressed = true;
        else editor.Host.ScriptedInput.PointerPressed = true;
        editor.Host.Step(frames);
    }

    private static void Release(EditorFixture editor)
    {
        editor.Host.ScriptedInput.PointerPressed = false;
        editor.Host.ScriptedInput.SecondaryPressed = false;
        // One frame must pass for the release to be noticed; without it the next press would look
        // like the same one held on.
        editor.Host.Step();
    }

    [Fact]
    public void Sweeping_a_row_with_the_button_held_paints_every_cell_once_and_holding_still_places_nothing_more()
    {
        using var editor = Painter();
        // Three frames over each cell would give three entries if every frame counted as a click.
        for (var j = 0; j < 5; j++) Hold(editor, editor.ScreenPointOf(1, j), frames: 3);
        Release(editor);
        Assert.Equal(". . . . . / 3,1| 3,1| 3,1| 3,1| 3,1| / . . . . .", editor.Texts());

        editor.Spawner.BlockType = Deco;
        editor.Spawner.BlockVisualType = 0;
        // The deco goes on top of the stone, and ten frames add one entry, not ten.
        Hold(editor, editor.ScreenPointOf(1, 2), frames: 10);
        Release(editor);
        Assert.Equal("3,1|7,0|", editor.Cell(1, 2).tileObjsId);
    }

    [Fact]
    public void Moving_away_and_back_with_the_same_tool_clicks_the_cell_again()
    {
        var table = Standard();
        table.levelElements[Deco].allowsMultiple = false;
        using var editor = Painter(table: table);
        editor.Paint("3,0| 3,0| . . . / . . . . . / . . . . .");
        // Only the element changes, so the deco is placed in the painter's variant 1.
        editor.Spawner.BlockType = Deco;
        Hold(editor, editor.ScreenPointOf(0, 0));
        Hold(editor, editor.ScreenPointOf(0, 1));
        Hold(editor, editor.ScreenPointOf(0, 0));
        Release(editor);
        // One "7,1|" for each visit to the cell, even with allowsMultiple set to false. The visit
        // to the neighbour in between is what makes the second press count as new.
        Assert.Equal("3,0|7,1|7,1|", editor.Cell(0, 0).tileObjsId);
    }

    [Fact]
    public void The_right_button_erases_and_an_open_pop_up_or_the_interface_stops_painting()
    {
        using var editor = Painter();
        Hold(editor, editor.ScreenPointOf(0, 0));
        Release(editor);
        Hold(editor, editor.ScreenPointOf(0, 0), secondary: true);
        Release(editor);
        // Erasing leaves the mark "0,0|" in the cell, not an empty text.
        Assert.Equal("0,0|", editor.Cell(0, 0).tileObjsId);

        editor.Editor.ActivateGroundColorPopUp(true);
        Hold(editor, editor.ScreenPointOf(0, 1));
        Release(editor);
        editor.Editor.ActivateGroundColorPopUp(false);
        // The pointer position is kept so that the panel can be centred on the very spot that is
        // pressed afterwards.
        var under = editor.ScreenPointOf(0, 2);
        var canvas = SceneObject.FindFirst<Canvas>()!;
        UiBuilder.Panel(canvas.Transform, "Panel", Vector2.Zero, canvas.ScreenToCanvas(under), new Vector2(200, 200), Color.White);
        // Lets a frame pass with the panel in place before the press.
        editor.Host.Step();
        Hold(editor, under);
        Release(editor);
        // The erased first cell is turned into "." so that the line can be compared as empty:
        // neither the press under the pop-up nor the one under the panel left anything.
        Assert.Equal(". . . . .", editor.Texts().Split(" / ")[0].Replace("0,0|", "."));
    }

    [Fact]
    public void With_the_auto_tiling_switch_off_a_placement_does_not_re_tile_walls()
    {
        using var editor = Painter();
        editor.Spawner.BlockType = Wall;
        editor.Spawner.BlockVisualType = 0;
        // The spawner has no label unless a test gives it one, so the text falls back to the
        // switch itself.
        Assert.Equal("active", editor.Spawner.coolCheckerText?.Text ?? CoolChecker.Text);
        editor.Spawner.CoolCheckerOnOff();
        // The stored value is 1 while auto-tiling is off and 0 while it is on.
        Assert.Equal(1, Prefs.GetInt(CoolChecker.Key));
        Hold(editor, editor.ScreenPointOf(1, 1));
        Release(editor);
        Assert.Equal("9,0|", editor.Cell(1, 1).tileObjsId);

        editor.Spawner.CoolCheckerOnOff();
        Assert.Equal(0, Prefs.GetInt(CoolChecker.Key));
        Hold(editor, editor.ScreenPointOf(1, 2));
        Release(editor);
        // The second wall changes the first one as well: it was left at variant 0 while the switch
        // was off and is re-tiled now that it has a neighbour.
        Assert.Equal("9,17|", editor.Cell(1, 1).tileObjsId);
        Assert.Equal("9,19|", editor.Cell(1, 2).tileObjsId);
    }

    [Fact]
    public void The_switch_shows_active_on_red_and_passive_on_blue()
    {
        using var editor = Painter();
        // The label and image are given before the first press, because the switch writes its
        // state to them when pressed.
        editor.Spawner.coolCheckerText = new SceneObject("Text").AddComponent<TextLabel>();
        editor.Spawner.coolCheckerBtnImg = new SceneObject("Image").AddComponent<Image>();
        editor.Spawner.CoolCheckerOnOff();
        Assert.Equal(("passive", new Color(0, 0, 1, 1)), (editor.Spawner.coolCheckerText.Text, editor.Spawner.coolCheckerBtnImg.Color));
        editor.Spawner.CoolCheckerOnOff();
        Assert.Equal(("active", new Color(1, 0, 0, 1)), (editor.Spawner.coolCheckerText.Text, editor.Spawner.coolCheckerBtnImg.Color));
    }

    [Fact]
    public void A_unique_element_empties_its_old_cell_waits_a_second_and_then_places_the_tool_of_that_moment()
    {
        var table = Standard();
        table.levelElements[Crate].isUniq = true;
        using var editor = Painter(table: table);
        editor.Spawner.BlockType = Crate;
        Hold(editor, editor.ScreenPointOf(0, 0));
        Release(editor);
        // Even the first placement, with no old cell to empty, is checked only after the wait.
        editor.Host.StepSeconds(1.1);
        Assert.Equal("4,1|", editor.Cell(0, 0).tileObjsId);

        editor.Warnings.Clear();
        Hold(editor, editor.ScreenPointOf(2, 4));
        // The old cell is emptied at once, while the new one stays empty until the second has
        // passed.
        Assert.Equal("", editor.Cell(0, 0).tileObjsId);
        Assert.Equal("Just Wait", Assert.Single(editor.Warnings).message);
        // Changed during the wait to show that the variant is read at the time of placing: the
        // result is "4,2|", not "4,1|".
        editor.Spawner.BlockVisualType = 2;
        // A press on another cell during the wait is ignored, and the element still goes to the
        // cell pressed first.
        Hold(editor, editor.ScreenPointOf(2, 3), frames: 3);
        Release(editor);
        Assert.Equal("", editor.Cell(2, 4).tileObjsId);
        editor.Host.StepSeconds(1.0);
        Assert.Equal("4,2|", editor.Cell(2, 4).tileObjsId);
        Assert.Equal("", editor.Cell(2, 3).tileObjsId);
        Assert.Empty(editor.Cell(0, 0).elements);
        // The spawner accepts placements again once the waiting one is done.
        Assert.True(editor.Spawner.isSpawnable);
    }
}
