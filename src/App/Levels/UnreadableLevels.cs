using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Levels;

/// <summary>
/// What the game does with a level it cannot show (its file damaged or gone): the loader logs it and goes on to the
/// next level, the player reads a floating warning on that level's screen, and with no level left the game stops
/// on a screen that says so.
/// </summary>
public static class UnreadableLevels
{
    public static readonly Color WarningRed = new(1, 0, 0, 1);
    public const float WarningSeconds = 5f;

    /// <summary>Turns the loader's reports into what the player sees; call once the modules have booted.</summary>
    public static void Install()
    {
        EventBus<UnplayableLevelEvent>.AddListener((_, e) => WarningTextManager.Post(new SendWarningEvent(
            $"{(e.LevelName.Length > 0 ? e.LevelName : "A level")} could not be read!\nOn to the next level.", WarningRed, WarningSeconds)));
        EventBus<NoPlayableLevelEvent>.AddListener((_, e) => NoLevelScene.Show(e.Reason));
    }

    /// <summary>
    /// Builds the level scene of <paramref name="file"/>; a file that cannot be read leaves the scene empty and the
    /// loader goes on to the next level.
    /// </summary>
    public static void BuildOrSkip(Scene scene, string scenePath, string file, string name)
    {
        try
        {
            LevelScreen.Build(File.ReadAllText(file), $"Level file '{name}'");
        }
        catch (Exception e) when (e is SceneFileException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Nothing of the level has started yet: its objects go before the scene is switched on.
            foreach (var root in scene.RootObjects.ToArray()) SceneObject.DestroyNow(root);
            if (LevelServiceLocator.Instance.ActiveLoader is SceneLevelLoader loader) loader.SkipUnplayableLevel(scenePath, e.Message);
            else Log.Error(e.Message);
        }
    }
}
