/*
 * Plays the splash scene on a headless host booted by ScreenBoot and checks it at three moments:
 * right after the start, while the frames play, and once the hold is over. Time moves by the
 * host's step calls, so each assertion rests on the seconds stepped before it.
 */
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.SplashScreen;

namespace KittenNap.App.Tests.Screens;

public class SplashSceneTests
{
    [Fact]
    public void The_splash_draws_the_logo_frame_by_frame_then_loads_the_first_level()
    {
        using var host = ScreenBoot.Start(540, 960);
        var stages = new List<SplashScreenLifetimeStage>();
        // The listener goes in before the host starts, since BeforeAnimation must already be
        // recorded when Start returns.
        EventBus<SplashScreenLifetimeEvent>.AddListener((_, e) => stages.Add(e.LifetimeStage));
        SceneManager.Register(SplashScene.Name, SplashScene.Build);
        host.Start(firstScene: SplashScene.Name);

        var animator = SceneObject.FindFirst<SplashScreenController>()!.splashAnimator!;
        Assert.InRange(animator.Clips[0].Length, 1.5f, 2f);
        Assert.Equal(SplashScene.Length, animator.Clips[0].Length);
        Assert.Equal([SplashScreenLifetimeStage.BeforeAnimation], stages);
        Assert.Empty(host.Capture.Warnings);
        foreach (var image in animator.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            Assert.NotNull(image.Sprite);

        host.StepSeconds(0.55);
        Assert.Equal(["Frame 05"], Shown(animator));
        // With the 0.55 s already stepped, this stops 0.05 s past the last frame's end, still
        // inside the hold, so the first level must not be there yet.
        host.StepSeconds(SplashScene.FrameCount * SplashScene.FrameSeconds - 0.5);
        Assert.Equal(["Finished"], Shown(animator));
        Assert.Null(SceneObject.FindByName(ScreenBoot.RootOf(ScreenBoot.DefaultLevel)));

        host.StepSeconds(SplashScene.HoldSeconds);
        host.Step(2);
        Assert.Equal([SplashScreenLifetimeStage.BeforeAnimation, SplashScreenLifetimeStage.AfterAnimation], stages);
        Assert.NotNull(SceneObject.FindByName(ScreenBoot.RootOf(ScreenBoot.DefaultLevel)));
        Assert.Null(SceneManager.GetSceneByName(SplashScene.Name));
    }

    private static string[] Shown(Animator animator) =>
        animator.SceneObject.GetComponentsInChildren<Image>().Where(i => i.Enabled).Select(i => i.Name).ToArray();
}
