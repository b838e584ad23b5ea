/*
 * Listens on the puzzle's event buses and keeps what they emit in one shared list, which tests
 * then filter by event type. PuzzleFixture.Load creates the journal before the board's scene
 * starts, so events of the first frame are recorded too. ListenerCounts reads the bus totals, and
 * the fixture compares them before and after a board's life.
 */
using Mavrin.Game.Ads.Events;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>Every event of the puzzle's buses, in emit order, with its sender.</summary>
internal sealed class EventJournal
{
    public readonly List<(object Sender, object Event)> All = new();

    /// <summary>
    /// Adds one listener to each bus. PuzzleFixture takes its starting counts after this, so these
    /// listeners belong to the baseline and do not show up as a difference.
    /// </summary>
    public EventJournal()
    {
        EventBus<AngryMomCatEvent>.AddListener(Record);
        EventBus<CatInTruePositionEvent>.AddListener(Record);
        EventBus<KittyParkedEvent>.AddListener(Record);
        EventBus<LookAtEvent>.AddListener(Record);
        EventBus<DontLookEvent>.AddListener(Record);
        EventBus<GameStuckEvent>.AddListener(Record);
        EventBus<GameUnstuckEvent>.AddListener(Record);
        EventBus<ExtraBedPurchased>.AddListener(Record);
        EventBus<RewardedRequestedEvent>.AddListener(Record);
        EventBus<SendWarningEvent>.AddListener(Record);
    }

    /// <summary>The listener count of every bus the puzzle touches.</summary>
    public static Dictionary<string, int> ListenerCounts() => new()
    {
        [nameof(AngryMomCatEvent)] = EventBus<AngryMomCatEvent>.GetListenerCount(),
        [nameof(CatInTruePositionEvent)] = EventBus<CatInTruePositionEvent>.GetListenerCount(),
        [nameof(KittyParkedEvent)] = EventBus<KittyParkedEvent>.GetListenerCount(),
        [nameof(LookAtEvent)] = EventBus<LookAtEvent>.GetListenerCount(),
        [nameof(DontLookEvent)] = EventBus<DontLookEvent>.GetListenerCount(),
        [nameof(GameStuckEvent)] = EventBus<GameStuckEvent>.GetListenerCount(),
        [nameof(GameUnstuckEvent)] = EventBus<GameUnstuckEvent>.GetListenerCount(),
        [nameof(ExtraBedPurchased)] = EventBus<ExtraBedPurchased>.GetListenerCount(),
        [nameof(RewardedRequestedEvent)] = EventBus<RewardedRequestedEvent>.GetListenerCount(),
        [nameof(SendWarningEvent)] = EventBus<SendWarningEvent>.GetListenerCount(),
    };

    /// <summary>
    /// Filters by runtime type and drops the sender; read All when the sender matters.
    /// </summary>
    public List<T> Of<T>() => All.Where(e => e.Event is T).Select(e => (T)e.Event).ToList();

    public int Count<T>() => All.Count(e => e.Event is T);

    /// <summary>
    /// Empties the record but keeps the listeners, so a test can ignore its setup and go on
    /// recording.
    /// </summary>
    public void Clear() => All.Clear();

    private void Record<T>(object sender, T e) => All.Add((sender, e!));
}
