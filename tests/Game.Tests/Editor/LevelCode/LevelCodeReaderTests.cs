/*
 * Pins down how level code text is taken apart, from the whole code down to a single number in a
 * list. A code is split at '#' into seven fields; its grid field is cut into lines at '/', cells
 * at '&', entries at '|', and then at ',' and '.'. The layers are tested directly on short
 * strings, and the two checks built on them, one for the editor and one for play time, are tested
 * for what they accept and which warning they return. The tests share only one constant example,
 * so their order does not matter.
 */
using Mavrin.Game;

namespace KittenNap.Game.Tests.Editor;

public class LevelCodeReaderTests
{
    /// <summary>
    /// Two lines of three cells. An '&amp;' closes a cell, so in "1,3,2.4.|&amp;&amp;2,0|&amp;" the
    /// second '&amp;' closes an empty cell, and the "&amp;&amp;&amp;" after "7,0|" closes that cell
    /// and two empty ones.
    /// </summary>
    private const string Demo = "Demo#1,3,2.4.|&&2,0|&/5,1|7,0|&&&/#2#4#-1#25#1";

    [Fact]
    public void Worked_example_reads_back()
    {
        Assert.True(LevelCode.TryRead(Demo, LevelCodeNumbers.PlayTime, out var code, out var error));
        Assert.Null(error);
        Assert.Equal(new LevelCode("Demo", "1,3,2.4.|&&2,0|&/5,1|7,0|&&&/", 2, 4, -1, 25, LevelType.bonus), code);

        var grid = code!.ReadGrid();
        Assert.Equal((2, 3, true), (grid.LineCount, grid.ColumnCount, grid.IsComplete));
        Assert.Equal(["1,3,2.4.|", "", "2,0|", "5,1|7,0|", "", ""],
            [grid[0, 0], grid[0, 1], grid[0, 2], grid[1, 0], grid[1, 1], grid[1, 2]]);

        // An entry keeps its list as raw text, "2.4.", and OtherDataText turns it into numbers.
        // Entries with two fields, such as "5,1", carry null instead.
        var entry = Assert.Single(CellText.Read(grid[0, 0]));
        Assert.Equal(new CellEntry(1, 3, "2.4."), entry);
        Assert.Equal([2, 4], OtherDataText.Read(entry.OtherData));
        Assert.Equal([new CellEntry(5, 1, null), new CellEntry(7, 0, null)], CellText.Read(grid[1, 0]));
        Assert.Empty(CellText.Read(grid[1, 1]));
    }

    /// <summary>
    /// "Done!" is one field and Demo + "#8" is eight, so both fail on the count before any number
    /// matters. The last field of "#9" parses as a number but is still refused as BadNumber.
    /// </summary>
    [Theory]
    [InlineData(null, LevelCodeErrorKind.Empty)]
    [InlineData("", LevelCodeErrorKind.Empty)]
    [InlineData("Demo#a#b", LevelCodeErrorKind.FieldCount)]
    [InlineData(Demo + "#8", LevelCodeErrorKind.FieldCount)]
    [InlineData("Done!", LevelCodeErrorKind.FieldCount)]
    [InlineData("Demo#&/#2#4#x#25#1", LevelCodeErrorKind.BadNumber)]
    [InlineData("Demo#&/#2#4#-1#25#9", LevelCodeErrorKind.BadNumber)]
    public void Editor_refuses_malformed_codes_with_its_warning(string? text, LevelCodeErrorKind kind)
    {
        var check = LevelCodeChecks.ForEditor(text);

        Assert.False(check.Accepted);
        Assert.Null(check.Level);
        Assert.Equal("WRONG FORMAT.\nCheck your levelcode!", check.Warning);
        Assert.Equal(kind, check.Error!.Kind);
    }

    [Fact]
    public void Refusal_names_the_field_at_fault()
    {
        var check = LevelCodeChecks.ForEditor("Demo#&/#2#4#-1#lots#1");

        Assert.Contains("move count", check.Error!.Message);
        Assert.Contains("'lots'", check.Error.Message);
    }

