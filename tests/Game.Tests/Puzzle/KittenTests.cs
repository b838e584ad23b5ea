/*
 * Follows kittens through PuzzleFixture boards: seated or asleep at the start, flying home, and
 * reacting to stuck, unstuck and look events. Taps go through the real input path, while the stuck
 * events are emitted directly on the bus. Results are read from sprite names, the event journal
 * and the recorded sounds and haptics. The timing checks depend on how far each test has stepped
 * the host.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using static Mavrin.Game.TouchableColor;
using static KittenNap.Game.Tests.Puzzle.FixtureArt;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>The kitten's first frame, its flight home, and its reactions to the stuck state.</summary>
public class KittenTests
{
    /// <summary>
    /// Start has already run the first frame, so the orange kitten's arrival is in the journal
    /// before the test does anything. The single match also proves that the papyon kitten, sitting
    /// in an orange bed, announced nothing.
    /// </summary>
    [Fact]
    public void A_kitten_starting_in_a_bed_of_its_colour_is_asleep_from_its_first_frame_and_counts_at_once()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, orange, papyon));
        var sleeper = f.Kitten(0, 0);
        var seated = f.Kitten(0, 1);

        Assert.False(sleeper.isAvailable);
        Assert.False(sleeper.eyeTrack!.Enabled);
        Assert.True(f.Bed(0, 0)._isLocked);
        Assert.False(f.Bed(0, 0)._isAvailable);
        Assert.Equal("bed.home", Shows(f.Bed(0, 0).bedVisual));
        Assert.True(f.Bed(0, 0).punchTween is { IsActive: true });
        Assert.Equal("orange.sleep", Shows(sleeper.bodySp));
        Assert.False(sleeper.IsFaceShown);
        var arrival = Assert.Single(f.Events.All, e => e.Event is CatInTruePositionEvent);
        Assert.Equal(new CatInTruePositionEvent(orange), arrival.Event);
        Assert.Same(sleeper, arrival.Sender);

        // A kitten in a bed of another colour takes its bed and sits there.
        Assert.True(seated.isAvailable);
        Assert.False(f.Bed(0, 1)._isAvailable);
        Assert.False(f.Bed(0, 1)._isLocked);
        Assert.Equal("bed.coloured", Shows(f.Bed(0, 1).bedVisual));
        Assert.Equal("papyon.idle", Shows(seated.bodySp));
        Assert.Equal("papyon.face", Shows(seated.faceSp));
        Assert.True(seated.IsFaceShown);
    }

    [Fact]
    public void A_home_move_waits_then_flies_and_announces_only_on_landing()
    {
        // Each box holds the other's kitten and one free bed, so papyon can go from box 0 to slot
        // 1 of box 1, a bed of its own colour.
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, papyon, null), new BoxPlan(papyon, 1, orange, null));
        var kitty = f.Kitten(0, 0);
        var home = f.Bed(1, 1);
        var start = kitty.Transform.Position;
        f.Tap(kitty);
        // Drops the events of the selection tap, so that the journal starts with the move.
        f.Events.Clear();

        // Adds one frame because the tap is taken to act in the coming frame; the landing time is
        // measured from there.
        var orderedAt = Time.TimeSinceStart + (float)f.Host.FrameSeconds;
        f.Tap(home);
        f.Seconds(0.1);
        // A tenth of a second after the order the kitten still waits in its old bed with the hand
        // showing; by two tenths it is in the air.
        Assert.Equal(start, kitty.Transform.Position);
        Assert.True(kitty.handObj!.ActiveSelf);

        f.Seconds(0.1);
        Assert.False(kitty.handObj.ActiveSelf);
        Assert.Equal("papyon.carry", Shows(kitty.bodySp));
        // In flight the body is drawn on the moving layer at order 10; the landing has to put back
        // the default layer and order 0.
        Assert.Equal(Kitty.MovingSortingLayer, kitty.bodySp!.SortingLayer);
        Assert.Equal(10, kitty.bodySp.OrderInLayer);
        Assert.True(kitty.moveTrial!.ActiveSelf);
        Assert.Equal(Vector3.Zero, kitty.bodySp.Transform.LocalPosition);

        Assert.True(f.Host.StepUntil(() => f.Events.Count<CatInTruePositionEvent>() > 0, 2));
        // Landing is due 0.85 seconds after the order, with up to four frames of slack for
        // stepping.
        Assert.InRange(Time.TimeSinceStart - orderedAt, 0.85f, 0.85f + 4 * (float)f.Host.FrameSeconds);
        var landing = f.Events.All.Single(e => e.Event is CatInTruePositionEvent);
        Assert.Equal(new CatInTruePositionEvent(papyon), landing.Event);
        Assert.Same(kitty, landing.Sender);
        Assert.Equal(home.bedPos!.Position, kitty.Transform.Position);
        Assert.Equal("papyon.sleep", Shows(kitty.bodySp));
        Assert.False(kitty.IsFaceShown);
        Assert.Equal("bed.home", Shows(home.bedVisual));
        Assert.Equal("Kitten_Success", FixtureFeedback.Sounds[^1]);
        Assert.Equal(HapticPreset.SoftImpact, FixtureFeedback.Haptic[^1]);
        Assert.Equal(SortingLayers.Default, kitty.bodySp.SortingLayer);
        Assert.Equal(0, kitty.bodySp.OrderInLayer);
        Assert.False(kitty.moveTrial.ActiveSelf);
        // The material's thickness fades out after the landing, so it is checked a little later
        // and to three decimals.
        f.Seconds(0.3);
        Assert.Equal(0f, kitty.mat!.GetFloat(Material.Thickness), 3);
    }

    /// <summary>
    /// The tap comes while the kitten is between beds. The game already treats it as home from the
    /// moment the move is ordered, so it purrs and is not selected again.
    /// </summary>
    [Fact]
    public void A_kitten_tapped_while_flying_home_purrs()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, papyon, null), new BoxPlan(papyon, 1, orange, null));
        var kitty = f.Kitten(0, 0);
        f.Tap(kitty);
        f.Tap(f.Bed(1, 1));
        // Late enough for the waiting time to be over and well before the landing at 0.85 seconds.
        f.Seconds(0.4);
        Assert.NotEqual(f.Bed(1, 1).bedPos!.Position, kitty.Transform.Position);

        f.Tap(kitty);

        Assert.Contains("Cat is already in true position", f.Infos);
        Assert.Equal("Kitty_Purr", FixtureFeedback.Sounds[^1]);
        Assert.Null(TouchInputManager.Instance!.currentKitty);
    }

    /// <summary>
    /// The sleeper's face sprite changes to crying although its face stays hidden, so the sprite
    /// and the visibility have to be handled separately.
    /// </summary>
    [Fact]
    public void Kittens_cry_while_stuck_even_with_the_face_hidden_and_stop_when_unstuck()
    {
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, orange, papyon));
        var sleeper = f.Kitten(0, 0);
        var seated = f.Kitten(0, 1);

        Mavrin.Velkor.EventBus.EventBus<GameStuckEvent>.Emit(this, new GameStuckEvent());
        Assert.Equal("papyon.cry", Shows(seated.faceSp));
        Assert.Equal("orange.cry", Shows(sleeper.faceSp));
        Assert.False(sleeper.IsFaceShown);

        Mavrin.Velkor.EventBus.EventBus<GameUnstuckEvent>.Emit(this, new GameUnstuckEvent());
        Assert.Equal("papyon.face", Shows(seated.faceSp));
    }

    [Fact]
    public void Kittens_do_not_watch_while_asleep_selected_or_still_marked_selected_after_a_neutral_move()
    {
        // Papyon moves from the orange box to the free bed of the neutral box. Black, already in
        // the neutral box, is tapped afterwards to give the others something to watch.
        using var f = PuzzleFixture.Start(
            new BoxPlan(orange, 2, orange, papyon, null),
            new BoxPlan(none, 0, black, null));
        var sleeper = f.Kitten(0, 0);
        var mover = f.Kitten(0, 1);
        var watcher = f.Kitten(1, 0);
        f.Tap(mover);
        f.Tap(f.Bed(1, 1));
        f.Seconds(1.2);

        // After a neutral move the kitten is still marked selected, so it does not watch the next one.
        Assert.True(mover.selectedNow);
        f.Tap(watcher);
        // Three different reasons give the same result: the mover is still marked selected, the
        // sleeper is home, and the watcher is itself the selected kitten.
        Assert.False(mover.eyeTrack!.shouldLook);
        Assert.False(sleeper.eyeTrack!.shouldLook);
        Assert.False(watcher.eyeTrack!.shouldLook);
    }
}
