using CsCheck;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Editor;

/// <summary>
/// Codes of every element of the shipped table, every piece, other data, more than one start and toy queues, decoded
/// into the editor and encoded again, twice: after the first pass the code and the grid are what they stay.
/// </summary>
public sealed class CodeRoundTripPropertyTests
{
    // Element numbers of the shipped table: 0 empty, 1 cat box, 2 wall, 3 wall decoration, 4 treat, 5 start, 6 toy basket.
    private static readonly int[] Variants = [1, 9, 47, 3, 3, 1, 4];

    private static readonly Gen<string> Entry =
        Gen.Int[0, 6].SelectMany(type => Gen.Select(
            Gen.Int[0, Variants[type] - 1],
            Gen.Int[0, 8].Array[0, 5],
            (variant, data) => data.Length == 0 || type is not (1 or 6)
                ? $"{type},{variant}|"
                : $"{type},{variant},{string.Concat(data.Select(d => d + "."))}|"));

    private static readonly Gen<string> Cell = Gen.Frequency((3, Gen.Const("")), (4, Entry), (2, Gen.Select(Entry, Entry, (a, b) => a + b)), (1, Gen.Select(Entry, Entry, Entry, (a, b, c) => a + b + c)));

    private static readonly Gen<string> Codes =
        Gen.Select(Gen.Int[1, 6], Gen.Int[1, 6]).SelectMany((lines, columns) =>
            Cell.Array[lines * columns].Select(Gen.Int[0, 4], Gen.Int[-1, 30], (cells, ground, moves) =>
            {
                var grid = string.Concat(Enumerable.Range(0, lines).Select(i => string.Concat(cells.Skip(i * columns).Take(columns).Select(c => c + "&")) + "/"));
                return $"Random#{grid}#{ground}#0#-1#{moves}#0";
            }));

    [Fact]
    public void A_code_comes_back_the_same_after_its_first_decode_and_encode()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);
        Codes.Sample(code =>
        {
            var (first, firstGrid) = RoundTrip(host, editor, code);
            var (second, secondGrid) = RoundTrip(host, editor, first);
            var (third, thirdGrid) = RoundTrip(host, editor, second);
            Assert.Equal(first, second);
            Assert.Equal(firstGrid, secondGrid);
            Assert.Equal(second, third);
            Assert.Equal(secondGrid, thirdGrid);
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void A_wall_cell_with_a_treat_reads_alike_whatever_piece_it_held()
    {
        using var host = GameBoot.Start();
        var editor = EditorOnScreen.Open(host);

        var (untiled, untiledGrid) = RoundTrip(host, editor, "Cells#2,5|4,2|&/#0#0#-1#-1#0");
        var untiledCount = editor.Encoder.collectableCount;
        var (tiled, tiledGrid) = RoundTrip(host, editor, "Cells#2,0|4,2|&/#0#0#-1#-1#0");

        Assert.Equal(untiled, tiled);
        Assert.Equal(untiledGrid, tiledGrid);
        // The treat after the wall is the cell's main element, as a rebuild of the cell makes it.
        Assert.Equal(EditorOnScreen.Treat, editor.Grid.Cell(0, 0).TileId);
        Assert.Equal(untiledCount, editor.Encoder.collectableCount);
    }

    /// <summary>Decodes <paramref name="code"/> and encodes the grid again: the code and each cell's text and main type.</summary>
    private static (string Code, string Grid) RoundTrip(HeadlessHost host, EditorOnScreen editor, string code)
    {
        editor.CodeField.Text = code;
        editor.Decoder.CheckForDecode();
        host.Step();
        editor.Encoder.EncodeLevel();
        var grid = string.Join(" / ", Enumerable.Range(0, editor.Grid.LineCount).Select(i => string.Join(" ",
            Enumerable.Range(0, editor.Grid.ColumnCount).Select(j => $"{editor.Text(i, j)}:{editor.Grid.Cell(i, j).TileId}"))));
        return (editor.Encoder.levelCode, grid);
    }
}
