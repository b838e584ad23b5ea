namespace Mavrin.Game;

/// <summary>How many stars a win earns: how much help it took, and its moves against the fewest the solver found.</summary>
public static class StarRating
{
    public const int Most = 3;

    /// <summary>
    /// One star for a win with a bought extra bed; two for one that took moves back or hints, or more than
    /// <paramref name="fewestMoves"/> moves; three for a clean win in the fewest (or when the fewest is not known, 0).
    /// <paramref name="moves"/> counts the moves that stand: a move taken back is no longer one.
    /// </summary>
    public static int For(int moves, int fewestMoves, bool boughtExtraBed, int undos, int hints)
    {
        if (boughtExtraBed) return 1;
        if (undos > 0 || hints > 0) return 2;
        return fewestMoves <= 0 || moves <= fewestMoves ? Most : 2;
    }
}
