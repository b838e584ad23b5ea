using System.Globalization;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>
/// The extra-bed button's price: what the bed costs in gold on this level (0: free), shown on the button, whose card
/// and price tag grey while the balance is short of it, with what it lacks ("Need 40 more") over the card. At a dead end
/// that the balance cannot buy its way out of, a warning points to undo and restart. The rewarded request's handler
/// reads the price from here.
/// </summary>
public sealed class ExtraBedOffer : Component
{
    public int price = CoinEconomy.ExtraBedPrice;

    /// <summary>An author's test of a level: the tag shows what a player will pay, and the bed is granted for nothing.</summary>
    public bool isTrial;

    /// <summary>The offer card, and its look while the balance is short.</summary>
    public SpriteDisplay? card;
    public Sprite? cardSprite;
    public Sprite? shortCardSprite;

    /// <summary>The price tag behind the digits, and its look while the balance is short.</summary>
    public SpriteDisplay? tag;
    public Sprite? tagSprite;
    public Sprite? shortTagSprite;

    /// <summary>The price's digits, dimmed while the balance is short.</summary>
    public SpriteDisplay[] digits = [];

    /// <summary>What the balance lacks, shown over the card while it is short.</summary>
    public WorldText? lackLabel;

    public static readonly Color ShortDigitTint = new(0.55f, 0.53f, 0.57f, 0.9f);

    public const string DeadEndAdvice = "Undo a move or restart";
    public static readonly Color DeadEndAdviceColor = new(1, 0, 0, 1);
    public const float DeadEndAdviceLifetime = 5f;

    private readonly EventListener<CurrencyChangedEvent> _onChanged;
    private readonly EventListener<GameStuckEvent> _onStuck;

    public ExtraBedOffer()
    {
        _onChanged = (_, e) =>
        {
            if (e.CurrencyType == CurrencyType.Gold) Refresh();
        };
        _onStuck = (_, _) => AdviseAtDeadEnd();
    }

    public int Price => Math.Max(0, price);

    /// <summary>What taking the bed takes from the balance.</summary>
    public int Charge => isTrial ? 0 : Price;

    /// <summary>The balance does not cover the price.</summary>
    public bool IsShort { get; private set; }

    /// <summary>Coins the balance lacks for the price; 0 when it is not short.</summary>
    public int Missing { get; private set; }

    /// <summary>"Need 40 more", on two lines: what the lack label says for <paramref name="missing"/> coins.</summary>
    public static string LackText(int missing) => string.Format(CultureInfo.InvariantCulture, "Need\n{0} more", missing);

    protected override void OnEnable()
    {
        EventBus<CurrencyChangedEvent>.AddListener(_onChanged);
        EventBus<GameStuckEvent>.AddListener(_onStuck);
        Refresh();
    }

    protected override void OnDisable()
    {
        EventBus<CurrencyChangedEvent>.RemoveListener(_onChanged);
        EventBus<GameStuckEvent>.RemoveListener(_onStuck);
    }

    /// <summary>Greys the card and the tag exactly while the balance is short of the price.</summary>
    public void Refresh()
    {
        var currencies = CurrencyManager.Instance;
        IsShort = Charge > 0 && !currencies.CanAfford(CurrencyType.Gold, Charge);
        var missing = IsShort ? (int)Math.Ceiling(Charge - Math.Max(0f, currencies.GetCurrencyAmount(CurrencyType.Gold))) : 0;
        if (lackLabel is not null)
        {
            if (missing != Missing || lackLabel.Text.Length == 0) lackLabel.Text = LackText(missing);
            lackLabel.SceneObject.SetActive(IsShort);
        }
        Missing = missing;
        if (card is not null) card.Sprite = IsShort ? shortCardSprite ?? cardSprite : cardSprite ?? card.Sprite;
        if (tag is not null) tag.Sprite = IsShort ? shortTagSprite ?? tagSprite : tagSprite ?? tag.Sprite;
        foreach (var digit in digits)
            if (digit is not null) digit.Color = IsShort ? ShortDigitTint : Color.White;
    }

    /// <summary>A dead end the bed cannot be bought out of: a second line under the stuck warning points to undo and restart.</summary>
    private void AdviseAtDeadEnd()
    {
        if (!IsShort) return;
        EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent(DeadEndAdvice, DeadEndAdviceColor, DeadEndAdviceLifetime));
    }
}
