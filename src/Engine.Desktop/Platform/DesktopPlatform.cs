using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Connects the engine's platform facilities to this desktop: raylib audio, the window system's clipboard,
/// the system's URL opener, gamepad haptics, and the platform and graphics device facts. The host calls
/// <see cref="InstallBeforeWindow"/> and, once its window is open, <see cref="ConnectWindow"/> (or <see cref="Install"/>
/// for both), <see cref="Update"/> once a frame and <see cref="Shutdown"/> before it closes.
/// </summary>
public static class DesktopPlatform
{
    private static RaylibAudioBackend? _audio;
    private static GamepadHaptics? _haptics;

    static DesktopPlatform() => EngineState.OnReset(Shutdown);

    public static bool IsInstalled => _audio is not null;

    public static void Install()
    {
        InstallBeforeWindow();
        if (!Raylib.IsWindowReady())
        {
            Log.Warning("DesktopPlatform: installed without a window; the clipboard stays inside the game");
            return;
        }
        ConnectWindow();
    }

    /// <summary>The platform id, audio (its device opens on first use), haptics and the URL opener: nothing here needs the window.</summary>
    public static void InstallBeforeWindow()
    {
        if (IsInstalled) Shutdown();
        Device.SetPlatform(Device.DesktopPlatformOfThisMachine);
        _audio = new RaylibAudioBackend();
        AudioOutput.Install(_audio);
        _haptics = new GamepadHaptics(new RaylibGamepadRumble());
        Haptics.Install(_haptics);
        Url.Install(new SystemUrlOpener());
    }

    /// <summary>The window system's clipboard and the graphics device facts; call once the window is open.</summary>
    public static void ConnectWindow()
    {
        Clipboard.Install(new RaylibClipboard());
        if (GraphicsDeviceQuery.Read() is { } graphics) Device.SetGraphicsDevice(graphics.Name, graphics.MemoryMegabytes);
    }

    /// <summary>Feeds streaming music and runs haptic patterns; once a frame.</summary>
    public static void Update()
    {
        _audio?.Update();
        _haptics?.Update();
    }

    /// <summary>Closes the audio device and puts the headless facilities back.</summary>
    public static void Shutdown()
    {
        _audio?.Shutdown();
        _audio = null;
        _haptics = null;
        AudioOutput.Reset();
        Clipboard.Reset();
        Url.Reset();
        Haptics.Reset();
    }
}
