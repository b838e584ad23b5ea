namespace Mavrin.Game;

/// <summary>
/// The checks the editor's and the play-time decoder run before they change anything. Beyond the field
/// count, the number fields a reader uses must be whole numbers, so that a refused code never leaves a
/// half-decoded grid; the warning is the reader's own text for a malformed code.
/// </summary>
public static class LevelCodeChecks
{
    /// <summary>The editor's decoder: fields 0, 1, 2, 4, 5 and 6; field 3 is recomputed at the next encode.</summary>
    public static LevelCodeCheck ForEditor(string? code) =>
        LevelCode.TryRead(code, LevelCodeNumbers.Editor, out var level, out var error)
            ? new LevelCodeCheck(level, null, null)
            : new LevelCodeCheck(null, LevelCodeMessages.WrongFormat, error);

    /// <summary>The play-time decoder: every field, and a grid holder still free.</summary>
    public static LevelCodeCheck ForPlayTime(string? code, int decodedObjCount, int holderCount)
    {
        if (!LevelCode.TryRead(code, LevelCodeNumbers.PlayTime, out var level, out var error))
            return new LevelCodeCheck(null, LevelCodeMessages.WrongFormat, error);
        if (decodedObjCount >= holderCount)
            return new LevelCodeCheck(null, LevelCodeMessages.NoFreeHolder,
                new LevelCodeError(LevelCodeErrorKind.NoFreeHolder, $"All {holderCount} grid holders are already filled."));
        return new LevelCodeCheck(level, null, null);
    }
}
