namespace Mavrin.Game;

/// <summary>The numbers of one decoded level code, recorded for the grid holder that shows it.</summary>
public sealed class LevelProperties
{
    public int collectableObjCounts;
    public int timeCount;
    public int moveCount;

    /// <summary>The holder that shows the level; set in the scene.</summary>
    public InGameDeceodeHolder? decodedObj;

    public bool isPlayable;
    public LevelType levelType;
}
