namespace KittenNap.Engine;

/// <summary>
/// An on/off control: a click flips it; <see cref="ValueChanged"/> hears every change made by the
/// pointer or through <see cref="IsOn"/>, and none made through <see cref="SetIsOnWithoutNotify"/>.
/// Its <see cref="Checkmark"/> shows exactly when it is on.
/// </summary>
public sealed class Toggle : Selectable
{
    [Serialized] private bool _isOn = true;

    public Graphic? Checkmark;

    public UiEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    public override void OnPointerClick(PointerEventData e) => Submit();

    public override void Submit()
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }
}
