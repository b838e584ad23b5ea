/*
 * Resizes, shifts, clears and frames whole grids, and compares the result with a picture of every
 * cell's text. Most tests paint a known picture, call one of the grid's changers with a step of 1
 * or -1, and read the grid back through the fixture. The plain changers work at the right and
 * bottom edges and the reverse ones at the left and top, so the reverse ones also move the
 * existing cells to new indexes. The later tests check what depends on the grid's size or content:
 * the save buttons, the camera, the boundary walls and the ground type.
 */
using System.Numerics;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Editor.Grid;

public class GridResizeTests
{
    /// <summary>
    /// The filled cells all have different texts, so a swapped or lost cell shows up. There are no
    /// walls among them, so re-tiling leaves the picture as it was painted.
    /// </summary>
    private const string Three = "3,0| 4,1| 2,2| / 4,0| . 3,3| / 2,1| 3,2| .";

    [Fact]
    public void Growing_at_the_left_edge_adds_an_empty_column_0_and_moves_the_old_ones_right()
    {
        using var editor = new EditorFixture(3, 3);
        editor.Paint(Three);
        editor.Grid.ColumnReverseValueChanger(1);
        Assert.Equal(". 3,0| 4,1| 2,2| / . 4,0| . 3,3| / . 2,1| 3,2| .", editor.Texts());
        Assert.Equal(4, editor.Grid.columnCount);

        // Shrinking at the same edge takes away the empty column just added, which brings back the
        // painted picture exactly.
        editor.Grid.ColumnReverseValueChanger(-1);
        Assert.Equal(Three, editor.Texts());
    }

    [Fact]
    public void Growing_at_the_top_adds_an_empty_line_0_and_shrinking_there_removes_line_0()
    {
        using var editor = new EditorFixture(3, 3);
        editor.Paint(Three);
        editor.Grid.LineReverseValueChanger(1);
        Assert.Equal(". . . / " + Three, editor.Texts());
        editor.Grid.LineReverseValueChanger(-1);
        editor.Grid.LineReverseValueChanger(-1);
        Assert.Equal("4,0| . 3,3| / 2,1| 3,2| .", editor.Texts());
    }

    [Fact]
    public void Growing_at_the_right_and_bottom_adds_empty_cells_and_new_lines_copy_nothing_of_line_0()
    {
        using var editor = new EditorFixture(2, 2);
        editor.Paint("3,0| 4,0| / . 2,1|");
        editor.Grid.ColumnValueChanger(1);
        editor.Grid.LineValueChanger(1);
        Assert.Equal("3,0| 4,0| . / . 2,1| . / . . .", editor.Texts());
        Assert.All(editor.Grid.tileLines[2].lineTobjs, c => Assert.Empty(c.elements));
        Assert.Equal(new Vector3(0, 0, -2), editor.Grid.tileLines[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 0, 0), editor.Cell(2, 2).Transform.LocalPosition);

        editor.Grid.ColumnValueChanger(-1);
        editor.Grid.LineValueChanger(-1);
        Assert.Equal("3,0| 4,0| / . 2,1|", editor.Texts());
        // The removed line's object must be gone from its parent as well, not merely missing from
        // the grid's text.
        Assert.Equal(2, editor.Grid.Transform.Find("Lines")!.ChildCount);
    }

    [Fact]
    public void The_changers_stop_at_the_minimum_counts_and_a_removal_there_changes_nothing()
    {
        // The minimum equals the starting size, so each of the four removals below is already at
        // its limit.
        using var editor = new EditorFixture(3, 3, minLines: 3, minColumns: 3);
        editor.Paint(Three);
        editor.Grid.ColumnValueChanger(-1);
        editor.Grid.LineValueChanger(-1);
        editor.Grid.ColumnReverseValueChanger(-1);
        editor.Grid.LineReverseValueChanger(-1);
        Assert.Equal(Three, editor.Texts());
        Assert.Equal((3, 3), (editor.Grid.lineCount, editor.Grid.columnCount));
    }

