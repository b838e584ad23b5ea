using System.Text;

namespace Mavrin.Game;

/// <summary>
/// The text of one grid cell: element entries "T,V|" or "T,V,D|" (D an other-data list) in the order they
/// were placed. Composes the text as a cell's placement operations change it, and reads it back.
/// </summary>
public static class CellText
{
    /// <summary>Appends an entry; the other-data field is written only for a non-empty list.</summary>
    public static string Append(string? text, int blockType, int blockVisualType, IReadOnlyCollection<int>? otherData = null)
    {
        var result = new StringBuilder(text ?? "");
        result.Append(LevelCodeSyntax.WriteInt(blockType)).Append(LevelCodeSyntax.EntryFieldSeparator)
              .Append(LevelCodeSyntax.WriteInt(blockVisualType));
        if (otherData is { Count: > 0 })
            result.Append(LevelCodeSyntax.EntryFieldSeparator).Append(OtherDataText.Write(otherData));
        return result.Append(LevelCodeSyntax.EntryTerminator).ToString();
    }

    /// <summary>
    /// Gives every entry of <paramref name="blockType"/> the variant <paramref name="blockVisualType"/> and rebuilds
    /// the text as "T,V|" entries: every other-data field of the cell is dropped. A piece without a variant
    /// field is kept as it stands.
    /// </summary>
    public static string ChangeVariant(string? text, int blockType, int blockVisualType)
    {
        var type = LevelCodeSyntax.WriteInt(blockType);
        var result = new StringBuilder();
        foreach (var piece in EntryPieces(text))
        {
            var fields = piece.Split(LevelCodeSyntax.EntryFieldSeparator);
            if (fields.Length < 2)
            {
                result.Append(piece).Append(LevelCodeSyntax.EntryTerminator);
                continue;
            }
            var variant = fields[0] == type ? LevelCodeSyntax.WriteInt(blockVisualType) : fields[1];
            result.Append(fields[0]).Append(LevelCodeSyntax.EntryFieldSeparator).Append(variant).Append(LevelCodeSyntax.EntryTerminator);
        }
        return result.ToString();
    }

    /// <summary>
    /// The text of a wall cell after re-tiling: "B,V|", then the old second entry and '|' when it was non-empty.
    /// The first entry's other data and any third or later entry are dropped.
    /// </summary>
    public static string Retile(string? text, int wallType, int variant)
    {
        var pieces = (text ?? "").Split(LevelCodeSyntax.EntryTerminator);
        var second = pieces.Length > 1 ? pieces[1] : "";
        var result = LevelCodeSyntax.WriteInt(wallType) + LevelCodeSyntax.EntryFieldSeparator + LevelCodeSyntax.WriteInt(variant) + LevelCodeSyntax.EntryTerminator;
        return second.Length > 0 ? result + second + LevelCodeSyntax.EntryTerminator : result;
    }

    /// <summary>
    /// The entries of a cell text, skipping any piece whose type or variant is not a whole number; never throws.
    /// The piece after the last '|' is ignored; a piece with four or more fields reads like one with two.
    /// </summary>
    public static IReadOnlyList<CellEntry> Read(string? text)
    {
        TryRead(text, out var entries, out _);
        return entries;
    }

    /// <summary>Like <see cref="Read"/>, and reports the first piece that could not be read.</summary>
    public static bool TryRead(string? text, out IReadOnlyList<CellEntry> entries, out string? badPiece)
    {
        var read = new List<CellEntry>();
        badPiece = null;
        foreach (var piece in EntryPieces(text))
        {
            var fields = piece.Split(LevelCodeSyntax.EntryFieldSeparator);
            if (fields.Length >= 2
                && LevelCodeSyntax.TryParseInt(fields[0], out var type)
                && LevelCodeSyntax.TryParseInt(fields[1], out var variant))
                read.Add(new CellEntry(type, variant, fields.Length == 3 ? fields[2] : null));
            else
                badPiece ??= piece;
        }
        entries = read;
        return badPiece is null;
    }

    /// <summary>
    /// The type of a text's first entry: what stands before the first ',' of what stands before the first '|',
    /// read as a whole number; 0 when it does not read (the empty text included). Allocates nothing.
    /// </summary>
    public static int FirstType(string? text)
    {
        var span = (text ?? "").AsSpan();
        var bar = span.IndexOf(LevelCodeSyntax.EntryTerminator);
        if (bar >= 0) span = span[..bar];
        var comma = span.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
        if (comma >= 0) span = span[..comma];
        return LevelCodeSyntax.TryParseInt(span, out var type) ? type : 0;
    }

    /// <summary>
    /// The entries of a text as <see cref="TryRead"/> reads them, one piece at a time without copying the text: each
    /// step gives an entry, or marks a piece that does not read (<see cref="PieceReader.IsBad"/>).
    /// </summary>
    public static PieceReader Pieces(string? text) => new(text ?? "");

