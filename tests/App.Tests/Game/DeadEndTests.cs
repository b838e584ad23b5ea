using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>A dead end on the shipped levels: declared 3 s after the last arrival, undone by the extra bed, the level then won.</summary>
public sealed class DeadEndTests
{
    [Theory]
    [InlineData("Levels/Level 22")] // a Hard level: its dead end comes in play, the extra bed undoes it
    [InlineData("Levels/Level 16")] // a Normal level walked into a dead end
    public void A_dead_end_is_declared_and_the_extra_bed_undoes_it_and_the_level_is_won(string levelPath)
    {
        using var host = GameBoot.Start();
        var loader = LevelServiceLocator.Instance.ActiveLoader!;
        var index = Array.FindIndex(SceneLevelDatabase.Instance.Levels, l => l.SceneReference == levelPath);
        loader.LoadLevelWithIndex(index);
        Assert.Equal(levelPath, GameBoot.WaitForLevel(host));
        var level = LevelOnScreen.Find(host);
        var line = DeadEnds.Find(level.Board);
        Assert.NotNull(line);

        var restartHighlight = level.Game.restartBtnScaleFeedback!;
        var warnings = SceneObject.FindFirst<WarningTextManager>()!;
        // The last home arrival runs the check; the level start's arrivals count when the line is empty.
        if (line.Count > 0)
        {
            level.PlayAll(line.Take(line.Count - 1));
            level.Order(line[^1]);
            Assert.True(host.StepUntil(() => System.Numerics.Vector3.Distance(level.KittenIn(line[^1].ToBed)!.Transform.Position, level.BedAt(line[^1].ToBed).MoveTarget.Position) < 1e-3f, 2));
        }
        Assert.True(DeadEnds.IsDeadEnd(level.State));

        host.StepSeconds(2.9);
        Assert.False(restartHighlight.ActiveSelf);
        Assert.True(host.StepUntil(() => restartHighlight.ActiveSelf, 0.3));

        Assert.Equal(["No Moves Left.\nGAME STUCK"], host.Capture.Errors);
        var warning = warnings.spawnOffset!.SceneObject.GetComponentInChildren<FloatingText>()!;
        Assert.Equal("No Moves Left!\nGet Extra Bed!", warning.Text);
        Assert.Equal(new Color(1, 0, 0, 1), warning.Color);
        // The text fills the warnings overlay, so it is drawn where the layout puts it.
        Assert.Equal(warnings.spawnOffset.ScreenRect.Size, warning.GetComponent<RectTransform>()!.ScreenRect.Size);
        Assert.True(level.ExtraBedButton.ScaleFeedback!.ActiveSelf);
        var crying = SceneObject.FindAll<Kitty>().First(k => k.isAvailable);
        Assert.Same(crying.myVisual!.cryFaceSp, crying.faceSp!.Sprite);

        level.TakeExtraBed();
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        Assert.False(restartHighlight.ActiveSelf);
        Assert.False(level.ExtraBedButton.ScaleFeedback.ActiveSelf);
        Assert.Same(crying.myVisual.faceSp, crying.faceSp.Sprite);

        var rest = PuzzleSolver.ShortestWin(level.State).Moves;
        Assert.NotNull(rest);
        Assert.Contains(rest, m => m.ToBed == level.Board.BedCount || m.FromBed == level.Board.BedCount);
        level.PlayAll(rest);
        Assert.True(level.State.IsWon);
        Assert.Equal(0, level.Game.TotalKittyCount);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 2));
        Assert.Equal(index, PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value);
        // Declared once only: the grant ends the watch for good.
        Assert.Equal(["No Moves Left.\nGAME STUCK"], host.Capture.Errors);
    }

    [Fact]
    public void A_dead_end_reached_by_parking_a_kitten_is_declared_on_the_level_screen_with_the_extra_bed_offer()
    {
        // The black kitten parks in the neutral bed: its own bed is taken by the papyon kitten, which has no bed at all,
        // and the orange bed it leaves is nobody's. Only a board short of a bed can come to this (a shipped level cannot).
        const string code = "Parked#1,1,4.|&/1,4,5.|&/1,0,0.|&/#0#0#-1#5#0";
        using var host = GameBoot.Start();
        Prefs.SetString(LevelEditorTester.TestLevelIdKey, code);
        SceneManager.Register("Parked Under Test", _ => KittenNap.App.Editor.TesterScene.Build());
        SceneManager.LoadScene("Parked Under Test");
        host.Step(2);
        var level = LevelOnScreen.Find(host);
        var park = new BoardMove(0, 2, BedTapOutcome.NeutralMove);

        level.Order(park);
        Assert.True(host.StepUntil(() => System.Numerics.Vector3.Distance(level.KittenIn(2)!.Transform.Position, level.BedAt(2).MoveTarget.Position) < 1e-3f, 2));
        Assert.True(DeadEnds.IsDeadEnd(level.State));
        host.StepSeconds(2.9);
        Assert.Empty(host.Capture.Errors);
        host.StepSeconds(0.3);

        Assert.Equal(["No Moves Left.\nGAME STUCK"], host.Capture.Errors);
        Assert.True(level.ExtraBedButton.ScaleFeedback!.ActiveSelf);
        Assert.True(level.ExtraBedButton.SceneObject.ActiveInHierarchy);
        level.TakeExtraBed();
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        Assert.False(level.ExtraBedButton.ScaleFeedback.ActiveSelf);
    }
}
