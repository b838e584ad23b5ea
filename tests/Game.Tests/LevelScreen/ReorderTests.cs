using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.LevelScreen;

/// <summary>A kitten sent on again while its first move still plays out: it comes home once, whenever the player taps.</summary>
public class ReorderTests
{
    // Box 0 (neutral): a vanis kitten and an empty bed. Box 1 (vanis): two empty beds. Box 2 (orange): a british
    // kitten, who has no bed of her colour, and an orange kitten at home from the start. Three kittens to count.
    private const string Level = "Reorder#1,0,2.0.|&1,2,0.0.|&1,1,3.1.|&/#0#0#0#0#0";

    /// <summary>From the first order to well after the first flight would have landed (0.15 s wait, 0.7 s flight).</summary>
    public static TheoryData<double> Offsets()
    {
        var data = new TheoryData<double>();
        for (var step = 0; step <= 22; step++) data.Add(step * 0.05);
        return data;
    }

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_kitten_sent_home_at_any_moment_of_a_neutral_move_comes_home_once_and_the_level_is_not_won(double offset)
    {
        using var game = new LevelScreenFixture(Level);
        var arrivals = new List<object>();
        EventBus<CatInTruePositionEvent>.AddListener((sender, _) => arrivals.Add(sender));
        var screen = game.Start();
        Assert.Equal(2, screen.Manager.TotalKittyCount);
        var kitten = game.Box(0).kitties[0];
        var neutral = game.Box(0).kittenBeds[1];
        var home = game.Box(1).kittenBeds[0];
        var mother = game.Box(1).motherCat!;
        Assert.Equal((TouchableColor.vanis, TouchableColor.none, TouchableColor.vanis), (kitten.touchableColor, neutral.touchableColor, home.touchableColor));
        arrivals.Clear();

        game.TapKitten(0, 0);
        game.TapBed(0, 1);
        Assert.Same(neutral, kitten.currentBed);
        game.Host.StepSeconds(offset);
        game.Tap(kitten.Transform.Position);
        Assert.Same(kitten, TouchInputManager.Instance!.currentKitty);
        game.TapBed(1, 0);
        Assert.Same(home, kitten.currentBed);
        game.Host.StepSeconds(2.5);

        Assert.Equal([kitten], arrivals);
        Assert.Equal(1, screen.Manager.TotalKittyCount);
        Assert.Equal(0, mother.missingChildCount);
        Assert.Empty(game.World.Results);
        Assert.True(screen.Input.ActiveSelf);
        Assert.Equal(home.bedPos!.Position, kitten.Transform.Position);
        Assert.True(neutral._isAvailable);
    }
}
