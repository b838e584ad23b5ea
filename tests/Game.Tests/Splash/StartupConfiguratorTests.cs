/*
 * Checks which start-up preset the configurator applies at boot and what happens when the chosen
 * one is missing. Each test builds a configurator, boots it through FrameworkBoot and reads the
 * result from Device.TargetFrameRate and the captured log.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Velkor.Configuration;
using Mavrin.Velkor.Exceptions;

namespace KittenNap.Game.Tests.Splash;

public class StartupConfiguratorTests
{
    /// <summary>
    /// Every preset gets its own rate, so the resulting number tells which was used: 30 means the
    /// fallback, 999 the editor preset. Listing a platform twice throws in ToDictionary.
    /// </summary>
    private static StartupConfigurator Configurator(params (DevicePlatform Platform, int Rate)[] presets) => new()
    {
        editorPreset = new StartupConfigurationPreset { TargetFrameRate = 999 },
        fallbackPreset = new StartupConfigurationPreset { TargetFrameRate = 30 },
        platformPresets = presets.ToDictionary(p => p.Platform, p => new StartupConfigurationPreset { TargetFrameRate = p.Rate }),
    };

    [Fact]
    public void The_running_platform_s_preset_sets_the_frame_rate()
    {
        using var host = new HeadlessHost();
        Device.SetPlatform(DevicePlatform.Linux);

        FrameworkBoot.Boot(Configurator((DevicePlatform.Windows, 75), (DevicePlatform.Linux, 144)));

        Assert.Contains("StartupConfigurator: using platform preset for Linux", host.Capture.Infos);
        Assert.Equal(144, Device.TargetFrameRate);
        Assert.Empty(host.Capture.Warnings);
    }

    [Fact]
    public void Without_a_preset_for_the_platform_the_fallback_applies_outside_an_editor()
    {
        using var host = new HeadlessHost();

        // Only Linux has a preset and the test leaves the platform at the host's default, so the
        // fallback is chosen, with one warning.
        FrameworkBoot.Boot(Configurator((DevicePlatform.Linux, 144)));

        Assert.Equal("StartupConfigurator: using fallbackPreset", Assert.Single(host.Capture.Warnings));
        Assert.Equal(30, Device.TargetFrameRate);
    }

    [Fact]
    public void A_missing_fallback_preset_stops_the_boot_with_a_clear_message()
    {
        using var host = new HeadlessHost();
        var configurator = Configurator();
        configurator.fallbackPreset = null;
        FrameworkBoot.Register(configurator);

        var error = Assert.Throws<VelkorCommonException>(FrameworkBoot.Run);

        Assert.StartsWith("StartupConfigurator: The chosen start-up preset is not set!", error.Message);
        // The boot fails before any rate is applied, so the device keeps its default.
        Assert.Equal(Device.DefaultTargetFrameRate, Device.TargetFrameRate);
    }
}
