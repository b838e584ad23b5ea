/*
 * Holds the authored choices that SplashScreenController reads while it runs: which templates to
 * copy at each stage, and which scene load follows. The templates are asked for by stage through
 * GetTemplatesToInstantiate, while the load setting and the custom scene path are read directly.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.SplashScreen;

/// <summary>What the splash scene creates around its animation and where it goes afterwards.</summary>
public sealed class SplashScreenConfigModule : SingletonModule<SplashScreenConfigModule>
{
    private const string TypeName = "SplashScreenConfigModule";
    private const string MenuName = "Mavrin/SplashScreenConfigModule";

    [field: Serialized] internal SceneObject[] TemplatesToInstantiateBeforeAnimation { get; set; } = [];

    [field: Serialized] internal SceneObject[] TemplatesToInstantiateAfterAnimation { get; set; } = [];

    [field: Serialized] internal SplashSceneLoadBehaviour SceneLoadBehaviour { get; set; } = SplashSceneLoadBehaviour.SceneWithBuildIndexOne;

    /// <summary>Path of the scene that <see cref="SplashSceneLoadBehaviour.CustomScene"/> loads.</summary>
    [field: Serialized] internal string? SceneToLoad { get; set; }

    /// <summary>
    /// A list that is null comes back empty, so the caller can loop without a check, but null
    /// elements inside a list are passed on and the caller must skip them. A stage other than these
    /// two throws.
    /// </summary>
    public SceneObject[] GetTemplatesToInstantiate(SplashScreenLifetimeStage lifetimeStage) => lifetimeStage switch
    {
        SplashScreenLifetimeStage.AfterAnimation => TemplatesToInstantiateAfterAnimation ?? [],
        SplashScreenLifetimeStage.BeforeAnimation => TemplatesToInstantiateBeforeAnimation ?? [],
        _ => throw VelkorCommonException.FromArgumentOutOfRange(nameof(lifetimeStage), lifetimeStage, null),
    };
}
