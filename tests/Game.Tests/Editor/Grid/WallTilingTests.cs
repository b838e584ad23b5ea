/*
 * Checks how wall cells pick their variant from the eight cells around them, and that re-tiling
 * settles. The first tests paint small pictures and read the variants back, relying on the pass
 * that Paint runs at its end. Two others go through the neighbour patterns exhaustively, and the
 * rest look at what a pass does to extra entries and built elements. The random test compares the
 * re-tiling around one placement with a pass over the whole grid, which must find nothing left to
 * change.
 */
using CsCheck;
using Mavrin.Game;
using static KittenNap.Game.Tests.Editor.ElementTable;

namespace KittenNap.Game.Tests.Editor.Grid;

public class WallTilingTests
{
    /// <summary>
    /// A lone wall gets 1 when open cells surround it and 0 when the grid's edge does on every
    /// side. In the top left corner, the edge closes the upper and left sides and leaves the right
    /// and lower ones open, which gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, ". . . / . 9,0| . / . . .", 1, 1, 1)]
    [InlineData(1, 1, "9,0|", 0, 0, 0)]
    [InlineData(3, 3, "9,0| . . / . . . / . . .", 0, 0, 5)]
    public void A_wall_takes_the_variant_of_its_neighbours_and_the_grid_edge_counts_as_wall(int lines, int columns, string picture, int line, int column, int variant)
    {
        using var editor = new EditorFixture(lines, columns);
        editor.Paint(picture);
        Assert.Equal($"{Wall},{variant}|", editor.Cell(line, column).tileObjsId);
    }

    [Fact]
    public void A_run_of_three_walls_in_the_middle_line_gets_17_11_19()
    {
        using var editor = new EditorFixture(3, 5);
        editor.Paint(". . . . . / . 9,0| 9,0| 9,0| . / . . . . .");
        Assert.Equal(". . . . . / . 9,17| 9,11| 9,19| . / . . . . .", editor.Texts());
    }

    [Fact]
    public void Each_of_the_47_neighbour_patterns_gives_its_own_variant()
    {
        // In a 3 by 3 grid the centre is the one cell that touches no edge, so the picture alone
        // decides its eight neighbours. Each painting rewrites all nine cells, so one editor
        // serves every pattern.
        using var editor = new EditorFixture(3, 3);
        var seen = new List<int>();
        for (var variant = 0; variant < WallVariants.Count; variant++)
        {
            var walls = WallVariants.PatternOf(variant);
            string At(WallVariants.Side side) => (walls & side) != 0 ? "9,0|" : ".";
            editor.Paint($"{At(WallVariants.Side.UpLeft)} {At(WallVariants.Side.Up)} {At(WallVariants.Side.UpRight)} / " +
                         $"{At(WallVariants.Side.Left)} 9,0| {At(WallVariants.Side.Right)} / " +
                         $"{At(WallVariants.Side.DownLeft)} {At(WallVariants.Side.Down)} {At(WallVariants.Side.DownRight)}");
            seen.Add(CellText.Read(editor.Cell(1, 1).tileObjsId)[0].BlockVisualType);
        }
        Assert.Equal(Enumerable.Range(0, WallVariants.Count), seen);
    }

    [Fact]
    public void A_corner_counts_only_when_both_sides_next_to_it_are_walls()
    {
        // The eight sides make 256 combinations, all tried here. Up and UpLeft without Left, for
        // example, must give the same variant as Up alone.
        for (var raw = 0; raw < 256; raw++)
        {
            var p = (WallVariants.Side)raw;
            bool Has(WallVariants.Side s) => (p & s) != 0;
            var variant = WallVariants.BlockTypeChecker(Has(WallVariants.Side.Left), Has(WallVariants.Side.Right), Has(WallVariants.Side.Up), Has(WallVariants.Side.Down),
                Has(WallVariants.Side.UpLeft), Has(WallVariants.Side.UpRight), Has(WallVariants.Side.DownLeft), Has(WallVariants.Side.DownRight));
            Assert.Equal(WallVariants.Reduce(p), WallVariants.PatternOf(variant));
        }
    }

