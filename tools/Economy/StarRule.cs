using Mavrin.Game;

namespace KittenNap.Economy;

/// <summary>
/// The stars of a simulated win, by the game's own rating: a player that took help (undos or hints) is counted as one
/// of either, since the rating asks only whether there was any. A bed that is part of the level costs nothing.
/// </summary>
internal static class StarRule
{
    public static int For(int moves, int fewest, bool boughtBed, bool helped) =>
        StarRating.For(moves, fewest, boughtBed, undos: helped ? 1 : 0, hints: 0);
}
