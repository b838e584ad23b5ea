/*
 * Moves a scripted mouse over the level screen and checks two results together: which bed the
 * board highlights and which shape the pointer takes. Both are brought up to date by a host step,
 * so every move of the pointer is followed by one before anything is asserted. Positions come from
 * the objects on screen, except for one fixed point on the empty wall.
 */
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Game;

/// <summary>The mouse over the real level screen: what a click would tap lights up and the pointer becomes a hand.</summary>
public sealed class PointerHoverTests
{
    [Fact]
    public void A_kitten_or_bed_under_the_mouse_lights_up_and_the_pointer_becomes_a_hand_and_a_button_takes_precedence()
    {
        using var host = GameBoot.Start();
        // The fixed wall point below depends on this size: x = 2 of 1280 is at the far left, y =
        // 360 is half of 720.
        host.ScriptedInput.ScreenWidth = 1280;
        host.ScriptedInput.ScreenHeight = 720;
        Mavrin.Velkor.LevelManagement.LevelServiceLocator.Instance.ActiveLoader!.LoadLevelWithIndex(1);
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var hover = SceneObject.FindFirst<BoardHover>()!;
        var input = host.ScriptedInput;

        input.PointerPosition = new System.Numerics.Vector2(2, 360); // the empty wall
        host.Step();
        Assert.Null(hover.Hovered);
        Assert.False(hover.highlight!.SceneObject.ActiveSelf);
        Assert.Equal(CursorShape.Arrow, PointerCursor.Shape);

        // Some beds may be empty, so the beds are searched in order for the first one that holds a
        // kitten.
        var kitten = level.KittenIn(Enumerable.Range(0, level.Board.BedCount).First(b => level.KittenIn(b) is not null))!;
        input.PointerPosition = LevelOnScreen.ScreenOf(kitten.Transform.Position);
        host.Step();
        // Pointing at a kitten reports the bed it lies in, so kitten and bed count as one target.
        Assert.Same(kitten.currentBed, hover.Hovered);
        Assert.True(hover.highlight.SceneObject.ActiveSelf);
        Assert.Equal(CursorShape.Hand, PointerCursor.Shape);

        var restart = SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!;
        input.PointerPosition = restart.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Step();
        // The hand alone would not tell button from board; the missing hovered bed shows that the
        // button has taken over.
        Assert.Equal(CursorShape.Hand, PointerCursor.Shape);
        Assert.Null(hover.Hovered);

        // With the settings panel open the board takes no taps and shows none.
        level.Game.ToggleSettingsPanel(true);
        // Returns to the spot that lit up before, so the open panel is what makes the difference.
        input.PointerPosition = LevelOnScreen.ScreenOf(kitten.Transform.Position);
        host.Step();
        Assert.Null(hover.Hovered);
        Assert.False(hover.highlight.SceneObject.ActiveSelf);
    }

    [Fact]
    public void In_the_tutorials_first_lesson_the_kitten_it_points_at_shows_the_hand_though_the_board_is_still_locked()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        var lesson = SceneObject.FindFirst<TutorialManager>()!;
        // Phase 0 means no lesson tap has been made yet, so the target is looked up under the
        // first part.
        Assert.Equal(0, lesson.tutorialPhase);
        var target = lesson.tutorialFirstPart!.Transform.Find("Kitten Target")!;
        host.ScriptedInput.PointerPosition = LevelOnScreen.ScreenOf(target.Position);
        host.Step();
        Assert.Equal(CursorShape.Hand, PointerCursor.Shape);
        var hover = SceneObject.FindFirst<BoardHover>()!;
        Assert.True(hover.highlight!.SceneObject.ActiveSelf);
    }
}

