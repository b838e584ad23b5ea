using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.Game.Tests.LevelManagement;

/// <summary>
/// A booted level management on a small database of fixture level scenes ("Levels/Level 0.scene" ...),
/// each holding one root object named after its level, with every load and result event recorded.
/// </summary>
internal sealed class LevelWorld
{
    public required SceneLevelLoader Loader { get; init; }
    public required SceneLevelDatabase Database { get; init; }
    public required ProgressionManager Progression { get; init; }

    public List<LevelLoadStartedEvent> Started { get; } = new();
    public List<LevelLoadCompletedEvent> Completed { get; } = new();
    public List<LevelCompletedEvent> Results { get; } = new();

    public static SceneLevel[] Levels(params LevelType[] types) =>
        types.Select((type, i) => new SceneLevel($"Levels/Level {i}.scene", type)).ToArray();

    public static SceneLevel[] NormalLevels(int count) => Levels(Enumerable.Repeat(LevelType.Normal, count).ToArray());

    public static LevelWorld Boot(
        SceneLevel[] levels,
        LevelLoadMethodAfterCompletion method = LevelLoadMethodAfterCompletion.Randomized,
        VirtualLevelIndexPersistence persistence = VirtualLevelIndexPersistence.Persistent,
        LoadMode mode = LoadMode.Single,
        params Module[] extraModules)
    {
        foreach (var level in levels)
        {
            var rootName = RootName(level.Name);
            SceneManager.Register(level.SceneReference, _ => new SceneObject(rootName));
        }

        var loader = new SceneLevelLoader
        {
            LevelLoadMethodAfterCompletion = method,
            VirtualLevelIndexPersistence = persistence,
            LevelSceneLoadMode = mode,
        };
        var progression = new ProgressionManager();
        var database = new SceneLevelDatabase(levels);
        Module[] modules = [new EventBusConfigModule { LogEmit = false }, new LevelServiceLocator(), loader, progression, database, .. extraModules];
        FrameworkBoot.Boot(modules);

        var world = new LevelWorld { Loader = loader, Database = database, Progression = progression };
        EventBus<LevelLoadStartedEvent>.AddListener((_, e) => world.Started.Add(e));
        EventBus<LevelLoadCompletedEvent>.AddListener((_, e) => world.Completed.Add(e));
        EventBus<LevelCompletedEvent>.AddListener((_, e) => world.Results.Add(e));
        return world;
    }

    public static string RootName(string levelName) => "Root of " + levelName;

    public void Win() => Progression.HandleLevelComplete(true, 0);

    public void Fail() => Progression.HandleLevelComplete(false, 0);

    /// <summary>Names of the open level scenes after the queued loads and unloads have been applied.</summary>
    public static string[] OpenLevels(HeadlessHost host)
    {
        host.Step();
        return SceneManager.LoadedScenes.Where(s => s.Name != SceneManager.KeptSceneName).Select(s => s.Name).ToArray();
    }

    /// <summary>Plays levels in order from the first load, winning each, until <paramref name="wins"/> wins were recorded.</summary>
    public void WinInARow(int wins)
    {
        for (var i = 0; i < wins; i++)
        {
            Loader.SmartLoad();
            Win();
        }
    }

    public LevelLoadCompletedEvent LastLoad => Completed[^1];
}
