namespace KittenNap.Engine;

/// <summary>
/// A short text drawn in the world at its object's position, centred there and facing the camera:
/// counters and tags over things on the board. <see cref="Size"/> is the letters' height in world units.
/// </summary>
public sealed class WorldText : WorldDisplay
{
    public string Text = "";
    public float Size = 0.4f;
    public Color Color = Color.White;

    /// <summary>A halo around the letters so the text reads over any picture; none when clear.</summary>
    public Color OutlineColor = Color.Clear;

    /// <summary>Backend data built from the text; rebuilt when the text changes.</summary>
    internal object? BackendCache { get; set; }
}
