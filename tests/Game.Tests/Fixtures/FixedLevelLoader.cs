using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.Game.Tests.Fixtures;

/// <summary>A stand-in level loader that sits on a fixed virtual level index and records the loads asked of it.</summary>
internal sealed class FixedLevelLoader : ILevelLoader
{
    public int SmartLoads { get; private set; }

    public LevelLoadMethodAfterCompletion LevelLoadMethodAfterCompletion => LevelLoadMethodAfterCompletion.Linear;
    public VirtualLevelIndexPersistence VirtualLevelIndexPersistence => VirtualLevelIndexPersistence.Volatile;
    public bool IsLoading => false;
    public bool IsInRandomLevelMode => false;
    public int VirtualCurrentLevelIndex { get; set; }
    public int CurrentLevelIndex => 0;
    public bool HasFirstLevelOfTheSessionLoaded => true;

    public void SmartLoad() => SmartLoads++;
    public void LoadFirstLevel() { }
    public void ReloadCurrentLevel() { }
    public void LoadNextLevel() { }
    public void LoadLevelWithIndex(int levelIndex, bool? isReload = null, bool overwriteVirtualIndex = false) { }
    public bool IsReplaying => false;
    public void ReplayLevel(int levelIndex) { }
    public void ContinueProgress() => SmartLoads++;
    public int ContinueIndex => 0;

    /// <summary>Boots the bus and the service locator and registers a loader on <paramref name="virtualIndex"/>.</summary>
    public static FixedLevelLoader Boot(int virtualIndex)
    {
        FrameworkBoot.Boot(new EventBusConfigModule { LogEmit = false }, new LevelServiceLocator());
        var loader = new FixedLevelLoader { VirtualCurrentLevelIndex = virtualIndex };
        LevelServiceLocator.Instance.RegisterActiveLoader(loader);
        return loader;
    }
}
