namespace Mavrin.Game;

/// <summary>
/// The number fields a reader relies on. <see cref="LevelCode.TryRead"/> refuses a code when one of the
/// chosen fields is not a whole number; the others are read leniently.
/// </summary>
[Flags]
public enum LevelCodeNumbers
{
    None = 0,
    GroundColorId = 1,
    CollectableCount = 2,
    TimeCount = 4,
    MoveCount = 8,
    LevelType = 16,

    /// <summary>What the editor's decoder reads (the collectable count is recomputed at the next encode).</summary>
    Editor = GroundColorId | TimeCount | MoveCount | LevelType,

    /// <summary>What the play-time grid decoder reads.</summary>
    PlayTime = GroundColorId | CollectableCount | TimeCount | MoveCount | LevelType,

    /// <summary>What the cat puzzle's decoder reads.</summary>
    CatPuzzle = TimeCount | MoveCount | LevelType,
}
