using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>
/// Records how the level on screen ended: guards against double reports, keeps the flags the loader's
/// smart load reads, writes the player's progress and announces it as <see cref="LevelCompletedEvent"/>.
/// </summary>
public sealed class ProgressionManager : SingletonModule<ProgressionManager>
{
    private const string TypeName = "ProgressionManager";
    private const string MenuName = "Mavrin/ProgressionManager";

    /// <summary>A completion was recorded for the level now on screen; cleared by every load.</summary>
    public bool DidHandleCompleteForCurrentLevel { get; private set; }

    /// <summary>The result of the latest recorded completion; survives loads.</summary>
    public bool WasLatestCompleteASuccess { get; private set; }

    public static bool HasAnyProgressionData => LastSuccessfulLevelIndex.HasValue || DidCompleteAtLeastOnce.HasValue;

    private static PrefsEntryInt LastSuccessfulLevelIndex => PrefsGateway.LevelManagement.LastSuccessfulLevelIndex;
    private static PrefsEntryBool DidCompleteAtLeastOnce => PrefsGateway.LevelManagement.DidCompleteAtLeastOnce;
    private static PrefsEntryInt LastSuccessfulVirtualLevelIndex => PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex;

    private static ILevelLoader Loader => LevelServiceLocator.Instance.ActiveLoader!;
    private static int CurrentLevelIndex => Loader.CurrentLevelIndex;
    private static int VirtualCurrentLevelIndex => Loader.VirtualCurrentLevelIndex;
    private static int LevelCount => LevelServiceLocator.Instance.ActiveDatabase!.LevelCount;

    protected override void Init() => LevelServiceLocator.Instance.RegisterActiveProgressionManager(this);

    protected override void InitSecondPass() => EventBus<LevelLoadCompletedEvent>.AddListener(OnLevelLoadComplete);

    private void OnLevelLoadComplete(object sender, LevelLoadCompletedEvent e) => DidHandleCompleteForCurrentLevel = false;

    /// <summary>
    /// Reports a win or a fail of the current level (or of <paramref name="levelIndexOverride"/>). With safety
    /// checks (the default outside an editor) a report before any load, or a second one for the same level, is ignored.
    /// The win of a replay (<see cref="ILevelLoader.IsReplaying"/>) writes no progress.
    /// </summary>
    public void HandleLevelComplete(
        bool isSuccess,
        int score,
        int? levelIndexOverride = null,
        int? virtualLevelIndexOverride = null,
        bool? canPerformSafetyChecks = null,
        bool canSetDidHandleCompleteForCurrentLevel = true,
        bool canSetLastSuccessfulLevelIndex = true,
        bool canSetLastSuccessfulVirtualLevelIndex = true,
        bool canSetDidCompleteAtLeastOnce = true,
        bool canSetWasLatestCompleteASuccess = true)
    {
        if (canPerformSafetyChecks ?? !Device.IsInEditor)
        {
            if (!Loader.HasFirstLevelOfTheSessionLoaded)
            {
                Log.Error("ProgressionManager: Cannot handle level complete, no levels are loaded yet!");
                return;
            }
            if (DidHandleCompleteForCurrentLevel)
            {
                Log.Warning(string.Format("{0}: Complete of level {1} already handled! Ignoring.", TypeName, CurrentLevelIndex));
                return;
            }
        }

        if (canSetWasLatestCompleteASuccess) WasLatestCompleteASuccess = isSuccess;

        var levelIndex = levelIndexOverride ?? CurrentLevelIndex;
        var virtualLevelIndex = virtualLevelIndexOverride ?? VirtualCurrentLevelIndex;

        if (canSetDidHandleCompleteForCurrentLevel && levelIndex == CurrentLevelIndex)
            DidHandleCompleteForCurrentLevel = true;

        // A replay of a won level leaves the player's progress where it stands.
        if (isSuccess && !Loader.IsReplaying)
        {
            if (canSetLastSuccessfulLevelIndex) LastSuccessfulLevelIndex.Value = levelIndex;
            if (canSetLastSuccessfulVirtualLevelIndex) LastSuccessfulVirtualLevelIndex.Value = virtualLevelIndex;
            if (canSetDidCompleteAtLeastOnce && levelIndex == LevelCount - 1) DidCompleteAtLeastOnce.Value = true;
        }

        EventBus<LevelCompletedEvent>.Emit(this, new LevelCompletedEvent(levelIndex, virtualLevelIndex, isSuccess, score));
    }
}
