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
/// <para>
/// A won level can be played again (<see cref="ReplayLevel"/>) without moving the player's place: the loader keeps
/// the level the player was on, and once the replay is won the next level is the one the player would have had
/// next without it. A replay writes no progress, so a restart of the game resumes at the same place.
/// </para>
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

    /// <summary>
    /// Where the player stood when a replay began: the level on screen (-1: none yet, the session's first level is
    /// still to come), its virtual index, and whether it had been won.
    /// </summary>
    private readonly record struct Place(int Index, int VirtualIndex, bool Won);

    private Place? _place;
    private int _replayIndex = -1;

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

    /// <summary>True while a won level is played again; the player's place waits.</summary>
    public bool IsReplaying => _place is not null;

    /// <summary>
    /// The database index <see cref="ContinueProgress"/> loads: the player's place, or the level after it once won;
    /// -1 when that is a random pick not drawn yet.
    /// </summary>
    public int ContinueIndex
    {
        get
        {
            if (LevelDatabase.LevelCount == 0) return -1;
            if (_place is { } place)
                return place.Index < 0 ? FirstLevelIndexIfKnown() : place.Won ? NextLevelIndexIfKnown(place.Index) : place.Index;
            if (!HasFirstLevelOfTheSessionLoaded) return FirstLevelIndexIfKnown();
            return IsCurrentLevelWon ? NextLevelIndexIfKnown(CurrentLevelIndex) : CurrentLevelIndex;
        }
    }

    private static bool IsCurrentLevelWon =>
        LevelServiceLocator.Instance.ActiveProgressionManager is { DidHandleCompleteForCurrentLevel: true, WasLatestCompleteASuccess: true };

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
        LoadLevelWithIndex(FirstLevelIndex(), false, false);
    }

    /// <summary>The first level of a session: a random pick from the saved state, else the level after the last won.</summary>
    private int FirstLevelIndex()
    {
        if (!IsInRandomLevelMode)
            return LastSuccessfulLevelIndex.HasValue ? GetLinearNextLevelIndex(LastSuccessfulLevelIndex.Value) : 0;
        TryLoadRandomState();
        return GetRandomLevelIndexExceptCurrent();
    }

    private int FirstLevelIndexIfKnown() =>
        IsInRandomLevelMode ? -1 : LastSuccessfulLevelIndex.HasValue ? NextLevelIndexIfKnown(LastSuccessfulLevelIndex.Value) : 0;

    private int NextLevelIndexIfKnown(int after)
    {
        if (IsInRandomLevelMode && LevelDatabase.Levels.Length >= 2) return -1;
        try
        {
            return GetLinearNextLevelIndex(after);
        }
        catch (PossibleInfiniteLoopException)
        {
            return -1;
        }
    }

    public void ReloadCurrentLevel() => LoadLevelWithIndex(CurrentLevelIndex, true, false);

    /// <summary>The next level; after a replay, the level the player would have had next without it.</summary>
    public void LoadNextLevel()
    {
        if (RefuseEmptyDatabase()) return;
        if (IsReplaying)
        {
            ReturnToPlace();
            return;
        }
        LoadLevelWithIndex(NextLevelIndexAfter(CurrentLevelIndex), false, false);
    }

    private int NextLevelIndexAfter(int levelIndex) =>
        IsInRandomLevelMode && LevelDatabase.Levels.Length >= 2
            ? GetRandomLevelIndexExcept(levelIndex)
            : GetLinearNextLevelIndex(levelIndex);

    /// <summary>
    /// Plays the level at <paramref name="levelIndex"/> again, shown under its own number, keeping the player's place
    /// (the first replay of a row keeps it; the next ones leave it where it is). The replay's win writes no progress.
    /// </summary>
    public void ReplayLevel(int levelIndex)
    {
        if (IsLoading)
        {
            Log.Error(FormattedBaseLogPrefix + ": Already loading a level! Ignoring load request.");
            return;
        }
        if (RefuseEmptyDatabase()) return;
        if (levelIndex < 0 || levelIndex >= LevelDatabase.LevelCount)
        {
            Log.Warning(string.Format("{0}: There is no level index {1} to replay; LevelCount: {2}.", FormattedBaseLogPrefix, levelIndex, LevelDatabase.LevelCount));
            return;
        }
        _place ??= HasFirstLevelOfTheSessionLoaded
            ? new Place(CurrentLevelIndex, VirtualCurrentLevelIndex, IsCurrentLevelWon)
            : new Place(-1, VirtualCurrentLevelIndex, Won: false);
        _replayIndex = levelIndex;
        Log.Info(string.Format("{0}: Replaying level index {1}; the player's place is index {2} (virtual {3}){4}.",
            FormattedBaseLogPrefix, levelIndex, _place.Value.Index, _place.Value.VirtualIndex, _place.Value.Won ? ", won" : ""));
        LoadLevel(levelIndex, levelIndex == CurrentLevelIndex, overwriteVirtualIndex: true, virtualIndex: null);
    }

    /// <summary>Goes on with the player's progress: back to the place a replay left, else as <see cref="SmartLoad"/>.</summary>
    public void ContinueProgress()
    {
        if (!IsReplaying)
        {
            SmartLoad();
            return;
        }
        if (IsLoading)
        {
            Log.Error(FormattedBaseLogPrefix + ": Already loading a level! Ignoring load request.");
            return;
        }
        ReturnToPlace();
    }

    /// <summary>Ends the replay: the player's place again, or the level after it when it had been won, with the virtual index it would have had.</summary>
    private void ReturnToPlace()
    {
        var place = _place!.Value;
        _place = null;
        _replayIndex = -1;
        var (index, virtualIndex) = place.Index < 0 ? (FirstLevelIndex(), place.VirtualIndex + 1)
            : place.Won ? (NextLevelIndexAfter(place.Index), place.VirtualIndex + 1)
            : (place.Index, place.VirtualIndex);
        Log.Info(string.Format("{0}: The replay is over; back to level index {1} (virtual {2}).", FormattedBaseLogPrefix, index, virtualIndex));
        LoadLevel(index, index == CurrentLevelIndex, overwriteVirtualIndex: false, virtualIndex);
    }

    public void LoadLevelWithIndex(int levelIndex, bool? isReload = null, bool overwriteVirtualIndex = false) =>
        LoadLevel(levelIndex, isReload, overwriteVirtualIndex, virtualIndex: null);

    /// <summary>Loads a database index; <paramref name="virtualIndex"/>, when given, is the virtual index it gets.</summary>
    private void LoadLevel(int levelIndex, bool? isReload, bool overwriteVirtualIndex, int? virtualIndex)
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

        // Any other level than the replayed one is ordinary play again.
        if (IsReplaying && levelIndex != _replayIndex)
        {
            _place = null;
            _replayIndex = -1;
        }

        if (_unplayable.Contains(levelIndex))
        {
            LoadNextPlayable(levelIndex);
            return;
        }

        LoadRoutine(levelIndex, isReload ?? levelIndex == CurrentLevelIndex, overwriteVirtualIndex, virtualIndex);
        if (_skipAfterLoad < 0) return;
        var skipped = _skipAfterLoad;
        _skipAfterLoad = -1;
        LoadNextPlayable(skipped);
    }

    private void LoadRoutine(int levelIndexToLoad, bool isReload, bool overwriteVirtualIndex, int? virtualIndex)
    {
        IsLoading = true;
        try
        {
            var previousLevelRuntime = CurrentLevelRuntime;
            var previousLevelIndex = CurrentLevelIndex;
            var previousVirtualIndex = VirtualCurrentLevelIndex;
            var entry = LevelDatabase.Levels[levelIndexToLoad];

            var newVirtualIndex = virtualIndex ?? (overwriteVirtualIndex ? levelIndexToLoad
                : isReload ? previousVirtualIndex
                : previousVirtualIndex + 1);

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
    protected int GetRandomLevelIndexExceptCurrent() => GetRandomLevelIndexExcept(CurrentLevelIndex);

    private int GetRandomLevelIndexExcept(int excluded)
    {
        var levelCount = LevelDatabase.LevelCount;
        for (var i = 0; i < MaxCandidates; i++)
        {
            var state = GlobalRandom.State;
            var draw = GlobalRandom.Range(0, levelCount);
            if (draw == excluded || LevelDatabase.Levels[draw].LevelType == LevelType.Tutorial) continue;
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
        // A replayed level that cannot be shown gives the player's place back.
        if (IsReplaying && after == _replayIndex)
        {
            ReturnToPlace();
            return;
        }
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
