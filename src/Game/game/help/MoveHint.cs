using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.DevMenu;
using Mavrin.Game.Events;
using Mavrin.Game.Rules;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;
using DeveloperMenu = Mavrin.Game.DevMenu.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// The hint button (and H): lights the kitten to move and the bed to send it to, the first move of a shortest win
/// from the position on the board (<see cref="PuzzleHint"/>, with the extra bed once it is granted), until the position
/// changes. A hint costs <see cref="price"/> coins (nothing in an author's test), paid when it shows a move; asking
/// again in the same position shows the same move for nothing. From a position that no line wins it says so, for
/// nothing, and points to undo and restart, and to the extra bed where that would win and the balance can buy it (or
/// it is free). A balance short of the price
/// gets no hint but a warning of what it lacks, and greys the price tag. Refused quietly while the board takes no taps.
/// </summary>
public sealed class MoveHint : Component
{
    public const string LostMessage = "No way to win from here!";
    public const string LostBackMessage = "Undo a move or restart.";
    public const string LostBedMessage = "Undo, restart or get the extra bed.";
    public const string UndecidedMessage = "No hint for this one, sorry!";
    public const float WarningLifetime = 4f;
    public static readonly Color WarningColor = new(1f, 0.55f, 0.45f, 1f);

    public GameManager? gameManager;
    public Button? button;

    /// <summary>What a hint costs here; an author's test (<see cref="isTrial"/>) shows it and takes nothing.</summary>
    public int price = CoinEconomy.HintPrice;
    public bool isTrial;

    /// <summary>The price tag under the button, and its look while the balance is short.</summary>
    public Image? priceTag;
    public Sprite? tagSprite;
    public Sprite? shortTagSprite;

    /// <summary>The price's digits, dimmed while the balance is short.</summary>
    public Image[] digits = [];

    /// <summary>The extra-bed button: whether the bed can still be had.</summary>
    public ExtraBedManager? extraBedButton;

    /// <summary>The lights of a shown hint: one over the kitten's bed, one over the bed to send it to.</summary>
    public SceneObject? kittenMarker;
    public SceneObject? bedMarker;

    /// <summary>World units the lights rise above a bed's centre, to ring the bed and the kitten in it.</summary>
    public float markerRise = 0.45f;

    private readonly Action _clicked;
    private readonly EventListener<CurrencyChangedEvent> _onCurrency;
    private LevelBoard? _board;
    private Hint _hint;
    private int _hintVersion = -1;
    private int _shownVersion = -1;

    public MoveHint()
    {
        _clicked = () => Ask();
        _onCurrency = (_, e) =>
        {
            if (e.CurrencyType == CurrencyType.Gold) Refresh();
        };
    }

    private LevelBoard? Board => _board ??= LevelBoard.Of(SceneObject.Scene);

    public int Charge => isTrial ? 0 : Math.Max(0, price);

    /// <summary>The balance does not cover the price.</summary>
    public bool IsShort { get; private set; }

    /// <summary>The move the lights show now; null while no hint shows.</summary>
    public BoardMove? Shown => Board is { } board && _shownVersion == board.Version ? _hint.Move : null;

    /// <summary>A hint can be asked for now.</summary>
    public bool CanAsk => gameManager is { IsWon: false, InputSystem.ActiveInHierarchy: true } && !DeveloperMenu.AnyOpen && Board is not null;

    protected override void OnEnable()
    {
        button?.Clicked.AddListener(_clicked);
        EventBus<CurrencyChangedEvent>.AddListener(_onCurrency);
        Refresh();
    }

    protected override void OnDisable()
    {
        button?.Clicked.RemoveListener(_clicked);
        EventBus<CurrencyChangedEvent>.RemoveListener(_onCurrency);
    }

    protected override void OnFirstFrame() => HideMarkers();

    protected override void OnFrame()
    {
        if (!DevMenuControls.HoldsKeyboard && Input.KeyDown(Key.H)) Ask();
        if (_shownVersion < 0) return;
        if (Board is not { } board || board.Version != _shownVersion || gameManager is { IsWon: true })
        {
            HideMarkers();
            return;
        }
        Place(kittenMarker, _hint.Move.FromBed);
        Place(bedMarker, _hint.Move.ToBed);
    }

