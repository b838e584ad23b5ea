using KittenNap.Engine;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.ModuleManagement;
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.LevelManagement;

/// <summary>
/// Decides which level comes next and switches the running level: database order until every level was
/// completed once, then wrap-around without tutorials or random picks, with the generator's state saved so
/// that a restarted app resumes on its last pick. A load is one synchronous routine between
/// <see cref="LevelLoadStartedEvent"/> and <see cref="LevelLoadCompletedEvent"/>; concrete loaders fill in the hooks.
/// A level that turns out unplayable (its file missing or unreadable) is reported with <see cref="UnplayableLevelEvent"/>,
/// passed over for the rest of the session and the next one is loaded instead; with none left the loader sends
/// <see cref="NoPlayableLevelEvent"/>.
/// </summary>
public abstract class LevelLoader<TLoader, TDatabase, TLevelInDatabase, TLevelRuntime> : SingletonModule<TLoader>, ILevelLoader
    where TLoader : LevelLoader<TLoader, TDatabase, TLevelInDatabase, TLevelRuntime>
    where TDatabase : LevelDatabase<TDatabase, TLevelInDatabase>
    where TLevelInDatabase : ILevel
{
    public const string RandomStateKey = "level_loader_random_state";
    private const int MaxCandidates = 499;

    /// <summary>The largest stored level index a start keeps: the next index and the level number shown stay in range.</summary>
    public const int MaximumStoredLevelIndex = 99_999_998;

    public static readonly string FormattedLoaderTypeName = Utils.GetFormattedName<TLoader>();
    public static readonly string FormattedBaseLogPrefix = FormattedLoaderTypeName + " (base)";

    private readonly PrefsEntryString _randomState = new(RandomStateKey);
    private readonly HashSet<int> _unplayable = new();
    private int _skipAfterLoad = -1;

    [field: Serialized]
    public LevelLoadMethodAfterCompletion LevelLoadMethodAfterCompletion { get; internal set; } = LevelLoadMethodAfterCompletion.Randomized;

    [field: Serialized]
    public VirtualLevelIndexPersistence VirtualLevelIndexPersistence { get; internal set; } = VirtualLevelIndexPersistence.Persistent;

    public bool IsLoading { get; private set; }

    public int VirtualCurrentLevelIndex { get; private set; } = -1;

    public int CurrentLevelIndex { get; private set; } = -1;

    public bool HasFirstLevelOfTheSessionLoaded { get; private set; }

    public bool IsInRandomLevelMode =>
        LevelLoadMethodAfterCompletion == LevelLoadMethodAfterCompletion.Randomized &&
        DidCompleteAtLeastOnce.HasValue && DidCompleteAtLeastOnce.Value;

    public TLevelInDatabase CurrentLevelInDatabase => LevelDatabase.GetLevelWithIndex(CurrentLevelIndex);

    public abstract TDatabase LevelDatabase { get; }

    public abstract TLevelRuntime CurrentLevelRuntime { get; protected set; }

    /// <summary>Whether the previous level must be unloaded explicitly before the next one loads.</summary>
    protected abstract bool NeedUnloadBeforeLoad { get; }

    private static PrefsEntryInt LastSuccessfulLevelIndex => PrefsGateway.LevelManagement.LastSuccessfulLevelIndex;
    private static PrefsEntryBool DidCompleteAtLeastOnce => PrefsGateway.LevelManagement.DidCompleteAtLeastOnce;
    private static PrefsEntryInt LastSuccessfulVirtualLevelIndex => PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex;

    protected virtual void Prepare(int levelIndexToLoad, TLevelInDatabase levelInDatabaseToLoad) { }

    protected virtual void Unload(int levelIndexToLoad, TLevelInDatabase levelInDatabaseToLoad) { }

    protected virtual void Load(int levelIndexToLoad, TLevelInDatabase levelInDatabaseToLoad) { }

    protected virtual void Cleanup(int levelIndexToLoad, TLevelInDatabase levelInDatabaseToLoad) { }

    protected abstract bool IsRuntimeLevelValid(TLevelRuntime runtimeLevel);

    protected override void Init()
    {
        base.Init();
        LevelServiceLocator.Instance.RegisterActiveLoader(this);
        PrefsRepair.KeepWithin(LastSuccessfulLevelIndex, -1, MaximumStoredLevelIndex, belowMinimum: -1);
        PrefsRepair.KeepWithin(LastSuccessfulVirtualLevelIndex, -1, MaximumStoredLevelIndex, belowMinimum: -1);
        InitVirtualLevelIndex();
    }

    private void InitVirtualLevelIndex()
    {
        const string setting = "VirtualLevelIndexPersistence";
        const string entry = "LastSuccessfulVirtualLevelIndex";
        if (VirtualLevelIndexPersistence != VirtualLevelIndexPersistence.Persistent)
        {
            Log.Info(string.Format("{0}: Skipping virtual level index recovery because {1} is {2}.",
                FormattedBaseLogPrefix, setting, VirtualLevelIndexPersistence));
            VirtualCurrentLevelIndex = -1;
            return;
        }
        if (!LastSuccessfulVirtualLevelIndex.HasValue)
        {
            Log.Info(string.Format("{0}: Skipping virtual level index recovery because {1} is {2}, but {3} does not have a value.",
                FormattedBaseLogPrefix, setting, VirtualLevelIndexPersistence, entry));
            VirtualCurrentLevelIndex = -1;
            return;
        }
        var recovered = LastSuccessfulVirtualLevelIndex.Value;
        Log.Info(string.Format("{0}: Recovering virtual level index because {1} is {2} and found {3} of {4}.",
            FormattedBaseLogPrefix, setting, VirtualLevelIndexPersistence, entry, recovered));
        VirtualCurrentLevelIndex = recovered;
    }

    public void SmartLoad()
    {
        if (!HasFirstLevelOfTheSessionLoaded)
        {
            Log.Info(FormattedBaseLogPrefix + ".SmartLoad: Calling LoadFirstLevel.\nBecause the first level of the session is not loaded yet.");
            LoadFirstLevel();
            return;
        }
        var progression = LevelServiceLocator.Instance.ActiveProgressionManager!;
        if (!progression.DidHandleCompleteForCurrentLevel)
        {
            ReloadCurrentLevel();
            Log.Info(FormattedBaseLogPrefix + ".SmartLoad: The first level of the session is already loaded, and the current level is not completed yet. Reloading current level.");
            return;
        }
        if (progression.WasLatestCompleteASuccess)
        {
            Log.Info(FormattedBaseLogPrefix + ".SmartLoad: Calling LoadNextLevel.\nBecause the first level of the session is already loaded before, and the current level was completed with a success.");
            LoadNextLevel();
        }
        else
        {
            Log.Info(FormattedBaseLogPrefix + ".SmartLoad: Calling ReloadCurrentLevel.\nBecause the first level of the session is already loaded before, and the current level was completed with a fail.");
            ReloadCurrentLevel();
        }
    }

    public void LoadFirstLevel()
    {
        if (HasFirstLevelOfTheSessionLoaded)
            Log.Warning(FormattedBaseLogPrefix + ": LoadFirstLevel is called, but first level has already loaded. Continuing anyway.");
        if (RefuseEmptyDatabase()) return;

        int index;
        if (IsInRandomLevelMode)
        {
            TryLoadRandomState();
            index = GetRandomLevelIndexExceptCurrent();
        }
        else
        {
            index = LastSuccessfulLevelIndex.HasValue ? GetLinearNextLevelIndex(LastSuccessfulLevelIndex.Value) : 0;
        }
        LoadLevelWithIndex(index, false, false);
    }

    public void ReloadCurrentLevel() => LoadLevelWithIndex(CurrentLevelIndex, true, false);

    public void LoadNextLevel()
    {
        if (RefuseEmptyDatabase()) return;
        var index = IsInRandomLevelMode && LevelDatabase.Levels.Length >= 2
            ? GetRandomLevelIndexExceptCurrent()
            : GetLinearNextLevelIndex(CurrentLevelIndex);
        LoadLevelWithIndex(index, false, false);
    }

    public void LoadLevelWithIndex(int levelIndex, bool? isReload = null, bool overwriteVirtualIndex = false)
    {
        if (IsLoading)
        {
            Log.Error(FormattedBaseLogPrefix + ": Already loading a level! Ignoring load request.");
            return;
        }
        if (RefuseEmptyDatabase()) return;

        var levelCount = LevelDatabase.LevelCount;
        if (levelIndex < 0)
        {
            Log.Warning(string.Format("{0}: Level index negative. Given: {1}. Assuming 0.", FormattedBaseLogPrefix, levelIndex));
            levelIndex = 0;
        }
        else if (levelIndex > levelCount - 1)
        {
            Log.Warning(string.Format("{0}: Level index too high. Given: {1} LevelCount: {2}. Applying modulo operator.",
                FormattedBaseLogPrefix, levelIndex, levelCount));
            levelIndex %= levelCount;
        }

        if (_unplayable.Contains(levelIndex))
        {
            LoadNextPlayable(levelIndex);
            return;
        }

        LoadRoutine(levelIndex, isReload ?? levelIndex == CurrentLevelIndex, overwriteVirtualIndex);
        if (_skipAfterLoad < 0) return;
        var skipped = _skipAfterLoad;
        _skipAfterLoad = -1;
        LoadNextPlayable(skipped);
    }

    private void LoadRoutine(int levelIndexToLoad, bool isReload, bool overwriteVirtualIndex)
    {
        IsLoading = true;
        try
        {
            var previousLevelRuntime = CurrentLevelRuntime;
            var previousLevelIndex = CurrentLevelIndex;
            var previousVirtualIndex = VirtualCurrentLevelIndex;
            var entry = LevelDatabase.Levels[levelIndexToLoad];

            var newVirtualIndex = overwriteVirtualIndex ? levelIndexToLoad
                : isReload ? previousVirtualIndex
                : previousVirtualIndex + 1;

            EventBus<LevelLoadStartedEvent>.Emit(this, new LevelLoadStartedEvent(
                previousLevelIndex, levelIndexToLoad, isReload, previousVirtualIndex, newVirtualIndex));

            Prepare(levelIndexToLoad, entry);

            if (!NeedUnloadBeforeLoad)
                Log.Info(FormattedBaseLogPrefix + ": Skipping unload because the loader specified it doesn't need an unload call.");
            else if (previousLevelIndex < 0)
                Log.Info(string.Format("{0}: Skipping unload because {1} is {2}.", FormattedBaseLogPrefix, "previousLevelIndex", previousLevelIndex));
            else if (IsRuntimeLevelValid(previousLevelRuntime))
                Unload(levelIndexToLoad, entry);
            else
                Log.Error(string.Format("{0}: Skipping unload because {1} is {2}, but {3} is invalid!",
                    FormattedBaseLogPrefix, "previousLevelIndex", previousLevelIndex, "previousLevelRuntime"));

            VirtualCurrentLevelIndex = newVirtualIndex;
            CurrentLevelIndex = levelIndexToLoad;

            Load(levelIndexToLoad, entry);
            Cleanup(levelIndexToLoad, entry);

            EventBus<LevelLoadCompletedEvent>.Emit(this, new LevelLoadCompletedEvent(
                previousLevelIndex, levelIndexToLoad, isReload, previousVirtualIndex, newVirtualIndex,
                isFirstLevelOfSession: !HasFirstLevelOfTheSessionLoaded));
        }
        finally
        {
            // A hook or listener that throws must not leave every later load refused.
            IsLoading = false;
        }
        HasFirstLevelOfTheSessionLoaded = true;
    }

    /// <summary>The next index after <paramref name="li"/>, wrapping; tutorials are skipped once every level was completed.</summary>
    protected int GetLinearNextLevelIndex(int li)
    {
        var levelCount = LevelDatabase.LevelCount;
        for (var i = 0; i < MaxCandidates; i++)
        {
            li = (li + 1) % levelCount;
            if (!DidCompleteAtLeastOnce.Value || LevelDatabase.Levels[li].LevelType != LevelType.Tutorial) return li;
        }
        throw new PossibleInfiniteLoopException();
    }

    /// <summary>A random non-tutorial index other than the current one; saves the generator state that precedes the accepted draw.</summary>
    protected int GetRandomLevelIndexExceptCurrent()
    {
        var levelCount = LevelDatabase.LevelCount;
        for (var i = 0; i < MaxCandidates; i++)
        {
            var state = GlobalRandom.State;
            var draw = GlobalRandom.Range(0, levelCount);
            if (draw == CurrentLevelIndex || LevelDatabase.Levels[draw].LevelType == LevelType.Tutorial) continue;
            SaveRandomState(state);
            return draw;
        }
        throw new PossibleInfiniteLoopException();
    }

    protected void SaveRandomState(RandomState state) => _randomState.Value = state.ToJson();

    /// <summary>Restores the saved generator state; false (generator unchanged) when none is stored or it cannot be read.</summary>
    public bool TryLoadRandomState()
    {
        if (!_randomState.HasValue) return false;
        if (!RandomState.TryParse(_randomState.Value, out var state) || state.IsDegenerate)
        {
            Log.Warning(string.Format("{0}: The saved random state under the key \"{1}\" could not be read. Ignoring it.",
                FormattedBaseLogPrefix, RandomStateKey));
            return false;
        }
        GlobalRandom.State = state;
        return true;
    }

    private bool RefuseEmptyDatabase()
    {
        if (LevelDatabase.LevelCount > 0) return false;
        Log.Error(FormattedBaseLogPrefix + ": There is no level to load! The level database is empty.");
        EventBus<NoPlayableLevelEvent>.Emit(this, new NoPlayableLevelEvent("Its level list is empty."));
        return true;
    }

    /// <summary>Whether the level at <paramref name="levelIndex"/> was found unplayable in this session.</summary>
    public bool IsUnplayable(int levelIndex) => _unplayable.Contains(levelIndex);

    /// <summary>
    /// The level at <paramref name="levelIndex"/> cannot be shown (<paramref name="problem"/> says why): it is passed
    /// over for the rest of the session and the next level that can be shown is loaded in its place, at once or, when
    /// a load is running, as soon as it ends.
    /// </summary>
    public void SkipUnplayableLevel(int levelIndex, string problem)
    {
        _unplayable.Add(levelIndex);
        Log.Error(string.Format("{0}: Level index {1} cannot be shown ({2}). Skipping it.", FormattedBaseLogPrefix, levelIndex, problem));
        var name = levelIndex >= 0 && levelIndex < LevelDatabase.LevelCount ? LevelDatabase.Levels[levelIndex].Name : "";
        EventBus<UnplayableLevelEvent>.Emit(this, new UnplayableLevelEvent(levelIndex, name, problem));
        if (IsLoading)
        {
            _skipAfterLoad = levelIndex;
            return;
        }
        LoadNextPlayable(levelIndex);
    }

    private void LoadNextPlayable(int after)
    {
        var next = NextPlayableIndex(after);
        if (next < 0)
        {
            Log.Error(FormattedBaseLogPrefix + ": No level of the database can be shown.");
            EventBus<NoPlayableLevelEvent>.Emit(this, new NoPlayableLevelEvent($"None of its {LevelDatabase.LevelCount} levels could be read."));
            return;
        }
        LoadLevelWithIndex(next, false, false);
    }

    /// <summary>The first playable index after <paramref name="after"/>, wrapping, tutorials last once every level was completed; -1 when none.</summary>
    private int NextPlayableIndex(int after)
    {
        var levelCount = LevelDatabase.LevelCount;
        var fallback = -1;
        for (var step = 1; step <= levelCount; step++)
        {
            var index = ((after + step) % levelCount + levelCount) % levelCount;
            if (_unplayable.Contains(index)) continue;
            if (!DidCompleteAtLeastOnce.Value || LevelDatabase.Levels[index].LevelType != LevelType.Tutorial) return index;
            if (fallback < 0) fallback = index;
        }
        return fallback;
    }
}
