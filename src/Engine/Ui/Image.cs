namespace KittenNap.Engine;

/// <summary>
/// Fills its rectangle with a sprite, or with plain <see cref="Graphic.Color"/> when it has none (a rectangle, or
/// the <see cref="Shape"/> asked for). With
/// <see cref="NineSlice"/> the sprite's borders keep their size and only the middle stretches.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public bool NineSlice;
    public bool PreserveAspect;

    /// <summary>Rounds the corners of a plain-colour image, in canvas units.</summary>
    public float CornerRadius;

    /// <summary>What a plain-colour image draws in its rectangle: the rectangle itself, or an arrow head.</summary>
    public ImageShape Shape = ImageShape.Rectangle;
}
