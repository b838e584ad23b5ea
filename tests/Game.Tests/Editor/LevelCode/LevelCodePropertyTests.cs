/*
 * Tests the level code's text format with random input. One property composes cells from random
 * operations while keeping a separate model of their entries, writes whole levels, reads them back
 * and compares them with the model. Another feeds broken text to the readers and passes as long as
 * none of them throws. The last one checks that two ways of reading a cell agree on the good
 * entries and on the first bad piece.
 */
using CsCheck;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Editor;

public class LevelCodePropertyTests
{
    /// <summary>One placement operation of a cell, applied both to the text and to a model of its entries.</summary>
    private abstract record CellOp
    {
        public sealed record Add(int Type, int Variant, int[] Data) : CellOp;
        public sealed record ChangeVariant(int Type, int Variant) : CellOp;
        public sealed record Retile(int Wall, int Variant) : CellOp;
        public sealed record Clear : CellOp;
        public sealed record Erase : CellOp;
    }

    private sealed record ModelEntry(int Type, int Variant, int[] Data);

    private static readonly Gen<int> SmallInt = Gen.Int[0, 12];

    /// <summary>
    /// The weights add up to ten, so about six operations in ten add an entry and the others have
    /// something to work on. Variants reach 46, the highest wall variant.
    /// </summary>
    private static readonly Gen<CellOp> Op = Gen.Frequency(
        (6, Gen.Select(SmallInt, Gen.Int[0, 46], Gen.Int[-3, 9].Array[0, 3], (t, v, d) => (CellOp)new CellOp.Add(t, v, d))),
        (1, Gen.Select(SmallInt, Gen.Int[0, 46], (t, v) => (CellOp)new CellOp.ChangeVariant(t, v))),
        (1, Gen.Select(SmallInt, Gen.Int[0, 46], (w, v) => (CellOp)new CellOp.Retile(w, v))),
        (1, Gen.Const((CellOp)new CellOp.Clear())),
        (1, Gen.Const((CellOp)new CellOp.Erase())));

    /// <summary>
    /// The model is worked out without reading the text, so a mistake in CellText cannot hide in
    /// both.
    /// </summary>
    private static (string Text, List<ModelEntry> Model) Compose(CellOp[] ops)
    {
        var text = "";
        var model = new List<ModelEntry>();
        foreach (var op in ops)
        {
            switch (op)
            {
                case CellOp.Add add:
                    text = CellText.Append(text, add.Type, add.Variant, add.Data);
                    model.Add(new ModelEntry(add.Type, add.Variant, add.Data));
                    break;
                case CellOp.ChangeVariant change:
                    text = CellText.ChangeVariant(text, change.Type, change.Variant);
                    // Changing a variant touches every entry of that type and drops the data of
                    // all entries, even those of other types. Entries (2, 0, [7]) and (5, 1, [4])
                    // with type 5 set to 3 become (2, 0, []) and (5, 3, []).
                    model = model.Select(e => new ModelEntry(e.Type, e.Type == change.Type ? change.Variant : e.Variant, [])).ToList();
                    break;
                case CellOp.Retile retile:
                    text = CellText.Retile(text, retile.Wall, retile.Variant);
                    // The wall takes the first place whatever stood there, the second entry stays
                    // with its data, and later ones go. An empty cell becomes a single wall entry.
                    model = [new ModelEntry(retile.Wall, retile.Variant, []), .. model.Skip(1).Take(1)];
                    break;
                case CellOp.Clear:
                    text = "";
                    model.Clear();
                    break;
                case CellOp.Erase:
                    // The model keeps the 0,0 entry for now because a later operation builds on
                    // the text "0,0|", and there it is read as an ordinary entry beside the
                    // others.
                    text = CellText.Append("", 0, 0);
                    model = [new ModelEntry(0, 0, [])];
                    break;
            }
        }
        // The erased cell is written, and therefore read, as an empty cell.
        if (model is [{ Type: 0, Variant: 0, Data: [] }]) model.Clear();
        // The clearing above waits for the last operation and applies only to a sole entry. An
        // added or re-tiled 0,0 without data ends the same way as an erasure.
        return (text, model);
    }

    private static readonly Gen<(string Text, List<ModelEntry> Model)> Cell = Op.Array[0, 4].Select(Compose);

    // A grid of no lines carries no column count, so grids start at one line.
    private static readonly Gen<(string Text, List<ModelEntry> Model)[,]> Grid =
        Gen.Select(Gen.Int[1, 5], Gen.Int[0, 5]).SelectMany((lines, columns) =>
            Cell.Array[lines * columns].Select(cells =>
            {
                var grid = new (string, List<ModelEntry>)[lines, columns];
                for (var i = 0; i < cells.Length; i++) grid[i / columns, i % columns] = cells[i];
                return grid;
            }));

    /// <summary>
    /// The alphabet includes the separators used inside the grid's text but not '#', which parts
    /// the fields of the code. Length 0 brings in the case of a missing name.
    /// </summary>
    private static readonly Gen<string> Name = Gen.String[Gen.Char["ab /&|,.-0 é"], 0, 8];

