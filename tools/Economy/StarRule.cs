using Mavrin.Game;

namespace KittenNap.Economy;

/// <summary>
/// The stars of a win: three for a clean win (no undo, no hint, no bought bed, and no more moves than the fewest), two
/// for a win with undo or hints or more moves, one with the bought bed. A bed that is part of the level costs nothing.
/// </summary>
internal static class StarRule
{
    public static int For(int moves, int fewest, bool boughtBed, bool helped) =>
        boughtBed ? 1 : helped ? 2 : StarRating.For(moves, fewest, boughtExtraBed: false);
}
