using System.Numerics;
using KittenNap.Engine;

/// <summary>
/// Scrolls the texture of the display on its object to the left, without wrapping the offset, while the screen shows
/// other motion (<see cref="ScreenMotion"/>): on a resting screen the pattern holds still.
/// </summary>
public sealed class MaterialOffsetMover : Component
{
    /// <summary>Texture units per second.</summary>
    public float offsetMoveSpeed;

    private TextureDisplay? _renderer;

    protected override void OnCreate()
    {
        _renderer = GetComponent<TextureDisplay>();
        if (_renderer is null) Log.Warning($"MaterialOffsetMover on '{Name}': no texture display on this object, nothing scrolls");
    }

    protected override void OnFrame()
    {
        if (_renderer is null || !ScreenMotion.Moving) return;
        var material = _renderer.Material;
        var offset = material.GetTextureOffset(Material.BaseMap);
        material.SetTextureOffset(Material.BaseMap, new Vector2(offset.X - offsetMoveSpeed * Time.DeltaTime, offset.Y));
    }
}
