using System.Runtime.InteropServices;

namespace KittenNap.Engine.Desktop;

/// <summary>The file raylib's library was loaded from, found from one of its entries: Linux reads the process's own map of loaded files, macOS asks the loader.</summary>
internal static unsafe class RaylibLibraryFile
{
    public static string? Find(nint entry) =>
        OperatingSystem.IsMacOS() ? FromLoader(entry) : FromProcessMap(entry);

    private static string? FromProcessMap(nint entry)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path": the mapped range that holds the entry names the file.
                var dash = line.IndexOf('-');
                var space = line.IndexOf(' ');
                var slash = line.IndexOf('/');
                if (dash <= 0 || space <= dash || slash < 0) continue;
                if (!ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var start)
                    || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var end))
                    continue;
                if ((ulong)entry >= start && (ulong)entry < end) return line[slash..];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }

    private struct LoadedSymbol
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    /// <summary>dladdr, which macOS's system library exports.</summary>
    private static string? FromLoader(nint entry)
    {
        if (!NativeLibrary.TryLoad("/usr/lib/libSystem.B.dylib", out var system) || !NativeLibrary.TryGetExport(system, "dladdr", out var dladdr)) return null;
        LoadedSymbol info;
        if (((delegate* unmanaged<nint, LoadedSymbol*, int>)dladdr)(entry, &info) == 0 || info.FileName == 0) return null;
        return Marshal.PtrToStringUTF8(info.FileName);
    }
}
