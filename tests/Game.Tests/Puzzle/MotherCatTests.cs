/*
 * Tests how a mother's face, bed and eyes answer events on the bus. Arrive and Refuse emit those
 * events directly, so most cases need no kitten to move, and sprite names tell which face is
 * showing. Love and anger each have a counter of pending returns, and a face goes back when the
 * last return of its kind runs out. The tests therefore place events and checks on either side of
 * the half-second and one-second delays.
 */
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using static Mavrin.Game.TouchableColor;
using static KittenNap.Game.Tests.Puzzle.FixtureArt;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>Love, anger and sleep of the mothers, with their two independent face counters.</summary>
public class MotherCatTests
{
    /// <summary>
    /// Acts as if a kitten of this colour had landed at home. The colour alone decides which
    /// mothers count it, and no kitten on the board changes.
    /// </summary>
    private static void Arrive(TouchableColor colour) =>
        EventBus<CatInTruePositionEvent>.Emit(typeof(MotherCatTests), new CatInTruePositionEvent(colour));

    private static void Refuse(TouchableColor colour) =>
        EventBus<AngryMomCatEvent>.Emit(typeof(MotherCatTests), new AngryMomCatEvent(colour));

    [Fact]
    public void Each_arrival_shows_love_with_hearts_and_the_face_returns_one_second_after_the_last()
    {
        // No orange kitten starts at home, so the count stays at the planned 3 until the first
        // Arrive makes it 2.
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 3, papyon), new BoxPlan(papyon, 1, orange));
        var mother = f.Mother(0);
        Assert.Equal("mother.orange.body", Shows(mother.bodySp));
        Assert.Equal("mother.orange.face", Shows(mother.faceSp));

        Arrive(orange);
        Assert.Equal(2, mother.missingChildCount);
        Assert.Equal("mother.orange.love", Shows(mother.faceSp));
        Assert.True(mother.heartParticle!.IsPlaying);
        f.Seconds(0.5);
        Arrive(orange);
        // The arrivals come at 0 and 0.5 seconds. At 1.1 the first return has passed but the
        // second is pending, so love stays; at 1.6 both are done and the counter is back at 0.
        f.Seconds(0.6);
        Assert.Equal("mother.orange.love", Shows(mother.faceSp));
        f.Seconds(0.5);
        Assert.Equal("mother.orange.face", Shows(mother.faceSp));
        Assert.Equal(0, mother.faceChangeRequestCount);
        // Another colour's arrival is not hers.
        Assert.Equal(1, f.Mother(1).missingChildCount);
    }

    [Fact]
    public void The_last_arrival_punches_her_bed_at_once_and_she_falls_asleep_for_good_half_a_second_later()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 2, papyon, null), new BoxPlan(papyon, 1, orange));
        var mother = f.Mother(0);
        Arrive(orange);
        f.Seconds(0.2);
        Arrive(orange);

        Assert.Equal("bed.home", Shows(mother.bed!.bedVisual));
        Assert.True(mother.bed.punchTween is { IsActive: true });
        // The last arrival sets the counter to -1. The one-second returns of the two arrivals
        // still run and take it to -3, so it never meets zero and the sleeping face is not
        // replaced.
        Assert.Equal(-1, mother.faceChangeRequestCount);
        Assert.False(mother.eyeTrack!.shouldLook);
        f.Seconds(0.55);
        Assert.Equal("mother.orange.sleep", Shows(mother.faceSp));
        // Steps past both pending returns, the moment when a normal face could wrongly come back.
        f.Seconds(1);
        Assert.Equal("mother.orange.sleep", Shows(mother.faceSp));
        Assert.Equal(-3, mother.faceChangeRequestCount);

        // Asleep, she no longer watches.
        EventBus<LookAtEvent>.Emit(this, new LookAtEvent(f.Kitten(0, 0).Transform));
        Assert.False(mother.eyeTrack.shouldLook);
    }

    /// <summary>
    /// Both kittens announce themselves in the first frame, taking the count from 2 to 0 before the
    /// test looks. The checks at 0.4 and 0.55 seconds enclose the half-second wait.
    /// </summary>
    [Fact]
    public void A_mother_whose_kittens_all_start_home_is_asleep_half_a_second_after_the_start()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(british, 2, british, british));
        Assert.Equal(0, f.Mother(0).missingChildCount);
        Assert.Equal("mother.british.love", Shows(f.Mother(0).faceSp));
        f.Seconds(0.4);
        Assert.Equal("mother.british.love", Shows(f.Mother(0).faceSp));
        f.Seconds(0.15);
        Assert.Equal("mother.british.sleep", Shows(f.Mother(0).faceSp));
    }

    [Fact]
    public void A_refusal_angers_every_mother_of_its_colour_and_each_face_returns_one_second_after_the_last_refusal()
    {
        // Three british kittens exist, one at home and two in the orange box. The one at home
        // lowers both british mothers from 3 to 2, and the two Arrive calls then bring both to 0.
        using var f = PuzzleFixture.Start(
            new BoxPlan(british, 3, british, orange),
            new BoxPlan(british, 3, orange, null),
            new BoxPlan(orange, 2, british, british));
        var waiting = f.Mother(0);
        var other = f.Mother(1);
        var bystander = f.Mother(2);
        // Both boxes of colour 3 got the full count and count down together.
        Assert.Equal(2, waiting.missingChildCount);
        Assert.Equal(2, other.missingChildCount);
        Arrive(british);
        Arrive(british);
        // Lets both mothers fall asleep, so the refusals hit a sleeping face.
        f.Seconds(0.6);
        Assert.Equal("mother.british.sleep", Shows(other.faceSp));

        Refuse(british);
        f.Seconds(0.5);
        Refuse(british);
        Assert.Equal("mother.british.angry", Shows(other.faceSp));
        Assert.True(other.facePunchTween is { IsActive: true });
        Assert.True(other.punchTween is { IsActive: true });
        Assert.Equal(2, other.faceAngerChangeRequestCount);
        Assert.Equal("mother.orange.face", Shows(bystander.faceSp));
        // The refusals come at 0 and 0.5 seconds. At 1.1 the second still holds the anger; at 1.6
        // it has run out and the face returns to sleep, not to normal.
        f.Seconds(0.6);
        Assert.Equal("mother.british.angry", Shows(other.faceSp));
        f.Seconds(0.5);
        // Back to sleep: all of hers are home.
        Assert.Equal("mother.british.sleep", Shows(other.faceSp));
        Assert.Equal("mother.british.sleep", Shows(waiting.faceSp));
    }

    [Fact]
    public void The_two_counters_are_independent_and_the_later_return_decides_the_face()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 3, papyon), new BoxPlan(papyon, 1, orange));
        var mother = f.Mother(0);
        Arrive(orange);
        f.Seconds(0.5);
        Refuse(orange);
        Assert.Equal("mother.orange.angry", Shows(mother.faceSp));

        // The love return runs first and shows the normal face although she is still angry.
        f.Seconds(0.55);
        Assert.Equal("mother.orange.face", Shows(mother.faceSp));
        Assert.Equal(1, mother.faceAngerChangeRequestCount);
        f.Seconds(0.5);
        Assert.Equal("mother.orange.face", Shows(mother.faceSp));
        Assert.Equal(0, mother.faceAngerChangeRequestCount);
    }

    [Fact]
    public void She_watches_the_moving_kitten_while_some_of_hers_are_missing_and_stops_on_dont_look()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, papyon), new BoxPlan(papyon, 1, orange));
        var mother = f.Mother(0);
        // The tapped kitten is papyon and not one of her own: an orange mother with a missing
        // kitten watches whichever kitten is selected.
        f.Tap(f.Kitten(0, 0));
        Assert.True(mother.eyeTrack!.shouldLook);
        Assert.Same(f.Kitten(0, 0).Transform, mother.eyeTrack.target);

        EventBus<DontLookEvent>.Emit(this, new DontLookEvent());
        Assert.False(mother.eyeTrack.shouldLook);
    }
}
