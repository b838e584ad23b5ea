using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>The numbers of every decoded level code, one entry per grid holder, in holder order.</summary>
public sealed class DataSyncBridge : Component
{
    public LevelProperties[] lvlProps = [];

    public int PlayableSegmentCountInLevel => lvlProps.Count(p => p is { isPlayable: true });

    /// <summary>True when exactly one entry is playable and entry 0 is a bonus level.</summary>
    public bool IsBonusLevel() => PlayableSegmentCountInLevel == 1 && lvlProps is [{ levelType: LevelType.bonus }, ..];
}
