namespace Mavrin.Velkor.LevelManagement;

/// <summary>The ordered level catalogue; an entry's position is its level index.</summary>
public interface ILevelDatabase
{
    int LevelCount { get; }

    ILevel this[int index] { get; }
}
