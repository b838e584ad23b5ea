using KittenNap.Engine;
using KittenNap.Engine.Desktop;
using Raylib_cs;

// Opens a small window on $DISPLAY, connects the desktop platform to it and prints what the window test
// checks, one "key=value" line each: the clipboard backend, a clipboard round trip, the graphics device.
using var host = new HeadlessHost();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(160, 120, "platform test");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("no window");
    return 1;
}
try
{
    DesktopPlatform.Install();
    Console.WriteLine($"clipboard_backend={Clipboard.Backend.GetType().Name}");
    Clipboard.Text = args.Length > 0 ? args[0] : "";
    Console.WriteLine($"clipboard_text={Clipboard.Text}");
    Console.WriteLine($"graphics_device={Device.GraphicsDeviceName}");
    Console.WriteLine($"graphics_device_known={Device.GraphicsDeviceName != Device.NoGraphicsDevice}");
}
finally
{
    DesktopPlatform.Shutdown();
    Raylib.CloseWindow();
}
return 0;
