using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

/// <summary>
/// Floats a text for every warning sent on the bus, in its colour, for its lifetime, placed in the overlay rectangle.
/// Warnings posted while no warning display is on screen (<see cref="Post"/>) wait for the next one to start. Warnings
/// of one colour sent in the same frame (a dead end, and the advice that follows it) read as one text, line after line.
/// </summary>
public sealed class WarningTextManager : Component
{
    private static readonly List<WarningTextManager> Live = new();
    private static readonly List<SendWarningEvent> Pending = new();

    static WarningTextManager() => EngineState.OnReset(() =>
    {
        Live.Clear();
        Pending.Clear();
    });

    /// <summary>The overlay rectangle that gives each text its placement.</summary>
    public RectTransform? spawnOffset;

    /// <summary>The floating text copied once per warning.</summary>
    public FloatingText? floatingTextTemplate;

    /// <summary>The colour of a warning sent without one: a fully transparent colour would show nothing.</summary>
    public Color defaultColor = Color.White;

    /// <summary>A warning sent while others are still young floats this far below them (canvas units) for each of their lines, so none covers another.</summary>
    public float stackStep = 95f;

    /// <summary>How long, in seconds, a warning counts as young.</summary>
    public float stackWindow = 0.8f;

    private readonly List<FloatingText> _young = new();

    private readonly EventListener<SendWarningEvent> _onWarning;

    public WarningTextManager() => _onWarning = (_, e) => FloatingTextRequest(e);

    /// <summary>
    /// Shows a warning for the player now on the warning display on screen, or, when there is none (between two levels),
    /// on the next one to start. Warnings that wait are shown together, one line each.
    /// </summary>
    public static void Post(SendWarningEvent warning)
    {
        if (Live.Count > 0)
        {
            Live[^1].FloatingTextRequest(warning);
            return;
        }
        Pending.Add(warning);
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        EventBus<SendWarningEvent>.AddListener(_onWarning);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        EventBus<SendWarningEvent>.RemoveListener(_onWarning);
    }

    protected override void OnFirstFrame()
    {
        if (Pending.Count == 0) return;
        var first = Pending[0];
        var message = string.Join("\n", Pending.Select(w => w.message));
        var lifetime = Pending.Max(w => w.lifetime);
        Pending.Clear();
        FloatingTextRequest(new SendWarningEvent(message, first.color, lifetime));
    }

    public void FloatingTextRequest(SendWarningEvent e)
    {
        if (floatingTextTemplate is null || spawnOffset is null || !spawnOffset.IsAlive)
        {
            Log.Warning($"WarningTextManager on '{Name}': no floating text template or overlay, warning not shown: {e.message}");
            return;
        }
        var color = e.color.A > 0 ? e.color : defaultColor;
        if (_young.Count > 0 && _young[^1] is { IsAlive: true, Age: 0 } last && last.Color == color)
        {
            last.Text += "\n" + e.message;
            last.Lifetime = Math.Max(last.Lifetime, e.lifetime);
            if (last.Label is { } joined) joined.Text = last.Text;
            return;
        }
        var text = SceneObject.Copy(floatingTextTemplate, Transform.Position, parent: spawnOffset.Transform);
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
        var lines = 0;
        foreach (var young in _young) lines += LineCount(young.Text);
        var below = new Vector2(0, -stackStep * lines);
        _young.Add(text);

        var rect = text.GetComponent<RectTransform>() ?? text.SceneObject.AddComponent<RectTransform>();
        rect.AnchoredPosition = default;
        rect.OffsetMin = spawnOffset.OffsetMin + below;
        rect.OffsetMax = spawnOffset.OffsetMax + below;
    }

    /// <summary>Takes away every warning floating in the overlay now: they spoke of a position the player has left.</summary>
    public void Clear()
    {
        _young.Clear();
        if (spawnOffset is not { IsAlive: true }) return;
        foreach (var text in spawnOffset.SceneObject.GetComponentsInChildren<FloatingText>())
        {
            text.SceneObject.SetActive(false);
            SceneObject.Destroy(text.SceneObject);
        }
    }

    private static int LineCount(string text)
    {
        var lines = 1;
        foreach (var c in text)
            if (c == '\n') lines++;
        return lines;
    }
}
