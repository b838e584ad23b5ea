using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>The whole road on the shipped content: boot, splash, the tutorial won with taps, the success panel, the next level.</summary>
public sealed class TutorialPlaythroughTests
{
    [Fact]
    public void The_splash_leads_to_the_tutorial_which_is_won_with_taps_and_leads_to_level_2()
    {
        using var host = GameBoot.StartAtSplash();
        Assert.Equal("Levels/Level 1", GameBoot.WaitForLevel(host));
        Assert.Equal(0, LevelServiceLocator.Instance.ActiveLoader!.CurrentLevelIndex);

        var level = LevelOnScreen.Find(host);
        var tutorial = SceneObject.FindFirst<TutorialManager>()!;
        Assert.Equal("Level 1", level.Game.lvlTxt!.Text);
        // Three kittens; the one that starts home was counted on its first frame.
        Assert.Equal(3, level.Decoder.totalKittyCount);
        Assert.Equal(2, level.Game.TotalKittyCount);
        Assert.True(tutorial.tutorialFirstPart!.ActiveSelf);
        Assert.All(tutorial.cols, c => Assert.False(c.Enabled));

        // The extra-bed lesson starts stuck, yet the first screen asks one thing: the first lesson's hand is the only
        // hand, no button pulses and the extra-bed offer stays away (the lesson gives its own bed).
        var lesson = tutorial.extraBedTutorial!;
        Assert.True(lesson.TempBedObj!.ActiveInHierarchy);
        Assert.Null(lesson.Tutorial);
        Assert.Single(SceneObject.FindAll<SpriteDisplay>(), d => d.Sprite?.Name.Contains("pointer", StringComparison.Ordinal) == true);
        Assert.Null(level.Game.restartBtnScaleFeedback);
        Assert.False(SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!.Transform.Find("Stuck Highlight")!.SceneObject.ActiveSelf);
        Assert.False(level.ExtraBedButton.SceneObject.ActiveSelf);

        // The tutorial's first line: the orange kitten home first, then the black one into the bed it left.
        var solution = PuzzleSolver.Solve(level.Board).Solution;
        Assert.Equal(2, solution.Count);
        var firstKitten = level.KittenIn(solution[0].FromBed)!;
        // The first lesson's fingertip rests on that kitten.
        Assert.True(System.Numerics.Vector2.Distance(Flat(tutorial.tutorialFirstPart.Transform.Position), Flat(firstKitten.Transform.Position)) < 0.5f);

        level.Play(solution[0]);
        Assert.Equal(2, tutorial.tutorialPhase);
        Assert.False(tutorial.tutorialFirstPart.ActiveSelf);
        Assert.False(tutorial.tutorialSecondPart!.ActiveSelf);
        Assert.All(tutorial.cols, c => Assert.True(c.Enabled));
        Assert.True(lesson.ExtraBedObj!.ActiveSelf);
        Assert.False(lesson.TempBedObj.ActiveInHierarchy);
        Assert.Equal(1, level.Game.TotalKittyCount);

        level.Order(solution[1]);
        Assert.True(level.State.IsWon);
        Assert.True(host.StepUntil(() => level.Game.TotalKittyCount == 0, 1));
        Assert.False(level.Game.InputSystem!.ActiveSelf);
        Assert.Equal(0, PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value);

        // The success panel follows 1.5 s after the last arrival.
        host.StepSeconds(1.4);
        Assert.False(level.Game.SuccesPanel!.ActiveSelf);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel.ActiveSelf, 0.2));
        Assert.Empty(host.Capture.Errors);

        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!);
        Assert.Equal("Levels/Level 2", GameBoot.WaitForLevel(host, level.Game));
        Assert.Equal(1, LevelServiceLocator.Instance.ActiveLoader.VirtualCurrentLevelIndex);
        Assert.Equal("Level 2", LevelOnScreen.Find(host).Game.lvlTxt!.Text);
    }

    private static System.Numerics.Vector2 Flat(System.Numerics.Vector3 v) => new(v.X, v.Y);
}
