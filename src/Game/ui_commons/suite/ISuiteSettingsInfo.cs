namespace Mavrin.UICommons;

/// <summary>A settings asset that a <see cref="ISuiteSettingsProvider"/> hands out.</summary>
public interface ISuiteSettingsInfo
{
}
