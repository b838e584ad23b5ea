using System.Globalization;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// One room theme's card in the theme shop: its preview and name, its price while it is not owned (price and pill
/// dulled while the balance is short of it) or "Owned", and what a tap on the card does, written on its pill: "Buy", "Use", or
/// "In use" for the theme the room shows, whose card is also tinted gold. The whole card answers the pointer.
/// </summary>
public sealed class ThemeCard : Component
{
    public const string BuyText = "Buy";
    public const string UseText = "Use";
    public const string InUseText = "In use";
    public const string OwnedText = "Owned";

    public string themeId = "";
    public ThemeShop? shop;
    public Button? button;

    /// <summary>The card's panel, and its tint while its theme is in use.</summary>
    public Image? frame;
    public Color inUseTint = new(1f, 0.9f, 0.62f);

    public TextLabel? nameLabel;

    /// <summary>The coin and the price, shown while the theme is not owned; "Owned" stands in their place once it is.</summary>
    public SceneObject? priceTag;
    public TextLabel? priceLabel;
    public TextLabel? ownedLabel;

    /// <summary>The pill that says what a tap does, and its look for each.</summary>
    public Image? actionPill;
    public TextLabel? actionLabel;
    public Sprite? buySprite;
    public Sprite? useSprite;
    public Sprite? inUseSprite;

    /// <summary>The pill's tint while the balance is short of the price: dulled, as the extra bed's offer is.</summary>
    public static readonly Color ShortPillTint = new(0.72f, 0.72f, 0.74f);

    /// <summary>The ring round the card that the keyboard (and the pointer) move.</summary>
    public SceneObject? focusRing;

    private readonly Action _clicked;

    public ThemeCard() => _clicked = () => shop?.Activate(this);

    public RoomTheme? Theme => RoomThemes.Find(themeId);

    public bool IsOwned { get; private set; }
    public bool IsInUse { get; private set; }
    public bool IsShort { get; private set; }
    public bool HasFocus { get; private set; }

    protected override void OnEnable() => button?.Clicked.AddListener(_clicked);

    protected override void OnDisable() => button?.Clicked.RemoveListener(_clicked);

    /// <summary>Shows the card for its theme as owned or not, in use or not, and the balance short of its price or not.</summary>
    public void Show(bool owned, bool inUse, bool isShort)
    {
        IsOwned = owned;
        IsInUse = inUse;
        IsShort = !owned && isShort;
        var theme = Theme;
        if (nameLabel is not null) nameLabel.Text = theme?.Name ?? themeId;
        if (priceLabel is not null)
        {
            priceLabel.Text = (theme?.Price ?? 0).ToString(CultureInfo.InvariantCulture);
            priceLabel.Color = IsShort ? ExtraBedOffer.ShortDigitTint : UiBuilder.Ink;
        }
        priceTag?.SetActive(!owned);
        ownedLabel?.SceneObject.SetActive(owned);
        if (ownedLabel is not null) ownedLabel.Text = OwnedText;
        if (actionLabel is not null) actionLabel.Text = inUse ? InUseText : owned ? UseText : BuyText;
        if (actionPill is not null)
        {
            actionPill.Sprite = (inUse ? inUseSprite : owned ? useSprite : buySprite) ?? actionPill.Sprite;
            actionPill.Color = IsShort ? ShortPillTint : Color.White;
        }
        if (frame is not null) frame.Color = inUse ? inUseTint : Color.White;
    }

    public void ShowFocus(bool focused)
    {
        HasFocus = focused;
        if (focusRing is not null && focusRing.ActiveSelf != focused) focusRing.SetActive(focused);
    }
}
