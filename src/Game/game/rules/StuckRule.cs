namespace Mavrin.Game.Rules;

/// <summary>
/// The stuck check: whether the game still sees a move after a kitten comes home. A level with a neutral box bed,
/// or with the extra bed granted, never gets stuck; with fewer than two available kittens there is nothing to
/// declare; otherwise some available kitten needs a free bed of its own colour. Moves into neutral beds do not count.
/// </summary>
public static class StuckRule
{
    public static bool HasMoveLeft(BoardState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Board.HasNeutralBed || state.HasExtraBed) return true;
        if (state.AvailableKittenCount < 2) return true;
        return HasHomeMove(state);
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
}
