using KittenNap.Engine;

namespace Mavrin.Velkor.Core;

/// <summary>
/// A settings-screen toggle bound to a stored switch: at creation it shows the switch (before any subscription, so
/// showing writes nothing back), each change of the toggle is stored, and <see cref="closedImage"/> shows exactly
/// when the switch is off. Each switch names its entry.
/// </summary>
public abstract class PrefsToggleView : Component
{
    private Toggle? _toggle;

    [Serialized] internal Image? closedImage;

    /// <summary>The stored switch the toggle shows and sets.</summary>
    protected abstract PrefsEntryBool Switch { get; }

    /// <summary>The toggle on this object, once created.</summary>
    protected Toggle? BoundToggle => _toggle;

    protected override void OnCreate()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
        {
            Log.Error($"{GetType().Name} on '{Name}': there is no toggle on this object.");
            return;
        }
        var isOn = Switch.Value;
        _toggle.IsOn = isOn;
        ShowClosedImage(!isOn);
    }

    protected override void OnEnable() => _toggle?.ValueChanged.AddListener(OnToggle);

    protected override void OnDisable() => _toggle?.ValueChanged.RemoveListener(OnToggle);

    private void OnToggle(bool isOn)
    {
        Switch.Value = isOn;
        ShowClosedImage(!isOn);
    }

    private void ShowClosedImage(bool show)
    {
        if (closedImage is not null) closedImage.Enabled = show;
    }
}
