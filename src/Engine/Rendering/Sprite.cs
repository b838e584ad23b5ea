using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A picture cut from a texture: a source rectangle in texture pixels (origin top left, as in the image
/// file), how many of those pixels make one world unit, and the pivot (0..1, origin bottom left) that
/// sits on the object's position.
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture, Rect? source = null, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Source = source ?? new Rect(0, 0, texture.Width, texture.Height);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Name = texture.Name;
    }

    public Texture Texture { get; }
    public Rect Source { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in texture pixels: left, bottom, right, top. Zero means no slicing.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);
}
