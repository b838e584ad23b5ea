using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Game;

/// <summary>
/// Rates the level on screen and pays for it: counts the moves played and whether the extra bed was bought, and when
/// the win is recorded gives it its stars, pays their coins into the saved gold balance at once (the display hears of
/// them as the coins fly in) and keeps the level's best stars.
/// </summary>
public sealed class LevelResult : Component
{
    /// <summary>The level's decoder, which carries the fewest moves found when the level was authored.</summary>
    public KittyDecoder? decoder;

    /// <summary>The extra-bed button's offer; a bed it gives for nothing costs no stars.</summary>
    public ExtraBedOffer? extraBedOffer;

    private readonly EventListener<KittyMovedEvent> _onMoved;
    private readonly EventListener<ExtraBedPurchased> _onBedBought;
    private readonly EventListener<LevelCompletedEvent> _onCompleted;

    public LevelResult()
    {
        _onMoved = (_, _) => Moves++;
        _onBedBought = (_, _) => BoughtExtraBed |= extraBedOffer is not { Price: 0 };
        _onCompleted = (_, e) => OnLevelCompleted(e);
    }

    public int Moves { get; private set; }
    public bool BoughtExtraBed { get; private set; }

    /// <summary>Set once the win is settled; then <see cref="Stars"/> and <see cref="Coins"/> hold what it earned.</summary>
    public bool IsSettled { get; private set; }

    public int Stars { get; private set; }
    public int Coins { get; private set; }

    protected override void OnEnable()
    {
        EventBus<KittyMovedEvent>.AddListener(_onMoved);
        EventBus<ExtraBedPurchased>.AddListener(_onBedBought);
        EventBus<LevelCompletedEvent>.AddListener(_onCompleted);
    }

    protected override void OnDisable()
    {
        EventBus<KittyMovedEvent>.RemoveListener(_onMoved);
        EventBus<ExtraBedPurchased>.RemoveListener(_onBedBought);
        EventBus<LevelCompletedEvent>.RemoveListener(_onCompleted);
    }

    /// <summary>
    /// Rates the win and pays for it, once; <paramref name="levelName"/> (when known) keeps its best stars. Without
    /// <paramref name="save"/> the coins reach the balance of this run only (a preview that must leave the save alone).
    /// A level already paid for <paramref name="paidStars"/> stars pays only the stars this win adds.
    /// </summary>
    public void Settle(string? levelName = null, bool save = true, int paidStars = 0)
    {
        if (IsSettled) return;
        var fewest = Rate();
        Coins = CoinEconomy.CoinsBeyond(Stars, paidStars);
        // Saved now, so that leaving or killing the game while the coins fly loses nothing.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, Coins, canSave: save, canNotify: false);
        if (levelName is not null) StarRecord.Keep(levelName, Stars);
        Log.Info($"Level won in {Moves} moves (fewest {fewest}){(BoughtExtraBed ? " with a bought extra bed" : "")}: {Stars} stars, {Coins} coins.");
    }

    /// <summary>Rates an author's test of the level, once: the stars a player would earn, with no coins and nothing kept.</summary>
    public void SettleTrial()
    {
        if (IsSettled) return;
        var fewest = Rate();
        Coins = 0;
        Log.Info($"Test won in {Moves} moves (fewest {fewest}){(BoughtExtraBed ? " with an extra bed" : "")}: {Stars} stars.");
    }

    /// <summary>Settles the stars; returns the fewest moves they were measured against.</summary>
    private int Rate()
    {
        IsSettled = true;
        var fewest = decoder?.fewestMoves ?? 0;
        Stars = StarRating.For(Moves, fewest, BoughtExtraBed);
        return fewest;
    }

    private void OnLevelCompleted(LevelCompletedEvent e)
    {
        if (!e.IsSuccess) return;
        var levels = SceneLevelDatabase.Instance.Levels ?? [];
        var name = e.LevelIndex >= 0 && e.LevelIndex < levels.Length ? levels[e.LevelIndex]?.Name : null;
        // A replay from the level map pays only for stars beyond the level's best.
        var replay = LevelServiceLocator.Instance.ActiveLoader is { IsReplaying: true };
        Settle(name, paidStars: replay && name is not null ? StarRecord.Best(name) : 0);
    }
}
