namespace KittenNap.Engine;

/// <summary>
/// Facts about the application and the machine it runs on. Machine facts are read from the operating system
/// on first use; the graphics device is what the host's renderer reports once a window exists.
/// Memory sizes are in megabytes.
/// </summary>
public static class Device
{
    public const int DefaultTargetFrameRate = 60;
    public const string NoGraphicsDevice = "None";

    private static int _targetFrameRate = DefaultTargetFrameRate;

    /// <summary>The running platform: the desktop operating system once a desktop host runs, else headless.</summary>
    public static DevicePlatform Platform { get; private set; } = DevicePlatform.Headless;

    /// <summary>Whether the game runs inside an engine editor; our engine has none.</summary>
    public static bool IsInEditor => false;

    /// <summary>Frames per second the host aims for; 0 or less leaves the rate to the host's default.</summary>
    public static int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value;
    }

    public static string Model => MachineFacts.Current.Model;
    public static string Name => MachineFacts.Current.Name;
    public static string OperatingSystem => MachineFacts.Current.OperatingSystem;
    public static string ProcessorType => MachineFacts.Current.ProcessorType;
    public static int ProcessorCount => MachineFacts.Current.ProcessorCount;
    public static int SystemMemorySize => MachineFacts.Current.SystemMemoryMegabytes;

    public static string GraphicsDeviceName { get; private set; } = NoGraphicsDevice;

    /// <summary>Megabytes of graphics memory as the driver reports them; 0 when it does not say.</summary>
    public static int GraphicsMemorySize { get; private set; }

    /// <summary>The desktop platform of the operating system this process runs on.</summary>
    public static DevicePlatform DesktopPlatformOfThisMachine =>
        System.OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : System.OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;

    /// <summary>Called by a host that opens a window on this machine.</summary>
    public static void SetPlatform(DevicePlatform platform) => Platform = platform;

    /// <summary>Called by a host's renderer once it knows its graphics device.</summary>
    public static void SetGraphicsDevice(string? name, int memoryMegabytes)
    {
        GraphicsDeviceName = string.IsNullOrWhiteSpace(name) ? MachineFacts.Unknown : name.Trim();
        GraphicsMemorySize = Math.Max(0, memoryMegabytes);
    }

    internal static void Reset()
    {
        _targetFrameRate = DefaultTargetFrameRate;
        Platform = DevicePlatform.Headless;
        GraphicsDeviceName = NoGraphicsDevice;
        GraphicsMemorySize = 0;
    }
}
