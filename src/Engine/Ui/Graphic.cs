namespace KittenNap.Engine;

/// <summary>
/// Base of the visible user-interface elements. A graphic that is a <see cref="RaycastTarget"/> takes
/// the pointer over its rectangle and hides what lies below from it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    /// <summary>Tint from a control's state (pressed, disabled), multiplied with <see cref="Color"/> when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Opacity from the groups above it, as of the last layout pass.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>False when a group above it lets the pointer pass through, as of the last layout pass.</summary>
    internal bool GroupBlocksInput { get; set; } = true;

    /// <summary>The renderer's record of this graphic's picture across frames.</summary>
    internal DrawStamp Stamp;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The colour the backend draws: colour, state tint and group opacity together.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * StateTint;
            return c.WithAlpha(c.A * GroupAlpha);
        }
    }
}
