/*
 * Plays shipped levels in the headless game, takes moves back and checks that the scene and the
 * rules position still match. A test boots its own host, opens a level by its scene path and takes
 * its moves from the solver, the dead-end finder or a seeded random choice, so no bed numbers are
 * written down. Play carries a move through, while Order leaves the kitten in flight, which is how
 * an undo before arrival is reached. AssertAgrees makes the comparison between steps, and the
 * level's result and the captured errors are checked near the end.
 */
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>Moves taken back on the shipped levels: the live level and the rules kernel's position agree after every step.</summary>
public sealed class UndoTests
{
    /// <summary>
    /// The path is compared after loading because the game could otherwise have opened the level
    /// that the stored progress points to. The screen is looked up last, when the level's objects
    /// exist.
    /// </summary>
    private static LevelOnScreen Open(HeadlessHost host, string levelPath)
    {
        Levels.LevelShortcut.Open(levelPath);
        Assert.Equal(levelPath, GameBoot.WaitForLevel(host));
        return LevelOnScreen.Find(host);
    }

    /// <summary>
    /// The cast throws for any other backend, so read this after the test has booted its host.
    /// </summary>
    private static SilentAudioBackend Sounds => (SilentAudioBackend)AudioOutput.Backend;

    [Fact]
    public void Every_kind_of_move_is_taken_back_and_the_last_kitten_is_called_back_before_the_win_but_not_after()
    {
        using var host = GameBoot.Start();
        // Level 3: an orange kitten in the tabby box, an empty neutral bed, a tabby kitten in the orange box.
        var level = Open(host, "Levels/Level 3");
        var line = PuzzleSolver.Solve(level.Board).Solution;
        // Pins the three outcomes: the loop below then covers a move into the neutral bed and a
        // move home, and the third move is kept for the undo in flight.
        Assert.Equal([BedTapOutcome.NeutralMove, BedTapOutcome.HomeMove, BedTapOutcome.HomeMove], line.Select(m => m.Outcome));
        Assert.True(level.Board.BedColor(line[2].FromBed) == TouchableColor.none, "the last move leaves the neutral bed");
        var undo = level.Undo;
        var button = undo.buttonImage!;

        // Nothing to take back: refused quietly, the button greyed.
        Assert.Same(undo.idleSprite, button.Sprite);
        level.TakeBackRefused();
        Assert.DoesNotContain(Sounds.Played, p => p.Clip.Name == "Undo");

        // Both moves are played, undone and played again, so the line goes on from the right
        // position and two undos are counted.
        foreach (var move in line.Take(2))
        {
            level.Play(move);
            level.AssertAgrees();
            Assert.Same(undo.readySprite, button.Sprite);
            level.TakeBack();
            level.AssertAgrees();
            level.Play(move);
            level.AssertAgrees();
        }
        Assert.Contains(Sounds.Played, p => p.Clip.Name == "Undo");
        Assert.Equal(2, level.Result.Undos);

        // The last kitten, out of the neutral bed: called back while it flies, the win is never declared.
        level.Order(line[2]);
        // Half a second leaves the kitten still on its way, so the undo meets a move that has been
        // ordered but has not arrived.
        host.StepSeconds(0.5);
        level.TakeBack(Key.Z, withControl: true);
        level.AssertAgrees();
        Assert.False(level.Game.IsWon);
        Assert.True(level.Game.InputSystem!.ActiveSelf);
        // Two seconds outlast the 1.5 s between the last arrival and the success panel, so a win
        // still pending would show itself here.
        host.StepSeconds(2);
        Assert.False(level.Game.SuccesPanel!.ActiveSelf);

        // Won, the win stands: the undo is refused, during the panel's delay and after it.
        level.Play(line[2]);
        Assert.True(level.Game.IsWon);
        level.TakeBackRefused();
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 2));
        level.TakeBackRefused();
        Assert.Equal(0, level.Game.TotalKittyCount);
        // Six moves were ordered and three taken back, which leaves three; the refused undos count
        // for nothing.
        Assert.Equal((3, 3, 2), (level.Result.Undos, level.Result.Moves, level.Result.Stars));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void Taking_back_the_move_into_a_dead_end_ends_the_stuck_state_and_its_warning_and_a_pending_one_never_comes()
    {
        using var host = GameBoot.Start();
        var level = Open(host, "Levels/Level 16");
        var line = DeadEnds.Find(level.Board)!;
        Assert.NotEmpty(line);
        var restartHighlight = level.Game.restartBtnScaleFeedback!;
        var undoHighlight = level.Undo.highlight!;
        var warnings = SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.SceneObject;
        var checker = SceneObject.FindFirst<MoveAvailabilityChecker>()!;

        level.PlayAll(line);
        // The stuck state is declared some time after the last move, hence the wait of up to four
        // seconds.
        Assert.True(host.StepUntil(() => checker.IsStuck, 4));
        Assert.True(restartHighlight.ActiveSelf && undoHighlight.ActiveSelf && level.ExtraBedButton.ScaleFeedback!.ActiveSelf);
        Assert.NotNull(warnings.GetComponentInChildren<FloatingText>());
        var crying = SceneObject.FindAll<Kitty>().First(k => k.isAvailable);
        Assert.Same(crying.myVisual!.cryFaceSp, crying.faceSp!.Sprite);

        level.TakeBack();
        Assert.False(checker.IsStuck);
        Assert.False(restartHighlight.ActiveSelf || undoHighlight.ActiveSelf || level.ExtraBedButton.ScaleFeedback.ActiveSelf);
        Assert.Same(crying.myVisual.faceSp, crying.faceSp.Sprite);
        Assert.Null(warnings.GetComponentInChildren<FloatingText>());
        level.AssertAgrees();

        // Into the dead end again, and out of it before it is declared: it is not declared.
        level.Play(line[^1]);
        // Just the last move was taken back above, so replaying it re-enters the dead end; this
        // undo comes before the delayed check can report it.
        level.TakeBack();
        host.StepSeconds(4);
        Assert.False(checker.IsStuck);
        // The one entry stems from the first dead end. A second declaration would add another and
        // break the equality.
        Assert.Equal(["No Moves Left.\nGAME STUCK"], host.Capture.Errors);
        level.AssertAgrees();

        // Back to where a win is ahead, and on to it: the kittens and beds the check watches are the position's.
        while (PuzzleSolver.ShortestWin(level.State).Moves is null) level.TakeBack();
        level.PlayAll(PuzzleSolver.ShortestWin(level.State).Moves!);
        Assert.True(level.Game.IsWon);
        // Undos without the extra bed leave two stars; the test with the bought bed ends with one.
        Assert.Equal(2, level.Result.Stars);
    }

    [Fact]
    public void The_bought_extra_bed_stays_when_the_moves_around_it_are_taken_back()
    {
        using var host = GameBoot.Start();
        var level = Open(host, "Levels/Level 16");
        var line = DeadEnds.Find(level.Board)!;
        level.PlayAll(line);
        Assert.True(host.StepUntil(() => level.ExtraBedButton.ScaleFeedback!.ActiveSelf, 4));
        level.TakeExtraBed();
        // Read after the purchase, so a refund or a second charge during the undos would change
        // it.
        var gold = Mavrin.Velkor.CurrencyManagement.CurrencyManager.Instance.GetCurrencyAmount(Mavrin.Velkor.CurrencyManagement.CurrencyType.Gold);

        var rest = PuzzleSolver.ShortestWin(level.State).Moves!;
        // The extra bed's index is BedCount, one past the ordinary beds. If the third move goes
        // there, intoBed is 2 and the next line plays three moves.
        var intoBed = rest.TakeWhile(m => m.ToBed != level.Board.BedCount).Count();
        level.PlayAll(rest.Take(intoBed + 1));
        // Runs until no move is left, so it also undoes those that led into the dead end.
        while (level.Played.Count > 0)
        {
            level.TakeBack();
            level.AssertAgrees();
        }
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        Assert.True(level.ExtraBed.Board!.State.HasExtraBed);
        Assert.Equal(gold, Mavrin.Velkor.CurrencyManagement.CurrencyManager.Instance.GetCurrencyAmount(Mavrin.Velkor.CurrencyManagement.CurrencyType.Gold));
        // Buying the bed is not a move: with the moves used up, undo is refused instead of
        // removing it.
        level.TakeBackRefused();

        level.PlayAll(PuzzleSolver.ShortestWin(level.State).Moves!);
        Assert.True(level.Game.IsWon);
        Assert.Equal(1, level.Result.Stars);
    }

    [Theory]
    [InlineData("Levels/Level 20", 20)]
    [InlineData("Levels/Level 48", 48)]
    [InlineData("Levels/Level 134", 134)]
    public void Random_play_with_random_undos_keeps_the_level_and_the_position_in_step(string levelPath, int seed)
    {
        using var host = GameBoot.Start();
        var level = Open(host, levelPath);
        // A fixed seed per level repeats the same choices, so a failure can be reproduced.
        var random = new Random(seed);
        for (var step = 0; step < 24 && !level.State.IsWon; step++)
        {
            var moves = level.State.LegalMoves().ToList();
            var withControl = random.Next(2) == 0;
            // Undoes when no legal move is left, otherwise about one time in three, by either key.
            // The second draw is skipped if nothing can be undone or no move is legal.
            if (level.Played.Count > 0 && (moves.Count == 0 || random.Next(3) == 0)) level.TakeBack(withControl ? Key.Z : Key.U, withControl);
            else if (moves.Count > 0) level.Play(moves[random.Next(moves.Count)]);
            else break;
            if (!level.State.IsWon) level.AssertAgrees();
        }
        // Random play may well get stuck, so that message is allowed and any other error fails the
        // test.
        Assert.DoesNotContain(host.Capture.Errors, e => !e.StartsWith("No Moves Left", StringComparison.Ordinal));
    }
}
