using KittenNap.Engine;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>The game's level catalogue: level scenes in play order.</summary>
public sealed class SceneLevelDatabase : LevelDatabase<SceneLevelDatabase, SceneLevel>
{
    private const string TypeName = "SceneLevelDatabase";
    private const string MenuName = "Mavrin/SceneLevelDatabase";

    public SceneLevelDatabase() { }

    public SceneLevelDatabase(params SceneLevel[] levels) => Levels = levels;

    [field: Serialized] public override SceneLevel[] Levels { get; protected set; } = [];

    protected override void Init()
    {
        // An entry of the authored list that is not a level keeps its place, so that stored level indices still
        // point where they did; it names no scene, so the loader skips it as a level that cannot be read.
        Levels ??= [];
        for (var i = 0; i < Levels.Length; i++) Levels[i] ??= new SceneLevel();
        base.Init();
    }

    /// <summary>Takes the level list read again from its file (a level was added while the game runs); entries keep their places.</summary>
    public void Reload(SceneLevel[] levels)
    {
        Levels = levels;
        for (var i = 0; i < Levels.Length; i++) Levels[i] ??= new SceneLevel();
    }

    public int GetTotalTutorialLevelCount()
    {
        var count = 0;
        for (var i = 0; i < LevelCount; i++)
            if (Levels[i].levelType == LevelType.Tutorial) count++;
        return count;
    }
}
