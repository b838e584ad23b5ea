/*
 * Runs the splash as one coroutine started on the first frame. SplashRoutine handles the stage
 * before the animation, waits for the time SplashDuration finds, handles the stage after it and
 * only then calls PerformSceneLoad, which branches on the configured behaviour. Templates and load
 * settings come from SplashScreenConfigModule, so that module must be available before the first
 * frame.
 */
using System.Collections;
using KittenNap.Engine;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Velkor.SplashScreen;

/// <summary>
/// Plays the splash: announces and populates the stage before the animation, waits as long as the
/// animator's first clip lasts, announces and populates the stage after it, then moves on to the game.
/// </summary>
public sealed class SplashScreenController : Component
{
    private const string TypeName = "SplashScreenController";

    public Animator? splashAnimator;

    private static SplashScreenConfigModule Config => SplashScreenConfigModule.Instance;

    protected override void OnFirstFrame() => StartRoutine(SplashRoutine());

    private IEnumerator SplashRoutine()
    {
        HandleLifetimeStage(SplashScreenLifetimeStage.BeforeAnimation);
        yield return Wait.Seconds(SplashDuration());
        HandleLifetimeStage(SplashScreenLifetimeStage.AfterAnimation);
        PerformSceneLoad();
    }

    private float SplashDuration()
    {
        // The pattern fails for a missing animator, an empty clip list or a null first clip, and
        // each case ends in a wait of zero seconds, so the game still moves on.
        if (splashAnimator is { Clips.Count: > 0 } && splashAnimator.Clips[0] is { } first) return first.Length;
        Log.Warning(TypeName + ": splashAnimator has no animation clip; the splash does not wait.");
        return 0f;
    }

    private void HandleLifetimeStage(SplashScreenLifetimeStage stage)
    {
        // The event goes out before the stage's templates are copied, so a listener called during
        // Emit cannot count on finding those copies.
        EventBus<SplashScreenLifetimeEvent>.Emit(this, new SplashScreenLifetimeEvent(stage));
        foreach (var template in Config.GetTemplatesToInstantiate(stage))
        {
            if (template is null)
            {
                Log.Warning(string.Format("{0}: A template of the {1} stage is not set; skipping it.", TypeName, stage));
                continue;
            }
            SceneObject.Copy(template);
        }
    }

    private void PerformSceneLoad()
    {
        const string setting = "SceneLoadBehaviour";
        var behaviour = Config.SceneLoadBehaviour;
        switch (behaviour)
        {
            case SplashSceneLoadBehaviour.Disabled:
                Log.Info(string.Format("{0}: {1} is {2}. Will not perform any scene load operations.", TypeName, setting, behaviour));
                break;
            case SplashSceneLoadBehaviour.SceneWithBuildIndexOne:
                // Index 1 is the second registered path, as counting starts at 0. With fewer than
                // two paths, ElementAtOrDefault gives null and an empty path is passed on.
                LoadScene(behaviour, SceneManager.RegisteredPaths.ElementAtOrDefault(1) ?? "");
                break;
            case SplashSceneLoadBehaviour.CustomScene:
                LoadScene(behaviour, Config.SceneToLoad ?? "");
                break;
            case SplashSceneLoadBehaviour.LoadFirstLevel:
                // This choice needs a loader already registered with LevelServiceLocator; the
                // other choices do not use it.
                LevelServiceLocator.Instance.ActiveLoader!.LoadFirstLevel();
                break;
            default:
                throw VelkorCommonException.FromArgumentOutOfRange(setting, behaviour, null);
        }
    }

    private static void LoadScene(SplashSceneLoadBehaviour behaviour, string path)
    {
        Log.Info(string.Format("{0}: {1} is {2}. Will load scene at {3}.", TypeName, "SceneLoadBehaviour", behaviour, path));
        SceneManager.LoadScene(path, LoadMode.Single);
    }
}
