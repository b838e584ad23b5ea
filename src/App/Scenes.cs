using KittenNap.App.Screens;
using KittenNap.App.Showcase;
using KittenNap.Engine;

namespace KittenNap.App;

/// <summary>Registers every scene the app can open by name.</summary>
internal static class Scenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        SceneManager.Register(SplashScene.Name, SplashScene.Build);
        UiPreviewScenes.RegisterAll();
    }
}