    /// <summary>Greys the price tag exactly while the balance is short of the price.</summary>
    public void Refresh()
    {
        IsShort = Charge > 0 && !CurrencyManager.Instance.CanAfford(CurrencyType.Gold, Charge);
        if (priceTag is not null) priceTag.Sprite = IsShort ? shortTagSprite ?? tagSprite : tagSprite ?? priceTag.Sprite;
        foreach (var digit in digits)
            if (digit is not null) digit.Color = IsShort ? ExtraBedOffer.ShortDigitTint : Color.White;
    }

    /// <summary>Answers a press of the button: a move shown, or what stands in the way of one.</summary>
    public void Ask()
    {
        if (!CanAsk) return;
        var board = Board!;
        if (_shownVersion == board.Version)
        {
            ShowMarkers();
            return;
        }
        if (_hintVersion != board.Version)
        {
            _hint = PuzzleHint.For(board.State, BedOnOffer(board));
            _hintVersion = board.Version;
        }
        switch (_hint.Verdict)
        {
            case HintVerdict.Won:
                return;
            case HintVerdict.Lost:
                var bedHelps = _hint.ExtraBedWouldWin && extraBedButton?.GetComponent<ExtraBedOffer>() is not { IsShort: true };
                Warn(LostMessage + "\n" + (bedHelps ? LostBedMessage : LostBackMessage));
                return;
            case HintVerdict.Undecided:
                Warn(UndecidedMessage);
                return;
        }
        var charge = Charge;
        if (charge > 0)
        {
            var currencies = CurrencyManager.Instance;
            if (!currencies.CanAfford(CurrencyType.Gold, charge))
            {
                var missing = (int)Math.Ceiling(charge - Math.Max(0f, currencies.GetCurrencyAmount(CurrencyType.Gold)));
                var warning = new SendWarningEvent(ExtraBedPurchase.ShortMessage(missing), ExtraBedPurchase.ShortWarningColor, ExtraBedPurchase.ShortWarningLifetime);
                EventBus<SendWarningEvent>.Emit(this, warning);
                return;
            }
            currencies.ChangeCurrency(CurrencyType.Gold, -charge, canSave: true, canNotify: true);
        }
        _shownVersion = board.Version;
        Log.Info($"Hint: the kitten in bed {_hint.Move.FromBed} to bed {_hint.Move.ToBed}, {_hint.MovesToWin} moves to win.");
        ShowMarkers();
        EventBus<HintShownEvent>.Emit(this, new HintShownEvent());
    }

    /// <summary>The extra bed can still be granted: its button is on the screen and the bed not yet granted.</summary>
    private bool BedOnOffer(LevelBoard board) =>
        !board.State.HasExtraBed && extraBedButton is { IsAlive: true, SceneObject.ActiveInHierarchy: true } && extraBedButton.col is not { Enabled: false };

    private void Warn(string message) => EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent(message, WarningColor, WarningLifetime));

    private void ShowMarkers()
    {
        Place(kittenMarker, _hint.Move.FromBed);
        Place(bedMarker, _hint.Move.ToBed);
        // Shown afresh, so that their pulse starts again from its beat.
        kittenMarker?.SetActive(false);
        bedMarker?.SetActive(false);
        kittenMarker?.SetActive(true);
        bedMarker?.SetActive(true);
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.HINT);
        HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.Selection);
    }

    private void HideMarkers()
    {
        _shownVersion = -1;
        kittenMarker?.SetActive(false);
        bedMarker?.SetActive(false);
    }

    private void Place(SceneObject? marker, int bed)
    {
        if (marker is null || Board is not { } board || bed < 0 || bed >= board.Beds.Count) return;
        var at = board.Beds[bed].Transform.Position + new Vector3(0, markerRise, 0);
        marker.Transform.Position = at with { Z = at.Z - 1 };
    }
}
