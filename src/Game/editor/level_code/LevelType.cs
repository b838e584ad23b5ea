namespace Mavrin.Game;

/// <summary>The kind of a level as the level code and the editor carry it (field 6 of a code).</summary>
public enum LevelType
{
    normal = 0,
    bonus = 1,
    hard = 2,
    very_hard = 3,
}
