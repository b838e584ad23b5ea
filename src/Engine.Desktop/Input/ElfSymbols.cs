using System.Buffers.Binary;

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
        if (SymbolFile.Read(path) is not { } file) return found;
        var span = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (span.Length < 64 || span[0] != 0x7f || span[1] != 'E' || span[2] != 'L' || span[3] != 'F' || span[4] != 2 || span[5] != 1) return found;
        var sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sections; i++)
        {
            if (!SymbolFile.TryRange(span, sectionTable + (ulong)(i * SectionHeaderSize), SectionHeaderSize, out var header)) return found;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sections || !SymbolFile.TryRange(span, sectionTable + link * (ulong)SectionHeaderSize, SectionHeaderSize, out var strings)) return found;
            var stringsOffset = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (!SymbolFile.TryRange(span, offset, size, out var symbols) || !SymbolFile.TryRange(span, stringsOffset, stringsSize, out var names8)) return found;
            for (var s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var name = SymbolFile.Name(names8, BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]));
                if (name is not null && names.Contains(name))
                    found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]));
            }
        }
        return found;
    }
}
