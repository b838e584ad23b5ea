/*
 * Checks the writing side of the level code: a grid of cell texts goes in, and the '#'-separated
 * code comes out together with a count of collectables. The count is not passed in; the writer
 * works it out from the cells and the flags a callback gives for each position, then writes it as
 * the fourth field. The grid in the main test is built with the same cell operations that later
 * tests check alone, so a fault in those would show in both places.
 */
using Mavrin.Game;

namespace KittenNap.Game.Tests.Editor;

public class LevelCodeWriterTests
{
    private const string Demo = "Demo#1,3,2.4.|&&2,0|&/5,1|7,0|&&&/#2#4#-1#25#1";

    /// <summary>The worked example, composed the way the editor's cells compose their texts.</summary>
    private static LevelGrid DemoGrid() => new(new[,]
    {
        { CellText.Append("", 1, 3, [2, 4]), "", CellText.Append("", 2, 0) },
        { CellText.Append(CellText.Append("", 5, 1), 7, 0), LevelCodeSyntax.ErasedCell, "" },
    });

    // Main types of the example: element 1 is a multiple collectable, element 5 (under accessory 7) a collectable.
    private static CollectableFlags DemoFlags(int line, int column) => (line, column) switch
    {
        (0, 0) => new CollectableFlags(false, true),
        (1, 0) => new CollectableFlags(true, false),
        _ => CollectableFlags.None,
    };

    [Fact]
    public void Worked_example_is_written_exactly()
    {
        // The expected 4 is made of 2 from cell (0, 0), a multiple collectable counted by its list
        // of two numbers, and 2 from cell (1, 0), a plain collectable counted by its two entries.
        var result = LevelCodeWriter.Encode("Demo", DemoGrid(), 2, -1, 25, LevelType.bonus, DemoFlags);

        Assert.True(result.Succeeded);
        Assert.Equal(Demo, result.Code);
        Assert.Equal(4, result.CollectableCount);
    }

    [Fact]
    public void Erased_cell_is_written_empty_but_a_longer_text_starting_with_it_is_kept()
    {
        // Only a cell whose whole text is the erased mark becomes empty. A test for a matching
        // start would lose the "5,0|" of the second cell.
        var grid = new LevelGrid(new[,] { { "0,0|", "0,0|5,0|" } });

        Assert.Equal("&0,0|5,0|&/", LevelCodeWriter.WriteGrid(grid, null, out _));
    }

    [Fact]
    public void Empty_two_by_three_grid_is_all_terminators()
    {
        // An empty cell still writes its '&', which is how the size of the grid survives in the
        // code: three per line, two lines.
        Assert.Equal("&&&/&&&/", LevelCodeWriter.WriteGrid(LevelGrid.Empty(2, 3), null, out var collectables));
        Assert.Equal(0, collectables);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Empty_name_is_written_as_UnnamedLevel(string? name)
    {
        var result = LevelCodeWriter.Encode(name, LevelGrid.Empty(1, 1), 0, -1, -1, LevelType.normal);

        Assert.Equal("UnnamedLevel", result.Name);
        Assert.Equal("UnnamedLevel#&/#0#0#-1#-1#0", result.Code);
    }

    [Fact]
    public void Name_with_the_field_separator_is_refused_and_the_count_is_still_made()
    {
        // A '#' in the name would add an eighth field and make the code unreadable. The refusal
        // therefore leaves Code null, but the count is filled in all the same.
        var result = LevelCodeWriter.Encode("a#b", DemoGrid(), 2, -1, 25, LevelType.bonus, DemoFlags);

        Assert.False(result.Succeeded);
        Assert.Null(result.Code);
        Assert.Equal("The level name cannot contain the '#' character", result.Refusal);
        Assert.Equal(4, result.CollectableCount);
    }

    [Fact]
    public void Both_collectable_flags_add_up()
    {
        // The first flag adds one for each entry, 2 here, and the second adds one for each number
        // in the lists, 5, 6 and 7, making 3.
        Assert.Equal(2 + 3, LevelCodeWriter.CountCollectables("1,0,5.6.|1,0,7.|", new CollectableFlags(true, true)));
    }

    [Fact]
    public void Cell_composition_follows_the_placement_operations()
    {
        Assert.Equal("4,2,7.|", CellText.Append("", 4, 2, [7]));
        // An empty list writes no third field at all. "4,2,|" would read back as an entry with an
        // empty list rather than none.
        Assert.Equal("4,2|", CellText.Append("", 4, 2, []));
        // A variant change rewrites every entry of that type and drops every other-data field of the cell.
        Assert.Equal("3,9|7,2|3,9|", CellText.ChangeVariant("3,0,1.|7,2,5.|3,1|", 3, 9));
        // Re-tiling keeps only the old second entry, whole.
        Assert.Equal("2,17|7,2,5.|", CellText.Retile("2,0,1.|7,2,5.|9,9|", 2, 17));
        // With no second entry to keep, only the new first entry remains.
        Assert.Equal("2,17|", CellText.Retile("2,0|", 2, 17));
    }

    [Fact]
    public void Grid_cells_cannot_hold_a_terminator_of_the_code()
    {
        // A stray '&' would end the cell early when the code is read back and push later cells out
        // of place, so the grid refuses it on construction.
        Assert.Throws<ArgumentException>(() => new LevelGrid(new[,] { { "1,0|&" } }));
    }
}
