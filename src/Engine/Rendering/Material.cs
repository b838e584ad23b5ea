using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Named float, colour and texture-offset values of one display's look. Known names: "_Thickness"
/// (outline width in sprite pixels, drawn when above 0), "_OutlineColor", and the offset "_BaseMap"
/// of a tiled texture. Reading a name that was never set answers the default.
/// </summary>
public sealed class Material
{
    public const string Thickness = "_Thickness";
    public const string OutlineColor = "_OutlineColor";
    public const string BaseMap = "_BaseMap";

    public Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    public Dictionary<string, Color> Colors = new(StringComparer.Ordinal);
    public Dictionary<string, Vector2> TextureOffsets = new(StringComparer.Ordinal);

    public float GetFloat(string name) => Floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => Floats[name] = float.IsFinite(value) ? value : 0f;

    public Color GetColor(string name) => Colors.TryGetValue(name, out var c) ? c : Color.White;
    public void SetColor(string name, Color value) => Colors[name] = value;

    public Vector2 GetTextureOffset(string name) => TextureOffsets.TryGetValue(name, out var o) ? o : Vector2.Zero;
    public void SetTextureOffset(string name, Vector2 offset) => TextureOffsets[name] = offset;
}