    [Fact]
    public void Each_reader_checks_only_the_numbers_it_reads()
    {
        // The unreadable value is the collectable count, the fourth field. The editor's check
        // accepts the code regardless, while the play-time check needs that number and refuses.
        const string badCollectables = "Demo#&/#2#many#-1#25#1";

        Assert.True(LevelCodeChecks.ForEditor(badCollectables).Accepted);
        Assert.False(LevelCodeChecks.ForPlayTime(badCollectables, 0, 1).Accepted);
    }

    [Fact]
    public void Play_time_reader_refuses_when_no_holder_is_free()
    {
        // Two decoded codes on two holders leave none free, so even a well-formed code is refused.
        // With one of two used, the same code passes.
        var full = LevelCodeChecks.ForPlayTime(Demo, decodedObjCount: 2, holderCount: 2);
        var malformed = LevelCodeChecks.ForPlayTime("Done!", 0, 2);

        Assert.Equal("daha neyi decode ediyon oloom. Sinira ulastin", full.Warning);
        Assert.Equal("WRONG FORMAT.\nCheck your levelcode!", malformed.Warning);
        Assert.True(LevelCodeChecks.ForPlayTime(Demo, 1, 2).Accepted);
    }

    [Fact]
    public void Splitting_keeps_empty_pieces()
    {
        // Two separators give three pieces, "a", "" and "b"; six separators give seven empty ones.
        // Dropping empty pieces would break the second case.
        Assert.False(LevelCode.HasSevenFields("a##b"));
        Assert.True(LevelCode.HasSevenFields("######"));
    }

    [Fact]
    public void Text_after_the_last_terminators_is_ignored_and_short_lines_read_empty()
    {
        // "tail" has no '&' after it and "junk" no '/', so neither becomes a cell or a line. The
        // second line's "3,0|" also lacks its '&', which leaves that line with no cells; they read
        // as empty up to the width of two, and the grid reports itself incomplete.
        var grid = LevelGrid.Read("1,0|&2,0|&tail/3,0|/junk");

        Assert.Equal((2, 2), (grid.LineCount, grid.ColumnCount));
        Assert.Equal(["1,0|", "2,0|", "", ""], [grid[0, 0], grid[0, 1], grid[1, 0], grid[1, 1]]);
        Assert.False(grid.IsComplete);
    }

    [Theory]
    [InlineData("4,2,7.|", new[] { 7 })]
    [InlineData("4,2,|", new int[0])]
    public void Other_data_of_an_entry_reads_as_its_list(string cell, int[] expected)
    {
        // The comma after the variant is enough to make a list: "4,2,|" yields empty text, not
        // null, and so an empty list.
        var entry = Assert.Single(CellText.Read(cell));

        Assert.NotNull(entry.OtherData);
        Assert.Equal(expected, OtherDataText.Read(entry.OtherData));
    }

    [Fact]
    public void Cell_reading_drops_the_unterminated_tail_reads_long_entries_as_two_fields_and_skips_bad_ones()
    {
        // "4,1" is dropped because no '|' closes it. An entry with four fields, "3,0,1.,9", keeps
        // its first two and loses its list.
        Assert.Equal([new CellEntry(3, 0, null)], CellText.Read("3,0|4,1"));
        Assert.Equal([new CellEntry(3, 0, null)], CellText.Read("3,0,1.,9|"));

        // Both "x,0" and "5" are bad, the first for its number and the second for its single
        // field. Reading goes on past them, and the first bad piece is the one reported.
        Assert.False(CellText.TryRead("x,0|3,0|5|", out var entries, out var bad));
        Assert.Equal([new CellEntry(3, 0, null)], entries);
        Assert.Equal("x,0", bad);
    }

    [Fact]
    public void Cat_puzzle_visits_every_non_empty_piece_including_trailing_ones()
    {
        // Unlike the grid reader, this split treats '&' and '/' alike and keeps unterminated text,
        // so "tail" and "junk" appear here.
        Assert.Equal(["1,3,2.4.|", "2,0|", "tail", "5,1|", "junk"],
            LevelGrid.NonEmptyPieces("1,3,2.4.|&&2,0|&tail/5,1|&/junk"));
    }
}
