using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>
/// The settings service of the interface library: providers by name, the shared audio settings
/// (<see cref="CommonAudioSettingsProvider"/>, "Shared") among them from the start.
/// </summary>
public static class SuiteSettings
{
    private static readonly Dictionary<string, ISuiteSettingsProvider> Providers = new(StringComparer.Ordinal);

    static SuiteSettings() => EngineState.OnReset(Providers.Clear);

    /// <summary>Adds <paramref name="provider"/>, replacing one of the same name.</summary>
    public static void Register(ISuiteSettingsProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        Providers[provider.Name] = provider;
    }

    /// <summary>The provider called <paramref name="name"/>; the shared audio provider is made on first demand.</summary>
    public static ISuiteSettingsProvider? Find(string name)
    {
        if (Providers.TryGetValue(name, out var provider)) return provider;
        if (name != CommonAudioSettingsProvider.ProviderName) return null;
        provider = new CommonAudioSettingsProvider();
        Providers[name] = provider;
        return provider;
    }

    /// <summary>The shared audio settings asset.</summary>
    public static CommonAudioSettings Audio =>
        Find(CommonAudioSettingsProvider.ProviderName)?.GetSettings() as CommonAudioSettings ?? new CommonAudioSettings();
}
