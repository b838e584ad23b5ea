/*
 * Plays up to the moment a caption is due and compares the floating texts on screen with the
 * LessonTips constants. The once-only rule is tested by causing the same occasion twice within one
 * host, across a restart, a second level or a second refusal. Captions share the screen with
 * warnings and fade with time, so the seconds stepped between actions are part of each test.
 */
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>The short captions a new player gets the first time each new thing of the board matters, once each.</summary>
public sealed class LessonTipsTests
{
    /// <summary>
    /// Collects warnings as well as captions, so an empty list means that no floating text is up at
    /// all.
    /// </summary>
    private static List<string> Shown() => SceneObject.FindAll<FloatingText>().Select(t => t.Text).ToList();

    [Fact]
    public void The_tutorials_gift_bed_is_named_as_it_appears_and_only_the_first_time()
    {
        using var host = GameBoot.StartAtSplash();
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        // The lesson starts stuck to teach the bed: that dead end is no real one and gets no caption.
        host.StepSeconds(6);
        // Six seconds is well past the 3.1 after which the last test here finds the stuck warning,
        // so its absence is not a matter of looking too early.
        Assert.Empty(Shown());
        var first = PuzzleSolver.Solve(level.Board).Solution[0];
        level.Tap(level.KittenIn(first.FromBed)!);
        host.Step();
        Assert.Equal([LessonTips.GiftBedTip], Shown());
        Assert.Equal(LessonTips.TipColour, SceneObject.FindFirst<FloatingText>()!.Color);

        level.Game.RestartBtn();
        // Passing the old manager keeps the level being left from being taken for the restarted
        // one.
        GameBoot.WaitForLevel(host, level.Game);
        level = LevelOnScreen.Find(host);
        host.StepSeconds(6);
        level.Tap(level.KittenIn(first.FromBed)!);
        host.Step();
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_neutral_box_is_named_in_the_first_level_that_shows_one_and_a_mother_when_she_first_turns_a_kitten_away()
    {
        using var host = GameBoot.Start();
        var neutral = ShippedLevels.WithNeutralBox.Take(2).ToList();
        LevelShortcut.Open(neutral[0]);
        GameBoot.WaitForLevel(host);
        host.Step();
        Assert.Equal([LessonTips.NeutralBoxTip], Shown());
        var game = SceneObject.FindFirst<GameManager>();
        LevelShortcut.Open(neutral[1]);
        GameBoot.WaitForLevel(host, game);
        host.StepSeconds(1);
        Assert.DoesNotContain(LessonTips.NeutralBoxTip, Shown());

        // Kittens refused by beds of another colour: the mother of such a bed is cross, and says why once.
        game = SceneObject.FindFirst<GameManager>();
        // The first level is skipped, and the next one whose start position already has a refusal
        // is opened, so no moves are needed to set one up.
        LevelShortcut.Open(ShippedLevels.All.Skip(1).First(l => Refusals(l.Board.StartState()).Any()).ScenePath);
        GameBoot.WaitForLevel(host, game);
        var level = LevelOnScreen.Find(host);
        host.StepSeconds(5);
        // The screen must be clear first, so that the caption found at the end can be put down to
        // the refusals.
        Assert.Empty(Shown());
        foreach (var (from, to) in Refusals(level.State).Take(2))
        {
            level.Tap(level.KittenIn(from)!);
            level.Tap(level.BedAt(to));
            host.StepSeconds(0.5);
            // A refused kitten stays picked up, so this tap puts it down and the next round's
            // first tap picks one up again.
            level.Tap(level.KittenIn(from)!);
            host.Step();
        }
        Assert.Equal([LessonTips.MotherTip], Shown());
    }

    /// <summary>
    /// Tries every ordered pair of beds, nine for three beds, and keeps those the rules refuse.
    /// Decide is asked without applying a move.
    /// </summary>
    private static IEnumerable<(int From, int To)> Refusals(BoardState state)
    {
        var beds = Enumerable.Range(0, state.Board.BedCount).ToList();
        return beds.SelectMany(f => beds.Select(t => (f, t))).Where(m => state.Decide(m.f, m.t) == BedTapOutcome.Refused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_extra_bed_is_named_once_the_stuck_warning_has_faded_unless_it_was_taken_already(bool takenInTime)
    {
        using var host = GameBoot.Start();
        LevelShortcut.Open(ShippedLevels.FirstWithDeadEnd);
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        var line = DeadEnds.Find(level.Board, maxMoves: 4)!;
        // An empty line means the level is stuck from its start, with nothing to play.
        if (line.Count > 0) level.PlayAll(line);
        host.StepSeconds(3.1);
        Assert.Contains("No Moves Left!\nGet Extra Bed!", Shown());
        Assert.DoesNotContain(LessonTips.ExtraBedTip, Shown());
        if (takenInTime) level.TakeExtraBed();
        // About 8.4 seconds after the dead end the warning has gone, and the caption has taken its
        // place unless the bed was taken meanwhile.
        host.StepSeconds(5.3);
        Assert.Equal(!takenInTime, Shown().Contains(LessonTips.ExtraBedTip));
        Assert.DoesNotContain("No Moves Left!\nGet Extra Bed!", Shown());
    }
}
