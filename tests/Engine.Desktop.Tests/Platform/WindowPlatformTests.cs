using Raylib_cs;

namespace KittenNap.Engine.Desktop.Tests.Platform;

/// <summary>Runs where a display is present (a desktop, or under xvfb-run); elsewhere there is no window to test with.</summary>
public sealed class WindowPlatformTests
{
    private static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [Fact]
    public void With_a_window_the_clipboard_is_the_window_systems_and_the_graphics_device_is_known()
    {
        if (!HasDisplay) return;
        using var host = new HeadlessHost();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(160, 120, "platform test");
        try
        {
            DesktopPlatform.Install();

            Assert.IsType<RaylibClipboard>(Clipboard.Backend);
            Clipboard.Text = "Level 3#2x2#1,0|0,2#0#0#9#";
            Assert.Equal("Level 3#2x2#1,0|0,2#0#0#9#", Clipboard.Text);
            Assert.NotEqual(Device.NoGraphicsDevice, Device.GraphicsDeviceName);
            Assert.False(string.IsNullOrWhiteSpace(Device.GraphicsDeviceName));
        }
        finally
        {
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }
}
