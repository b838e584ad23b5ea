/*
 * Checks how a level code becomes a PuzzleBoard. LevelBoxes.TryRead splits the code and its grid
 * into boxes with slot tokens and kitten counts, then PuzzleBoard.TryFromBoxes lays those out as
 * beds and kittens; TryFromLevelCode goes from code to board in one call. A failure at either
 * stage returns false with an error whose Kind tells the reason.
 */
using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class BoardFromCodeTests
{
    /// <summary>
    /// Seven fields split by '#', with the grid second. Within the grid '/' ends a row and '&amp;'
    /// ends a cell; a box cell reads "1,colour,slots", with a '.' after each slot token.
    /// </summary>
    private static string Code(string grid, string time = "-1", string moves = "-1", string type = "0") =>
        $"Level#{grid}#0#0#{time}#{moves}#{type}";

    [Theory]
    [InlineData("1,4,4.|", true)]
    [InlineData("12,0|", true)]
    [InlineData("105,3|", true)]
    [InlineData("2,4,4.|", false)]
    [InlineData("21,0|", false)]
    [InlineData("", false)]
    public void Box_cells_are_recognised_by_their_first_character(string cell, bool expected)
    {
        Assert.Equal(expected, LevelBoxes.IsBoxCell(cell));
    }

    [Fact]
    public void Slots_follow_the_kitten_ids_and_the_level_counts_every_kitten()
    {
        // Box 0: black beds holding black, empty, black. Box 1: a neutral box with an orange kitten.
        // Box 2: "4.4" without a final '.' is one slot; the second 4 is counted but has no bed.
        Assert.True(LevelBoxes.TryRead(Code("1,4,4.0.4.|&2,0|&/1,0,1.|&1,4,4.4&/"), out var boxes, out _));
        // The "2,0|" cell is no box and is skipped. Beds are numbered through the boxes in order:
        // 3 + 1 + 1 = 5. Black kittens number 2 in box 0 and 2 in box 2, and the orange one brings
        // the total to 5.
        Assert.Equal([black, none, black], boxes!.Boxes.Select(b => b.BedColor));
        Assert.Equal(4, boxes.KittyCountOf(black));
        Assert.Equal(5, boxes.TotalKittyCount);

        Assert.True(PuzzleBoard.TryFromBoxes(boxes, out var board, out _));
        Assert.Equal([black, black, black, none, black], Enumerable.Range(0, board!.BedCount).Select(board.BedColor));
        Assert.Equal([black, null, black, orange, black], Enumerable.Range(0, board.BedCount).Select(board.StartKitten));
        Assert.True(board.HasNeutralBed);
        Assert.Equal(1, board.UnplacedKittenCount);
    }

    [Fact]
    public void Two_boxes_of_one_colour_wait_for_every_kitten_of_that_colour()
    {
        Assert.True(LevelBoxes.TryRead(Code("1,3,3.1.|&1,3,3.3.|&/1,1,3.3.|&&/"), out var boxes, out _));

        // Kittens count wherever they start: 1 in the first box, 2 in the second and 2 in the box
        // of another colour.
        Assert.Equal(5, boxes!.KittyCountOf(british));
        Assert.Equal(0, boxes.KittyCountOf(tabby));
    }

    [Fact]
    public void Empty_beds_never_count_and_a_grid_without_boxes_has_no_kittens()
    {
        Assert.True(LevelBoxes.TryRead(Code("1,2,0.0.0.|&/"), out var empty, out _));
        Assert.Equal(0, empty!.TotalKittyCount);

        Assert.True(LevelBoxes.TryRead(Code("2,0|&&/&&&/"), out var none, out _));
        Assert.Empty(none!.Boxes);
    }

    [Fact]
    public void Slots_beyond_the_template_are_counted_but_not_placed()
    {
        // With two slots per box the third 2 of the first box has no bed and is left unplaced. The
        // third token of the second box is 0, an empty bed, so it adds nothing.
        Assert.True(PuzzleBoard.TryFromLevelCode(Code("1,1,2.2.2.|&1,2,1.0.0.|&/"), out var board, out _, slotsPerBox: 2));

        Assert.Equal(4, board!.BedCount);
        Assert.Equal(1, board.UnplacedKittenCount);
    }

    /// <summary>
    /// The FieldCount rows have one, six and eight fields; seven are required. The last column is
    /// only a part of the log line, enough to show that it quotes the offending field or cell.
    /// </summary>
    [Theory]
    [InlineData(null, LevelCodeErrorKind.Empty, "<color=red>ERROR: Code cannot be empty!</color>")]
    [InlineData("Done!", LevelCodeErrorKind.FieldCount, "<color=red>ERROR: WRONG FORMAT!</color>")]
    [InlineData("a#b#c#d#e#f", LevelCodeErrorKind.FieldCount, "<color=red>ERROR: WRONG FORMAT!</color>")]
    [InlineData("a#1,1,2.|&/#0#0#-1#-1#0#x", LevelCodeErrorKind.FieldCount, "<color=red>ERROR: WRONG FORMAT!</color>")]
    [InlineData("a#1,1,2.|&/#0#0#soon#-1#0", LevelCodeErrorKind.BadNumber, "time count")]
    [InlineData("a#1,1,2.|&/#0#0#-1#-1#hard", LevelCodeErrorKind.BadNumber, "level type")]
    [InlineData("a#1,1,2.|&1,4|&/#0#0#-1#-1#0", LevelCodeErrorKind.BadBoxCell, "'1,4|'")]
    [InlineData("a#1,x,2.|&/#0#0#-1#-1#0", LevelCodeErrorKind.BadBoxCell, "'x'")]
    public void Malformed_codes_are_refused_before_anything_is_built(string? code, LevelCodeErrorKind kind, string inLogLine)
    {
        Assert.False(LevelBoxes.TryRead(code, out var boxes, out var error));

        Assert.Null(boxes);
        Assert.Equal(kind, error!.Kind);
        Assert.Contains(inLogLine, LevelBoxes.RefusalLogLine(error));
    }

    [Fact]
    public void Unreadable_kitten_token_is_kept_for_the_decoder_but_refuses_the_board()
    {
        const string code = "a#1,4,4.0.x.|&/#0#0#-1#-1#0";

        Assert.True(LevelBoxes.TryRead(code, out var boxes, out _));
        // Reading keeps the tokens as text. Only the 4 counts as a kitten; neither 0 nor x does.
        Assert.Equal(["4", "0", "x"], boxes!.Boxes[0].SlotTokens);
        Assert.Equal(1, boxes.TotalKittyCount);

        Assert.False(PuzzleBoard.TryFromLevelCode(code, out _, out var error));
        Assert.Equal(LevelCodeErrorKind.BadKittenToken, error!.Kind);
        // Slots are numbered from 0, so x, the third token, is slot 2.
        Assert.Contains("slot 2", error.Message);
    }
}
