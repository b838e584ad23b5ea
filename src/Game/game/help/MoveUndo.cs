using KittenNap.Engine;
using Mavrin.Game.DevMenu;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;
using DeveloperMenu = Mavrin.Game.DevMenu.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// Takes moves back, the last first, as many as were played: the undo button, Ctrl+Z or U. The board takes the move
/// back (<see cref="LevelBoard.TryUndo"/>), its kitten hops back to the bed it left (waking if it had come home), and
/// <see cref="MoveUndoneEvent"/> tells the kitten count, the mothers, the stuck check and the rating, so that the level
/// is as it was before the move; the warnings of the position left behind go. The extra bed, once granted, stays.
/// A kitten still on its way is called back from where it is, before it lands (so a last kitten called back wins
/// nothing); once the win is declared it stands, and an undo is refused quietly, as it is while the board takes no
/// taps (a panel open) or nothing is left to take back. The button greys while nothing can be taken back and pulses
/// at a dead end.
/// </summary>
public sealed class MoveUndo : Component
{
    public GameManager? gameManager;
    public Button? button;

    /// <summary>The button's picture, and its looks with moves to take back and without.</summary>
    public Image? buttonImage;
    public Sprite? readySprite;
    public Sprite? idleSprite;

    /// <summary>A pulsing ring around the button, shown at a dead end.</summary>
    public SceneObject? highlight;

    /// <summary>The level's warnings, cleared by an undo: they spoke of the position left behind.</summary>
    public WarningTextManager? warnings;

    private readonly Action _clicked;
    private readonly EventListener<GameStuckEvent> _onStuck;
    private readonly EventListener<GameUnstuckEvent> _onUnstuck;
    private LevelBoard? _board;
    private bool? _looksReady;

    public MoveUndo()
    {
        _clicked = () => Undo();
        _onStuck = (_, _) => highlight?.SetActive(true);
        _onUnstuck = (_, _) => highlight?.SetActive(false);
    }

    private LevelBoard? Board => _board ??= LevelBoard.Of(SceneObject.Scene);

    /// <summary>A move can be taken back now.</summary>
    public bool CanUndo =>
        gameManager is { IsWon: false, InputSystem.ActiveInHierarchy: true } && !DeveloperMenu.AnyOpen && Board is { History.Count: > 0 };

    protected override void OnEnable()
    {
        button?.Clicked.AddListener(_clicked);
        EventBus<GameStuckEvent>.AddListener(_onStuck);
        EventBus<GameUnstuckEvent>.AddListener(_onUnstuck);
    }

    protected override void OnDisable()
    {
        button?.Clicked.RemoveListener(_clicked);
        EventBus<GameStuckEvent>.RemoveListener(_onStuck);
        EventBus<GameUnstuckEvent>.RemoveListener(_onUnstuck);
    }

    protected override void OnFrame()
    {
        if (!DevMenuControls.HoldsKeyboard && (Input.KeyDown(Key.U) || Input.ControlHeld && Input.KeyDown(Key.Z))) Undo();
        var ready = CanUndo;
        if (ready == _looksReady) return;
        _looksReady = ready;
        if (buttonImage is not null) buttonImage.Sprite = ready ? readySprite ?? buttonImage.Sprite : idleSprite ?? buttonImage.Sprite;
    }

    /// <summary>Takes the last move back; false, changing nothing, when no move can be taken back now.</summary>
    public bool Undo()
    {
        if (!CanUndo) return false;
        TouchInputManager.Instance?.ClearSelection();
        if (!Board!.TryUndo(out var undone)) return false;
        var kitten = undone.Kitten;
        var leftHome = kitten.IsAsleep;
        if (leftHome) Board.Beds[undone.Move.ToBed].ShowOwnVisual();
        kitten.FlyBack();
        warnings?.Clear();
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.UNDO);
        HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.LightImpact);
        Log.Info($"Move taken back: {kitten.Name} to bed {undone.Move.FromBed}.");
        EventBus<MoveUndoneEvent>.Emit(this, new MoveUndoneEvent(kitten.touchableColor, leftHome));
        return true;
    }
}
