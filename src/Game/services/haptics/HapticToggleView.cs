using Mavrin.Velkor.Core;

namespace Mavrin.Velkor.HapticManagement;

/// <summary>
/// The settings-screen toggle of haptics; its closed image shows exactly when haptics are off.
/// Disabling it drops every listener added to its toggle at run time, not only its own.
/// </summary>
public sealed class HapticToggleView : PrefsToggleView
{
    protected override PrefsEntryBool Switch => PrefsGateway.HapticManagement.IsHapticOn;

    protected override void OnDisable() => BoundToggle?.ValueChanged.RemoveAllListeners();
}
