/*
 * Installs and shuts down the desktop platform under a headless host, and calls the window-bound
 * clipboard and graphics query with no window open. The facilities are reached through static
 * properties such as AudioOutput.Backend, so what one test installs stays visible to others until
 * Shutdown runs.
 */
namespace KittenNap.Engine.Desktop.Tests.Platform;

public sealed class DesktopPlatformTests
{
    [Fact]
    public void Install_connects_the_desktop_facilities_and_shutdown_puts_the_headless_ones_back()
    {
        using var host = new HeadlessHost();

        DesktopPlatform.Install();
        try
        {
            Assert.Equal(Device.DesktopPlatformOfThisMachine, Device.Platform);
            Assert.IsType<RaylibAudioBackend>(AudioOutput.Backend);
            Assert.IsType<GamepadHaptics>(Haptics.Backend);
            Assert.IsType<SystemUrlOpener>(Url.Opener);
            // No window in this test: the clipboard stays in memory, and the log says so.
            Assert.IsType<MemoryClipboard>(Clipboard.Backend);
            Assert.Single(host.Capture.Warnings);
            // Holds only on a machine where no gamepad with drivable motors is found.
            Assert.False(Haptics.IsSupported);
            DesktopPlatform.Update();
        }
        finally
        {
            // Runs even after a failed assertion, which would otherwise leave the desktop backends
            // in the static properties.
            DesktopPlatform.Shutdown();
        }

        Assert.False(DesktopPlatform.IsInstalled);
        Assert.IsType<SilentAudioBackend>(AudioOutput.Backend);
        Assert.IsType<RecordingHaptics>(Haptics.Backend);
        Assert.IsType<RecordingUrlOpener>(Url.Opener);
    }

    [Fact]
    public void Clipboard_without_a_window_reads_empty_and_ignores_writes()
    {
        var clipboard = new RaylibClipboard();
        clipboard.SetText("LEVEL#1");
        Assert.Equal("", clipboard.GetText());
    }

    [Fact]
    public void Graphics_query_without_a_window_reports_nothing()
    {
        Assert.Null(GraphicsDeviceQuery.Read());
    }
}
