using KittenNap.App.Daily;
using KittenNap.App.Editor;
using KittenNap.App.Levels;
using KittenNap.App.Map;
using KittenNap.App.Screens;
using KittenNap.App.Showcase;
using KittenNap.Engine;

namespace KittenNap.App;

/// <summary>Registers every scene the game can open: the splash first, then each level of the shipped pack.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        // The splash is the first scene; the levels follow in file order; the rest are for looking at pieces alone.
        SceneManager.Register(SplashScene.Name, SplashScene.Build);
        LevelScenes.RegisterAll();
        SceneManager.Register(NoLevelScene.Name, NoLevelScene.Build);
        SceneManager.Register(LevelMapScene.Name, LevelMapScene.Build);
        SceneManager.Register(DailyPuzzleScene.Name, DailyPuzzleScene.Build);
        SceneManager.Register(EditorScene.Name, _ => EditorScene.Build());
        SceneManager.Register(TesterScene.Name, _ => TesterScene.Build());
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        ThemeShopScene.Register();
        UiPreviewScenes.RegisterAll();
        FlightPreviewScene.Register();
    }
}
