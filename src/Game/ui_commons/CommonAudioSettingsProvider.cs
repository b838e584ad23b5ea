namespace Mavrin.UICommons;

/// <summary>Serves the shared <see cref="CommonAudioSettings"/>, made empty on first request.</summary>
public sealed class CommonAudioSettingsProvider : ISuiteSettingsProvider
{
    public const string ProviderName = "Shared";

    private CommonAudioSettings? _settings;

    public string Name => ProviderName;

    public ISuiteSettingsInfo GetSettings() => _settings ??= new CommonAudioSettings();

    /// <summary>Replaces the settings asset; anything but audio settings is ignored.</summary>
    public void ApplySettings(ISuiteSettingsInfo newSettings)
    {
        if (newSettings is CommonAudioSettings settings) _settings = settings;
    }
}
