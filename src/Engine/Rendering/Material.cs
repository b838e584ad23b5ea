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

    // Made on the first value set: most displays never set one, and a scene has thousands of displays.
    public Dictionary<string, float>? Floats;
    public Dictionary<string, Color>? Colors;
    public Dictionary<string, Vector2>? TextureOffsets;

    public float GetFloat(string name) => Floats is not null && Floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => (Floats ??= new(StringComparer.Ordinal))[name] = float.IsFinite(value) ? value : 0f;

    public Color GetColor(string name) => Colors is not null && Colors.TryGetValue(name, out var c) ? c : Color.White;
    public void SetColor(string name, Color value) => (Colors ??= new(StringComparer.Ordinal))[name] = value;

    public Vector2 GetTextureOffset(string name) => TextureOffsets is not null && TextureOffsets.TryGetValue(name, out var o) ? o : Vector2.Zero;
    public void SetTextureOffset(string name, Vector2 offset) => (TextureOffsets ??= new(StringComparer.Ordinal))[name] = offset;

    /// <summary>A material of its own with the same values.</summary>
    public Material Clone() => new()
    {
        Floats = Floats is null ? null : new Dictionary<string, float>(Floats, StringComparer.Ordinal),
        Colors = Colors is null ? null : new Dictionary<string, Color>(Colors, StringComparer.Ordinal),
        TextureOffsets = TextureOffsets is null ? null : new Dictionary<string, Vector2>(TextureOffsets, StringComparer.Ordinal),
    };
}
