namespace Mavrin.Game.Rules;

/// <summary>
/// The cat boxes of a level code and its kitten counts, read the way the cat puzzle's decoder reads them.
/// The whole code is checked before anything is built: a time, moves or level-type field that is not a whole
/// number, a box cell without bed id and kitten ids, or a bed id that is not a whole number refuses the code.
/// A kitten token that cannot be read is kept for the decoder to report.
/// </summary>
public sealed class LevelBoxes
{
    public LevelCode Code { get; }
    public IReadOnlyList<BoxCell> Boxes { get; }

    /// <summary>Per kitten id, how many kittens of the whole level carry it (every token that reads as a number, the last included).</summary>
    public IReadOnlyDictionary<int, int> IdCounts { get; }

    /// <summary>The kittens the level screen counts down: every id but 0, wherever the kitten starts.</summary>
    public int TotalKittyCount => IdCounts.Where(pair => pair.Key != 0).Sum(pair => pair.Value);

    private LevelBoxes(LevelCode code, IReadOnlyList<BoxCell> boxes, IReadOnlyDictionary<int, int> idCounts)
    {
        Code = code;
        Boxes = boxes;
        IdCounts = idCounts;
    }

    /// <summary>The count a mother of this colour waits for: every kitten of her colour in the level, 0 when none.</summary>
    public int KittyCountOf(TouchableColor color) => IdCounts.GetValueOrDefault((int)color);

    /// <summary>A cell is a box cell when it is not empty and its first ','-field begins with '1' (1, 12, 105 ...).</summary>
    public static bool IsBoxCell(string cellText) => cellText.Length > 0 && cellText[0] == '1';

    /// <summary>Reads the boxes of a code; never throws. On refusal the error names the part at fault.</summary>
    public static bool TryRead(string? code, out LevelBoxes? boxes, out LevelCodeError? error)
    {
        boxes = null;
        if (!LevelCode.TryRead(code, LevelCodeNumbers.CatPuzzle, out var level, out error)) return false;

        var cells = new List<BoxCell>();
        var counts = new Dictionary<int, int>();
        foreach (var text in LevelGrid.NonEmptyPieces(level!.GridText))
        {
            if (!IsBoxCell(text)) continue;
            var fields = text.Split(LevelCodeSyntax.EntryFieldSeparator);
            if (fields.Length < 3)
            {
                error = new LevelCodeError(LevelCodeErrorKind.BadBoxCell, $"Box {cells.Count} ('{text}') has no bed id and kitten ids.");
                return false;
            }
            if (!LevelCodeSyntax.TryParseInt(fields[1], out var bedId))
            {
                error = new LevelCodeError(LevelCodeErrorKind.BadBoxCell, $"Box {cells.Count} ('{text}') has a bed id that is not a whole number: '{fields[1]}'.");
                return false;
            }
            foreach (var token in fields[2].Split(LevelCodeSyntax.DataTerminator))
                if (LevelCodeSyntax.TryParseInt(token, out var id))
                    counts[id] = counts.GetValueOrDefault(id) + 1;
            cells.Add(new BoxCell(text, (TouchableColor)bedId, fields[2]));
        }

        boxes = new LevelBoxes(level, cells, counts);
        return true;
    }

    /// <summary>The log line of the cat puzzle's decoder for a refused code.</summary>
    public static string RefusalLogLine(LevelCodeError error) => error.Kind switch
    {
        LevelCodeErrorKind.Empty => LevelCodeMessages.CatCodeEmpty,
        LevelCodeErrorKind.FieldCount => LevelCodeMessages.CatWrongFormat,
        _ => $"<color=red>ERROR: {error.Message}</color>",
    };
}
