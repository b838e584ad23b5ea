using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The badge under a bed's front that tells its colour without colour: the coat's head while the bed waits for its
/// kitten, a heart once the kitten is home, nothing on a neutral look. However small the board is drawn, the badge
/// shows at least <see cref="minPixels"/> across on the screen; it follows the bed's look, whoever changes it.
/// </summary>
public sealed class BedBadge : Component
{
    public Bed? bed;
    public SpriteDisplay? display;
    public Sprite? colourBadge;
    public Sprite? homeBadge;

    /// <summary>The badge's scale when the board is drawn large enough.</summary>
    public float naturalScale = 1f;

    /// <summary>Screen pixels across the badge's disc at the least.</summary>
    public float minPixels = 22f;

    /// <summary>The share of its picture's width that the badge's disc takes.</summary>
    public float discShare = 1f;

    private Sprite? _shown;
    private float _scale = float.NaN;

    protected override void OnFirstFrame() => display?.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        if (bed is null || display is null) return;
        var badge = BadgeFor(bed.bedVisual?.Sprite);
        if (!ReferenceEquals(badge, _shown))
        {
            _shown = badge;
            display.Sprite = badge;
            display.SceneObject.SetActive(badge is not null);
        }
        if (badge is null || Camera.Main is not { } camera) return;
        var parent = display.Transform.Parent?.LossyScale.X ?? 1f;
        var across = badge.WorldSize.X * discShare * naturalScale * parent * camera.PixelsPerUnit;
        var scale = across > 0 && across < minPixels ? naturalScale * minPixels / across : naturalScale;
        if (scale == _scale) return;
        _scale = scale;
        display.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private Sprite? BadgeFor(Sprite? look)
    {
        if (look is null || bed!.bedVisuals.Length <= Bed.ColouredVisual) return null;
        if (ReferenceEquals(look, bed.bedVisuals[Bed.HomeVisual])) return homeBadge;
        return ReferenceEquals(look, bed.bedVisuals[Bed.ColouredVisual]) ? colourBadge : null;
    }
}
