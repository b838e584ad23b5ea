/*
 * Drives small boards by taps and simulated seconds, then reads recorded events, log lines, sounds
 * and sprites to pin when the checker declares the game stuck and what withdraws that. Most tests
 * land a kitten, wait around the three-second delay between landing and declaration, and look for
 * GameStuckEvent. Others grant the extra bed by calling the reward callback carried in the request
 * event. Events accumulate in the fixture, so tests clear them before counting the effects of a
 * later step.
 */
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Ads.Events;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using static Mavrin.Game.TouchableColor;
using static KittenNap.Game.Tests.Puzzle.FixtureArt;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>Stuck detection after home landings, and the extra bed that ends it.</summary>
public class StuckTests
{
    // The orange kitten's home move leaves a black and a papyon kitten with only a tabby bed free.
    private static readonly BoxPlan[] DeadEnd =
    [
        new(orange, 1, black, null),
        new(tabby, 0, orange, papyon),
    ];

    /// <summary>
    /// Nothing is stuck yet on this board: the orange kitten can still reach the free orange bed.
    /// The dead end appears once that bed is filled, because the tabby bed left behind suits
    /// neither remaining kitten.
    /// </summary>
    private static PuzzleFixture StartDeadEnd() => PuzzleFixture.StartWithExtraBed(DeadEnd);

    /// <summary>Sends the orange kitten home and runs until it lands.</summary>
    private static void LandOrangeHome(PuzzleFixture f)
    {
        // Needs a board with an orange kitten at box 1, slot 0, a free orange bed at box 0, slot
        // 1, and no home event recorded so far, since the wait below ends on a count of exactly
        // one.
        f.Tap(f.Kitten(1, 0));
        f.Tap(f.Bed(0, 1));
        Assert.True(f.Host.StepUntil(() => f.Events.Count<CatInTruePositionEvent>() == 1, 2));
    }

    [Fact]
    public void A_home_landing_that_leaves_no_move_declares_stuck_three_seconds_later()
    {
        using var f = StartDeadEnd();
        LandOrangeHome(f);
        // The check logs this text when it finds a move, so its absence shows that the search came
        // up empty.
        Assert.DoesNotContain("Move Possiable", f.Infos);
        Assert.Equal([f.Kitten(0, 0), f.Kitten(1, 1)], f.Checker.availableKitties);

        // The two waits bracket the delay, counted from the landing: silence at 2.9 s, a
        // declaration by 3.1 s.
        f.Seconds(2.9);
        Assert.Equal(0, f.Events.Count<GameStuckEvent>());
        f.Seconds(0.2);

        var stuck = Assert.Single(f.Events.All, e => e.Event is GameStuckEvent);
        Assert.Same(f.Checker, stuck.Sender);
        Assert.Equal(new SendWarningEvent("No Moves Left!\nGet Extra Bed!", new Color(1, 0, 0, 1), 5f),
            Assert.Single(f.Events.Of<SendWarningEvent>()));
        Assert.Equal("Kitten_Sad", FixtureFeedback.Sounds[^1]);
        Assert.Contains("No Moves Left.\nGAME STUCK", f.Host.Capture.Errors);
        Assert.Equal("black.cry", Shows(f.Kitten(0, 0).faceSp));
        Assert.Equal("papyon.cry", Shows(f.Kitten(1, 1).faceSp));
        Assert.True(f.ExtraBedButton!.ScaleFeedback!.ActiveSelf);
    }

