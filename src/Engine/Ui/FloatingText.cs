using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A text that shows in its colour for <see cref="Lifetime"/> seconds of unscaled time, rising by
/// <see cref="RiseDistance"/> canvas units and fading out over the last part of its life, then
/// destroys its object. It draws through the <see cref="TextLabel"/> on its object (added when missing).
/// Several can float at once; each keeps its own clock.
/// </summary>
public sealed class FloatingText : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public float Lifetime = 2f;
    public float RiseDistance = 160f;

    /// <summary>The fraction of the lifetime after which the text starts to fade.</summary>
    public float FadeStart = 0.6f;

    private TextLabel? _label;
    private float _age;
    private bool _placed;
    private Vector3 _start;

    public float Age => _age;
    public TextLabel? Label => _label;

    /// <summary>Creates a floating text that fills <paramref name="overlay"/> with the text centred in it.</summary>
    public static FloatingText Spawn(RectTransform overlay, string text, Color color, float lifetime, float fontSize = 56f)
    {
        var obj = new SceneObject("Floating Text", overlay.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        var floating = obj.AddComponent<FloatingText>();
        floating.Text = text ?? "";
        floating.Color = color;
        floating.Lifetime = lifetime;
        floating.Apply(0);
        return floating;
    }

    protected internal override void OnEnable()
    {
        _label = GetComponent<TextLabel>() ?? SceneObject.AddComponent<TextLabel>();
        Apply(0);
    }

    protected internal override void OnFrame()
    {
        if (!_placed)
        {
            // Placement is often set just after the text is made; the rise starts from where it is on its first frame.
            _start = Transform.LocalPosition;
            _placed = true;
        }
        _age += Time.UnscaledDeltaTime;
        var t = Lifetime > 0 ? Math.Clamp(_age / Lifetime, 0, 1) : 1;
        var eased = 1 - (1 - t) * (1 - t);
        Transform.LocalPosition = _start + new Vector3(0, RiseDistance * eased, 0);
        Apply(t);
        if (_age >= Lifetime) SceneObject.Destroy(SceneObject);
    }

    private void Apply(float t)
    {
        if (_label is null) return;
        _label.Text = Text;
        var fade = t <= FadeStart || FadeStart >= 1 ? 1f : 1f - (t - FadeStart) / (1f - FadeStart);
        _label.Color = Color.WithAlpha(Color.A * Math.Clamp(fade, 0, 1));
    }
}
