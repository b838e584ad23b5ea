namespace KittenNap.Engine;

/// <summary>The audio backend every <see cref="AudioSource"/> plays through; silent until a host installs a device.</summary>
public static class AudioOutput
{
    public static IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>True when sound really reaches a device.</summary>
    public static bool HasDevice => Backend.HasDevice;

    public static void Install(IAudioBackend backend) => Backend = backend ?? throw new ArgumentNullException(nameof(backend));

    internal static void Reset() => Backend = new SilentAudioBackend();
}
