namespace Mavrin.Velkor.LevelManagement;

/// <summary>Declared beside <see cref="LevelCompletedEvent"/>; nothing emits it.</summary>
public readonly record struct LevelStartEvent(int LevelIndex, int VirtualIndex);
