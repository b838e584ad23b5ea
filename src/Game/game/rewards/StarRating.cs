namespace Mavrin.Game;

/// <summary>How many stars a win earns, from the moves played against the fewest the solver found.</summary>
public static class StarRating
{
    public const int Most = 3;

    /// <summary>
    /// One star for a win with a bought extra bed; otherwise three when the win took at most
    /// <paramref name="fewestMoves"/> moves (or the fewest is not known, 0), else two.
    /// </summary>
    public static int For(int moves, int fewestMoves, bool boughtExtraBed)
    {
        if (boughtExtraBed) return 1;
        return fewestMoves <= 0 || moves <= fewestMoves ? Most : 2;
    }
}
