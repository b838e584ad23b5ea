namespace KittenNap.Engine;

/// <summary>
/// Draws a sprite at its object's placement, tinted by <see cref="Color"/>. Its own
/// <see cref="Material"/> holds "_Thickness": above 0 the sprite's silhouette gets an outline of that
/// many sprite pixels, in "_OutlineColor" (white unless set).
/// </summary>
public sealed class SpriteDisplay : WorldDisplay
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    public Material Material = new();

    public float OutlineThickness => Material.GetFloat(Material.Thickness);
}
