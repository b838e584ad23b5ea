/*
 * Taps kittens, beds and other objects on a small board and checks the effects of each combination
 * of selection and target: events, log lines, haptics, sounds, sprites and flags. A first tap
 * selects a kitten, held as the input manager's current one; a following bed tap moves it home,
 * parks it in a neutral bed, or leaves it selected when the bed is taken or of the wrong colour.
 * Flags change at the tap, while landing effects need simulated time to pass. Recorded events and
 * feedback accumulate, so tests clear them or note a count before the tap under study.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using static Mavrin.Game.TouchableColor;
using static KittenNap.Game.Tests.Puzzle.FixtureArt;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>Each row of the tap decision table, played through taps on a small board, with all of its effects.</summary>
public class TapTableTests
{
    // Box 0 (orange): a papyon kitten and a free orange bed. Box 1 (papyon): an orange kitten and a free papyon bed.
    // Box 2 (neutral): a free neutral bed and a black kitten.
    private static readonly BoxPlan[] Board =
    [
        new(orange, 1, papyon, null),
        new(papyon, 1, orange, null),
        new(none, 0, null, black),
    ];

    /// <summary>
    /// Kitten and bed arguments are box, then slot, both from 0. A kitten keeps the indices of its
    /// starting place after it moves, so Kitten(0, 0) is the papyon kitten wherever it sits.
    /// </summary>
    private static PuzzleFixture Start() => PuzzleFixture.Start(Board);

    [Fact]
    public void Bed_tap_without_a_selection_warns_in_white_for_two_seconds_even_on_a_taken_bed()
    {
        using var f = Start();
        // The first bed is free, the second holds the papyon kitten; both must give the same
        // result.
        foreach (var bed in new[] { f.Bed(0, 1), f.Bed(0, 0) })
        {
            var wasFree = bed._isAvailable;
            f.Events.Clear();
            f.Host.Capture.Clear();
            // Haptics are not cleared between the two passes, so each pass looks only at what came
            // after this count.
            var hapticsBefore = FixtureFeedback.Haptic.Count;

            f.Tap(bed);

            Assert.Contains("first you need to selcet cat", f.Infos);
            // On the taken bed this shows that the missing selection is dealt with before
            // occupancy is considered.
            Assert.DoesNotContain("bed full", f.Infos);
            Assert.Equal(HapticPreset.RigidImpact, Assert.Single(FixtureFeedback.Haptic.Skip(hapticsBefore)));
            Assert.True(bed.punchTween is { IsActive: true });
            var warning = Assert.Single(f.Events.Of<SendWarningEvent>());
            Assert.Equal(new SendWarningEvent("Please select a cat first!", new Color(1, 1, 1, 1), 2f), warning);
            Assert.Same(TouchInputManager.Instance, f.Events.All.Single().Sender);
            // Compared with the earlier value because the two beds start out different: a tap
            // without a selection must flip neither.
            Assert.Equal(wasFree, bed._isAvailable);
            Assert.Null(TouchInputManager.Instance!.currentKitty);
        }
    }

    [Fact]
    public void Selecting_a_kitten_plays_its_selection_and_makes_the_others_watch()
    {
        using var f = Start();
        var kitty = f.Kitten(0, 0);
        var watcher = f.Kitten(1, 0);

        f.Tap(kitty);

        var manager = TouchInputManager.Instance!;
        Assert.Same(kitty, manager.currentKitty);
        Assert.True(manager.isTargetAvailable);
        Assert.Equal(kitty.Transform, Assert.Single(f.Events.Of<LookAtEvent>()).target);
        Assert.Equal(HapticPreset.LightImpact, Assert.Single(FixtureFeedback.Haptic));
        // The meow is one of five numbered sounds, so the pattern accepts each of them but insists
        // on exactly one.
        Assert.Matches("^Meow_[1-5]$", Assert.Single(FixtureFeedback.Sounds));
        Assert.True(kitty.punchTween is { IsActive: true });
        Assert.True(kitty.touchParticle!.IsPlaying);
        // The separate face is hidden while the standing body sprite is shown; releasing the
        // kitten brings the face back with the idle body.
        Assert.False(kitty.IsFaceShown);
        Assert.Equal("papyon.onFeet", Shows(kitty.bodySp));
        Assert.True(kitty.selectedNow);
        Assert.False(kitty.eyeTrack!.shouldLook);
        Assert.Equal(new Vector3(0, 0.2f, 0), kitty.bodySp!.Transform.LocalPosition);
        f.Seconds(0.6);
        // The outline grows over time, so its full width of 35 is read only after 0.6 s.
        Assert.Equal(35f, kitty.mat!.GetFloat(Material.Thickness), 3);
        // The free kitten watches the selected one; the selected one does not watch itself.
        Assert.True(watcher.eyeTrack!.shouldLook);
        Assert.Same(kitty.Transform, watcher.eyeTrack.target);
    }

    [Fact]
    public void Tapping_the_selected_kitten_again_releases_and_selects_it_again()
    {
        using var f = Start();
        var kitty = f.Kitten(0, 0);
        f.Tap(kitty);
        f.Seconds(0.2);
        // Read while the outline is still growing, so it lies strictly between 0 and 35. The range
        // check at the end depends on that: half this value rules out a restart from 0, and 34
        // rules out a jump to full width.
        var widthMidway = kitty.mat!.GetFloat(Material.Thickness);

        f.Tap(kitty);

        Assert.Contains("Box0Kitty0papyon deselected", f.Infos);
        Assert.Same(kitty, TouchInputManager.Instance!.currentKitty);
        Assert.True(kitty.selectedNow);
        // The second tap repeats the whole selection, sound, haptic and look event included,
        // rather than just keeping the state.
        Assert.Equal(2, FixtureFeedback.Sounds.Count(s => s.StartsWith("Meow_")));
        Assert.Equal(2, FixtureFeedback.Haptic.Count(h => h == HapticPreset.LightImpact));
        Assert.Equal(2, f.Events.Count<LookAtEvent>());
        // The new outline animation starts from the width reached, not from 0 or 35.
        Assert.InRange(kitty.mat.GetFloat(Material.Thickness), widthMidway * 0.5f, 34f);
    }

    [Fact]
    public void Selecting_another_kitten_releases_the_first_one()
    {
        using var f = Start();
        var first = f.Kitten(0, 0);
        var second = f.Kitten(1, 0);
        f.Tap(first);

        f.Tap(second);

        // The name in the log is made of box, slot and colour, which identifies the released
        // kitten as the first one.
        Assert.Contains("Box0Kitty0papyon deselected", f.Infos);
        Assert.False(first.selectedNow);
        Assert.True(first.IsFaceShown);
        Assert.Equal("papyon.idle", Shows(first.bodySp));
        Assert.Equal(Vector3.Zero, first.bodySp!.Transform.LocalPosition);
        Assert.Same(second, TouchInputManager.Instance!.currentKitty);
        // The released outline shrinks over time too, and is back at 0 within 0.3 s.
        f.Seconds(0.3);
        Assert.Equal(0f, first.mat!.GetFloat(Material.Thickness), 3);
    }

    [Fact]
    public void Bed_tap_on_a_taken_bed_keeps_the_selection()
    {
        using var f = Start();
        var kitty = f.Kitten(0, 0);
        f.Tap(kitty);
        f.Events.Clear();

        // This is a papyon bed with the orange kitten in it. The selected kitten is papyon, so the
        // colours match and occupancy alone stops the move.
        f.Tap(f.Bed(1, 0));

        Assert.Contains("bed full", f.Infos);
        Assert.Same(kitty, TouchInputManager.Instance!.currentKitty);
        Assert.True(TouchInputManager.Instance.isTargetAvailable);
        // A taken bed sends neither the select-a-cat warning nor the angry-mother event; it only
        // logs.
        Assert.Empty(f.Events.All);
        Assert.True(kitty.isAvailable);
        Assert.Same(f.Bed(0, 0), kitty.currentBed);
    }

    [Fact]
    public void Home_move_locks_the_bed_frees_the_old_one_and_ends_the_selection_at_tap_time()
    {
        using var f = Start();
        var kitty = f.Kitten(0, 0);
        var home = f.Bed(1, 1);
        f.Tap(kitty);
        f.Events.Clear();

        f.Tap(home);

        // These checks run straight after the tap, with the kitten not yet landed: the board
        // already counts it as home, so the bed is locked, the kitten can no longer be chosen and
        // its old bed is open to others.
        Assert.False(home._isAvailable);
        Assert.True(home._isLocked);
        Assert.False(kitty.isAvailable);
        Assert.True(f.Bed(0, 0)._isAvailable);
        Assert.Same(home, kitty.currentBed);
        Assert.False(kitty.eyeTrack!.Enabled);
        Assert.False(kitty.selectedNow);
        var manager = TouchInputManager.Instance!;
        Assert.Null(manager.currentKitty);
        Assert.False(manager.isTargetAvailable);
        // The move sends the look event again with the same target, so the others follow the
        // kitten on its way.
        Assert.Equal(kitty.Transform, Assert.Single(f.Events.Of<LookAtEvent>()).target);
        // Being home is announced on landing, not at the tap, although the bed is already locked.
        Assert.Equal(0, f.Events.Count<CatInTruePositionEvent>());
        Assert.True(kitty.handObj!.ActiveSelf);

        // The eyes return once the move's delay is over.
        f.Seconds(0.75);
        // Together the two waits place the end of the delay between roughly 0.75 and 0.85 s after
        // the tap.
        Assert.Equal(0, f.Events.Count<DontLookEvent>());
        f.Seconds(0.1);
        Assert.Equal(1, f.Events.Count<DontLookEvent>());
    }

    /// <summary>The beds' and kittens' flags are views of the level's one board: only moves change them, and the kernel sees each move.</summary>
    [Fact]
    public void Flags_are_views_of_the_one_board_that_only_moves_change()
    {
        using var f = Start();
        var kitty = f.Kitten(0, 0);
        var home = f.Bed(1, 1);
        var board = home.Board!;
        // Beds in different boxes share one board object, so a move is a single change seen from
        // both ends.
        Assert.Same(board, kitty.currentBed!.Board);

        // Direct writes to the flags have no effect beyond a logged warning; both still read true
        // afterwards.
        home._isAvailable = false;
        kitty.isAvailable = false;
        Assert.True(home._isAvailable);
        Assert.True(kitty.isAvailable);
        Assert.Contains(f.Host.Capture.Warnings, w => w.Contains("is on the level's board", StringComparison.Ordinal));

        f.Tap(kitty);
        f.Tap(home);
        var at = board.IndexOf(home);
        // The board stores a kitten as its colour at a bed index, and null for an empty bed, as
        // the last check shows for the bed left behind.
        Assert.Equal(kitty.touchableColor, board.State.KittenIn(at));
        Assert.True(board.State.IsBedLocked(at));
        Assert.Null(board.State.KittenIn(board.IndexOf(f.Bed(0, 0))));
    }

    [Fact]
    public void Neutral_move_takes_the_bed_without_locking_it_and_the_kitten_can_move_on()
    {
        using var f = Start();
        var kitty = f.Kitten(1, 0);
        var neutral = f.Bed(2, 0);
        f.Tap(kitty);

        f.Tap(neutral);

        Assert.False(neutral._isAvailable);
        Assert.False(neutral._isLocked);
        // Here a neutral move differs from a home move: the kitten stays available and its bed
        // unlocked, so it can be sent on.
        Assert.True(kitty.isAvailable);
        Assert.True(f.Bed(1, 0)._isAvailable);
        Assert.Same(neutral, kitty.currentBed);
        Assert.Null(TouchInputManager.Instance!.currentKitty);

        // Long enough for take-off and flight, so the checks below see the settled state: exact
        // seat position, idle sprites, no outline, default sorting and no trail.
        f.Seconds(1.2);
        Assert.Equal(neutral.bedPos!.Position, kitty.Transform.Position);
        Assert.True(kitty.IsFaceShown);
        Assert.Equal("orange.idle", Shows(kitty.bodySp));
        Assert.Equal(0f, kitty.mat!.GetFloat(Material.Thickness), 3);
        Assert.Equal(SortingLayers.Default, kitty.bodySp!.SortingLayer);
        Assert.Equal(0, kitty.bodySp.OrderInLayer);
        Assert.False(kitty.moveTrial!.ActiveSelf);
        Assert.Equal("Pop", FixtureFeedback.Sounds[^1]);
        Assert.Equal(HapticPreset.Selection, FixtureFeedback.Haptic[^1]);
        // Parking is not a home landing, so this event stays absent.
        Assert.Equal(0, f.Events.Count<CatInTruePositionEvent>());

        // Moved on from the neutral bed: that bed is free again.
        f.Tap(kitty);
        // An orange bed is home for this kitten, so the second move goes from neutral to home and
        // frees the neutral bed at the tap.
        f.Tap(f.Bed(0, 1));
        Assert.True(neutral._isAvailable);
        Assert.Same(f.Bed(0, 1), kitty.currentBed);
    }

    [Fact]
    public void Refusal_angers_the_mothers_of_the_bed_colour_and_keeps_the_kitten_selected()
    {
        using var f = Start();
        var kitty = f.Kitten(1, 0);
        // A free papyon bed for an orange kitten: occupancy is no obstacle, so the mismatch alone
        // causes the refusal.
        var wrong = f.Bed(1, 1);
        f.Tap(kitty);
        f.Events.Clear();
        // Selecting the kitten has already played a meow, so only sounds after this count belong
        // to the refusal.
        var soundsBefore = FixtureFeedback.Sounds.Count;

        f.Tap(wrong);

        Assert.Contains("Cat color and bed color mismatch", f.Infos);
        Assert.Equal(HapticPreset.RigidImpact, FixtureFeedback.Haptic[^1]);
        Assert.Equal("Kitten_Angry", Assert.Single(FixtureFeedback.Sounds.Skip(soundsBefore)));
        Assert.True(wrong.punchTween is { IsActive: true });
        // The event carries the colour of the bed, papyon, not that of the orange kitten, so the
        // mother of box 1 turns angry and the one of box 0 stays calm.
        Assert.Equal(new AngryMomCatEvent(papyon), Assert.Single(f.Events.All).Event);
        Assert.True(wrong._isAvailable);
        Assert.Same(kitty, TouchInputManager.Instance!.currentKitty);
        Assert.True(TouchInputManager.Instance.isTargetAvailable);
        Assert.Equal("mother.papyon.angry", Shows(f.Mother(1).faceSp));
        Assert.Equal("mother.orange.face", Shows(f.Mother(0).faceSp));

        // Still selected: the next bed tap moves it.
        f.Tap(f.Bed(0, 1));
        Assert.Same(f.Bed(0, 1), kitty.currentBed);
    }

    [Fact]
    public void Tapping_a_sleeping_kitten_purrs_and_leaves_the_selection_alone()
    {
        // The orange kitten starts in an orange bed, so it is home from the outset, without a
        // move.
        using var f = PuzzleFixture.Start(new BoxPlan(orange, 1, orange, papyon));
        var sleeper = f.Kitten(0, 0);
        var selected = f.Kitten(0, 1);
        f.Tap(selected);
        f.Events.Clear();

        f.Tap(sleeper);

        Assert.Contains("Cat is already in true position", f.Infos);
        Assert.Equal("Kitty_Purr", FixtureFeedback.Sounds[^1]);
        Assert.True(sleeper.sleepParticle!.IsPlaying);
        Assert.True(sleeper.punchTween is { IsActive: true });
        // Tapping a kitten that is home neither selects it nor releases the one already selected.
        Assert.Same(selected, TouchInputManager.Instance!.currentKitty);
        Assert.Empty(f.Events.All);
    }

    [Fact]
    public void Taps_on_nothing_or_on_an_untouchable_decoration_do_nothing_and_an_unknown_type_is_logged()
    {
        using var f = new PuzzleFixture { Extras = () =>
        {
            var decoration = new SceneObject("Decoration");
            decoration.Transform.Position = new Vector3(-2.5f, -6f, 0);
            decoration.AddComponent<BoxCollider>();
            var strange = new SceneObject("Strange");
            strange.Transform.Position = new Vector3(2.5f, -6f, 0);
            strange.AddComponent<BoxCollider>();
            strange.AddComponent<StrangeTouchable>();
        } }.Load(Board);
        // A kitten is selected first so that the test can show these taps do not drop it; its own
        // events and log lines are then cleared.
        f.Tap(f.Kitten(0, 0));
        f.Events.Clear();
        f.Host.Capture.Clear();

        f.TapWorld(new Vector3(0, -6.5f, 0));
        f.TapWorld(new Vector3(-2.5f, -6f, 0));
        // Empty space and a collider without a touchable component both pass without a single log
        // entry.
        Assert.Empty(f.Host.Capture.Entries);

        f.TapWorld(new Vector3(2.5f, -6f, 0));
        Assert.Equal(["Unknown Touchable Type"], f.Infos);
        Assert.Empty(f.Events.All);
        Assert.Same(f.Kitten(0, 0), TouchInputManager.Instance!.currentKitty);
    }

    [Fact]
    public void Each_of_two_quick_moves_returns_the_eyes_only_if_nothing_is_selected_when_its_delay_ends()
    {
        using var f = Start();
        // The five taps take only a few frames, so both moves are still within their delays when
        // black is selected. Papyon parks in the neutral bed and orange goes home.
        f.Tap(f.Kitten(0, 0));
        f.Tap(f.Bed(2, 0));
        f.Tap(f.Kitten(1, 0));
        f.Tap(f.Bed(0, 1));
        f.Tap(f.Kitten(2, 1));
        f.Events.Clear();

        // Both moves' delays end while the black kitten is selected: the eyes keep following it.
        f.Seconds(1);
        Assert.Equal(0, f.Events.Count<DontLookEvent>());

        // Papyon, now in the neutral bed, takes the selection over from black and goes home to the
        // papyon bed. Nothing is selected when this delay ends, so the eyes return once.
        f.Tap(f.Kitten(0, 0));
        f.Tap(f.Bed(1, 1));
        f.Events.Clear();
        f.Seconds(1);
        Assert.Equal(1, f.Events.Count<DontLookEvent>());
    }

    /// <summary>A touchable of a type the input does not know.</summary>
    private sealed class StrangeTouchable : Component, ITouchable
    {
        /// <summary>
        /// A cast lets an enum hold a number directly, which brings the input to its unknown-type
        /// branch.
        /// </summary>
        public TouchableType GetTouchableType() => (TouchableType)7;
        public TouchableColor GetColor() => none;
    }
}
