using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// A bed slot of a cat box. A free bed takes the kitten the player sends to it; a bed that receives a kitten of
/// its own colour is locked for good. A neutral bed (<see cref="TouchableColor.none"/>) takes any kitten.
/// </summary>
public class Bed : Component, ITouchable
{
    public const int HomeVisual = 0;
    public const int NeutralVisual = 1;
    public const int ColouredVisual = 2;

    public TouchableColor touchableColor;

    /// <summary>The bed is free.</summary>
    public bool _isAvailable = true;

    /// <summary>A kitten of the bed's colour sleeps here for good.</summary>
    public bool _isLocked;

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

    protected override void OnCreate() =>
        ShowVisual(touchableColor == TouchableColor.none ? NeutralVisual : ColouredVisual);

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

    private void ShowVisual(int index)
    {
        if (bedVisual is null || bedVisuals is null || index >= bedVisuals.Length) return;
        bedVisual.Sprite = bedVisuals[index];
    }
}
