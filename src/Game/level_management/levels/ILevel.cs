namespace Mavrin.Velkor.LevelManagement;

/// <summary>One entry of a level database.</summary>
public interface ILevel
{
    LevelType LevelType { get; }

    string Name { get; }
}
