using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Puts a button handler in front of raylib's in the window library inside raylib (GLFW), which calls it for every
/// button event: it notes the event and passes it on, so raylib sees every event as before. The library's
/// handler-setting entry is not exported, so it is found through the library file's own symbol table (ELF on Linux,
/// Mach-O on macOS), measured from an entry that is exported; when that table is stripped, nothing is hooked.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    private static delegate* unmanaged<nint, int, int, int, void> _next;

    /// <summary>Null once the handler is in place, else why it is not.</summary>
    public static string? Install()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return "the window library's handler is reached on Linux and macOS only";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return "raylib's library was not found";
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)) return "raylib exports no InitWindow";
        if (RaylibLibraryFile.Find(initWindow) is not { } path) return "raylib's library file was not found";
        string[] names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"];
        var symbols = OperatingSystem.IsMacOS() ? MachOSymbols.Find(path, names) : ElfSymbols.Find(path, names);
        if (!symbols.TryGetValue("InitWindow", out var initOffset) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setOffset)
            || !symbols.TryGetValue("glfwGetCurrentContext", out var currentOffset))
            return "raylib's library keeps no symbol table";
        var origin = initWindow - (nint)initOffset;
        // raylib's window is the one whose drawing context is current on this thread.
        var window = ((delegate* unmanaged<nint>)(origin + (nint)currentOffset))();
        if (window == 0) return "there is no window";
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)
            (origin + (nint)setOffset);
        _next = set(window, &OnButton);
        return null;
    }

    /// <summary>The window that had the handler is gone (or going): its chain is forgotten.</summary>
    public static void Remove() => _next = null;

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Button 0 is the primary one and 1 the secondary; action 1 is a press, 0 a release (2, a repeat, is not sent for buttons).
        if (button is 0 or 1 && action is 0 or 1) MouseButtonEvents.Note(button, action == 1);
        if (_next != null) _next(window, button, action, mods);
    }
}
