/*
 * Checks how the surviving TouchInputManager and the per-level TouchInputGate work together when
 * boards are loaded, replaced and unloaded. PuzzleFixture builds a fresh input object with each
 * board, and the tests switch it off and on around taps. The manager's currentKitty and the event
 * journal show whether a tap got through.
 */
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Events;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>
/// One input manager for the whole process; each level's input object carries the gate that the level screen
/// switches off to stop taps.
/// </summary>
public class InputAcrossLevelsTests
{
    private static readonly BoxPlan[] Board = [new(orange, 1, papyon, null), new(papyon, 1, orange, null)];

    [Fact]
    public void Input_stops_exactly_while_the_current_level_input_object_is_inactive_across_two_level_loads()
    {
        using var f = new PuzzleFixture().Load(Board);
        var manager = TouchInputManager.Instance!;
        // The manager lives in the kept scene, which is why it outlives the board that created it.
        Assert.Equal(SceneManager.KeptSceneName, manager.SceneObject.Scene!.Name);

        f.InputObject.SetActive(false);
        f.Tap(f.Kitten(0, 0));
        Assert.Null(manager.currentKitty);
        Assert.Empty(f.Events.All);

        f.InputObject.SetActive(true);
        f.Tap(f.Kitten(0, 0));
        Assert.Same(f.Kitten(0, 0), manager.currentKitty);

        // The level ends with its input switched off (as on a win); the next level's input works at once.
        f.InputObject.SetActive(false);
        // The second board brings its own TouchInputManager object, yet the first instance must
        // remain the single one alive.
        f.LoadAgain(Board, "Fixture/Board2");
        Assert.Same(manager, TouchInputManager.Instance);
        Assert.True(manager.IsAlive);
        Assert.Single(SceneObject.FindAll<TouchInputManager>());
        Assert.True(f.InputObject.IsAlive);
        // The old gate was closed and its level is gone, so the one open gate belongs to the new
        // board.
        Assert.Equal(1, TouchInputGate.OpenCount);

        f.Tap(f.Kitten(1, 0));
        Assert.Same(f.Kitten(1, 0), manager.currentKitty);

        f.InputObject.SetActive(false);
        f.Tap(f.Kitten(0, 0));
        // The blocked tap must leave the earlier selection alone, not clear it.
        Assert.Same(f.Kitten(1, 0), manager.currentKitty);
        f.InputObject.SetActive(true);
        f.Tap(f.Kitten(0, 0));
        Assert.Same(f.Kitten(0, 0), manager.currentKitty);
    }

    [Fact]
    public void A_selection_left_behind_in_the_previous_level_is_forgotten()
    {
        using var f = new PuzzleFixture().Load(Board);
        f.Tap(f.Kitten(0, 0));
        f.LoadAgain(Board, "Fixture/Board2");
        f.Events.Clear();

        // With the old selection forgotten, tapping an empty bed counts as a tap without a cat and
        // gives a warning instead of a move.
        f.Tap(f.Bed(0, 1));

        Assert.Contains("first you need to selcet cat", f.Infos);
        Assert.Single(f.Events.Of<SendWarningEvent>());
        Assert.False(TouchInputManager.Instance!.isTargetAvailable);
    }

    [Fact]
    public void Every_bus_is_back_to_its_starting_listener_count_after_the_board_is_unloaded()
    {
        using var f = new PuzzleFixture { WithExtraBed = true, WithTutorial = true }.Load(
            [new BoxPlan(orange, 2, papyon, orange), new BoxPlan(papyon, 1, orange, null), new BoxPlan(none, 0, null, black)]);
        // Sends the papyon kitten to the free bed in the papyon box and waits until it has landed,
        // so unloading is tested after real play.
        f.Tap(f.Kitten(0, 0));
        f.Tap(f.Bed(1, 1));
        f.Seconds(1.5);
        // Shows that the board did add listeners; without this, the final comparison could pass on
        // a board that never subscribed.
        Assert.NotEqual(f.StartingListenerCounts, EventJournal.ListenerCounts());

        f.Unload();

        f.AssertListenerCountsBack();
        Assert.Equal(0, TouchInputGate.OpenCount);
    }
}