    [Fact]
    public void Every_written_code_reads_back_cell_for_cell()
    {
        Gen.Select(Grid, Name, Gen.Int[-1, 99], Gen.Int[-1, 99], Gen.Int[0, 3], Gen.Int[0, 9])
            .Sample((cells, name, time, moves, type, ground) =>
            {
                var texts = new string[cells.GetLength(0), cells.GetLength(1)];
                for (var i = 0; i < texts.GetLength(0); i++)
                for (var j = 0; j < texts.GetLength(1); j++)
                    texts[i, j] = cells[i, j].Text;

                // The callback answers the same flags for every cell, so the collectable count is
                // checked only as a number that survives writing and reading.
                var encoding = LevelCodeWriter.Encode(name, new LevelGrid(texts), ground, time, moves, (LevelType)type,
                    (_, _) => new CollectableFlags(true, true));
                Assert.True(LevelCode.TryRead(encoding.Code, LevelCodeNumbers.PlayTime, out var code, out _));

                // An empty name is written as "UnnamedLevel", so that is what must come back.
                Assert.Equal(string.IsNullOrEmpty(name) ? "UnnamedLevel" : name, code!.Name);
                Assert.Equal((ground, encoding.CollectableCount, time, moves, (LevelType)type),
                    (code.GroundColorId, code.CollectableCount, code.TimeCount, code.MoveCount, code.LevelType));

                var grid = code.ReadGrid();
                Assert.Equal((texts.GetLength(0), texts.GetLength(1), true), (grid.LineCount, grid.ColumnCount, grid.IsComplete));
                for (var i = 0; i < grid.LineCount; i++)
                for (var j = 0; j < grid.ColumnCount; j++)
                {
                    var expected = cells[i, j].Model;
                    var read = CellText.Read(grid[i, j]);
                    Assert.Equal(expected.Select(e => (e.Type, e.Variant)), read.Select(e => (e.BlockType, e.BlockVisualType)));
                    // Data is compared apart from the type and variant because arrays inside a
                    // tuple would be compared by reference, and equal contents would then fail.
                    Assert.Equal(expected.Select(e => e.Data), read.Select(e => OtherDataText.Read(e.OtherData)));
                }
            }, iter: 500);
    }

    // Texts built mostly from the code's own characters, so that they reach deep into the readers.
    private static readonly Gen<string> Hostile = Gen.Frequency(
        (3, Gen.String[Gen.Char["#/&|,.-0123456789 "], 0, 60]),
        (1, Gen.String[Gen.Char["#/&|,.-19x+"], 0, 20].Select(s => "Demo#" + s + "#2#4#-1#25#1")),
        (1, Gen.String[Gen.Char["#/&|,.-0123456789"], 0, 30].Select(s => "#" + s + "####")),
        (1, Gen.String));

    [Fact]
    public void No_text_makes_a_reader_throw()
    {
        // Results are thrown away on purpose: an exception that escapes any call fails the sample,
        // and wrong but harmless answers are allowed.
        Hostile.Sample(text =>
        {
            LevelCode.HasSevenFields(text);
            foreach (var numbers in new[] { LevelCodeNumbers.None, LevelCodeNumbers.Editor, LevelCodeNumbers.PlayTime })
                if (LevelCode.TryRead(text, numbers, out var code, out _))
                    ReadWholeGrid(code!.GridText);
            LevelCodeChecks.ForEditor(text);
            LevelCodeChecks.ForPlayTime(text, 0, 1);
            ReadWholeGrid(text);
            foreach (var piece in LevelGrid.NonEmptyPieces(text)) ReadCell(piece);
            ReadCell(text);
            CellText.ChangeVariant(text, 1, 2);
            CellText.Retile(text, 1, 2);
            Mavrin.Game.Rules.LevelBoxes.TryRead(text, out _, out _);
            // The state limit keeps a random board that happens to be readable from holding up the
            // run with a long search.
            if (Mavrin.Game.Rules.PuzzleBoard.TryFromLevelCode(text, out var board, out _, slotsPerBox: 6))
                Mavrin.Game.Rules.PuzzleSolver.Solve(board!, stateLimit: 2000);
        }, iter: 3000);
    }

    /// <summary>
    /// Visits every cell by index, so the cell lookup and the readers beneath it are tried as well
    /// as the grid reader.
    /// </summary>
    private static void ReadWholeGrid(string text)
    {
        var grid = LevelGrid.Read(text);
        for (var i = 0; i < grid.LineCount; i++)
        for (var j = 0; j < grid.ColumnCount; j++)
            ReadCell(grid[i, j]);
    }

    private static void ReadCell(string text)
    {
        foreach (var entry in CellText.Read(text)) OtherDataText.Read(entry.OtherData);
        // The data reader also gets the whole text, which lets it meet strings that the cell
        // reader would never pass on.
        OtherDataText.Read(text);
    }

    /// <summary>The piece-by-piece reader the grid builds from reads any text as the whole-text reader does.</summary>
    [Fact]
    public void The_piece_reader_reads_any_cell_text_as_the_text_reader_does()
    {
        Gen.Char["0123456789,|.-x "].Array[0, 40].Select(chars => new string(chars)).Sample(text =>
        {
            CellText.TryRead(text, out var entries, out var badPiece);
            var read = new List<CellEntry>();
            string? firstBad = null;
            var pieces = CellText.Pieces(text);
            while (pieces.MoveNext())
            {
                // Current is used only for good pieces. The first bad piece is kept and later ones
                // are ignored, since TryRead reports just one: "3,1|x,1|x|" gives the entry 3,1
                // and the bad piece "x,1". With no bad piece both sides are null.
                if (pieces.IsBad) firstBad ??= pieces.Piece.ToString();
                else read.Add(pieces.Current);
            }
            Assert.Equal(entries, read);
            Assert.Equal(badPiece, firstBad);
        }, iter: 5000);
    }
}
