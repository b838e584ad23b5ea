/*
 * Carries the frame rate that StartupConfigurator copies to the device; code outside this assembly
 * can read it but not set it.
 */
using KittenNap.Engine;

namespace Mavrin.Velkor.Configuration;

/// <summary>Start-up settings for one kind of platform.</summary>
public sealed class StartupConfigurationPreset : Asset
{
    private const string TypeName = "StartupConfigurationPreset";
    private const string MenuName = "Mavrin/StartupConfigurationPreset";

    [field: Serialized] public int TargetFrameRate { get; internal set; }
}
