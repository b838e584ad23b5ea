namespace KittenNap.Economy;

/// <summary>
/// One player through the whole pack in order, from the starting gold: each level's outcome, the balance after it, the
/// coins won so far, and the themes bought. The player buys the cheapest theme it does not own as soon as the balance
/// covers it with the extra bed's price to spare, so that help stays within reach.
/// </summary>
internal sealed record PackRun(Policy Policy, int Seed, IReadOnlyList<LevelOutcome> Levels, IReadOnlyList<int> Balance, IReadOnlyList<int> Earned,
    IReadOnlyList<int> ThemeBoughtAt)
{
    public int FinalBalance => Balance.Count > 0 ? Balance[^1] : 0;

    public int TotalEarned => Earned.Count > 0 ? Earned[^1] : 0;

    public static PackRun Play(IReadOnlyList<SimLevel> pack, IReadOnlyList<WinBook> books, Policy policy, Prices prices, int seed)
    {
        var random = new Random(seed);
        var wallet = prices.StartingGold;
        var earned = 0;
        var outcomes = new List<LevelOutcome>(pack.Count);
        var balance = new List<int>(pack.Count);
        var won = new List<int>(pack.Count);
        var themes = new List<int>();
        for (var i = 0; i < pack.Count; i++)
        {
            var play = new LevelPlay(pack[i], policy, prices, books[i], random) { Wallet = wallet };
            var outcome = play.Play();
            wallet = play.Wallet + outcome.Coins;
            earned += outcome.Coins;
            while (themes.Count < prices.Themes.Length && wallet >= prices.Themes[themes.Count].Price + prices.ExtraBed)
            {
                wallet -= prices.Themes[themes.Count].Price;
                themes.Add(pack[i].Number);
            }
            outcomes.Add(outcome);
            balance.Add(wallet);
            won.Add(earned);
        }
        return new PackRun(policy, seed, outcomes, balance, won, themes);
    }
}
