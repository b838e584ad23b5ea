using KittenNap.Engine;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Game;

/// <summary>
/// The extra-bed button's price: what the bed costs in gold on this level (0: free), shown on the button, whose card
/// and price tag grey while the balance is short of it. The rewarded request's handler reads the price from here.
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

    public static readonly Color ShortDigitTint = new(0.55f, 0.53f, 0.57f, 0.9f);

    private readonly EventListener<CurrencyChangedEvent> _onChanged;

    public ExtraBedOffer() => _onChanged = (_, e) =>
    {
        if (e.CurrencyType == CurrencyType.Gold) Refresh();
    };

    public int Price => Math.Max(0, price);

    /// <summary>What taking the bed takes from the balance.</summary>
    public int Charge => isTrial ? 0 : Price;

    /// <summary>The balance does not cover the price.</summary>
    public bool IsShort { get; private set; }

    protected override void OnEnable()
    {
        EventBus<CurrencyChangedEvent>.AddListener(_onChanged);
        Refresh();
    }

    protected override void OnDisable() => EventBus<CurrencyChangedEvent>.RemoveListener(_onChanged);

    /// <summary>Greys the card and the tag exactly while the balance is short of the price.</summary>
    public void Refresh()
    {
        IsShort = Charge > 0 && !CurrencyManager.Instance.CanAfford(CurrencyType.Gold, Charge);
        if (card is not null) card.Sprite = IsShort ? shortCardSprite ?? cardSprite : cardSprite ?? card.Sprite;
        if (tag is not null) tag.Sprite = IsShort ? shortTagSprite ?? tagSprite : tagSprite ?? tag.Sprite;
        foreach (var digit in digits)
            if (digit is not null) digit.Color = IsShort ? ShortDigitTint : Color.White;
    }
}
