using KittenNap.Engine;
using Mavrin.Velkor.Core;

namespace Mavrin.Velkor.HapticManagement;

/// <summary>
/// The settings-screen toggle of haptics; <see cref="closedImage"/> shows exactly when haptics are off.
/// Disabling it drops every listener added to its toggle at run time, not only its own.
/// </summary>
public sealed class HapticToggleView : Component
{
    private Toggle? _toggle;

    [Serialized] internal Image? closedImage;

    private static bool IsHapticOn
    {
        get => PrefsGateway.HapticManagement.IsHapticOn.Value;
        set => PrefsGateway.HapticManagement.IsHapticOn.Value = value;
    }

    protected override void OnCreate()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
        {
            Log.Error($"HapticToggleView on '{Name}': there is no toggle on this object.");
            return;
        }
        // Shown before subscribing, so showing the stored state writes nothing back.
        var isOn = IsHapticOn;
        _toggle.IsOn = isOn;
        ShowClosedImage(!isOn);
    }

    protected override void OnEnable() => _toggle?.ValueChanged.AddListener(OnToggle);

    protected override void OnDisable() => _toggle?.ValueChanged.RemoveAllListeners();

    private void OnToggle(bool isOn)
    {
        IsHapticOn = isOn;
        ShowClosedImage(!isOn);
    }

    private void ShowClosedImage(bool show)
    {
        if (closedImage is not null) closedImage.Enabled = show;
    }
}
