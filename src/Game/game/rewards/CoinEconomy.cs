using System.Collections.Immutable;
namespace Mavrin.Game;

/// <summary>
/// The game's coin numbers. A win pays by its stars: 10, 20 or 30 coins. The extra bed costs 100, so a player who
/// wins in the fewest moves (30 a level) can afford one every three or four levels, one who wins without it but
/// wanders (20) every five; a win with a bought bed pays 10, so a bed costs about three clean wins and stays a
/// rescue rather than a habit. A new player starts with one bed's worth (the gold entry's initial amount in
/// content/Modules/CurrencyManager.json), so the first dead end can be undone before anything is earned. Where the
/// bed is part of the puzzle (the tutorial's lesson, a level that cannot be won without it) it is free, so the
/// balance never locks a player out of a level.
/// </summary>
public static class CoinEconomy
{
    public const int ExtraBedPrice = 100;

    /// <summary>What a new player starts with: the price of one extra bed.</summary>
    public const int StartingGold = ExtraBedPrice;

    private static readonly ImmutableArray<int> CoinsByStars = [0, 10, 20, 30];

    /// <summary>The coins a win with <paramref name="stars"/> stars (1 to 3) pays.</summary>
    public static int CoinsFor(int stars) => CoinsByStars[Math.Clamp(stars, 0, CoinsByStars.Length - 1)];

    /// <summary>
    /// What a win pays on a level whose earlier wins were paid for <paramref name="paidStars"/> stars: only the stars it
    /// adds, so playing a won level again is for a better score, not for coins.
    /// </summary>
    public static int CoinsBeyond(int stars, int paidStars) => Math.Max(0, CoinsFor(stars) - CoinsFor(paidStars));

    /// <summary>The extra bed's price on a level: nothing where the bed is part of the puzzle.</summary>
    public static int ExtraBedPriceFor(bool bedIsPartOfLevel) => bedIsPartOfLevel ? 0 : ExtraBedPrice;
}
