using System.Buffers.Binary;
using System.Text;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Reads the value (the offset from the load address) of a named symbol from a 64-bit little-endian ELF shared
/// library's full symbol table, the one a library that is not stripped keeps beside its exported symbols.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2; // SHT_SYMTAB
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The values of the symbols named, by name; names the table lacks are left out. Empty for a file that is not such a library.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        var span = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (span.Length < 64 || span[0] != 0x7f || span[1] != 'E' || span[2] != 'L' || span[3] != 'F' || span[4] != 2 || span[5] != 1) return found;
        var sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sections; i++)
        {
            if (!TryRange(span, sectionTable + (ulong)(i * SectionHeaderSize), SectionHeaderSize, out var header)) return found;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sections || !TryRange(span, sectionTable + link * (ulong)SectionHeaderSize, SectionHeaderSize, out var strings)) return found;
            var stringsOffset = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (!TryRange(span, offset, size, out var symbols) || !TryRange(span, stringsOffset, stringsSize, out var names8)) return found;
            for (var s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var name = Name(names8, BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]));
                if (name is not null && names.Contains(name))
                    found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]));
            }
        }
        return found;
    }

    private static bool TryRange(ReadOnlySpan<byte> file, ulong offset, ulong length, out ReadOnlySpan<byte> range)
    {
        range = default;
        if (offset > (ulong)file.Length || length > (ulong)file.Length - offset) return false;
        range = file.Slice((int)offset, (int)length);
        return true;
    }

    private static string? Name(ReadOnlySpan<byte> strings, uint at)
    {
        if (at >= strings.Length) return null;
        var rest = strings[(int)at..];
        var end = rest.IndexOf((byte)0);
        return end <= 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }
}
