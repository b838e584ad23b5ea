namespace Mavrin.Game;

/// <summary>
/// A reader's verdict on a level code: the code read, or the warning text the reader shows and the
/// detailed error behind it.
/// </summary>
public sealed record LevelCodeCheck(LevelCode? Level, string? Warning, LevelCodeError? Error)
{
    public bool Accepted => Level is not null;
}
