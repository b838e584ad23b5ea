/*
 * Checks which codes the decoder refuses, how it reports them and that a refusal leaves the level
 * alone. An empty code or a wrong number of parts is logged as information, while a fault inside a
 * well-shaped code is logged as one error that names it. Each test compares the decoder's fields
 * and the scene's object count with their values from before. The last test covers the opposite
 * case, a code that is accepted although it holds no boxes.
 */
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.BoxSetup;

public class DecoderRefusalTests
{
    private const string Success = "<color=green>SUCCESS: Level Decoding Success!</color>";

    /// <summary>
    /// Splitting at '#' must give seven parts; the last two codes give six and eight. "Done!" has
    /// none to split at, so it is the wrong format too.
    /// </summary>
    [Theory]
    [InlineData("", "<color=red>ERROR: Code cannot be empty!</color>")]
    [InlineData("Done!", "<color=red>ERROR: WRONG FORMAT!</color>")]
    [InlineData("L#1,3,1.|&/#0#0#0#0", "<color=red>ERROR: WRONG FORMAT!</color>")]
    [InlineData("L#1,3,1.|&/#0#0#0#0#0#0", "<color=red>ERROR: WRONG FORMAT!</color>")]
    public void Empty_and_malformed_codes_are_reported_as_information_and_change_nothing(string code, string line)
    {
        using var level = new DecoderFixture();
        var objects = DecoderFixture.ObjectCount();

        Assert.False(level.Decode(code));

        Assert.Equal([line], level.Host.Capture.Infos);
        Assert.Equal(code, level.Decoder.levelCode);
        Assert.Empty(level.Decoder.CatBoxes);
        Assert.Equal(objects, DecoderFixture.ObjectCount());
    }

    /// <summary>
    /// Parts are numbered from zero, so the time count is part 4, and "Box 1" is the second box.
    /// The first box is sound in each code, so a decoder that built as it read would leave it
    /// behind and fail the object count.
    /// </summary>
    [Theory]
    [InlineData("L#1,3,3.|&1,3,3.|&/#0#0#x#4#0", "Field 4 (time count)")]
    [InlineData("L#1,3,3.|&1,3,3.|&/#0#0#25#4.5#0", "Field 5 (move count)")]
    [InlineData("L#1,3,3.|&1,3,3.|&/#0#0#25#4#hard", "Field 6 (level type)")]
    [InlineData("L#1,3,3.|&1,x,3.|&/#0#0#25#4#0", "bed id")]
    [InlineData("L#1,3,3.|&1,3|&/#0#0#25#4#0", "Box 1 ('1,3|')")]
    [InlineData("L#1,3,3.|&/1,3,3.|&/1,3,3.|&/1,3,3.|&/#0#0#25#4#0", "4 boxes but the level has only 3 box anchors")]
    public void A_code_that_cannot_be_built_in_full_is_refused_up_front_naming_its_fault(string code, string named)
    {
        using var level = new DecoderFixture();
        // An accepted code first gives the decoder values that differ from its defaults, so that a
        // partly applied refusal would show.
        Assert.True(level.Decode("Old#1,2,2.|&/#0#0#7#8#1"));
        var objects = DecoderFixture.ObjectCount();
        var decoder = level.Decoder;
        // Drops the success line of the first decoding, which would otherwise fail the check
        // below.
        level.Host.Capture.Clear();

        Assert.False(level.Decode(code));

        var error = Assert.Single(level.Host.Capture.Errors);
        Assert.Contains(named, error);
        Assert.StartsWith("<color=red>ERROR: ", error);
        Assert.DoesNotContain(Success, level.Host.Capture.Infos);
        Assert.Equal(code, decoder.levelCode);
        Assert.Equal("Old#1,2,2.|&/#0#0#7#8#1", decoder.myId);
        Assert.Equal((7, 8, LevelType.bonus, 1), (decoder.timeCount, decoder.moveCount, decoder.levelType, decoder.totalKittyCount));
        Assert.Single(decoder.CatBoxes);
        Assert.Equal(objects, DecoderFixture.ObjectCount());
    }

    [Fact]
    public void A_box_too_big_for_the_templates_bed_anchors_is_refused()
    {
        // Two rows hold 2*3/2 = 3 anchors, numbered 0 to 2, while three kittens need 3 to 5.
        using var level = new DecoderFixture(bedAnchorRows: 2);
        var objects = DecoderFixture.ObjectCount();

        Assert.False(level.Decode("L#1,3,3.3.3.|&/#0#0#0#0#0"));

        Assert.Contains("a box of 3 kittens needs bed anchor 5, but the box template has 3 bed anchors", Assert.Single(level.Host.Capture.Errors));
        Assert.Equal(objects, DecoderFixture.ObjectCount());
    }

    [Fact]
    public void A_grid_without_box_cells_decodes_to_no_boxes_and_no_kittens()
    {
        using var level = new DecoderFixture();
        // Cells 2, 21 and 5 are not boxes, and the two kittens listed in cell 21 are not counted.
        // The last three parts give time -1, 25 moves and level type 3.
        const string code = "Demo#2,0|&&21,3,3.3.|&/&5,1|7,0|&&/#2#4#-1#25#3";
        var objects = DecoderFixture.ObjectCount();

        Assert.True(level.Decode(code));

        Assert.Equal([Success], level.Host.Capture.Infos);
        Assert.Equal("Done!", level.Decoder.levelCode);
        Assert.Equal(code, level.Decoder.myId);
        Assert.Equal((-1, 25, LevelType.very_hard, 0, 0), (level.Decoder.timeCount, level.Decoder.moveCount, level.Decoder.levelType,
            level.Decoder.totalKittyCount, level.Decoder.CatBoxCount));
        Assert.Equal(objects, DecoderFixture.ObjectCount());

        // The marker itself is no code: decoding again reports the wrong format.
        Assert.False(level.Decoder.CheckForDecode());
        Assert.Contains("<color=red>ERROR: WRONG FORMAT!</color>", level.Host.Capture.Infos);
    }
}