    /// <summary>The largest grid the readers take is as far as each changer goes: one more is refused with a warning and changes nothing.</summary>
    [Theory]
    [InlineData("right")]
    [InlineData("left")]
    [InlineData("bottom")]
    [InlineData("top")]
    public void The_changers_stop_at_the_largest_grid_the_game_reads(string edge)
    {
        var columns = edge is "right" or "left";
        // The grid starts one short of the limit along the tested direction and one cell wide
        // across it, which keeps it small while the limit stays one step away.
        using var editor = new EditorFixture(columns ? 1 : LevelGrid.MaxSide - 1, columns ? LevelGrid.MaxSide - 1 : 1);
        Action<int> grow = edge switch
        {
            "right" => editor.Grid.ColumnValueChanger,
            "left" => editor.Grid.ColumnReverseValueChanger,
            "bottom" => editor.Grid.LineValueChanger,
            _ => editor.Grid.LineReverseValueChanger,
        };
        (int, int) Size() => (editor.Grid.LineCount, editor.Grid.ColumnCount);
        var largest = columns ? (1, LevelGrid.MaxSide) : (LevelGrid.MaxSide, 1);

        // The first step reaches the limit without a warning and the second is refused with
        // exactly one. The shrink after that shows that a refusal does not lock the grid.
        grow(1);
        Assert.Equal(largest, Size());
        Assert.Empty(editor.Warnings);

        grow(1);
        Assert.Equal(largest, Size());
        Assert.Equal(EditorFlowMessages.GridAtLargest, Assert.Single(editor.Warnings).message);
        grow(-1);
        Assert.NotEqual(largest, Size());
    }

