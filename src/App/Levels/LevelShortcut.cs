using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Levels;

/// <summary>
/// Opens a level of the database by its scene path through the level loader, so that a level opened directly
/// (<c>--scene "Levels/Level 20"</c>) shows its own number and leads on to the next level as in play.
/// </summary>
public static class LevelShortcut
{
    public static bool IsLevelScene(string scenePath) => scenePath.StartsWith(LevelScenes.ScenePrefix, StringComparison.Ordinal);

    /// <summary>Loads the level listed under <paramref name="scenePath"/>; a scene the database does not list is opened as it is.</summary>
    public static void Open(string scenePath)
    {
        var index = Array.FindIndex(SceneLevelDatabase.Instance.Levels, level => level.SceneReference == scenePath);
        if (index < 0 || LevelServiceLocator.Instance.ActiveLoader is not { } loader)
        {
            SceneManager.LoadScene(scenePath);
            return;
        }
        loader.LoadLevelWithIndex(index, isReload: false, overwriteVirtualIndex: true);
    }
}
