/*
 * Drives the splash screen from its first frame through the intro animation to whichever scene
 * load is configured. StartSplash registers the scenes, boots the level world with the splash
 * config, records each lifetime event and then starts the host on the splash scene. Each record
 * notes which template copies existed when the event arrived, which exposes the order of
 * announcing and copying. The last test asks the config module directly, without booting anything.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.LevelManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.SplashScreen;

namespace KittenNap.Game.Tests.Splash;

public class SplashScreenTests
{
    private const float IntroLength = 1.5f;

    /// <summary>
    /// Being a record, it compares by value, so a test can state a whole expected snapshot in one
    /// assertion.
    /// </summary>
    private sealed record Seen(SplashScreenLifetimeStage Stage, bool BeforeCopyExists, bool AfterCopyExists);

    /// <summary>Splash scene (build index 0), a menu scene (1), a custom scene, and three fixture levels.</summary>
    private static List<Seen> StartSplash(HeadlessHost host, SplashSceneLoadBehaviour behaviour)
    {
        SceneManager.Register("Splash", _ =>
        {
            var obj = new SceneObject("Splash");
            var animator = obj.AddComponent<Animator>();
            animator.Clips.Add(new AnimationClip("Intro", IntroLength));
            // Longer than the intro on purpose for the checks: waiting for this clip, or for both,
            // would put the second stage well past 1.5 seconds.
            animator.Clips.Add(new AnimationClip("Outro", 5f));
            obj.AddComponent<SplashScreenController>().splashAnimator = animator;
        });
        SceneManager.Register("Scenes/Menu", _ => new SceneObject("Menu"));
        SceneManager.Register("Scenes/Custom", _ => new SceneObject("Custom"));
        var config = new SplashScreenConfigModule
        {
            TemplatesToInstantiateBeforeAnimation = [SceneObject.CreateTemplate("Before logo")],
            TemplatesToInstantiateAfterAnimation = [SceneObject.CreateTemplate("After logo")],
            SceneLoadBehaviour = behaviour,
            SceneToLoad = "Scenes/Custom",
        };
        LevelWorld.Boot(LevelWorld.NormalLevels(3), extraModules: config);

        var seen = new List<Seen>();
        // The listener must be in place before host.Start, because the first stage is announced
        // during the start, before a test takes any step.
        EventBus<SplashScreenLifetimeEvent>.AddListener((_, e) =>
            seen.Add(new Seen(e.LifetimeStage, SceneObject.FindByName("Before logo") is not null, SceneObject.FindByName("After logo") is not null)));
        host.Start(firstScene: "Splash");
        return seen;
    }

    [Fact]
    public void Each_stage_is_announced_before_its_templates_are_copied_and_the_wait_is_the_first_clip()
    {
        using var host = new HeadlessHost();
        var seen = StartSplash(host, SplashSceneLoadBehaviour.Disabled);

        // Neither copy exists when the first stage is announced, yet the "Before logo" copy is
        // there once the start returns: announce first, then copy.
        Assert.Equal([new Seen(SplashScreenLifetimeStage.BeforeAnimation, false, false)], seen);
        Assert.NotNull(SceneObject.FindByName("Before logo"));

        // Stops at 1.45 seconds, just short of the clip's end; the next 0.1 crosses 1.5 and brings
        // the second stage.
        host.StepSeconds(IntroLength - 0.05);
        Assert.Single(seen);
        host.StepSeconds(0.1);

        Assert.Equal(new Seen(SplashScreenLifetimeStage.AfterAnimation, true, false), seen[^1]);
        Assert.NotNull(SceneObject.FindByName("After logo"));
        // Runs past the five-second second clip to show that its length triggers no further stage.
        host.StepSeconds(6);
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(SplashSceneLoadBehaviour.Disabled, "Splash", "SplashScreenController: SceneLoadBehaviour is Disabled. Will not perform any scene load operations.")]
    [InlineData(SplashSceneLoadBehaviour.SceneWithBuildIndexOne, "Menu", "SplashScreenController: SceneLoadBehaviour is SceneWithBuildIndexOne. Will load scene at Scenes/Menu.")]
    [InlineData(SplashSceneLoadBehaviour.CustomScene, "Custom", "SplashScreenController: SceneLoadBehaviour is CustomScene. Will load scene at Scenes/Custom.")]
    [InlineData(SplashSceneLoadBehaviour.LoadFirstLevel, "Level 0", null)]
    public void After_the_animation_the_configured_behaviour_moves_on(SplashSceneLoadBehaviour behaviour, string openScene, string? line)
    {
        using var host = new HeadlessHost();
        var seen = StartSplash(host, behaviour);

        Assert.True(host.StepUntil(() => seen.Count == 2));
        Assert.NotNull(SceneObject.FindByName("After logo"));
        // Gives a scene load requested at the end of the animation a frame to take effect before
        // the open scenes are read.
        host.Step();

        // The kept scene stays loaded beside the current one, so it is filtered out; exactly one
        // other scene may be open.
        Assert.Equal([openScene], SceneManager.LoadedScenes.Where(s => s.Name != SceneManager.KeptSceneName).Select(s => s.Name));
        var splashLines = host.Capture.Infos.Where(m => m.StartsWith("SplashScreenController:", StringComparison.Ordinal));
        // A null line means the controller itself must log nothing, as in the LoadFirstLevel case.
        if (line is null) Assert.Empty(splashLines);
        else Assert.Equal(line, Assert.Single(splashLines));
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void An_unknown_stage_is_a_framework_error()
    {
        using var host = new HeadlessHost();
        var config = new SplashScreenConfigModule();

        // The cast produces a value with no named stage; the error must quote the number, so 7
        // appears in the message.
        var error = Assert.Throws<VelkorCommonException>(() => config.GetTemplatesToInstantiate((SplashScreenLifetimeStage)7));

        Assert.Equal("lifetimeStage is out of range with a value of 7", error.Message);
    }
}
