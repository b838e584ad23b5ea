namespace KittenNap.Engine;

/// <summary>
/// A choice among text options. A click opens the list of options over everything else; picking one
/// selects it and closes the list. <see cref="Value"/> is the selected index (kept inside the options),
/// <see cref="CaptionText"/> the selected option's text, shown in <see cref="CaptionLabel"/>.
/// <see cref="ValueChanged"/> hears changes by the pointer or through <see cref="Value"/>.
/// </summary>
public sealed class Dropdown : Selectable
{
    [Serialized] private int _value;
    private DropdownList? _list;

    public List<string> Options = new();
    public TextLabel? CaptionLabel;

    /// <summary>The arrow head on the closed dropdown; it points up while the list is open.</summary>
    public Image? Arrow;

    /// <summary>At most this many options show at once (fewer where the window has less room); drag the open list or turn the mouse wheel over it to scroll.</summary>
    public int MaxVisibleOptions = 7;

    public UiEvent<int> ValueChanged { get; } = new();

    public int Value
    {
        get => Math.Clamp(_value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            var clamped = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (clamped == Value && clamped == _value) return;
            SetValueWithoutNotify(clamped);
            ValueChanged.Invoke(Value);
        }
    }

    /// <summary>The selected option's text; empty without options.</summary>
    public string CaptionText => Options.Count == 0 ? "" : Options[Value];

    public bool IsExpanded => _list is { IsAlive: true };

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionLabel is not null) CaptionLabel.Text = CaptionText;
    }

    public override void OnPointerClick(PointerEventData e) => Submit();

    public override void Submit()
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the option list (nothing when there are no options).</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        _list = DropdownList.Open(this);
        if (Arrow is not null) Arrow.Shape = ImageShape.ArrowUp;
    }

    public void Hide()
    {
        var list = _list;
        _list = null;
        list?.Close();
        if (Arrow is not null) Arrow.Shape = ImageShape.ArrowDown;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
