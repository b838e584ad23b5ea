/*
 * Carries a load's before and after indices to listeners as an immutable value; the constructor
 * copies its arguments unchecked and derives only the level name.
 */
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>Sent by the loader at the end of every load, with the new indices already stored.</summary>
public readonly record struct LevelLoadCompletedEvent
{
    /// <summary>
    /// Four arguments are plain ints, so swapping two still compiles: each pair goes before, then
    /// after, with isReload between the pairs.
    /// </summary>
    public LevelLoadCompletedEvent(int currentLevelIndexBeforeLoad, int currentLevelIndexAfterLoad, bool isReload,
        int virtualLevelIndexBeforeLoad, int virtualLevelIndexAfterLoad, bool isFirstLevelOfSession)
    {
        CurrentLevelIndexBeforeLoad = currentLevelIndexBeforeLoad;
        CurrentLevelIndexAfterLoad = currentLevelIndexAfterLoad;
        IsReload = isReload;
        VirtualLevelIndexBeforeLoad = virtualLevelIndexBeforeLoad;
        VirtualLevelIndexAfterLoad = virtualLevelIndexAfterLoad;
        // Follows the current index, not the virtual one; a default instance skips this
        // constructor, which leaves the name null.
        CurrentLevelNameAfterLoad = Utils.GetLevelName(currentLevelIndexAfterLoad);
        IsFirstLevelOfSession = isFirstLevelOfSession;
    }

    public int CurrentLevelIndexBeforeLoad { get; }
    public int CurrentLevelIndexAfterLoad { get; }
    public bool IsReload { get; }
    public int VirtualLevelIndexBeforeLoad { get; }
    public int VirtualLevelIndexAfterLoad { get; }

    /// <summary>"Level_{index}" of the new index.</summary>
    public string CurrentLevelNameAfterLoad { get; }

    public bool IsFirstLevelOfSession { get; }
}
