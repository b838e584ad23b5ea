namespace Mavrin.UICommons;

/// <summary>Holds one settings asset under a name; <see cref="SuiteSettings"/> finds providers by that name.</summary>
public interface ISuiteSettingsProvider
{
    string Name { get; }

    ISuiteSettingsInfo GetSettings();

    void ApplySettings(ISuiteSettingsInfo newSettings);
}
