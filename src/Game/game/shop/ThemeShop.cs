using KittenNap.Engine;
using Mavrin.Game.DevMenu;
using Mavrin.Game.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Game;

/// <summary>
/// The theme shop's controller: a tap on a card (or Enter or Space on the focused one) buys its theme when it is not
/// owned, the balance paying (a short balance gets the warning of what it lacks and changes nothing), or puts an
/// owned theme in the room. The arrow keys and the mouse wheel move the focus between the cards (the wheel scrolls the
/// grid instead when it does not fit); the pointer takes it to the card it moves over. Esc, Backspace or the Back
/// button leave the shop for the scene it was opened from, or, when that was a level or nothing, for the level the
/// player is on.
/// </summary>
public sealed class ThemeShop : Component
{
    public ThemeCard[] cards = [];
    public Button? backButton;
    public ThemeShopLayout? layout;

    /// <summary>The scene Back goes to; empty: the level the player is on, through the level loader.</summary>
    public string returnScene = "";

    private const float PointerSettleSeconds = 0.25f;

    private readonly Action _back;
    private readonly EventListener<CurrencyChangedEvent> _onGold;
    private int _focus = -1;
    private bool _focusShown;
    private float _openedAt;
    private System.Numerics.Vector2 _pointer = new(float.NaN);

    public ThemeShop()
    {
        _back = Back;
        _onGold = (_, e) =>
        {
            if (e.CurrencyType == CurrencyType.Gold) Refresh();
        };
    }

    /// <summary>The card the keyboard acts on; -1 before the shop has started.</summary>
    public int Focus => _focus;

    /// <summary>Whether the focus ring shows: not until a key, the wheel or the pointer has moved the focus.</summary>
    public bool IsFocusShown => _focusShown;

    /// <summary>Set once Back has asked for another scene, so that a second press asks nothing more.</summary>
    public bool IsLeaving { get; private set; }

    protected override void OnEnable()
    {
        backButton?.Clicked.AddListener(_back);
        EventBus<CurrencyChangedEvent>.AddListener(_onGold);
        // The shop moves its own focus over its cards: the interface's ring waits.
        KeyboardFocus.Hold(this);
        Refresh();
        _openedAt = Time.UnscaledTimeSinceStart;
        // The keyboard starts on the theme in use; its ring shows once a key, the wheel or the pointer moves it.
        if (_focus < 0) FocusOn(Math.Max(0, Array.FindIndex(cards, c => c is { IsInUse: true })), show: false);
    }

    protected override void OnDisable()
    {
        backButton?.Clicked.RemoveListener(_back);
        EventBus<CurrencyChangedEvent>.RemoveListener(_onGold);
        KeyboardFocus.Release(this);
    }

    protected override void OnFrame()
    {
        if (DevMenuControls.HoldsKeyboard) return;
        if (Input.KeyDown(Key.Escape) || Input.KeyDown(Key.Backspace))
        {
            Back();
            return;
        }
        var columns = Math.Max(1, layout?.Columns ?? 1);
        var step = Input.KeyDown(Key.Left) ? -1 : Input.KeyDown(Key.Right) ? 1
            : Input.KeyDown(Key.Up) ? -columns : Input.KeyDown(Key.Down) ? columns : 0;
        if (step != 0) MoveFocus(step);
        else if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space)) Activate(_focus);

        var wheel = Input.ScrollDelta;
        if (wheel != 0 && layout?.ScrollBy(wheel) != true) MoveFocus(wheel > 0 ? -1 : 1);
        FollowPointer();
    }

    /// <summary>Moves the focus by <paramref name="step"/> cards, stopping at the first and the last.</summary>
    public void MoveFocus(int step) => FocusOn(Math.Clamp(_focus + step, 0, cards.Length - 1));

    public void Activate(int index)
    {
        if (index >= 0 && index < cards.Length && cards[index] is { } card) Activate(card);
    }

    /// <summary>Buys the card's theme, or puts it in the room when it is owned.</summary>
    public void Activate(ThemeCard card)
    {
        if (IsLeaving || card.Theme is not { } theme) return;
        FocusOn(Array.IndexOf(cards, card));
        if (ThemeCollection.Owns(theme))
        {
            ThemeCollection.Select(theme);
        }
        else
        {
            var purchase = ThemeCollection.Buy(theme);
            if (purchase.Outcome == ThemePurchaseOutcome.Short)
            {
                EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent(ExtraBedPurchase.ShortMessage(purchase.Missing),
                    ExtraBedPurchase.ShortWarningColor, ExtraBedPurchase.ShortWarningLifetime));
                Log.Info($"Room theme '{theme.Name}' not bought: it costs {theme.Price} and {purchase.Missing} coins are missing.");
            }
        }
        Refresh();
    }

    /// <summary>Leaves the shop for the scene it came from, or the level the player is on.</summary>
    public void Back()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        if (returnScene.Length > 0 && SceneManager.IsRegistered(returnScene))
        {
            SceneManager.LoadScene(returnScene);
            return;
        }
        if (LevelServiceLocator.Instance.ActiveLoader is { } loader) loader.SmartLoad();
        else IsLeaving = false;
    }

    /// <summary>Shows every card as the store and the balance now stand.</summary>
    public void Refresh()
    {
        var owned = ThemeCollection.Owned();
        var selected = ThemeCollection.Selected();
        var currencies = CurrencyManager.Instance;
        foreach (var card in cards)
        {
            if (card?.Theme is not { } theme) continue;
            card.Show(owned.Contains(theme), theme == selected, !currencies.CanAfford(CurrencyType.Gold, theme.Price));
        }
    }

    private void FocusOn(int index, bool show = true)
    {
        if (index < 0 || index >= cards.Length) return;
        _focus = index;
        _focusShown |= show;
        for (var i = 0; i < cards.Length; i++) cards[i]?.ShowFocus(_focusShown && i == index);
        layout?.Reveal(index);
    }

    /// <summary>
    /// The focus follows the pointer when it moves over a card; not where the pointer stands as the shop opens, which a
    /// window may report only a frame or two late.
    /// </summary>
    private void FollowPointer()
    {
        var at = Input.PointerPosition;
        var moved = !float.IsNaN(_pointer.X) && at != _pointer && Time.UnscaledTimeSinceStart - _openedAt > PointerSettleSeconds;
        _pointer = at;
        if (!moved) return;
        for (var i = 0; i < cards.Length; i++)
            if ((i != _focus || !_focusShown) && cards[i]?.SceneObject.GetComponent<RectTransform>() is { } rect && rect.ContainsScreenPoint(at))
            {
                FocusOn(i);
                return;
            }
    }
}
