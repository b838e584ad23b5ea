/*
 * Feeds random codes to one decoder and checks two rules: decoding does not throw, and a refused
 * code leaves the decoder and scene as they were. The generators build up from token to cell to
 * code, mixing near-valid text with noise so that both outcomes occur. An exception inside the
 * sample fails the test.
 */
using CsCheck;
using KittenNap.Engine;

namespace KittenNap.Game.Tests.BoxSetup;

public class DecoderPropertyTests
{
    /// <summary>
    /// A token is a digit or up to three odd characters, possibly none, so empty and unreadable
    /// kitten ids both turn up.
    /// </summary>
    private static readonly Gen<string> Token = Gen.OneOf(Gen.Int[0, 9].Select(i => i.ToString()), Gen.String[Gen.Char["0123x-|"], 0, 3]);

    private static readonly Gen<string> Cell = Gen.Frequency(
        (4, Gen.Select(Gen.OneOf(Gen.Const("1"), Gen.Const("12"), Gen.Const("2")), Gen.OneOf(Gen.Int[0, 8].Select(i => i.ToString()), Gen.Const("x")),
            Token.Array[0, 6], (id, bed, kittens) => $"{id},{bed},{string.Concat(kittens.Select(k => k + "."))}|")),
        (1, Gen.String[Gen.Char["1,.|0x"], 0, 8]),
        (1, Gen.Const("")));

    /// <summary>
    /// Four codes in six have the right outline. Up to 3 rows of 4 cells can ask for more boxes
    /// than the fixture's three anchors.
    /// </summary>
    private static readonly Gen<string> Code = Gen.Frequency(
        (4, Gen.Select(Cell.Array[0, 4].Array[0, 3], Gen.Frequency((4, Gen.Const("0")), (1, Gen.Const("x")), (1, Gen.Const("-3"))),
            (rows, number) => "L#" + string.Concat(rows.Select(r => string.Concat(r.Select(c => c + "&")) + "/")) + $"#0#0#{number}#4#{number}")),
        (1, Gen.String[Gen.Char["#/&|,.1-0x"], 0, 40]),
        (1, Gen.String));

    [Fact]
    public void No_code_makes_the_decoder_throw_and_a_refused_code_changes_nothing()
    {
        // One decoder serves every sample, so they run one at a time.
        using var level = new DecoderFixture();
        var accepted = 0;
        Code.Sample(code =>
        {
            var objects = DecoderFixture.ObjectCount();
            var boxes = level.Decoder.CatBoxes.ToArray();
            var total = level.Decoder.totalKittyCount;

            if (level.Decode(code))
            {
                Assert.Equal("Done!", level.Decoder.levelCode);
                accepted++;
                // Clearing brings the scene back to its size before the sample, which also shows
                // that decoding left no objects besides its boxes.
                level.Decoder.ClearSpawnedTemplates();
                Assert.Equal(objects, DecoderFixture.ObjectCount());
                return;
            }
            Assert.Equal(code, level.Decoder.levelCode);
            Assert.Equal(boxes, level.Decoder.CatBoxes);
            Assert.Equal(total, level.Decoder.totalKittyCount);
            Assert.Equal(objects, DecoderFixture.ObjectCount());
        }, iter: 400, threads: 1);
        // Guards against an empty pass: were nearly all codes refused, the building code would go
        // untested.
        Assert.True(accepted > 20, $"only {accepted} codes were accepted; the generator no longer reaches the building passes");
    }
}
