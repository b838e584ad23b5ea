using KittenNap.Engine;
using Mavrin.Velkor.Core;

namespace Mavrin.Velkor.SoundManagement;

/// <summary>The settings-screen toggle of the sound effects; <see cref="closedImage"/> shows exactly when sound is off.</summary>
public sealed class SoundToggleView : Component
{
    private Toggle? _toggle;

    [Serialized] internal Image? closedImage;

    private static bool IsSoundOn
    {
        get => PrefsGateway.SoundManagement.IsSoundOn.Value;
        set => PrefsGateway.SoundManagement.IsSoundOn.Value = value;
    }

    protected override void OnCreate()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
        {
            Log.Error($"SoundToggleView on '{Name}': there is no toggle on this object.");
            return;
        }
        // Shown before subscribing, so showing the stored state writes nothing back.
        var isOn = IsSoundOn;
        _toggle.IsOn = isOn;
        ShowClosedImage(!isOn);
    }

    protected override void OnEnable() => _toggle?.ValueChanged.AddListener(OnToggle);

    protected override void OnDisable() => _toggle?.ValueChanged.RemoveListener(OnToggle);

    private void OnToggle(bool isOn)
    {
        IsSoundOn = isOn;
        ShowClosedImage(!isOn);
    }

    private void ShowClosedImage(bool show)
    {
        if (closedImage is not null) closedImage.Enabled = show;
    }
}
