using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

/// <summary>Floats a text for every warning sent on the bus, in its colour, for its lifetime, placed in the overlay rectangle.</summary>
public sealed class WarningTextManager : Component
{
    /// <summary>The overlay rectangle that gives each text its placement.</summary>
    public RectTransform? spawnOffset;

    /// <summary>The floating text copied once per warning.</summary>
    public FloatingText? floatingTextTemplate;

    /// <summary>The colour of a warning sent without one: a fully transparent colour would show nothing.</summary>
    public Color defaultColor = Color.White;

    /// <summary>A warning sent while others are still young floats this far below them (canvas units), so none covers another.</summary>
    public float stackStep = 95f;

    /// <summary>How long, in seconds, a warning counts as young.</summary>
    public float stackWindow = 0.8f;

    private readonly List<FloatingText> _young = new();

    private readonly EventListener<SendWarningEvent> _onWarning;

    public WarningTextManager() => _onWarning = (_, e) => FloatingTextRequest(e);

    protected override void OnEnable() => EventBus<SendWarningEvent>.AddListener(_onWarning);

    protected override void OnDisable() => EventBus<SendWarningEvent>.RemoveListener(_onWarning);

    public void FloatingTextRequest(SendWarningEvent e)
    {
        if (floatingTextTemplate is null || spawnOffset is null || !spawnOffset.IsAlive)
        {
            Log.Warning($"WarningTextManager on '{Name}': no floating text template or overlay, warning not shown: {e.message}");
            return;
        }
        var text = SceneObject.Copy(floatingTextTemplate, Transform.Position, parent: spawnOffset.Transform);
        var color = e.color.A > 0 ? e.color : defaultColor;
        text.Text = e.message ?? "";
        text.Color = color;
        text.Lifetime = e.lifetime;
        if (text.Label is { } label)
        {
            // Shown right away, not only from the text's first frame.
            label.Text = text.Text;
            label.Color = color;
        }

        _young.RemoveAll(t => !t.IsAlive || t.Age >= stackWindow);
        var below = new Vector2(0, -stackStep * _young.Count);
        _young.Add(text);

        var rect = text.GetComponent<RectTransform>() ?? text.SceneObject.AddComponent<RectTransform>();
        rect.AnchoredPosition = default;
        rect.OffsetMin = spawnOffset.OffsetMin + below;
        rect.OffsetMax = spawnOffset.OffsetMax + below;
    }
}
