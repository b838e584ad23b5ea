using KittenNap.Engine;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>The game's loader: every level is a scene, loaded by its path in the asset's load mode.</summary>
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
}
