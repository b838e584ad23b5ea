using System.Collections.Immutable;
using System.Collections;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;

namespace Mavrin.Game;

/// <summary>
/// A kitten in a bed slot of a cat box. It shows its states (seated, selected, carried, asleep, crying), flies to
/// the bed the input manager sends it to, and announces <see cref="CatInTruePositionEvent"/> when it is asleep in
/// a bed of its own colour: on its first frame when it starts there, else on landing after a home move; a landing in
/// a neutral bed announces <see cref="KittyParkedEvent"/>.
/// </summary>
public class Kitty : Component, ITouchable
{
    public const string MovingSortingLayer = "MovingKitty";
    public const int MovingSortingOrder = 10;
    public const float SelectedThickness = 35f;
    private static readonly Vector3 RaisedBody = new(0, 0.2f, 0);

    private static readonly ImmutableArray<string> Meows =
    [
        SoundManagerModule.MEOW_1, SoundManagerModule.MEOW_2, SoundManagerModule.MEOW_3,
        SoundManagerModule.MEOW_4, SoundManagerModule.MEOW_5,
    ];

    public TouchableColor touchableColor;

    private bool _ownAvailable = true;

    /// <summary>
    /// The kitten may still be selected and moved; false once it is ordered home. For a kitten in a bed of the level's
    /// board this is the board's (<see cref="LevelBoard"/>); a kitten off the board keeps its own.
    /// </summary>
    [Serialized]
    public bool isAvailable
    {
        get => currentBed?.Board is { } board && board.IndexOf(currentBed) is var i and >= 0 ? board.State.IsKittenAvailable(i) : _ownAvailable;
        set
        {
            if (currentBed?.Board is { } board && board.IndexOf(currentBed) >= 0)
            {
                if (value != isAvailable) Log.Warning($"Kitten '{Name}' is on the level's board: whether it can move follows the moves and stays {isAvailable}.");
                return;
            }
            _ownAvailable = value;
        }
    }

    /// <summary>The bed the kitten is in, or flying to.</summary>
    public Bed? currentBed;

    /// <summary>The body picture; its object is also raised while selected.</summary>
    public SpriteDisplay? bodySp;

    public SpriteDisplay? faceSp;
    public EyeTracking? eyeTrack;

    /// <summary>The body's own material; its "_Thickness" is the outline width.</summary>
    [NotSerialized] public Material? mat;

    [NotSerialized] public FloatTween? thicknessTween;

    /// <summary>Selected and not yet released or ordered home.</summary>
    public bool selectedNow;

    [NotSerialized] public CatVisual? myVisual;
    public CatManager? catManager;

    /// <summary>The hand shown while the kitten waits to be carried.</summary>
    public SceneObject? handObj;

    public ParticleEffect? touchParticle;
    public ParticleEffect? sleepParticle;

    /// <summary>The trail shown while the kitten flies.</summary>
    public SceneObject? moveTrial;

    [NotSerialized] public PunchTween? punchTween;

    /// <summary>Flight time to the new bed, seconds.</summary>
    public float moveTime = 0.7f;

    /// <summary>Wait between the move order and take-off, seconds.</summary>
    public float moveDelayTime = 0.15f;

    /// <summary>Flight time of a move taken back, seconds: a short hop back to the bed the kitten left.</summary>
    public const float BackTime = 0.3f;

    private Vector3Tween? _flight;
    private Routine? _takeOff;
    private readonly Action _moveDone;
    private readonly Action _backDone;

    /// <summary>What the flight under way does when it lands: <see cref="MoveDone"/>, or the landing of a move taken back.</summary>
    private Action? _landing;

    /// <summary>The bed a kitten ordered to move sits in until it takes off.</summary>
    private Bed? _departureBed;

    public Kitty()
    {
        _moveDone = MoveDone;
        _backDone = BackDone;
    }

    /// <summary>Asleep at home and announced: its <see cref="CatInTruePositionEvent"/> was sent (a kitten flying home is not yet).</summary>
    public bool IsAsleep { get; private set; }

    public TouchableType GetTouchableType() => TouchableType.kitty;

    public TouchableColor GetColor() => touchableColor;

    /// <summary>Whether the face picture is shown.</summary>
    public bool IsFaceShown => faceSp is not null && faceSp.SceneObject.ActiveSelf;

    protected override void OnEnable()
    {
        EventBus<LookAtEvent>.AddListener(LookToTarget);
        EventBus<DontLookEvent>.AddListener(DontLook);
        EventBus<GameStuckEvent>.AddListener(GameStuck);
        EventBus<GameUnstuckEvent>.AddListener(GameUnStuck);
    }

    protected override void OnDisable()
    {
        EventBus<LookAtEvent>.RemoveListener(LookToTarget);
        EventBus<DontLookEvent>.RemoveListener(DontLook);
        EventBus<GameStuckEvent>.RemoveListener(GameStuck);
        EventBus<GameUnstuckEvent>.RemoveListener(GameUnStuck);
    }

