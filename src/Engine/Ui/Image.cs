namespace KittenNap.Engine;

/// <summary>
/// Fills its rectangle with a sprite, or with plain <see cref="Graphic.Color"/> when it has none. With
/// <see cref="NineSlice"/> the sprite's borders keep their size and only the middle stretches.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public bool NineSlice;
    public bool PreserveAspect;

    /// <summary>Rounds the corners of a plain-colour image, in canvas units.</summary>
    public float CornerRadius;
}
