namespace Mavrin.Game.Rules;

/// <summary>
/// The next move of a shortest win from a position, found by <see cref="PuzzleSolver.ShortestWin"/> on the position as
/// it is (with the extra bed when it is granted). The shipped levels search a few thousand positions at most, well
/// under a millisecond; the limit keeps a much larger board from stalling the frame that asks.
/// </summary>
public static class PuzzleHint
{
    public const int StateLimit = 200_000;

    /// <param name="position">the position to advise on; it is only read</param>
    /// <param name="extraBedOnOffer">the extra bed can still be had: a lost position says whether it would help</param>
    /// <param name="stateLimit">positions the search may visit</param>
    public static Hint For(BoardState position, bool extraBedOnOffer = false, int stateLimit = StateLimit)
    {
        ArgumentNullException.ThrowIfNull(position);
        if (position.IsWon) return new Hint(HintVerdict.Won);
        var search = PuzzleSolver.ShortestWin(position, stateLimit);
        if (search.Moves is { Count: > 0 } line) return new Hint(HintVerdict.Move, line[0], line.Count);
        if (search.LimitReached) return new Hint(HintVerdict.Undecided);
        var bedWouldWin = false;
        if (extraBedOnOffer && !position.HasExtraBed)
        {
            var withBed = position.Clone();
            withBed.GrantExtraBed();
            bedWouldWin = PuzzleSolver.ShortestWin(withBed, stateLimit).Moves is not null;
        }
        return new Hint(HintVerdict.Lost, ExtraBedWouldWin: bedWouldWin);
    }
}
