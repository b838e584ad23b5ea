/*
 * Gives the showcase its steady motion: one component shifts a texture's offset each frame, the
 * other replays a particle effect on a timer.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Showcase;

/// <summary>Scrolls its tiled texture to the left.</summary>
internal sealed class TextureScroller : Component
{
    public float Speed = 0.25f;
    private TextureDisplay? _display;

    /// <summary>
    /// Looked up only once, so the display must be attached before this runs.
    /// </summary>
    protected override void OnCreate() => _display = GetComponent<TextureDisplay>();

    protected override void OnFrame()
    {
        if (_display is null) return;
        var offset = _display.Offset;
        _display.Offset = new Vector2(offset.X - Speed * Time.DeltaTime, offset.Y);
    }
}

/// <summary>Plays its particle burst again and again.</summary>
internal sealed class BurstRepeater : Component
{
    public float Interval = 1f;
    private float _wait;

    protected override void OnFrame()
    {
        _wait += Time.DeltaTime;
        if (_wait < Interval) return;
        // Drops any overshoot, so bursts come at least Interval apart.
        _wait = 0;
        GetComponent<ParticleEffect>()?.Play();
    }
}
