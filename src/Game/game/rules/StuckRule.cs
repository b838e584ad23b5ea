namespace Mavrin.Game.Rules;

/// <summary>
/// The stuck check: whether a position still leaves a move. With the extra bed granted, or fewer than two available
/// kittens, there is nothing to declare; otherwise some available kitten needs a free bed of its own colour, or a
/// free neutral bed to leave a bed of another colour for (moving from one neutral bed to another changes nothing).
/// </summary>
public static class StuckRule
{
    public static bool HasMoveLeft(BoardState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.HasExtraBed) return true;
        if (state.AvailableKittenCount < 2) return true;
        return HasHomeMove(state) || HasParkingMove(state);
    }

    /// <summary>Some available kitten has a free bed of its own colour.</summary>
    public static bool HasHomeMove(BoardState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        for (var from = 0; from < state.BedCount; from++)
        {
            if (!state.IsKittenAvailable(from)) continue;
            for (var to = 0; to < state.BedCount; to++)
                if (state.Decide(from, to) == BedTapOutcome.HomeMove) return true;
        }
        return false;
    }

    /// <summary>Some available kitten in a bed of another colour has a free neutral bed to move to.</summary>
    public static bool HasParkingMove(BoardState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var freeNeutral = false;
        for (var bed = 0; bed < state.BedCount && !freeNeutral; bed++)
            freeNeutral = state.BedColor(bed) == TouchableColor.none && state.IsBedAvailable(bed);
        if (!freeNeutral) return false;
        for (var bed = 0; bed < state.BedCount; bed++)
            if (state.IsKittenAvailable(bed) && state.BedColor(bed) != TouchableColor.none) return true;
        return false;
    }

    /// <summary>
    /// True when no position of the board can be a dead end: it has a neutral bed and every coat as many beds as
    /// kittens at least. In a dead end every bed of the awake kittens' coats is full, and with enough beds those beds
    /// hold all the kittens of those coats, so no kitten would be left to fill the neutral beds, which then leave a move.
    /// </summary>
    public static bool CanNeverBeStuck(PuzzleBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (!board.HasNeutralBed || board.UnplacedKittenCount > 0) return false;
        var balance = new Dictionary<TouchableColor, int>();
        for (var bed = 0; bed < board.BedCount; bed++)
        {
            balance[board.BedColor(bed)] = balance.GetValueOrDefault(board.BedColor(bed)) + 1;
            if (board.StartKitten(bed) is { } kitten) balance[kitten] = balance.GetValueOrDefault(kitten) - 1;
        }
        foreach (var (colour, spare) in balance)
            if (colour != TouchableColor.none && spare < 0) return false;
        return true;
    }
}
