using System.Runtime.InteropServices;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The Windows release is a window program, so Windows opens no console window beside the game; such a program
/// starts with no standard output at all. Started from a terminal, it joins that terminal's console, so that what
/// it prints (the authoring commands, the usage, a start-up error) shows there. Output that was redirected to a file
/// or a pipe stays where it was sent. Elsewhere, and when started from the desktop, nothing changes.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;

    /// <summary>Call first thing, before anything is printed: the console streams take the handles they find at first use.</summary>
    public static void AttachOnWindows()
    {
        if (!OperatingSystem.IsWindows()) return;
        var outputMissing = !IsValid(GetStdHandle(StandardOutput));
        var errorMissing = !IsValid(GetStdHandle(StandardError));
        if (!outputMissing && !errorMissing) return;
        // No terminal (started from the desktop): there is nothing to join.
        if (!AttachConsole(AttachParentProcess)) return;
        // Windows may or may not hand a program that joins a console the console's standard handles: the missing
        // ones are set to the console's output here when it did not.
        outputMissing &= !IsValid(GetStdHandle(StandardOutput));
        errorMissing &= !IsValid(GetStdHandle(StandardError));
        if (!outputMissing && !errorMissing) return;
        var console = CreateFileW("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (!IsValid(console)) return;
        if (outputMissing) SetStdHandle(StandardOutput, console);
        if (errorMissing) SetStdHandle(StandardError, console);
    }

    private static bool IsValid(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