    [Fact]
    public void The_granted_extra_bed_ends_the_stuck_state_for_good_and_takes_any_kitten()
    {
        using var f = StartDeadEnd();
        LandOrangeHome(f);
        f.Seconds(3.1);
        var black = f.Kitten(0, 0);
        // Selecting a kitten before asking for the bed lets the test show that the selection
        // survives both the request and the grant.
        f.Tap(black);
        f.Events.Clear();

        f.TapExtraBedButton();

        var request = Assert.Single(f.Events.Of<RewardedRequestedEvent>());
        Assert.Equal("Extra_Bed", request.PlacementID);
        Assert.Same(black, TouchInputManager.Instance!.currentKitty);
        // Asking for the reward reveals nothing; the bed stays hidden until the success callback
        // runs.
        Assert.False(f.ExtraBed!.SceneObject.ActiveSelf);

        f.Events.Clear();
        // Calling the callback by hand plays the part of a finished ad.
        request.OnRewardSuccess();

        var button = f.ExtraBedButton!;
        Assert.False(button.ScaleFeedback!.ActiveSelf);
        Assert.False(button.col!.Enabled);
        Assert.False(button.adPlaceHolder!.ActiveSelf);
        Assert.True(button.Particle!.ActiveSelf);
        Assert.True(f.ExtraBed.SceneObject.ActiveInHierarchy);
        Assert.Equal("bed.neutral", Shows(f.ExtraBed.bedVisual));
        // The comparison is ordered: the purchase is announced before the unstuck event, and
        // nothing else is sent.
        Assert.Equal([typeof(ExtraBedPurchased), typeof(GameUnstuckEvent)], f.Events.All.Select(e => e.Event.GetType()));
        Assert.Equal("Bed_Purchase", FixtureFeedback.Sounds[^1]);
        Assert.Equal("black.face", Shows(black.faceSp));
        Assert.True(f.Checker.isNotImpossiable);

        // The selected kitten moves into the extra bed; the button no longer answers.
        f.Tap(f.ExtraBed);
        Assert.Same(f.ExtraBed, black.currentBed);
        f.Events.Clear();
        f.TapExtraBedButton();
        Assert.Equal(0, f.Events.Count<RewardedRequestedEvent>());

        f.Host.Capture.Clear();
        // A hand-made home event prompts a new check. Black now fills the extra bed, and the free
        // orange and tabby beds suit neither it nor the papyon kitten, so silence here comes from
        // checking having ended, not from a move being left.
        EventBus<CatInTruePositionEvent>.Emit(this, new CatInTruePositionEvent(papyon));
        f.Seconds(3.5);
        Assert.Equal(0, f.Events.Count<GameStuckEvent>());
        Assert.DoesNotContain("Last Cat", f.Infos);
        Assert.DoesNotContain("Move Possiable", f.Infos);
    }

    [Fact]
    public void A_grant_within_the_three_second_window_cancels_the_pending_declaration()
    {
        using var f = StartDeadEnd();
        LandOrangeHome(f);
        f.Seconds(1);

        // Not stuck yet, the button still asks for the reward.
        f.TapExtraBedButton();
        // The grant comes about 1 s after the landing; the 2.5 s that follow pass the three-second
        // mark, so a declaration still pending would show up.
        Assert.Single(f.Events.Of<RewardedRequestedEvent>()).OnRewardSuccess();
        f.Seconds(2.5);

        Assert.Equal(0, f.Events.Count<GameStuckEvent>());
        Assert.Equal(0, f.Events.Count<SendWarningEvent>());
        Assert.DoesNotContain("No Moves Left.\nGAME STUCK", f.Host.Capture.Errors);
    }

