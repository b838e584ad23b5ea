namespace KittenNap.Engine;

/// <summary>What a track of an <see cref="AnimationClip"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,
    /// <summary>Local scale (x, y, z).</summary>
    Scale,
    /// <summary>Colour (r, g, b, a) of the target's sprite display, image or text label.</summary>
    Color,
    /// <summary>Whether the target's displays draw (x above 0.5); keys hold until the next one.</summary>
    Visible,
}
