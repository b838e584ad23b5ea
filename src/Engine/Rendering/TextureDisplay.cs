using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A rectangle of <see cref="Size"/> world units, centred on its object, filled with a texture repeated
/// <see cref="Tiling"/> times. The material's texture offset "_BaseMap" (in texture units) scrolls it.
/// </summary>
public sealed class TextureDisplay : WorldDisplay
{
    public Texture? Texture;
    public Color Color = Color.White;
    public Vector2 Size = Vector2.One;
    public Vector2 Tiling = Vector2.One;
    public Material Material = new();

    public Vector2 Offset
    {
        get => Material.GetTextureOffset(Material.BaseMap);
        set => Material.SetTextureOffset(Material.BaseMap, value);
    }
}