    [Fact]
    public void Re_tiling_keeps_a_second_entry_and_drops_other_data_and_later_entries()
    {
        using var editor = new EditorFixture(1, 1);
        editor.Paint("9,0|7,2|");
        Assert.Equal("9,0|7,2|", editor.Cell(0, 0).tileObjsId);
        // The only cell of a 1 by 1 grid has edges all round, so variant 3 becomes 0. The wall
        // loses its data "1.", the second entry keeps "4." and the third entry goes.
        editor.Paint("9,3,1.|7,2,4.|5,0|");
        Assert.Equal("9,0|7,2,4.|", editor.Cell(0, 0).tileObjsId);
        Assert.Equal(2, editor.Cell(0, 0).elements.Count);
        Assert.Equal(Wall, editor.Cell(0, 0).TileId);

        var cell = editor.Cell(0, 0);
        cell.ClearElementList();
        cell.SetText("9,0,1.|");
        cell.CheckTileObjs(true);
        // This call hands the variant over directly, so 11 is written even though the cell's
        // surroundings would give 0.
        cell.CheckBlockTypes(11, Wall);
        Assert.Equal("9,11|", cell.tileObjsId);
    }

    [Fact]
    public void A_settled_grid_keeps_its_visuals_through_a_pass_and_a_changed_cell_is_rebuilt()
    {
        using var editor = new EditorFixture(3, 3);
        editor.Paint("9,0| 9,0| . / . 3,1| . / . . .");
        // The elements themselves are kept for comparison by reference, since a rebuilt element
        // could look the same while being a new object.
        var wallVisual = editor.Cell(0, 1).elements[0];
        var stoneVisual = editor.Cell(1, 1).elements[0];
        editor.Grid.CheckBlockType();
        Assert.Same(wallVisual, editor.Cell(0, 1).elements[0]);
        Assert.Same(stoneVisual, editor.Cell(1, 1).elements[0]);

        // Setting the text alone leaves the old Stone element in place; the pass has to notice the
        // mismatch, rebuild the element and update the main type.
        editor.Cell(1, 1).SetText("4,2|");
        editor.Grid.CheckBlockType();
        Assert.Equal(Crate, editor.Cell(1, 1).elements.Single().tileId);
        Assert.Equal(2, editor.Cell(1, 1).elements[0].TypeId);
        Assert.Equal(Crate, editor.Cell(1, 1).TileId);
    }

    /// <summary>
    /// After any placement, the re-tiling of its neighbourhood leaves the grid settled: a pass over the whole grid then
    /// changes nothing. Random grids of walls, walls with things after them and plain cells, random placements and erasures.
    /// </summary>
    [Fact]
    public void A_placements_local_re_tiling_leaves_the_grid_as_a_whole_pass_would()
    {
        // Repeated strings act as weights: three of the nine choices are a lone wall and two are
        // empty.
        var cells = Gen.OneOf<string>("", "", "9,0|", "9,0|", "9,0|", "9,0|4,1|", "9,0|7,1|", "3,0|", "2,0|5,1|");
        var placements = Gen.Select(Gen.Int[0, 5], Gen.Int[0, 5], Gen.Int[0, 4]);
        (int Type, int Variant)[] tools = [(Wall, 0), (Eraser, 0), (Crate, 1), (Grass, 2), (Deco, 1)];
        // Each sample takes 36 cells and one to six placements. Samples run on one thread because
        // every fixture registers the same scene name and listens on the same static bus.
        Gen.Select(cells.Array[36], placements.Array[1, 6]).Sample((picture, steps) =>
        {
            using var editor = new EditorFixture(6, 6);
            editor.Paint(string.Join(" / ", Enumerable.Range(0, 6).Select(i => string.Join(" ", picture.Skip(i * 6).Take(6).Select(c => c.Length == 0 ? "." : c)))));
            foreach (var (line, column, tool) in steps)
            {
                var cell = editor.Cell(line, column);
                cell.Click(tools[tool].Type, tools[tool].Variant, null);
                editor.Grid.CheckBlockTypeAround(cell);
                // The local result is recorded before the whole pass touches the grid. That pass
                // also leaves the grid settled for the next step, so a difference belongs to the
                // step just made.
                var (texts, types) = (editor.Texts(), MainTypes(editor));
                editor.Grid.CheckBlockType();
                Assert.Equal(editor.Texts(), texts);
                Assert.Equal(MainTypes(editor), types);
            }
        }, iter: 300, threads: 1);
    }

    /// <summary>
    /// Main types are compared besides the texts because a cell stores its type separately and the
    /// two could drift apart.
    /// </summary>
    private static string MainTypes(EditorFixture editor) =>
        string.Join(" ", Enumerable.Range(0, editor.Grid.LineCount).SelectMany(i => Enumerable.Range(0, editor.Grid.ColumnCount).Select(j => editor.Cell(i, j).TileId)));
}
