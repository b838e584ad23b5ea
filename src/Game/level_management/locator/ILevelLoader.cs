namespace Mavrin.Velkor.LevelManagement;

/// <summary>What the rest of the game sees of the active level loader.</summary>
public interface ILevelLoader
{
    LevelLoadMethodAfterCompletion LevelLoadMethodAfterCompletion { get; }

    VirtualLevelIndexPersistence VirtualLevelIndexPersistence { get; }

    /// <summary>True while a load runs; loads requested meanwhile are refused.</summary>
    bool IsLoading { get; }

    bool IsInRandomLevelMode { get; }

    /// <summary>The number the player sees, minus one; keeps growing after the last authored level.</summary>
    int VirtualCurrentLevelIndex { get; }

    /// <summary>Database index of the level on screen; -1 before the first load.</summary>
    int CurrentLevelIndex { get; }

    bool HasFirstLevelOfTheSessionLoaded { get; }

    /// <summary>The next level after a recorded win, the same level otherwise, the first level before any.</summary>
    void SmartLoad();

    void LoadFirstLevel();

    void ReloadCurrentLevel();

    void LoadNextLevel();

    /// <summary>Loads a database index; <paramref name="isReload"/> absent means "reload when it is the current index".</summary>
    void LoadLevelWithIndex(int levelIndex, bool? isReload = null, bool overwriteVirtualIndex = false);
}
