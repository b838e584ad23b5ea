using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// A bed slot of a cat box. A free bed takes the kitten the player sends to it; a bed that receives a kitten of
/// its own colour is locked for good. A neutral bed (<see cref="TouchableColor.none"/>) takes any kitten.
/// Whether a bed of the level's board is free or locked is the board's (<see cref="LevelBoard"/>): the two flags
/// are views of it, and only moves change them. A bed off the board (a mother's own bed, a template) keeps its own.
/// </summary>
public class Bed : Component, ITouchable
{
    public const int HomeVisual = 0;
    public const int NeutralVisual = 1;
    public const int ColouredVisual = 2;

    public TouchableColor touchableColor;

    private bool _ownAvailable = true;
    private bool _ownLocked;
    private LevelBoard? _board;

    /// <summary>The bed is free.</summary>
    [Serialized]
    public bool _isAvailable
    {
        get => Board is { } board && board.IndexOf(this) is var i and >= 0 ? board.State.IsBedAvailable(i) : _ownAvailable;
        set => SetOwn(ref _ownAvailable, value, nameof(_isAvailable));
    }

    /// <summary>A kitten of the bed's colour sleeps here for good.</summary>
    [Serialized]
    public bool _isLocked
    {
        get => Board is { } board && board.IndexOf(this) is var i and >= 0 ? board.State.IsBedLocked(i) : _ownLocked;
        set => SetOwn(ref _ownLocked, value, nameof(_isLocked));
    }

    /// <summary>What the scene's data says of the bed before any board holds it.</summary>
    internal bool OwnAvailability => _ownAvailable;

    /// <summary>The board of the bed's level, once the level is running.</summary>
    public LevelBoard? Board => _board ??= LevelBoard.Of(SceneObject.Scene);

    /// <summary>Where a kitten sits in this bed: the target of its flight.</summary>
    public Transform? bedPos;

    /// <summary>0: with its own kitten home; 1: neutral; 2: coloured.</summary>
    public Sprite?[] bedVisuals = new Sprite?[3];

    public SpriteDisplay? bedVisual;

    [NotSerialized] public PunchTween? punchTween;

    public TouchableType GetTouchableType() => TouchableType.bed;

    public TouchableColor GetColor() => touchableColor;

    /// <summary>The move target: the sitting anchor, or the bed itself when the template has none.</summary>
    public Transform MoveTarget => bedPos ?? Transform;

    protected override void OnCreate() => ShowOwnVisual();

    /// <summary>The bed's look without its own kitten home: neutral or coloured. A move taken back shows it again.</summary>
    public void ShowOwnVisual() => ShowVisual(touchableColor == TouchableColor.none ? NeutralVisual : ColouredVisual);

    /// <summary>A kitten of the bed's colour settled here, or the mother's kittens are all home.</summary>
    public void BedTrueCondition()
    {
        ShowVisual(HomeVisual);
        PunchBed();
    }

    public void PunchBed()
    {
        punchTween?.Kill(complete: true);
        punchTween = Tween.PunchScale(Transform, new Vector3(0.07f), 0.4f, vibrato: 0, elasticity: 0.4f);
    }

    /// <summary>Marks the bed taken.</summary>
    public void OnTouched() => _isAvailable = false;

    /// <summary>A bed of the board is taken and freed by moves alone; a write that would disagree with the board is refused.</summary>
    private void SetOwn(ref bool own, bool value, string flag)
    {
        if (Board is { } board && board.IndexOf(this) >= 0)
        {
            var now = flag == nameof(_isAvailable) ? _isAvailable : _isLocked;
            if (now != value) Log.Warning($"Bed '{Name}' is on the level's board: its {flag} follows the moves and stays {now}.");
            return;
        }
        own = value;
    }

    private void ShowVisual(int index)
    {
        if (bedVisual is null || bedVisuals is null || index >= bedVisuals.Length) return;
        bedVisual.Sprite = bedVisuals[index];
    }
}
