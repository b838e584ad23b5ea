using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Velkor.EventBus;

namespace Mavrin.Velkor.CurrencyManagement;

/// <summary>
/// A label that shows one balance and follows its change events: it writes the new amount at once or counts
/// up or down to it in whole numbers, and can punch its object's scale on each change.
/// </summary>
public sealed class CurrencyView : Component
{
    /// <summary>The balance shown; authored data (written by fixtures in tests).</summary>
    [field: Serialized] public CurrencyType Type { get; internal set; } = CurrencyType.None;

    [Serialized] internal TextLabel? amountLabel;
    [Serialized] internal string amountFormat = "{0}";

    [Serialized] internal bool isTweenActive;
    [Serialized] internal float punchStrength;
    [Serialized] internal float duration;
    [Serialized] internal int vibrationIntensity;
    [Serialized] internal float elasticity;
    private PunchTween? _punchTween;

    [Serialized] internal bool isIncrementAnimationActive;
    [Serialized] internal float incrementDuration;
    [Serialized] internal float delayDuration;
    private FloatTween? _incrementTween;
    private float _currentCurrencyValue;

    private UiGroup? _canvasGroup;

    // The whole number the count animation wrote last, so the label text is built only when it changes.
    private long? _shownCount;
    private bool _formatWarned;

    protected override void OnCreate()
    {
        if (!isIncrementAnimationActive) return;
        // Kept and reused: each change retargets it.
        _incrementTween = Tween.Float(() => _currentCurrencyValue, SetCountValue, 0f, incrementDuration)
            .SetDelay(delayDuration)
            .SetAutoKill(false)
            .BindTo(this)
            .Paused();
    }

    protected override void OnEnable()
    {
        _canvasGroup = GetComponent<UiGroup>();
        EventBus<CurrencyChangedEvent>.AddListener(OnCurrencyChanged);
        UpdateView(CurrencyManager.Instance.GetCurrencyAmount(Type));
    }

    protected override void OnDisable() => EventBus<CurrencyChangedEvent>.RemoveListener(OnCurrencyChanged);

    /// <summary>
    /// Sets up a view built in code, before it is created: the balance of <paramref name="type"/> written into
    /// <paramref name="label"/>, counting to each new amount over <paramref name="countSeconds"/>.
    /// </summary>
    public void ShowCounting(CurrencyType type, TextLabel label, float countSeconds)
    {
        Type = type;
        amountLabel = label;
        isIncrementAnimationActive = true;
        incrementDuration = countSeconds;
        delayDuration = 0;
    }

    public void SetTweenStatus(bool isActive) => isTweenActive = isActive;

    /// <summary>Shows or hides the view through its group: opacity 1 or 0, interactivity following.</summary>
    public void SetVisual(bool isActive)
    {
        if (_canvasGroup is null) return;
        _canvasGroup.Alpha = isActive ? 1f : 0f;
        _canvasGroup.Interactable = isActive;
    }

    public void TryPlayTween()
    {
        if (!isTweenActive) return;
        _punchTween?.Kill(complete: true);
        _punchTween = Tween.PunchScale(Transform, new Vector3(punchStrength), duration, vibrationIntensity, elasticity);
    }

    private void UpdateView(float newValue)
    {
        if (amountLabel is null) return;
        _shownCount = null;
        amountLabel.Text = FormatAmount(newValue);
    }

    private void UpdateViewWithAnimation(float newValue, float delta)
    {
        if (_incrementTween is null || !_incrementTween.IsActive)
        {
            UpdateView(newValue);
            return;
        }
        _incrementTween.Retarget(newValue - delta, newValue);
        _incrementTween.Play();
    }

    private void OnCurrencyChanged(object sender, CurrencyChangedEvent e)
    {
        if (e.CurrencyType != Type) return;
        if (isIncrementAnimationActive) UpdateViewWithAnimation(e.CurrentAmount, e.Delta);
        else UpdateView(e.CurrentAmount);
        TryPlayTween();
    }

    private void SetCountValue(float value)
    {
        _currentCurrencyValue = value;
        if (amountLabel is null || float.IsNaN(value)) return;
        var whole = (long)MathF.Floor(value);
        if (_shownCount == whole) return;
        _shownCount = whole;
        amountLabel.Text = whole.ToString(CultureInfo.InvariantCulture);
    }

    private string FormatAmount(float value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, amountFormat ?? "{0}", value);
        }
        catch (FormatException)
        {
            if (!_formatWarned)
            {
                _formatWarned = true;
                Log.Warning($"CurrencyView on '{Name}': the amount format \"{amountFormat}\" is not a valid format; the amount is shown plainly.");
            }
            return value.ToString(CultureInfo.CurrentCulture);
        }
    }
}
