namespace Mavrin.Velkor.LevelManagement;

/// <summary>Sent by the loader at the start of every load.</summary>
public readonly record struct LevelLoadStartedEvent(
    int CurrentLevelIndexBeforeLoad,
    int CurrentLevelIndexAfterLoad,
    bool IsReload,
    int VirtualLevelIndexBeforeLoad,
    int VirtualLevelIndexAfterLoad);
