namespace Mavrin.Velkor.LevelManagement;

/// <summary>Sent by the loader when a level cannot be shown (its file missing or unreadable) and is skipped for the next one.</summary>
public readonly record struct UnplayableLevelEvent(int LevelIndex, string LevelName, string Problem);
