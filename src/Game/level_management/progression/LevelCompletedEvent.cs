namespace Mavrin.Velkor.LevelManagement;

/// <summary>How the current level ended, announced after every accepted report.</summary>
public readonly record struct LevelCompletedEvent(int LevelIndex, int VirtualLevelIndex, bool IsSuccess, int Score);
