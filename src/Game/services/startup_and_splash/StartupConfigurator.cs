/*
 * Init chooses one preset and hands it straight to ApplyPreset, which copies its frame rate to the
 * device. The choice goes from the platform's own entry, to editorPreset inside the editor, to
 * fallbackPreset. A missing preset passes through the choice as null and surfaces as an exception
 * in ApplyPreset.
 */
using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.ModuleManagement;

namespace Mavrin.Velkor.Configuration;

/// <summary>Picks the start-up preset of the running platform during the first boot pass and applies it.</summary>
public sealed class StartupConfigurator : SingletonModule<StartupConfigurator>
{
    private const string TypeName = "StartupConfigurator";
    private const string MenuName = "Mavrin/StartupConfigurator";

    public StartupConfigurationPreset? editorPreset;
    public StartupConfigurationPreset? fallbackPreset;
    public Dictionary<DevicePlatform, StartupConfigurationPreset> platformPresets = new();

    protected override void Init() => ApplyPreset(ChoosePreset());

    private StartupConfigurationPreset? ChoosePreset()
    {
        var platform = Device.Platform;
        // A platform entry wins even inside the editor, so editorPreset counts only when the
        // running platform has none. An entry holding null also ends the search and makes
        // ApplyPreset throw.
        if (platformPresets is not null && platformPresets.TryGetValue(platform, out var platformPreset))
        {
            Log.Info(string.Format("{0}: using platform preset for {1}", TypeName, platform));
            return platformPreset;
        }
        if (Device.IsInEditor && editorPreset is not null)
        {
            Log.Info("StartupConfigurator: using editorPreset");
            return editorPreset;
        }
        Log.Warning("StartupConfigurator: using fallbackPreset");
        return fallbackPreset;
    }

    private static void ApplyPreset(StartupConfigurationPreset? config)
    {
        if (config is null)
            throw new VelkorCommonException(TypeName + ": The chosen start-up preset is not set! Set fallbackPreset (and every platform preset) on the StartupConfigurator asset.");
        Device.TargetFrameRate = config.TargetFrameRate;
    }
}
