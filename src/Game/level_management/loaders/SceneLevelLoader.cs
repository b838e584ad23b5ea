using KittenNap.Engine;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>
/// The game's loader: every level is a scene, loaded by its path in the asset's load mode. A level whose scene is
/// not registered (its file is missing) is skipped for the next one that can be shown.
/// </summary>
public sealed class SceneLevelLoader : LevelLoader<SceneLevelLoader, SceneLevelDatabase, SceneLevel, Scene?>
{
    private const string TypeName = "SceneLevelLoader";
    private const string MenuName = "Mavrin/SceneLevelLoader";

    /// <summary>Single: the level replaces the open scenes; additive: it joins them and the old level is unloaded first.</summary>
    [field: Serialized] public LoadMode LevelSceneLoadMode { get; internal set; } = LoadMode.Single;

    /// <summary>The level scene last loaded; none before the first load.</summary>
    public override Scene? CurrentLevelRuntime { get; protected set; }

    public override SceneLevelDatabase LevelDatabase => SceneLevelDatabase.Instance;

    protected override bool NeedUnloadBeforeLoad => LevelSceneLoadMode switch
    {
        LoadMode.Single => false,
        LoadMode.Additive => true,
        _ => throw new ArgumentOutOfRangeException(nameof(LevelSceneLoadMode), LevelSceneLoadMode, null),
    };

    protected override void Unload(int levelIndexToLoad, SceneLevel levelInDatabaseToLoad)
    {
        var previous = CurrentLevelRuntime!;
        Log.Info(FormattedLoaderTypeName + ": Unloading " + previous.Path);
        // Destroys every object of the scene at the next frame boundary; nothing waits for it.
        SceneManager.UnloadSceneAsync(previous);
    }

    protected override void Load(int levelIndexToLoad, SceneLevel levelInDatabaseToLoad)
    {
        var path = levelInDatabaseToLoad.SceneReference;
        if (!SceneManager.IsRegistered(path))
        {
            SkipUnplayableLevel(levelIndexToLoad, $"there is no scene '{path}'");
            return;
        }
        Log.Info(FormattedLoaderTypeName + ": Loading " + path);
        // The handle of this very request: the old copy of a reloaded scene is still open until the next frame.
        CurrentLevelRuntime = SceneManager.LoadScene(path, LevelSceneLoadMode);
    }

    protected override void Cleanup(int levelIndexToLoad, SceneLevel levelInDatabaseToLoad)
    {
        Log.Info(FormattedLoaderTypeName + ": Cleaning up");
        Resources.UnloadUnusedAssets();
    }

    protected override bool IsRuntimeLevelValid(Scene? runtimeLevel) => runtimeLevel is { IsValid: true };

    /// <summary>The level scene at <paramref name="scenePath"/> could not be built; the next level that can be shown is loaded instead.</summary>
    public void SkipUnplayableLevel(string scenePath, string problem)
    {
        var index = CurrentLevelIndex >= 0 && CurrentLevelIndex < LevelDatabase.LevelCount && CurrentLevelInDatabase.SceneReference == scenePath
            ? CurrentLevelIndex
            : Array.FindIndex(LevelDatabase.Levels, level => level.SceneReference == scenePath);
        if (index < 0)
        {
            Log.Error(FormattedLoaderTypeName + ": The scene " + scenePath + " cannot be shown (" + problem + "); it is not a level of the database.");
            return;
        }
        SkipUnplayableLevel(index, problem);
    }
}
