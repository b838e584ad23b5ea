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

    /// <summary>True while a won level is played again and the player's place waits.</summary>
    bool IsReplaying { get; }

    /// <summary>Plays a won level again under its own number; the player's place and saved progress stay as they are.</summary>
    void ReplayLevel(int levelIndex);

    /// <summary>Goes on with the player's progress: back to the place a replay left (or the level after it, once won), else <see cref="SmartLoad"/>.</summary>
    void ContinueProgress();

    /// <summary>The database index <see cref="ContinueProgress"/> loads; -1 when that is a random pick still to be drawn.</summary>
    int ContinueIndex { get; }
}