    /// <summary>
    /// Content pushed over an edge comes back at the opposite one: "4 3 2" shifted left gives "3 2
    /// 4", and shifted right "2 4 3". With two lines, up and down give the same picture, because
    /// one step either way swaps them. A grid with a single line or column in the shift's direction
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(ShiftDirection.Up, "4,0| . / 3,0| 2,1|", "3,0| 2,1| / 4,0| .")]
    [InlineData(ShiftDirection.Down, "4,0| . / 3,0| 2,1|", "3,0| 2,1| / 4,0| .")]
    [InlineData(ShiftDirection.Left, "4,0| 3,0| 2,1|", "3,0| 2,1| 4,0|")]
    [InlineData(ShiftDirection.Right, "4,0| 3,0| 2,1|", "2,1| 4,0| 3,0|")]
    [InlineData(ShiftDirection.Left, "4,0| / 3,0|", "4,0| / 3,0|")]
    [InlineData(ShiftDirection.Up, "4,0| 3,0|", "4,0| 3,0|")]
    public void A_shift_rotates_the_content_one_step(ShiftDirection direction, string before, string after)
    {
        var lines = before.Split(" / ");
        using var editor = new EditorFixture(lines.Length, lines[0].Split(' ').Length);
        editor.Paint(before);
        editor.Grid.ShiftArray((int)direction);
        Assert.Equal(after, editor.Texts());
    }

    [Fact]
    public void A_shift_re_tiles_walls_against_their_new_neighbours()
    {
        using var editor = new EditorFixture(3, 4);
        // The walls start in the top line, where the grid's edge counts as a wall above them.
        // Moving them inside changes their neighbours, so their old variants would be wrong if the
        // shift only moved the texts.
        editor.Paint("9,0| 9,0| . . / . . . . / . . . .");
        editor.Grid.ShiftArray((int)ShiftDirection.Down);
        editor.Grid.ShiftArray((int)ShiftDirection.Right);
        // Two walls side by side in the middle line: right-open end on the left, left-open end on the right.
        Assert.Equal(". . . . / . 9,17| 9,19| . / . . . .", editor.Texts());
        // The main type has to travel with the text, leaving the old corner at 0.
        Assert.Equal(9, editor.Cell(1, 1).TileId);
        Assert.Equal(0, editor.Cell(0, 0).TileId);
    }

    [Fact]
    public void The_save_dependent_buttons_are_off_after_any_resize_shift_or_re_tiling()
    {
        using var editor = new EditorFixture(3, 3);
        // The actions run in turn on one grid, so the sizes add up: 3 by 4, then 2 by 4, then 2 by
        // 5.
        var actions = new Action[]
        {
            () => editor.Grid.ColumnValueChanger(1),
            () => editor.Grid.LineValueChanger(-1),
            () => editor.Grid.ColumnReverseValueChanger(1),
            () => editor.Grid.ShiftArray((int)ShiftDirection.Left),
            () => editor.Grid.CheckBlockType(),
            () => editor.Grid.ClearAllTiles(),
        };
        foreach (var act in actions)
        {
            // Each round first brings the editor back to ready and confirms that the button is on;
            // otherwise a flag left off by the previous action would make the later checks pass by
            // themselves.
            editor.Editor.ReadyForSave();
            editor.Editor.CheckReadyButtons();
            Assert.True(editor.ReadyButton.Interactable);
            act();
            Assert.False(editor.Editor.isReadyForSave);
            Assert.False(editor.ReadyButton.Interactable);
        }
    }

    /// <summary>
    /// The camera sits over the middle, at x = (columns - 1) / 2 and z = -(lines - 1) / 2, so 6
    /// lines by 8 columns gives 3.5 and -2.5. The lens is 7 with no overflow and grows with the
    /// larger one: 7 by 8 is two lines and one column over, which gives 9 rather than 8 or 10.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 3, -2f, 7f)]
    [InlineData(5, 9, 4, -2f, 9f)]
    [InlineData(7, 8, 3.5f, -3f, 9f)]
    [InlineData(6, 8, 3.5f, -2.5f, 8f)]
    public void The_virtual_camera_frames_the_grid_and_zooms_out_by_the_larger_overflow(int lines, int columns, float x, float z, float lens)
    {
        using var editor = new EditorFixture(lines, columns);
        editor.Grid.increaseVectors = new Vector3(2, 2, 2);
        editor.Grid.CheckMiddlePoint();
        var camera = editor.Grid.virtualCam!;
        Assert.Equal(new Vector3(x, 30, z), camera.Transform.Position);
        Assert.Equal(lens, camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_mid_point_mode_rises_by_the_deciding_overflow_and_the_boundary_walls_follow_the_edges()
    {
        using var editor = new EditorFixture(5, 9);
        var mid = new KittenNap.Engine.SceneObject("Mid");
        editor.Grid.midPointObj = mid;
        editor.Grid.checkOtherMidObj = false;
        // The offset supplies the 10 in the height and the first -4 in z below; the x of 4 and the
        // -2 are the middle of a 5 by 9 grid.
        editor.Grid.offset = new Vector3(0, 10, -4);
        editor.Grid.CheckMiddlePoint();
        // Two columns over: a rise of 2 x 2, and back by the rise over 6.
        Assert.Equal(new Vector3(4, 14, -4 - 2 - 4 / 6f), mid.Transform.Position);

        editor.Grid.rightWallObj = new KittenNap.Engine.SceneObject("Right");
        editor.Grid.downWallObj = new KittenNap.Engine.SceneObject("Down");
        editor.Grid.cornerWallOffset = 0.5f;
        editor.Grid.CheckCorners();
        // The right wall stands at the column count plus the offset, 9 + 0.5, and the lower one at
        // minus the line count and offset, -(5 + 0.5).
        Assert.Equal(new Vector3(9.5f, 1.1f, 0), editor.Grid.rightWallObj.Transform.Position);
        Assert.Equal(new Vector3(0, 1.1f, -5.5f), editor.Grid.downWallObj.Transform.Position);
    }

    [Fact]
    public void Clearing_empties_every_cell_and_new_cells_take_the_level_s_ground_colour()
    {
        using var editor = new EditorFixture(2, 2);
        editor.Paint("3,0| 9,0| / 2,1| .");
        editor.Grid.CheckAllGroundTypes(2);
        editor.Grid.ClearAllTiles();
        Assert.Equal(". . / . .", editor.Texts());
        Assert.All(Enumerable.Range(0, 4), k => Assert.Empty(editor.Cell(k / 2, k % 2).elements));
        editor.Grid.ColumnValueChanger(1);
        // New cells come from a template whose ground 0 is active, so both the switch to 2 and the
        // switching off of 0 have to be checked.
        Assert.True(editor.Cell(1, 2).groundTypes[2].ActiveSelf);
        Assert.False(editor.Cell(1, 2).groundTypes[0].ActiveSelf);
    }
}
