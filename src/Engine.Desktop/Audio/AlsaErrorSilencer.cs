using System.Runtime.InteropServices;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Keeps ALSA's own error lines out of the terminal. When the audio library looks for a sound card that is not there,
/// ALSA prints a dozen lines to standard error; the game already says in one line that it runs without sound. The
/// library's error handler is replaced by one that says nothing, in the same copy of libasound that the audio device
/// loads (a library is loaded once per process), so this must run before the device is opened.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    /// <summary>True once the silent handler is in place; false where there is no libasound (Windows, macOS, a Linux without it).</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux()) return false;
        foreach (var name in (ReadOnlySpan<string>)["libasound.so.2", "libasound.so"])
        {
            // The library stays loaded for the whole run, so the handler set here is the one the device's library uses.
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return false;
            var set = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler;
            return set(&Ignore) == 0;
        }
        return false;
    }

    // ALSA's handler takes a format and its arguments after the fixed ones; a handler that reads none of them
    // may be declared without them.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
