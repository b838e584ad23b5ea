using Mavrin.Velkor.Core;

namespace Mavrin.Velkor.SoundManagement;

/// <summary>The settings-screen toggle of the sound effects; its closed image shows exactly when sound is off.</summary>
public sealed class SoundToggleView : PrefsToggleView
{
    protected override PrefsEntryBool Switch => PrefsGateway.SoundManagement.IsSoundOn;
}
