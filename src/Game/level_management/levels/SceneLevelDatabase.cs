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

    public int GetTotalTutorialLevelCount()
    {
        var count = 0;
        for (var i = 0; i < LevelCount; i++)
            if (Levels[i].levelType == LevelType.Tutorial) count++;
        return count;
    }
}