    protected override void OnFirstFrame()
    {
        myVisual = catManager?.GetVisual(touchableColor);
        ShowBody(myVisual?.idleSp);
        if (faceSp is not null) faceSp.Sprite = myVisual?.faceSp;

        // The board holds the kitten in its starting bed already; a bed off the board is marked taken here.
        if (currentBed is not null)
        {
            if (currentBed.Board?.IndexOf(currentBed) is not >= 0) currentBed._isAvailable = false;
            if (currentBed.touchableColor == touchableColor) StartAsleep(currentBed);
        }

        // Template copies share their material, so the body gets an instance of its own.
        if (bodySp is not null)
        {
            bodySp.Material = CopyOf(bodySp.Material);
            mat = bodySp.Material;
        }
    }

    private void StartAsleep(Bed bed)
    {
        if (bed.Board?.IndexOf(bed) is not >= 0)
        {
            isAvailable = false;
            bed._isLocked = true;
        }
        if (eyeTrack is not null) eyeTrack.Enabled = false;
        IsAsleep = true;
        EventBus<CatInTruePositionEvent>.Emit(this, new CatInTruePositionEvent(touchableColor));
        bed.BedTrueCondition();
        ShowBody(myVisual?.sleepSp);
        ShowFace(false);
    }

    /// <summary>Selected by the player.</summary>
    public void OnTouched()
    {
        HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.LightImpact);
        SoundManagerModule.Instance.PlayOneShot(Meows[GlobalRandom.Range(1, 6) - 1]);
        Punch();
        touchParticle?.Play();
        ShowFace(false);
        ShowBody(myVisual?.onFeetSp);
        if (eyeTrack is not null) eyeTrack.shouldLook = false;
        selectedNow = true;
        SetThicknessSmooth(SelectedThickness, 0.5f);
        SetBodyOffset(RaisedBody);
    }

    /// <summary>Deselected because another kitten was selected.</summary>
    public void OnRelease()
    {
        ShowFace(true);
        ShowBody(myVisual?.idleSp);
        Log.Info(SceneObject.Name + touchableColor + " deselected");
        SetThicknessSmooth(0, 0.2f);
        selectedNow = false;
        SetBodyOffset(Vector3.Zero);
    }

    /// <summary>
    /// Shows the hand, then flies to <paramref name="bedTransform"/> after <see cref="moveDelayTime"/>. A new order
    /// replaces the one under way completely: its wait and its flight end here, so only the last flight lands, and
    /// it lands in the bed that order chose.
    /// </summary>
    public void Move(Transform bedTransform)
    {
        // A kitten still in its bed waits there to take off (a second order keeps that bed); one re-ordered in
        // the air has no bed to wait in.
        if (_takeOff is null && _flight is null) _departureBed = currentBed;
        else if (_flight is not null) _departureBed = null;
        CancelMove();
        handObj?.SetActive(true);
        _takeOff = StartRoutine(TakeOffLater(bedTransform));
    }

    private void CancelMove()
    {
        StopRoutine(_takeOff);
        _takeOff = null;
        _flight?.Kill();
        _flight = null;
        _landing = null;
    }

    private IEnumerator TakeOffLater(Transform bedTransform)
    {
        yield return Wait.Seconds(moveDelayTime);
        ReadyToMove(bedTransform);
    }

    public void ReadyToMove(Transform bedTransform)
    {
        _takeOff = null;
        _departureBed = null;
        handObj?.SetActive(false);
        ShowBody(myVisual?.carrySp);
        SetSorting(MovingSortingLayer, MovingSortingOrder);
        _flight?.Kill();
        _landing = _moveDone;
        _flight = Tween.Move(Transform, bedTransform.Position, moveTime).SetEase(Ease.OutQuad).OnComplete(_moveDone);
        SetBodyOffset(Vector3.Zero);
        moveTrial?.SetActive(true);
    }

    /// <summary>
    /// The flight has landed in <see cref="currentBed"/> (set by the order that started it, the only flight left):
    /// asleep when the bed is of the kitten's colour, else seated.
    /// </summary>
    public void MoveDone()
    {
        _flight = null;
        _landing = null;
        if (currentBed is not null && currentBed.touchableColor == touchableColor)
        {
            ShowBody(myVisual?.sleepSp);
            IsAsleep = true;
            EventBus<CatInTruePositionEvent>.Emit(this, new CatInTruePositionEvent(touchableColor));
            currentBed.BedTrueCondition();
            SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTEN_SUCCESS);
            HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.SoftImpact);
        }
        else
        {
            ShowBody(myVisual?.idleSp);
            ShowFace(true);
            SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.POP);
            HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.Selection);
            EventBus<KittyParkedEvent>.Emit(this, new KittyParkedEvent(touchableColor));
        }
        SetSorting(SortingLayers.Default, 0);
        SetThicknessSmooth(0, 0.2f);
        moveTrial?.SetActive(false);
    }

    /// <summary>
    /// The board was laid out again (the window changed): sit again on the seat of the bed the kitten is in, or
    /// fly on to where that bed is now, in the time the flight had left.
    /// </summary>
    public void FollowBed()
    {
        var bed = _departureBed ?? currentBed;
        if (bed is null) return;
        var seat = bed.MoveTarget.Position;
        if (_flight is { IsActive: true, IsComplete: false } flight)
        {
            var left = Math.Max(0.05f, flight.Duration - flight.Elapsed);
            flight.Kill();
            _flight = Tween.Move(Transform, seat, left).SetEase(Ease.OutQuad).OnComplete(_landing ?? _moveDone);
            return;
        }
        Transform.Position = seat;
    }

    /// <summary>
    /// The kitten's last move was taken back (the board has it in <see cref="currentBed"/> again): any take-off or
    /// flight under way ends where it is, a kitten asleep at home wakes, and it hops back to its bed in
    /// <see cref="BackTime"/>, to sit there as before the move. Whoever counted its arrival home is told by the undo.
    /// </summary>
    public void FlyBack()
    {
        CancelMove();
        _departureBed = null;
        handObj?.SetActive(false);
        IsAsleep = false;
        selectedNow = false;
        if (eyeTrack is not null) eyeTrack.Enabled = true;
        ShowFace(false);
        ShowBody(myVisual?.carrySp);
        SetSorting(MovingSortingLayer, MovingSortingOrder);
        SetBodyOffset(Vector3.Zero);
        SetThicknessSmooth(0, 0.2f);
        moveTrial?.SetActive(true);
        if (currentBed is null)
        {
            BackDone();
            return;
        }
        _landing = _backDone;
        _flight = Tween.Move(Transform, currentBed.MoveTarget.Position, BackTime).SetEase(Ease.OutQuad).OnComplete(_backDone);
    }

    /// <summary>Back in the bed it left: seated, as it was before the move.</summary>
    private void BackDone()
    {
        _flight = null;
        _landing = null;
        ShowBody(myVisual?.idleSp);
        ShowFace(true);
        SetSorting(SortingLayers.Default, 0);
        moveTrial?.SetActive(false);
    }

    /// <summary>Ordered home: the eyes go still and the selection ends.</summary>
    public void KittyDone()
    {
        if (eyeTrack is not null) eyeTrack.Enabled = false;
        selectedNow = false;
    }

    /// <summary>Tapped while asleep (or flying home): a purr.</summary>
    public void TouchAfterSleep()
    {
        Punch();
        sleepParticle?.Play();
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.KITTY_PURR);
    }

    /// <summary>Animates the outline width from where it is now to <paramref name="targetThickness"/>.</summary>
    public void SetThicknessSmooth(float targetThickness, float duration)
    {
        thicknessTween?.Kill();
        var material = mat ?? bodySp?.Material;
        if (material is null) return;
        thicknessTween = Tween.Float(() => material.GetFloat(Material.Thickness), v => material.SetFloat(Material.Thickness, v),
                targetThickness, duration)
            .SetEase(Ease.OutQuad).BindTo(this);
    }

    public void GameStuck(object sender, GameStuckEvent e)
    {
        if (faceSp is not null && myVisual is not null) faceSp.Sprite = myVisual.cryFaceSp;
    }

    public void GameUnStuck(object sender, GameUnstuckEvent e)
    {
        if (faceSp is not null && myVisual is not null) faceSp.Sprite = myVisual.faceSp;
    }

    public void DontLook(object sender, DontLookEvent e)
    {
        if (eyeTrack is not null) eyeTrack.shouldLook = false;
    }

    /// <summary>Free kittens watch a newly selected or moving kitten; the selected and the sleeping ones do not.</summary>
    public void LookToTarget(object sender, LookAtEvent e)
    {
        if (!isAvailable || selectedNow || eyeTrack is null) return;
        eyeTrack.target = e.target;
        eyeTrack.shouldLook = true;
    }

    private void Punch()
    {
        punchTween?.Kill(complete: true);
        punchTween = Tween.PunchScale(Transform, new Vector3(0.07f), 0.5f, vibrato: 0, elasticity: 0);
    }

    private void ShowBody(Sprite? sprite)
    {
        if (bodySp is not null) bodySp.Sprite = sprite;
    }

    private void ShowFace(bool shown) => faceSp?.SceneObject.SetActive(shown);

    private void SetBodyOffset(Vector3 offset)
    {
        if (bodySp is not null) bodySp.Transform.LocalPosition = offset;
    }

    private void SetSorting(string layer, int order)
    {
        if (bodySp is null) return;
        bodySp.SortingLayer = layer;
        bodySp.OrderInLayer = order;
    }

    private static Material CopyOf(Material source) => source.Clone();
}
