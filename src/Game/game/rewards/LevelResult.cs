using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Game;

/// <summary>
/// Rates the level on screen and pays for it: counts the moves that stand (a move taken back is no longer one), the
/// moves taken back, the hints shown and whether the extra bed was bought, and when the win is recorded gives it its
/// stars, pays their coins into the saved gold balance at once (the display hears of them as the coins fly in) and
/// keeps the level's best stars.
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
    private readonly EventListener<MoveUndoneEvent> _onUndone;
    private readonly EventListener<HintShownEvent> _onHint;

    public LevelResult()
    {
        _onMoved = (_, _) => Moves++;
        _onUndone = (_, _) =>
        {
            Moves = Math.Max(0, Moves - 1);
            Undos++;
        };
        _onHint = (_, _) => Hints++;
        _onBedBought = (_, _) => BoughtExtraBed |= extraBedOffer is not { Price: 0 };
        _onCompleted = (_, e) => OnLevelCompleted(e);
    }

    public int Moves { get; private set; }
    public int Undos { get; private set; }
    public int Hints { get; private set; }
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
        EventBus<MoveUndoneEvent>.AddListener(_onUndone);
        EventBus<HintShownEvent>.AddListener(_onHint);
    }

    protected override void OnDisable()
    {
        EventBus<KittyMovedEvent>.RemoveListener(_onMoved);
        EventBus<ExtraBedPurchased>.RemoveListener(_onBedBought);
        EventBus<LevelCompletedEvent>.RemoveListener(_onCompleted);
        EventBus<MoveUndoneEvent>.RemoveListener(_onUndone);
        EventBus<HintShownEvent>.RemoveListener(_onHint);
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
        Log.Info($"Level won in {Moves} moves (fewest {fewest}){Help()}: {Stars} stars, {Coins} coins.");
    }

    /// <summary>Rates an author's test of the level, once: the stars a player would earn, with no coins and nothing kept.</summary>
    public void SettleTrial()
    {
        if (IsSettled) return;
        var fewest = Rate();
        Coins = 0;
        Log.Info($"Test won in {Moves} moves (fewest {fewest}){Help()}: {Stars} stars.");
    }

    /// <summary>Settles the stars; returns the fewest moves they were measured against.</summary>
    private int Rate()
    {
        IsSettled = true;
        var fewest = decoder?.fewestMoves ?? 0;
        Stars = StarRating.For(Moves, fewest, BoughtExtraBed, Undos, Hints);
        return fewest;
    }

    /// <summary>The help the win took, for the log: ", 2 undos, 1 hint, a bought extra bed" or nothing.</summary>
    private string Help()
    {
        var help = "";
        if (Undos > 0) help += $", {Undos} {(Undos == 1 ? "undo" : "undos")}";
        if (Hints > 0) help += $", {Hints} {(Hints == 1 ? "hint" : "hints")}";
        if (BoughtExtraBed) help += ", a bought extra bed";
        return help;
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
