namespace Mavrin.Velkor.SplashScreen;

/// <summary>What the splash does once its animation has played.</summary>
public enum SplashSceneLoadBehaviour
{
    Disabled = 0,
    SceneWithBuildIndexOne = 1,
    CustomScene = 2,
    LoadFirstLevel = 3,
}
