/*
 * Clicks a one-cell grid with an element, a variant and optional data, then checks the cell's
 * text, its built elements, its main type and the warnings sent. Tests that place by clicking go
 * through the Click helper, which paints the starting text, clicks once and hands back the
 * fixture, so the caller has to dispose it. The last test skips the click and feeds text straight
 * to the cell. Expected texts hold one entry per element, such as "2,0|5,3|" for type 2 in variant
 * 0 followed by type 5 in variant 3.
 */
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.Game.Tests.Editor.ElementTable;

namespace KittenNap.Game.Tests.Editor.Cells;

public class PlacementTests
{
    /// <summary>A cell holding <paramref name="text"/>, clicked with element, variant and list; answers its text after.</summary>
    private static (string Text, TileObj Cell, EditorFixture Editor) Click(string text, int type, int variant, int[]? list = null, LevelTileObjects? table = null)
    {
        var editor = new EditorFixture(1, 1, table);
        if (text.Length > 0) editor.Paint(text);
        // Painting runs a whole re-tiling pass, so the record is emptied here and what the tests
        // read afterwards comes from the click alone.
        editor.Warnings.Clear();
        var cell = editor.Cell(0, 0);
        cell.Click(type, variant, list);
        return (cell.tileObjsId, cell, editor);
    }

    /// <summary>
    /// The outcome turns on what the cell and the element allow. Stone in "3,0|" is replaced by
    /// Crate but keeps an accessory beside it; Flower joins "2,0|", while a second Flower only
    /// changes the variant, and "5,1,4.4.|" loses its data on the way. The eraser writes "0,0|"
    /// rather than an empty text.
    /// </summary>
    [Theory]
    [InlineData("", Stone, 2, "3,2|")]
    [InlineData("3,0|", Crate, 1, "4,1|")]
    [InlineData("3,0|", Deco, 2, "3,0|7,2|")]
    [InlineData("2,0|5,1,4.4.|", Flower, 3, "2,0|5,3|")]
    [InlineData("2,0|", Flower, 1, "2,0|5,1|")]
    [InlineData("9,0|", Deco, 2, "9,0|7,2|")]
    [InlineData("2,0|", Stone, 0, "3,0|")]
    [InlineData("4,1|", Eraser, 0, "0,0|")]
    public void A_click_adds_replaces_or_changes_by_the_cell_s_content(string before, int type, int variant, string after)
    {
        var (text, cell, editor) = Click(before, type, variant);
        using (editor)
        {
            Assert.Equal(after, text);
            // The expected text is read back instead of counting its bars, because "0,0|" reads as
            // no entries and an erased cell must have no elements.
            Assert.Equal(CellText.Read(after).Count, cell.elements.Count);
            Assert.Equal(CellText.Read(after).Select(e => e.BlockType), cell.elements.Select(v => v.tileId));
            Assert.Empty(editor.Warnings);
        }
    }

    [Fact]
    public void An_accessory_never_becomes_the_main_type()
    {
        var (_, cell, editor) = Click("3,0|", Deco, 2);
        using (editor)
        {
            Assert.Equal(Stone, cell.TileId);
            cell.ClearElementList();
            // The text is set directly here, so CheckTileObjs has to build from it; the cell then
            // holds only the accessory, and the main type must still be the earlier Stone.
            cell.tileObjsId = "7,1|";
            cell.CheckTileObjs(true);
            Assert.Equal(Stone, cell.TileId);
            cell.SetText("");
            cell.CheckNonBlockObjs();
            Assert.Equal(0, cell.TileId);
        }
    }

    [Fact]
    public void A_missing_dependency_is_refused_with_the_warning_of_each_branch_and_changes_nothing()
    {
        // Standard builds a new table on each call, so these changes stay inside this test. Crate
        // is renamed to "B" so that the two names joined in the warning read "A, B".
        var twoDependencies = Standard();
        twoDependencies.levelElements[Lamp].placementDependencies = [twoDependencies.levelElements[A], twoDependencies.levelElements[Crate]];
        twoDependencies.levelElements[Crate].elementName = "B";
        twoDependencies.levelElements[Lamp].allowsMultiple = true;
        (string Before, LevelTileObjects? Table, string Warning)[] cases =
        [
            ("", null, "Warning: Block 6 requires Block A to be placed first."),
            ("", twoDependencies, "Warning: Block 6 requires Block A, B to be placed first."),
            ("2,0|", twoDependencies, "Warning: Block 6 requires A, B to be placed first."),
            ("3,0|", null, "Warning: Block 6 requires A to be placed first."),
        ];
        // An empty cell and a filled one word the warning differently, "requires Block A" against
        // "requires A", which is why both starting texts appear with and without multiple
        // placement.
        foreach (var (before, table, warning) in cases)
        {
            var (text, cell, editor) = Click(before, Lamp, 1, table: table);
            using (editor)
            {
                Assert.Equal(before, text);
                Assert.Equal(CellText.Read(before).Count, cell.elements.Count);
                var sent = Assert.Single(editor.Warnings);
                Assert.Equal(warning, sent.message);
                Assert.Equal(new Color(0, 0, 0, 0), sent.color);
                Assert.Equal(2f, sent.lifetime);
            }
        }
    }

    [Fact]
    public void A_dependency_present_in_a_multiple_cell_lets_the_element_in()
    {
        var table = Standard();
        table.levelElements[Lamp].allowsMultiple = true;
        table.levelElements[Lamp].placementDependencies = [table.levelElements[Grass]];
        var (text, _, editor) = Click("2,0|", Lamp, 1, table: table);
        using (editor)
        {
            Assert.Equal("2,0|6,1|", text);
            Assert.Empty(editor.Warnings);
        }
    }

    [Theory]
    [InlineData(new[] { 2, 4 }, "1,3,2.4.|")]
    [InlineData(new int[0], "1,3|")]
    [InlineData(null, "1,3|")]
    [InlineData(new[] { -1, 0, 12 }, "1,3,-1.0.12.|")]
    public void Other_data_goes_into_the_entry_as_values_each_followed_by_a_dot(int[]? list, string text)
    {
        var (after, _, editor) = Click("", Box, 3, list);
        using (editor) Assert.Equal(text, after);
    }

    [Fact]
    public void Changing_a_variant_logs_each_match_and_punches_the_cell()
    {
        var (_, cell, editor) = Click("2,0|5,1,4.4.|", Flower, 3);
        using (editor)
        {
            var lines = editor.Host.Capture.Entries.Select(e => e.Message).ToList();
            Assert.Contains("samee", lines);
            Assert.Contains("sameee  3", lines);
            Assert.NotNull(cell.spawnTween);
            // Half a second is enough for the punch to end, and the scale must then be exactly
            // one, with no remainder left on the cell.
            editor.Host.StepSeconds(0.5);
            Assert.Equal(System.Numerics.Vector3.One, cell.Transform.LocalScale);
        }
    }

    [Fact]
    public void A_cell_text_with_an_element_outside_the_table_or_a_bad_entry_builds_what_it_can()
    {
        using var editor = new EditorFixture(1, 1);
        var cell = editor.Cell(0, 0);
        cell.SetText("3,1|42,0|x,1|");
        cell.CheckTileObjs(true);
        // Type 42 lies beyond the ten-element table yet still counts as an element and gives the
        // main type; only "x,1" is left out, and it is logged.
        Assert.Equal(2, cell.elements.Count);
        Assert.Equal(42, cell.TileId);
        Assert.Contains(editor.Host.Capture.Entries, e => e.Message.Contains("'x,1'"));
    }
}
