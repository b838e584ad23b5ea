namespace Mavrin.Velkor.LevelManagement;

/// <summary>Whether the virtual level index resumes from the preferences at start-up.</summary>
public enum VirtualLevelIndexPersistence
{
    Volatile = 0,
    Persistent = 1,
}
