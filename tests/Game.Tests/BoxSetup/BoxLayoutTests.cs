/*
 * Decodes short level codes through DecoderFixture and checks the boxes that result: slot
 * positions, colours, mothers' counts and the decoder's own records. A box cell reads id, bed
 * colour, then kitten ids each closed by a dot, where 0 is an empty bed. The tests rely on the
 * fixture's three box anchors and on BoxTemplate's default values, which show what the decoder
 * left untouched. Each test makes its own fixture, so no decoding carries over between tests.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.BoxSetup;

public class BoxLayoutTests
{
    private const string Success = "<color=green>SUCCESS: Level Decoding Success!</color>";

    /// <summary>
    /// World position of the slot object that holds the bed. The template puts slot i at height 5 +
    /// i, so a match with an anchor at height 1 proves that the decoder moved it.
    /// </summary>
    private static Vector3 SlotPosition(CatBox box, int slot) => box.beds[slot].Transform.Position;

    [Fact]
    public void Kitten_ids_4_0_4_give_three_beds_of_colour_4_at_anchors_3_to_5_with_the_middle_one_empty()
    {
        using var level = new DecoderFixture();

        Assert.True(level.Decode("L#1,4,4.0.4.|&/#0#0#0#0#0"));

        var box = Assert.Single(level.Decoder.CatBoxes);
        Assert.Equal(DecoderFixture.BoxAnchor(0), box.Transform.Position);
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);
        Assert.Null(box.Transform.Parent);
        // Three kittens use the row that starts at 3*2/2 = 3, so slot i goes to anchor 3 + i.
        // Adding the two offsets gives a world position because the box has no parent and no
        // rotation.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(box.beds[i].ActiveSelf);
            Assert.Equal(DecoderFixture.BoxAnchor(0) + BoxTemplate.BedAnchor(3 + i), SlotPosition(box, i));
            Assert.Equal(TouchableColor.black, box.kittenBeds[i].touchableColor);
        }
        Assert.Equal(TouchableColor.black, box.kitties[0].touchableColor);
        Assert.True(box.kitties[0].SceneObject.ActiveSelf);
        // Id 0 switches off the kitten only; the bed of that slot stays active and takes the box's
        // colour, as the loop above checks.
        Assert.False(box.kitties[1].SceneObject.ActiveSelf);
        Assert.Equal(TouchableColor.black, box.kitties[2].touchableColor);
        // The template has four slots, so the one past the code's three must be switched off, bed
        // and kitten alike.
        Assert.False(box.beds[3].ActiveSelf);
        Assert.False(box.kitties[3].SceneObject.ActiveSelf);

        Assert.Equal((TouchableColor.black, 2), (box.motherCat!.catType, box.motherCat.missingChildCount));
        Assert.Equal(box.boxSprites[0], box.boxVisual!.Sprite);
        // The empty bed is tallied under id 0 but left out of the total: 2 + 1 entries give 2
        // kittens.
        Assert.Equal(2, level.Decoder.IdCounts[4]);
        Assert.Equal(1, level.Decoder.IdCounts[0]);
        Assert.Equal(2, level.Decoder.totalKittyCount);
        Assert.Equal(["1,4,4.0.4.|"], level.Decoder.BoxCodes);
    }

    [Fact]
    public void Kitten_ids_with_a_single_dot_give_one_slot_and_the_second_kitten_is_counted_but_not_placed()
    {
        using var level = new DecoderFixture();

        // Slots follow the number of dots while the counts follow the ids. "4.4" has one dot and
        // two ids, so one bed is shown at anchor 0, yet the mother waits for two.
        Assert.True(level.Decode("L#1,4,4.4&/#0#0#0#0#0"));

        var box = Assert.Single(level.Decoder.CatBoxes);
        Assert.Equal(DecoderFixture.BoxAnchor(0) + BoxTemplate.BedAnchor(0), SlotPosition(box, 0));
        Assert.Equal(TouchableColor.black, box.kitties[0].touchableColor);
        Assert.All(Enumerable.Range(1, 3), i => Assert.False(box.beds[i].ActiveSelf));
        Assert.Equal(2, level.Decoder.IdCounts[4]);
        Assert.Equal(2, level.Decoder.totalKittyCount);
        Assert.Equal(2, box.motherCat!.missingChildCount);
    }

    [Fact]
    public void A_neutral_box_hides_its_mother_and_gets_neutral_beds()
    {
        using var level = new DecoderFixture();

        Assert.True(level.Decode("L#1,0,3.0.|&/#0#0#0#0#0"));

        var box = Assert.Single(level.Decoder.CatBoxes);
        var mother = box.motherCat!;
        // The holder is what gets hidden, so the mother's own flag stays on. Her count is still
        // the template's 99, which shows that the decoder did not set it.
        Assert.False(mother.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(mother.SceneObject.ActiveSelf);
        Assert.Equal(BoxTemplate.TemplateMotherCount, mother.missingChildCount);
        Assert.Equal(TouchableColor.none, mother.catType);
        Assert.All(box.kittenBeds.Take(2), bed => Assert.Equal(TouchableColor.none, bed.touchableColor));
        Assert.Equal(TouchableColor.british, box.kitties[0].touchableColor);
        Assert.Equal(1, level.Decoder.totalKittyCount);
    }

    [Fact]
    public void Boxes_of_one_colour_each_wait_for_every_kitten_of_that_colour_in_the_level()
    {
        using var level = new DecoderFixture();

        // Box cells by first character: 1, 12 and 105 are boxes, 2 and 21 are not; five kittens of colour 3 in all.
        Assert.True(level.Decode("L#1,3,3.1.|&2,3,3.|&12,3,2.3.|&/21,3,3.|&105,1,3.3.3.|&/#0#0#0#0#0"));

        var boxes = level.Decoder.CatBoxes;
        Assert.Equal(3, level.Decoder.CatBoxCount);
        Assert.Equal(["1,3,3.1.|", "12,3,2.3.|", "105,1,3.3.3.|"], level.Decoder.BoxCodes);
        Assert.Equal(Enumerable.Range(0, 3).Select(DecoderFixture.BoxAnchor), boxes.Select(b => b.Transform.Position));
        // A mother's count is the level-wide tally of her colour, not that of her box. Colour 3
        // appears 1 + 1 + 3 = 5 times in the real boxes, and colour 1 once, in the first box.
        // Cells 2 and 21 add nothing, so the total is 2 + 2 + 3 = 7.
        Assert.Equal([5, 5, 1], boxes.Select(b => b.motherCat!.missingChildCount));
        Assert.Equal(5, level.Decoder.IdCounts[3]);
        Assert.Equal(7, level.Decoder.totalKittyCount);
    }

    [Theory]
    [InlineData("L#1,3,0.1.|&/1,1,3.|&/#0#0#-1#7#0")]  // the grid form: a box per line
    [InlineData("L#1,3,0.1.|&1,1,3.|&/#0#0#-1#7#0")]   // the grid form: both boxes on one line
    [InlineData("L#1,3,0.1.|/1,1,3.|#0#0#-1#7#0")]     // the older form: boxes joined by '/' without cell terminators
    public void The_decoder_builds_the_same_boxes_from_either_form_of_a_code(string code)
    {
        using var level = new DecoderFixture();

        Assert.True(level.Decode(code));

        // Every form must come down to the same box codes, with the separators gone and the
        // closing bar kept. The checks after this then hold for all three inputs.
        Assert.Equal(["1,3,0.1.|", "1,1,3.|"], level.Decoder.BoxCodes);
        var boxes = level.Decoder.CatBoxes;
        Assert.Equal([TouchableColor.british, TouchableColor.orange], boxes.Select(b => b.motherCat!.catType));
        Assert.False(boxes[0].kitties[0].SceneObject.ActiveSelf);
        Assert.Equal([TouchableColor.orange, TouchableColor.british], [boxes[0].kitties[1].touchableColor, boxes[1].kitties[0].touchableColor]);
        Assert.Equal(2, level.Decoder.totalKittyCount);
    }

    [Fact]
    public void An_unreadable_kitten_token_is_reported_and_the_kitten_keeps_its_template_colour()
    {
        using var level = new DecoderFixture();

        // A bad kitten id does not refuse the code, unlike a bad bed id. The slot stays active and
        // its bed is coloured 2, but only the two readable ids are tallied and success is still
        // reported.
        Assert.True(level.Decode("L#1,2,2.2.x.|&/#0#0#0#0#0"));

        var box = Assert.Single(level.Decoder.CatBoxes);
        Assert.Equal(["Parselenemeyen değer: 'x' - Index: 22.2.x.|"], level.Host.Capture.Errors);
        Assert.Equal(BoxTemplate.TemplateKittenColor, box.kitties[2].touchableColor);
        Assert.True(box.kitties[2].SceneObject.ActiveSelf);
        Assert.Equal(TouchableColor.vanis, box.kittenBeds[2].touchableColor);
        Assert.Equal([2], level.Decoder.IdCounts.Keys);
        Assert.Equal(2, level.Decoder.totalKittyCount);
        Assert.Contains(Success, level.Host.Capture.Infos);
    }

    [Fact]
    public void Empty_beds_never_count_and_kittens_that_start_home_do()
    {
        using var level = new DecoderFixture();

        // Three zeros go under id 0 and leave one kitten. It already sits in a box of its own
        // colour, and its mother still counts it as missing.
        Assert.True(level.Decode("L#1,5,0.0.5.0.|&/#0#0#0#0#0"));

        Assert.Equal(3, level.Decoder.IdCounts[0]);
        Assert.Equal(1, level.Decoder.totalKittyCount);
        Assert.Equal(1, level.Decoder.CatBoxes[0].motherCat!.missingChildCount);
    }

    [Fact]
    public void Clearing_destroys_the_boxes_of_the_decoding_and_keeps_its_record()
    {
        using var level = new DecoderFixture();
        Assert.True(level.Decode("L#1,1,1.|&1,2,2.|&/#0#0#0#0#0"));
        // Copied now because the next decoding drops these boxes from CatBoxes, and the test must
        // still reach them.
        var first = level.Decoder.CatBoxes.ToArray();

        // A second decoding forgets the earlier boxes; they stay in the scene.
        Assert.True(level.Decode("L#1,3,3.|&/#0#0#0#0#0"));
        var second = Assert.Single(level.Decoder.CatBoxes);
        Assert.All(first, b => Assert.True(b.SceneObject.IsAlive));

        // Clearing reaches only the boxes now listed in CatBoxes, so those of the first decoding
        // live on. The box codes, tallies, total and "Done!" marker stay readable afterwards.
        level.Decoder.ClearSpawnedTemplates();

        Assert.Empty(level.Decoder.CatBoxes);
        Assert.False(second.SceneObject.IsAlive);
        Assert.All(first, b => Assert.True(b.SceneObject.IsAlive));
        Assert.Equal(["1,3,3.|"], level.Decoder.BoxCodes);
        Assert.Equal(1, level.Decoder.IdCounts[3]);
        Assert.Equal("Done!", level.Decoder.levelCode);
        Assert.Equal(1, level.Decoder.totalKittyCount);
    }

    [Fact]
    public void Boxes_decoded_in_a_running_scene_start_from_their_decoded_data()
    {
        using var level = new DecoderFixture();

        Assert.True(level.Decode("L#1,4,4.0.|&1,0,4.|&/#0#0#0#0#0"));

        // Beds pick their look when created: coloured for the box of colour 4, neutral for the neutral box.
        Assert.Equal("Coloured", level.Decoder.CatBoxes[0].kittenBeds[0].bedVisual!.Sprite!.Name);
        Assert.Equal("Neutral", level.Decoder.CatBoxes[1].kittenBeds[0].bedVisual!.Sprite!.Name);
        // The built box is active in the running scene, and the template must keep its own active
        // flag after being used for it.
        Assert.True(level.Decoder.CatBoxes[0].SceneObject.ActiveInHierarchy);
        Assert.True(level.Template.SceneObject.ActiveSelf);
    }
}
