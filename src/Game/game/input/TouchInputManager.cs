using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Game.Rules;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;
using DeveloperMenu = Mavrin.Game.DevMenu.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// Turns taps into moves. One instance lives for the whole process: the first one created is kept across scene
/// loads and every later one (each level scene carries one) destroys its own object. Taps are handled only while
/// a <see cref="TouchInputGate"/> is open, which is how a level screen switches its board's input off and on,
/// and never while the developer menu lies over the board.
/// What a tap does is decided by <see cref="MoveRules"/>; this component carries the decision out.
/// </summary>
public class TouchInputManager : Component
{
    public static TouchInputManager? Instance;

    /// <summary>The selected kitten.</summary>
    public Kitty? currentKitty;

    /// <summary>A kitten is selected and no move has happened since.</summary>
    public bool isTargetAvailable;

    /// <summary>Seconds from a move to the end of the eyes' following.</summary>
    public float catMoveTime = 0.85f;

    private static readonly Color WarningWhite = new(1, 1, 1, 1);
    private bool _isDuplicate;

    static TouchInputManager() => EngineState.OnReset(static () => Instance = null);

    protected override void OnCreate()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            _isDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFrame()
    {
        if (_isDuplicate || !TouchInputGate.AnyOpen || DeveloperMenu.AnyOpen) return;
        if (!PrimaryPointer.WentDown(out var screenPoint)) return;
        var camera = Camera.Main;
        if (camera is null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit)) return;
        var touchable = hit.SceneObject.GetComponent<ITouchable>();
        if (touchable is null) return;
        HandleTap(touchable, hit.SceneObject);
    }

    /// <summary>Carries out a tap on <paramref name="touchable"/>, the touchable part of <paramref name="hitObject"/>.</summary>
    internal void HandleTap(ITouchable touchable, SceneObject hitObject)
    {
        ForgetLostSelection();
        switch (touchable.GetTouchableType())
        {
            case TouchableType.bed when touchable is Bed bed:
                TapBed(bed);
                break;
            case TouchableType.extrabed:
                hitObject.GetComponent<ExtraBedManager>()?.OnClick();
                break;
            case TouchableType.kitty when touchable is Kitty kitty:
                TapKitten(kitty);
                break;
            default:
                Log.Info("Unknown Touchable Type");
                break;
        }
    }

    private void TapBed(Bed bed)
    {
        var kitten = currentKitty;
        var board = kitten is not null && bed.Board is { } b && b.Holds(kitten, bed) ? b : null;
        var outcome = board is not null ? board.Decide(kitten!, bed) : MoveRules.DecideBedTap(kitten?.touchableColor, bed.touchableColor, bed._isAvailable);
        switch (outcome)
        {
            case BedTapOutcome.NoKittenSelected:
                Log.Info("first you need to selcet cat");
                HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.RigidImpact);
                bed.PunchBed();
                EventBus<SendWarningEvent>.Emit(this, new SendWarningEvent("Please select a cat first!", WarningWhite, 2f));
                break;
            case BedTapOutcome.BedFull:
                Log.Info("bed full");
                break;
            case BedTapOutcome.HomeMove:
                kitten!.Move(bed.MoveTarget);
                MoveInto(board, kitten, bed, home: true);
                kitten.KittyDone();
                AfterMoveOrdered(kitten);
                break;
            case BedTapOutcome.NeutralMove:
                kitten!.Move(bed.MoveTarget);
                MoveInto(board, kitten, bed, home: false);
                AfterMoveOrdered(kitten);
                break;
            case BedTapOutcome.Refused:
                Log.Info("Cat color and bed color mismatch");
                HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.RigidImpact);
                SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTY_ANGRY);
                bed.PunchBed();
                EventBus<AngryMomCatEvent>.Emit(this, new AngryMomCatEvent(bed.touchableColor));
                break;
        }
    }

    /// <summary>
    /// The kitten leaves its bed for <paramref name="bed"/>, which it takes (and locks, coming home): on the level's
    /// board, where both beds are; else on the beds' own flags.
    /// </summary>
    private static void MoveInto(LevelBoard? board, Kitty kitten, Bed bed, bool home)
    {
        if (board is not null)
        {
            board.Move(kitten, bed);
            return;
        }
        bed._isAvailable = false;
        if (home) bed._isLocked = true;
        if (kitten.currentBed is { } oldBed) oldBed._isAvailable = true;
        kitten.currentBed = bed;
        if (home) kitten.isAvailable = false;
    }

    /// <summary>The other kittens and the mothers watch the moving kitten until the move has played out.</summary>
    private void AfterMoveOrdered(Kitty kitten)
    {
        EventBus<KittyMovedEvent>.Emit(this, new KittyMovedEvent());
        EventBus<LookAtEvent>.Emit(this, new LookAtEvent(kitten.Transform));
        Invoke(nameof(AfterCatMove), catMoveTime);
        isTargetAvailable = false;
        currentKitty = null;
    }

    private void TapKitten(Kitty kitten)
    {
        switch (MoveRules.DecideKittenTap(kitten.isAvailable, currentKitty is not null))
        {
            case KittenTapOutcome.AlreadyHome:
                Log.Info("Cat is already in true position");
                kitten.TouchAfterSleep();
                break;
            case KittenTapOutcome.Reselect:
                currentKitty!.OnRelease();
                currentKitty = kitten;
                kitten.OnTouched();
                Selected(kitten);
                break;
            case KittenTapOutcome.Select:
                kitten.OnTouched();
                currentKitty = kitten;
                Selected(kitten);
                break;
        }
    }

    private void Selected(Kitty kitten)
    {
        EventBus<LookAtEvent>.Emit(this, new LookAtEvent(kitten.Transform));
        isTargetAvailable = true;
    }

    /// <summary>Ends the selection without a move (a move taken back): the selected kitten sits down and the eyes return.</summary>
    public void ClearSelection()
    {
        ForgetLostSelection();
        if (currentKitty is null) return;
        currentKitty.OnRelease();
        currentKitty = null;
        isTargetAvailable = false;
        EventBus<DontLookEvent>.Emit(this, new DontLookEvent());
    }

    /// <summary>The eyes return unless a new kitten was selected since the move.</summary>
    public void AfterCatMove()
    {
        if (!isTargetAvailable) EventBus<DontLookEvent>.Emit(this, new DontLookEvent());
    }

    /// <summary>
    /// The manager outlives level scenes: a kitten selected in a level that was left (a restart with a kitten
    /// selected) is gone, and the new level starts without a selection.
    /// </summary>
    private void ForgetLostSelection()
    {
        if (currentKitty is null || currentKitty.IsAlive) return;
        currentKitty = null;
        isTargetAvailable = false;
    }
}
