using System.Buffers.Binary;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Reads the value (the address before the library is moved into place) of a named symbol from a 64-bit
/// little-endian Mach-O library's symbol table (macOS), which also lists the library's private symbols.
/// </summary>
internal static class MachOSymbols
{
    private const uint Magic64 = 0xfeedfacf;
    private const uint SymbolTableCommand = 0x2; // LC_SYMTAB
    private const int HeaderSize = 32;
    private const int SymbolSize = 16; // nlist_64
    private const byte TypeMask = 0x0e; // N_TYPE
    private const byte DefinedInSection = 0x0e; // N_SECT
    private const byte DebugEntry = 0xe0; // N_STAB

    /// <summary>The values of the symbols named (without the leading underscore of C names), by name; names the table lacks are left out. Empty for a file that is not such a library.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (SymbolFile.Read(path) is not { } file) return found;
        var span = file.AsSpan();
        if (span.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic64) return found;
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        var at = (ulong)HeaderSize;
        for (var i = 0u; i < commands; i++)
        {
            if (!SymbolFile.TryRange(span, at, 8, out var command)) return found;
            var kind = BinaryPrimitives.ReadUInt32LittleEndian(command);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(command[4..]);
            if (size < 8) return found;
            if (kind == SymbolTableCommand)
            {
                if (!SymbolFile.TryRange(span, at, 24, out var table)) return found;
                var symbolsOffset = BinaryPrimitives.ReadUInt32LittleEndian(table[8..]);
                var count = BinaryPrimitives.ReadUInt32LittleEndian(table[12..]);
                var stringsOffset = BinaryPrimitives.ReadUInt32LittleEndian(table[16..]);
                var stringsSize = BinaryPrimitives.ReadUInt32LittleEndian(table[20..]);
                if (!SymbolFile.TryRange(span, symbolsOffset, (ulong)count * SymbolSize, out var symbols) || !SymbolFile.TryRange(span, stringsOffset, stringsSize, out var strings))
                    return found;
                for (var s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
                {
                    var type = symbols[s + 4];
                    if ((type & DebugEntry) != 0 || (type & TypeMask) != DefinedInSection) continue;
                    var name = Name(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]));
                    if (name is not null && names.Contains(name)) found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]));
                }
            }
            at += size;
        }
        return found;
    }

    /// <summary>A C symbol's name: the table's entry without its leading underscore.</summary>
    private static string? Name(ReadOnlySpan<byte> strings, uint at) =>
        SymbolFile.Name(strings, at) is ['_', .. var name] && name.Length > 0 ? name : null;
}
