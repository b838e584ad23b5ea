namespace Mavrin.Velkor.LevelManagement;

/// <summary>Sent by the loader when it has no level it can show: the database is empty, or every level was found unplayable.</summary>
public readonly record struct NoPlayableLevelEvent(string Reason);
