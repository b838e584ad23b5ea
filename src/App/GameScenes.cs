using KittenNap.App.Levels;
using KittenNap.App.Showcase;
using KittenNap.Engine;

namespace KittenNap.App;

/// <summary>Registers every scene the game can open: the splash first, then each level of the shipped pack.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        LevelScenes.RegisterAll();
    }
}
