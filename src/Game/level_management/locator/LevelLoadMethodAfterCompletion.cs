namespace Mavrin.Velkor.LevelManagement;

/// <summary>How levels follow each other once every level has been completed once.</summary>
public enum LevelLoadMethodAfterCompletion
{
    Linear = 0,
    Randomized = 1,
}
