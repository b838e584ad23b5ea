using System.Collections.Immutable;
using Mavrin.Game;

namespace KittenNap.Economy;

/// <summary>
/// What the simulated players pay and earn: the game's own prices unless a test or a trial names others. The themes on
/// sale are listed from the cheapest, the order a saving player buys them in.
/// </summary>
internal sealed record Prices(int StartingGold, int ExtraBed, int Hint, ImmutableArray<int> CoinsByStars, ImmutableArray<RoomTheme> Themes)
{
    public static Prices OfGame => new(
        CoinEconomy.StartingGold,
        CoinEconomy.ExtraBedPrice,
        CoinEconomy.HintPrice,
        [.. Enumerable.Range(0, StarRating.Most + 1).Select(CoinEconomy.CoinsFor)],
        [.. RoomThemes.All.Where(t => !t.IsFree).OrderBy(t => t.Price)]);

    public int CoinsFor(int stars) => CoinsByStars[Math.Clamp(stars, 0, CoinsByStars.Length - 1)];

    /// <summary>What every theme on sale costs together.</summary>
    public int AllThemes => Themes.Sum(t => t.Price);
}
