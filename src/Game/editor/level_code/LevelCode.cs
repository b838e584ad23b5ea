namespace Mavrin.Game;

/// <summary>
/// A level code read into its seven fields. Only the field count is required of every code; each reader
/// names the number fields it relies on, and those must be whole numbers (the level type one of its values).
/// A number field outside that choice reads as 0 when it is not a whole number.
/// </summary>
public sealed record LevelCode(
    string Name,
    string GridText,
    int GroundColorId,
    int CollectableCount,
    int TimeCount,
    int MoveCount,
    LevelType LevelType)
{
    /// <summary>The grid of the code, read as the grid readers read it.</summary>
    public LevelGrid ReadGrid() => LevelGrid.Read(GridText);

    /// <summary>True when the code is non-empty and splits at every '#' into exactly seven pieces.</summary>
    public static bool HasSevenFields(string? code) => !string.IsNullOrEmpty(code) && CountFields(code) == LevelCodeSyntax.FieldCount;

    /// <summary>Reads a code; never throws. On refusal <paramref name="level"/> is null and the error says why.</summary>
    public static bool TryRead(string? code, LevelCodeNumbers checkedNumbers, out LevelCode? level, out LevelCodeError? error)
    {
        level = null;
        if (string.IsNullOrEmpty(code))
        {
            error = new LevelCodeError(LevelCodeErrorKind.Empty, "The level code is empty.");
            return false;
        }
        var fieldCount = CountFields(code);
        if (fieldCount != LevelCodeSyntax.FieldCount)
        {
            error = new LevelCodeError(LevelCodeErrorKind.FieldCount,
                $"A level code has {LevelCodeSyntax.FieldCount} fields separated by '#'; this one has {fieldCount}.");
            return false;
        }

        var fields = code.Split(LevelCodeSyntax.FieldSeparator);
        if (!TryNumber(fields, LevelCodeField.GroundColorId, checkedNumbers.HasFlag(LevelCodeNumbers.GroundColorId), out var ground, out error) ||
            !TryNumber(fields, LevelCodeField.CollectableCount, checkedNumbers.HasFlag(LevelCodeNumbers.CollectableCount), out var collectables, out error) ||
            !TryNumber(fields, LevelCodeField.TimeCount, checkedNumbers.HasFlag(LevelCodeNumbers.TimeCount), out var time, out error) ||
            !TryNumber(fields, LevelCodeField.MoveCount, checkedNumbers.HasFlag(LevelCodeNumbers.MoveCount), out var moves, out error) ||
            !TryNumber(fields, LevelCodeField.LevelType, checkedNumbers.HasFlag(LevelCodeNumbers.LevelType), out var type, out error))
            return false;

        if (checkedNumbers.HasFlag(LevelCodeNumbers.LevelType) && !Enum.IsDefined((LevelType)type))
        {
            error = new LevelCodeError(LevelCodeErrorKind.BadNumber,
                $"Field 6 (level type) must be one of 0 to 3, not '{fields[(int)LevelCodeField.LevelType]}'.");
            return false;
        }

        level = new LevelCode(fields[0], fields[1], ground, collectables, time, moves, (LevelType)type);
        return true;
    }

    private static bool TryNumber(string[] fields, LevelCodeField field, bool required, out int value, out LevelCodeError? error)
    {
        error = null;
        var text = fields[(int)field];
        if (LevelCodeSyntax.TryParseInt(text, out value)) return true;
        value = 0;
        if (!required) return true;
        error = new LevelCodeError(LevelCodeErrorKind.BadNumber,
            $"Field {(int)field} ({Describe(field)}) is not a whole number: '{text}'.");
        return false;
    }

    private static string Describe(LevelCodeField field) => field switch
    {
        LevelCodeField.GroundColorId => "ground colour id",
        LevelCodeField.CollectableCount => "collectable count",
        LevelCodeField.TimeCount => "time count",
        LevelCodeField.MoveCount => "move count",
        LevelCodeField.LevelType => "level type",
        LevelCodeField.Grid => "grid",
        _ => "name",
    };

    private static int CountFields(string code) => code.AsSpan().Count(LevelCodeSyntax.FieldSeparator) + 1;
}