    [Fact]
    public void A_level_whose_board_can_never_run_out_of_moves_is_never_checked()
    {
        // A neutral bed and a bed for every kitten: no position of this board is a dead end.
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, black, null), new BoxPlan(tabby, 0, orange), new BoxPlan(black, 1, new TouchableColor?[] { null }), new BoxPlan(none, 0, new TouchableColor?[] { null }));
        // The verdict is reached at load: the flag is already set and the kitten and bed lists
        // stay empty, while all five beds (2 + 1 + 1 + 1) are still recorded.
        Assert.True(f.Checker.isNotImpossiable);
        Assert.Empty(f.Checker.availableKitties);
        Assert.Empty(f.Checker.availableBeds);
        Assert.Equal(5, f.Checker.allBeds.Length);

        LandOrangeHome(f);
        f.Seconds(3.5);

        Assert.Equal(0, f.Events.Count<GameStuckEvent>());
        Assert.DoesNotContain("Last Cat", f.Infos);
        Assert.DoesNotContain("Move Possiable", f.Infos);
    }

    [Fact]
    public void A_landing_in_a_neutral_bed_that_leaves_no_move_declares_stuck_three_seconds_later()
    {
        // The black kitten parks; its bed stays free for no one, and the papyon kitten has no bed at all.
        using var f = PuzzleFixture.StartWithExtraBed(new BoxPlan(orange, 0, black), new BoxPlan(black, 1, papyon), new BoxPlan(none, 0, new TouchableColor?[] { null }));
        // One neutral bed does not rule out a dead end here, so this board does get checked.
        Assert.False(f.Checker.isNotImpossiable);

        // Parking black frees only the orange bed, which suits neither black nor papyon, and uses
        // up the one neutral bed.
        f.Tap(f.Kitten(0, 0));
        f.Tap(f.Bed(2, 0));
        Assert.True(f.Host.StepUntil(() => f.Events.Count<KittyParkedEvent>() == 1, 2));
        f.Seconds(2.9);
        Assert.Equal(0, f.Events.Count<GameStuckEvent>());
        f.Seconds(0.2);

        Assert.Single(f.Events.Of<GameStuckEvent>());
        Assert.Contains("No Moves Left.\nGAME STUCK", f.Host.Capture.Errors);
        Assert.True(f.ExtraBedButton!.ScaleFeedback!.ActiveSelf);
    }

    [Fact]
    public void Kittens_are_counted_at_the_moment_of_the_event_and_the_last_one_is_never_declared_stuck()
    {
        // Each kitten's home is the free bed in the other's box, so a move remains after the first
        // landing.
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, papyon, null), new BoxPlan(papyon, 1, orange, null));
        f.Tap(f.Kitten(1, 0));
        f.Tap(f.Bed(0, 1));
        f.Seconds(1);
        // The orange kitten still counted towards "two or more" until this walk pruned it.
        Assert.Contains("Move Possiable", f.Infos);
        // Only papyon is left in the list, which is why the next home landing takes the last-cat
        // path instead of searching for moves.
        Assert.Single(f.Checker.availableKitties);

        f.Tap(f.Kitten(0, 0));
        f.Tap(f.Bed(1, 1));
        f.Seconds(1);
        Assert.Contains("Last Cat", f.Infos);
    }

    [Fact]
    public void A_declaration_whose_walk_left_a_single_kitten_is_dropped_when_it_comes_due()
    {
        // Once orange is home, black is alone with two free tabby beds: no move is left, but only
        // one kitten is unsettled.
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, black, null), new BoxPlan(tabby, 0, orange, null));
        f.Tap(f.Kitten(1, 0));
        f.Tap(f.Bed(0, 1));
        f.Seconds(1);
        // The declaration really is scheduled at this point, so the missing event later means it
        // was dropped when due, not that it was never planned.
        Assert.True(f.Checker.IsInvoking(nameof(MoveAvailabilityChecker.GameStuck)));

        f.Seconds(3);
        Assert.Equal(0, f.Events.Count<GameStuckEvent>());
    }

    [Fact]
    public void A_reward_granted_after_its_level_was_left_changes_nothing()
    {
        using var f = StartDeadEnd();
        f.TapExtraBedButton();
        // Keeping the callback lets it outlive the level, as a late ad result would.
        var grant = Assert.Single(f.Events.Of<RewardedRequestedEvent>()).OnRewardSuccess;
        f.Unload();
        // Clearing after the unload leaves only what the grant itself might send.
        f.Events.Clear();

        grant();

        Assert.Empty(f.Events.All);
    }

    [Fact]
    public void The_extra_bed_lesson_starts_stuck_and_its_unstuck_reveals_the_bed_without_a_purchase()
    {
        using var f = new PuzzleFixture { WithTutorial = true }.Load(DeadEnd);
        var lesson = f.Tutorial!;
        f.Host.Step();

        Assert.True(lesson.Tutorial!.ActiveSelf);
        Assert.Equal("Kitten_Sad", FixtureFeedback.Sounds[^1]);
        // The sender is the lesson, not the checker: this stuck state is staged on the first step,
        // without a landing or a delay.
        Assert.Same(lesson, Assert.Single(f.Events.All, e => e.Event is GameStuckEvent).Sender);
        Assert.Equal("black.cry", Shows(f.Kitten(0, 0).faceSp));

        f.Events.Clear();
        lesson.Unstuck();

        Assert.Equal([typeof(GameUnstuckEvent)], f.Events.All.Select(e => e.Event.GetType()));
        Assert.False(lesson.TempBedObj!.ActiveSelf);
        Assert.True(lesson.ExtraBedObj!.ActiveSelf);
        Assert.True(lesson.Particle!.ActiveSelf);
        Assert.Equal("Bed_Purchase", FixtureFeedback.Sounds[^1]);
        Assert.Equal("black.face", Shows(f.Kitten(0, 0).faceSp));
        // Unlike a granted bed, the lesson leaves this flag false, so it does not mark the board
        // as free of dead ends.
        Assert.False(f.Checker.isNotImpossiable);
    }
}
