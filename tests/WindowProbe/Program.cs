using KittenNap.Engine;
using KittenNap.Engine.Desktop;
using Raylib_cs;

// A child process for the desktop window tests, on $DISPLAY. Prints what the tests check, one "key=value" line each.
//   WindowProbe platform TEXT   a small window with the desktop platform: the clipboard backend, a clipboard round trip, the graphics device
//   WindowProbe host FILE       the desktop host's own run: the thread its start-up ran on, then one frame written to FILE
return args is ["host", var file] ? Host(file) : Platform(args.Length > 1 ? args[1] : "");

static int Platform(string clipboardText)
{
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
        Clipboard.Text = clipboardText;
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
}

static int Host(string screenshot)
{
    var main = Environment.CurrentManagedThreadId;
    var startupThread = -1;
    int code;
    using (var host = new DesktopHost(new DesktopHostOptions { ScreenshotPath = screenshot, ScreenshotAfterSeconds = 0 }))
        code = host.Run(startup: () => startupThread = Environment.CurrentManagedThreadId, firstScene: null);
    Console.WriteLine($"startup_on_main_thread={startupThread == main}");
    return code;
}
