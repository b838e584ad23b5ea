/*
 * Runs the play-time decoder in a headless scene and checks what a code turns into. A test puts
 * text in the decoder's levelCode field and calls CheckForDecode, which either fills the next free
 * holder and the matching entry of the data bridge, or sends a warning and leaves them as they
 * were. Calling SetAgain on a holder afterwards builds the same level in its play-time form, where
 * spawners run instead of showing their queue. Each test that needs a scene creates its own
 * fixture and disposes it, so that no holder or warning carries over.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Editor.Runtime;

public class InGameDecoderTests
{
    private const string TwoByThree = "Walls#9,5|&3,1|&&/&9,2|7,1|&4,0|&/#1#3#40#25#2";

    [Fact]
    public void A_code_fills_the_next_holder_records_its_numbers_and_leaves_done_behind()
    {
        using var play = new RuntimeFixture(holders: 2);
        play.Decoder.levelCode = TwoByThree;
        play.Decoder.CheckForDecode();

        var holder = play.Holders[0];
        Assert.Equal((2, 3), (holder.tileLines.Length, holder.tileLines[0].lineTobjs.Length));
        // Walls keep the pieces the code gives them: nothing is re-tiled.
        Assert.Equal("9,5|", holder.Cell(0, 0).tileObjsId);
        Assert.Equal("9,2|7,1|", holder.Cell(1, 1).tileObjsId);
        Assert.Equal(TwoByThree, holder.myId);
        Assert.Equal("Done!", play.Decoder.levelCode);
        Assert.Equal(1, play.Decoder.decodedObjCount);
        // The entry at index 0 belongs to holder 0. The last field, 2, arrives as LevelType.hard.
        var props = play.Bridge.lvlProps[0];
        Assert.Equal((3, 40, 25, true, LevelType.hard), (props.collectableObjCounts, props.timeCount, props.moveCount, props.isPlayable, props.levelType));
        // The third field of the code, 1, is the index of the ground that is switched on.
        Assert.True(holder.Cell(0, 0).groundTypes[1].ActiveSelf);
        // The fixture starts the camera at priority 0, so 10 shows that decoding raised it.
        Assert.Equal(10, holder.virtualCamera!.Priority);
        // X and Z match the middle of a grid of one-unit cells: (3 - 1) / 2 = 1 across the columns
        // and -(2 - 1) / 2 = -0.5 down the lines.
        Assert.Equal(new Vector3(1, 30, -0.5f), holder.virtualCam!.Transform.LocalPosition);
        var sent = Assert.Single(play.Warnings);
        Assert.Equal(("Level Decoding Success!", new Color(0, 0, 0, 0), 2f), (sent.message, sent.color, sent.lifetime));

        // What stands in the field now is the marker, which is no code.
        play.Warnings.Clear();
        play.Decoder.CheckForDecode();
        Assert.Equal("WRONG FORMAT.\nCheck your levelcode!", Assert.Single(play.Warnings).message);
        Assert.Equal(1, play.Decoder.decodedObjCount);
    }

    [Fact]
    public void With_two_holders_a_third_code_is_refused_with_the_limit_message_and_changes_nothing()
    {
        using var play = new RuntimeFixture(holders: 2);
        // The second code is a bonus level on purpose: with two playable entries the bridge must
        // still answer that the level is not a bonus one.
        foreach (var code in new[] { TwoByThree, "B#3,0|&/#0#0#-1#-1#1" })
        {
            play.Decoder.levelCode = code;
            play.Decoder.CheckForDecode();
        }
        play.Warnings.Clear();
        play.Decoder.levelCode = "C#4,0|&/#0#0#-1#-1#0";
        play.Decoder.CheckForDecode();
        var sent = Assert.Single(play.Warnings);
        Assert.Equal(("daha neyi decode ediyon oloom. Sinira ulastin", new Color(0, 0, 0, 0)), (sent.message, sent.color));
        // A successful decode replaces the field with "Done!", so the untouched text shows that
        // the refusal left it alone.
        Assert.Equal("C#4,0|&/#0#0#-1#-1#0", play.Decoder.levelCode);
        Assert.Equal(("3,0|", 2), (play.Holders[1].Cell(0, 0).tileObjsId, play.Decoder.decodedObjCount));
        Assert.Equal(2, play.Bridge.PlayableSegmentCountInLevel);
        Assert.False(play.Bridge.IsBonusLevel());
    }

    /// <summary>
    /// In order: too few fields, too many, a word where a number belongs, and seven fields of which
    /// the grid is empty.
    /// </summary>
    [Theory]
    [InlineData("Short#1#2")]
    [InlineData("X#3,0|&/#0#0#-1#-1#0#extra")]
    [InlineData("X#3,0|&/#zero#0#-1#-1#0")]
    [InlineData("X##0#0#-1#-1#0")]
    public void A_malformed_code_is_refused_and_fills_no_holder(string code)
    {
        using var play = new RuntimeFixture();
        play.Decoder.levelCode = code;
        play.Decoder.CheckForDecode();
        Assert.Equal("WRONG FORMAT.\nCheck your levelcode!", Assert.Single(play.Warnings).message);
        Assert.Equal(0, play.Decoder.decodedObjCount);
        Assert.Empty(play.Holders[0].myId);
    }

    [Fact]
    public void Player_cells_are_taken_out_of_the_grid_and_the_last_one_is_the_start()
    {
        using var play = new RuntimeFixture();
        // Element 5 is the player's start in the fixture's table, and it stands at (0, 0) and (1,
        // 1). Both cells lose their text, and the later one in reading order gives the spawn
        // transform.
        play.Decoder.levelCode = "P#5,0|&3,0|&/3,1|&5,0|&/#0#0#-1#-1#0";
        play.Decoder.CheckForDecode();
        var holder = play.Holders[0];
        Assert.Equal(("", ""), (holder.Cell(0, 0).tileObjsId, holder.Cell(1, 1).tileObjsId));
        Assert.Empty(holder.Cell(1, 1).elements);
        Assert.Same(holder.Cell(1, 1).Transform, holder.playerSpawnTransform);

        // Rebuilding works from the cell texts, so the emptied start cells stay empty while "3,0|"
        // is kept.
        holder.SetAgain();
        Assert.Equal(("", "3,0|"), (holder.Cell(0, 0).tileObjsId, holder.Cell(0, 1).tileObjsId));
        Assert.Empty(holder.Cell(0, 0).elements);
    }

    [Fact]
    public void A_spawner_stacks_its_queue_upward_in_the_editor_and_shows_none_of_it_at_play_time()
    {
        using var play = new RuntimeFixture();
        play.Decoder.levelCode = "S#6,0,2.0.1.|&/#0#3#-1#-1#0";
        play.Decoder.CheckForDecode();
        var visual = play.Holders[0].Cell(0, 0).elements.Single();
        // The visual has other children too, such as the spawn point and the exits, so the queue
        // is picked out by the name prefix of its templates.
        var stacked = visual.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("Item", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Item 2", "Item 0", "Item 1"], stacked.Select(c => c.SceneObject.Name));
        // The spawn point rises by 0.5 before each item is placed: 0.5, 1, 1.5. It then stays at
        // the height of the last item, which the next assertion checks.
        Assert.Equal([0.5f, 1f, 1.5f], stacked.Select(c => c.LocalPosition.Y));
        Assert.Equal(1.5f, visual.GetComponent<SpawnerBlockData>()!.spawnTrans!.LocalPosition.Y);

        play.Holders[0].SetAgain();
        var played = play.Holders[0].Cell(0, 0).elements.Single();
        Assert.DoesNotContain(played.Transform.Children, c => c.SceneObject.Name.StartsWith("Item", StringComparison.Ordinal));
    }

    [Fact]
    public void At_play_time_the_spawner_releases_its_queue_one_item_at_a_time_and_counts_down()
    {
        using var play = new RuntimeFixture();
        // Variant 2 with the queue 2, 0, 1. The variant chooses the exit and the tube, which is
        // why index 2 is used for both below.
        play.Decoder.levelCode = "S#6,2,2.0.1.|&/#0#3#-1#-1#0";
        play.Decoder.CheckForDecode();
        play.Holders[0].SetAgain();
        var visual = play.Holders[0].Cell(0, 0).elements.Single();
        var cubes = visual.GetComponent<CubeSpawner>()!;
        Assert.Equal([2, 0, 1], cubes.createCubesID);
        Assert.Equal((2, 3), (cubes.typeID, cubes.copyCubes.Count));
        // The copies for the whole queue exist from the start but are scaled to zero, so none can
        // be seen before its turn.
        Assert.All(cubes.copyCubes, c => Assert.Equal(Vector3.Zero, c!.Transform.LocalScale));

        // The first release has already begun: the text has gone from 3 to 2, the slot of the
        // released item is null, and its copy is active.
        play.Host.StepSeconds(0.1);
        Assert.Equal("2", cubes.cubesCountText!.Text);
        Assert.Null(cubes.cubes[0]);
        Assert.True(cubes.copyCubes[0]!.SceneObject.ActiveSelf);
        Assert.Equal("spawn", cubes.tubeAnimator[2].CurrentClip?.Name);
        // At 0.8 seconds in all, the first copy has reached the exit at full size and the second
        // has grown to full size too.
        play.Host.StepSeconds(0.7);
        Assert.Equal(cubes.spawnTransform[2].Position, cubes.copyCubes[0]!.Transform.Position);
        Assert.Equal(Vector3.One, cubes.copyCubes[0]!.Transform.LocalScale);
        Assert.Equal(Vector3.One, cubes.copyCubes[1]!.Transform.LocalScale);

        // By 3.4 seconds the three items are out. Slots are set to null rather than removed, so
        // the list is checked item by item.
        play.Host.StepSeconds(2.6);
        Assert.Equal((0, "0"), (cubes.cubesAmout, cubes.cubesCountText.Text));
        Assert.All(cubes.cubes, Assert.Null);
    }

    [Fact]
    public void The_bridge_counts_playable_entries_and_a_single_bonus_entry_makes_a_bonus_level()
    {
        // One playable bonus entry beside an unplayable one counts as a bonus level. Making the
        // second entry playable is enough to end that, though the first is unchanged.
        var bridge = new DataSyncBridge { lvlProps = [new LevelProperties { isPlayable = true, levelType = LevelType.bonus }, new LevelProperties()] };
        Assert.True(bridge.IsBonusLevel());
        bridge.lvlProps[1].isPlayable = true;
        Assert.Equal(2, bridge.PlayableSegmentCountInLevel);
        Assert.False(bridge.IsBonusLevel());
    }
}
