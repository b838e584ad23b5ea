using System.Text;

namespace KittenNap.Engine.Desktop;

/// <summary>What the ELF and Mach-O symbol readers share: a library file read whole, bounded slices of it, and names stored as C strings.</summary>
internal static class SymbolFile
{
    /// <summary>The file's bytes, or null when it cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The slice at <paramref name="offset"/>, false when the file is too short for it.</summary>
    public static bool TryRange(ReadOnlySpan<byte> file, ulong offset, ulong length, out ReadOnlySpan<byte> range)
    {
        range = default;
        if (offset > (ulong)file.Length || length > (ulong)file.Length - offset) return false;
        range = file.Slice((int)offset, (int)length);
        return true;
    }

    /// <summary>The zero-ended name at <paramref name="at"/> in a string table; null when empty or out of the table.</summary>
    public static string? Name(ReadOnlySpan<byte> strings, uint at)
    {
        if (at >= strings.Length) return null;
        var rest = strings[(int)at..];
        var end = rest.IndexOf((byte)0);
        return end <= 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }
}