    /// <summary>Walks the '|'-pieces of a cell text (the one after the last '|' ignored).</summary>
    public ref struct PieceReader(string text)
    {
        private int _next;

        public CellEntry Current { get; private set; }
        public bool IsBad { get; private set; }
        public ReadOnlySpan<char> Piece { get; private set; }

        public bool MoveNext()
        {
            var rest = text.AsSpan(_next);
            var bar = rest.IndexOf(LevelCodeSyntax.EntryTerminator);
            if (bar < 0) return false;
            var start = _next;
            Piece = rest[..bar];
            _next += bar + 1;
            var piece = Piece;
            var first = piece.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
            IsBad = true;
            if (first < 0 || !LevelCodeSyntax.TryParseInt(piece[..first], out var type)) return true;
            var afterType = piece[(first + 1)..];
            var second = afterType.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
            if (!LevelCodeSyntax.TryParseInt(second < 0 ? afterType : afterType[..second], out var variant)) return true;
            string? data = null;
            if (second >= 0)
            {
                var afterVariant = afterType[(second + 1)..];
                // Exactly three fields carry other data; a fourth makes the piece read like one of two.
                if (afterVariant.IndexOf(LevelCodeSyntax.EntryFieldSeparator) < 0)
                    data = text.Substring(start + first + 1 + second + 1, afterVariant.Length);
            }
            Current = new CellEntry(type, variant, data);
            IsBad = false;
            return true;
        }
    }

    /// <summary>
    /// The main type a cell builds from <paramref name="text"/>: the type of its last readable entry whose element is
    /// not an accessory (an element not in <paramref name="table"/> counts as one that is not), else
    /// <paramref name="previous"/>. Allocates nothing.
    /// </summary>
    public static int MainType(string? text, LevelTileObjects? table, int previous)
    {
        var span = (text ?? "").AsSpan();
        var main = previous;
        while (true)
        {
            var bar = span.IndexOf(LevelCodeSyntax.EntryTerminator);
            if (bar < 0) return main;
            var piece = span[..bar];
            span = span[(bar + 1)..];
            var comma = piece.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
            if (comma < 0 || !LevelCodeSyntax.TryParseInt(piece[..comma], out var type)) continue;
            var variant = piece[(comma + 1)..];
            var next = variant.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
            if (!LevelCodeSyntax.TryParseInt(next < 0 ? variant : variant[..next], out _)) continue;
            if (table?.ElementAt(type) is not { isAccessoryBlock: true }) main = type;
        }
    }

    /// <summary>
    /// The type of a text's second entry when that entry reads (a whole type and variant), else null. Allocates nothing.
    /// </summary>
    public static int? SecondType(string? text)
    {
        var span = (text ?? "").AsSpan();
        var bar = span.IndexOf(LevelCodeSyntax.EntryTerminator);
        if (bar < 0) return null;
        span = span[(bar + 1)..];
        bar = span.IndexOf(LevelCodeSyntax.EntryTerminator);
        if (bar < 0) return null;
        var piece = span[..bar];
        var comma = piece.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
        if (comma < 0 || !LevelCodeSyntax.TryParseInt(piece[..comma], out var type)) return null;
        var variant = piece[(comma + 1)..];
        var next = variant.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
        return LevelCodeSyntax.TryParseInt(next < 0 ? variant : variant[..next], out _) ? type : null;
    }

    /// <summary>
    /// True when re-tiling <paramref name="text"/> to <paramref name="wallType"/> and <paramref name="variant"/> would
    /// give the text back unchanged, so the cell can keep what it shows. Allocates nothing.
    /// </summary>
    public static bool IsRetiledAs(string? text, int wallType, int variant)
    {
        var span = (text ?? "").AsSpan();
        var bar = span.IndexOf(LevelCodeSyntax.EntryTerminator);
        if (bar < 0) return false;
        var first = span[..bar];
        var comma = first.IndexOf(LevelCodeSyntax.EntryFieldSeparator);
        if (comma < 0) return false;
        var rest = first[(comma + 1)..];
        if (rest.IndexOf(LevelCodeSyntax.EntryFieldSeparator) >= 0) return false;
        if (!IsDecimal(first[..comma], wallType) || !IsDecimal(rest, variant)) return false;
        // After the first entry: nothing, or exactly one non-empty entry.
        var after = span[(bar + 1)..];
        if (after.Length == 0) return true;
        var next = after.IndexOf(LevelCodeSyntax.EntryTerminator);
        return next > 0 && next == after.Length - 1;
    }

    // The field as written: the same digits WriteInt would give, so that no re-tiling is skipped by a "07".
    private static bool IsDecimal(ReadOnlySpan<char> field, int value)
    {
        Span<char> written = stackalloc char[12];
        return value.TryFormat(written, out var length, default, System.Globalization.CultureInfo.InvariantCulture)
               && field.SequenceEqual(written[..length]);
    }

    /// <summary>The '|'-pieces of a text but the last one.</summary>
    private static IEnumerable<string> EntryPieces(string? text)
    {
        if (string.IsNullOrEmpty(text)) yield break;
        var pieces = text.Split(LevelCodeSyntax.EntryTerminator);
        for (var i = 0; i < pieces.Length - 1; i++) yield return pieces[i];
    }
}
