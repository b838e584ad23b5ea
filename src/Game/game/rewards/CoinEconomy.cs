using System.Collections.Immutable;

namespace Mavrin.Game;

/// <summary>
/// The game's coin numbers, tuned by the players simulated over the shipped pack (tools/Economy, figures in
/// docs/economy.md). A win pays by its stars: 30 for a clean one, 20 with undo, hints or more moves than the fewest, 10
/// with a bought extra bed. Help is priced for the player who needs it: the bed costs what a clean win pays, so a
/// weak player can nearly always pay for it at a dead end and wins about a third sooner than by restarting; a hint
/// (the third star and a third of the bed) is the cheap help, which a careful player buys a few times a pack. What a
/// careful player saves goes to the room themes, whose full set costs about what such a player wins over the pack. A
/// new player starts with a few beds' worth. Where the bed is part of the puzzle (the tutorial's lesson, a level that
/// cannot be won without it) it is free, so the balance never locks a player out of a level.
/// </summary>
public static class CoinEconomy
{
    public const int ExtraBedPrice = 30;

    public const int HintPrice = 10;

    // The room themes of the shop (RoomThemes); the cosy room every player starts in is free.
    public const int GardenThemePrice = 250;
    public const int SeasideThemePrice = 450;
    public const int CandyThemePrice = 700;
    public const int LibraryThemePrice = 1000;
    public const int StarryThemePrice = 1300;

    /// <summary>What a new player starts with (the gold entry's initial amount in content/Modules/CurrencyManager.json).</summary>
    public const int StartingGold = 100;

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
