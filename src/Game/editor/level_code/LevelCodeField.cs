namespace Mavrin.Game;

/// <summary>The seven '#'-separated fields of a level code, by index.</summary>
public enum LevelCodeField
{
    Name = 0,
    Grid = 1,
    GroundColorId = 2,
    CollectableCount = 3,
    TimeCount = 4,
    MoveCount = 5,
    LevelType = 6,
}
