using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.Economy.Tests;

/// <summary>
/// The simulated players on two small levels: a trap (one of the two first moves leaves the board stuck; the other
/// wins in three) and a parking level with two neutral beds (always won, in three moves or in more).
/// </summary>
public sealed class SimulatedPlayerTests
{
    private const TouchableColor A = TouchableColor.orange, B = TouchableColor.black, C = TouchableColor.white;

    // Two orange kittens, one free orange bed: the kitten from the black bed frees a bed the black kitten can take;
    // the one from the white bed frees a bed no kitten can take, and no move is left.
    private static readonly SimLevel Trap = SimLevel.Of(1, "Trap", "Normal",
        new PuzzleBoard([new BoardBox(A, [B, null]), new BoardBox(B, [A]), new BoardBox(C, [A])]))!;

    // Each kitten sits in the other's bed; one must wait in a neutral bed, and it may wander between the two.
    private static readonly SimLevel Parking = SimLevel.Of(2, "Parking", "Bonus",
        new PuzzleBoard([new BoardBox(A, [B]), new BoardBox(TouchableColor.none, [null, null]), new BoardBox(B, [A])]))!;

    private static readonly Prices Cheap = new(StartingGold: 100, ExtraBed: 30, Hint: 10, CoinsByStars: [0, 10, 20, 30],
        Themes: [new RoomTheme("one", "One", 50), new RoomTheme("two", "Two", 120)]);

    private static Policy Named(string name) => Policy.All.Single(p => p.Name == name);

    private static List<LevelOutcome> PlayMany(SimLevel level, Policy policy, Prices prices, int wallet = 100, int seeds = 60)
    {
        var book = new WinBook();
        return Enumerable.Range(0, seeds)
            .Select(seed => new LevelPlay(level, policy, prices, book, new Random(seed)) { Wallet = wallet }.Play())
            .ToList();
    }

    [Fact]
    public void The_fixtures_are_what_they_say()
    {
        Assert.Equal((3, 0.5, 1.0), (Trap.Fewest, Trap.Figures!.RandomWinRate, Trap.Figures.LookaheadWinRate));
        Assert.Equal((3, 1.0), (Parking.Fewest, Parking.Figures!.RandomWinRate));
        Assert.True(Parking.Figures.RandomFewestRate < 1);
    }

    [Fact]
    public void A_seed_plays_the_pack_the_same_way_every_time_and_another_seed_plays_it_otherwise()
    {
        SimLevel[] pack = [Trap, Parking, Trap with { Number = 3 }, Parking with { Number = 4 }];
        string Fingerprint(int seed) => string.Join("\n", Simulation.Run(pack, Policy.All, Cheap, seed, runs: 6).ByPolicy
            .SelectMany(p => p.Value.Select(run => $"{p.Key}: {string.Join(" ", run.Levels)} | {string.Join(" ", run.Balance)} | {string.Join(" ", run.ThemeBoughtAt)}")));

        var first = Fingerprint(7);
        Assert.Equal(first, Fingerprint(7));
        Assert.NotEqual(first, Fingerprint(8));
    }

    [Fact]
    public void Each_win_earns_the_stars_of_the_help_it_took_and_their_coins()
    {
        // Nothing wins the trap in more than its three moves, so only help costs stars there.
        var cases = new (string Policy, SimLevel Level, Func<LevelOutcome, (int Stars, int Spent, bool Bed, int Hints)> Expected)[]
        {
            ("optimal", Trap, _ => (3, 0, false, 0)),
            ("lookahead, restarts", Trap, _ => (3, 0, false, 0)),
            ("random, restarts", Trap, _ => (3, 0, false, 0)),
            ("random, buys the bed", Trap, o => o.DeadEnds > 0 ? (1, Cheap.ExtraBed, true, 0) : (3, 0, false, 0)),
            // The hint's player takes back the move that trapped it, pays, and plays the move shown.
            ("random, buys hints", Trap, o => o.DeadEnds > 0 ? (2, Cheap.Hint, false, 1) : (3, 0, false, 0)),
            ("random, restarts", Parking, o => (o.Moves == Parking.Fewest ? 3 : 2, 0, false, 0)),
        };
        foreach (var (name, level, expected) in cases)
        {
            var outcomes = PlayMany(level, Named(name), Cheap);
            foreach (var o in outcomes)
            {
                Assert.Equal(expected(o), (o.Stars, o.Spent, o.BoughtBed, o.Hints));
                Assert.Equal(Cheap.CoinsFor(o.Stars), o.Coins);
            }
            if (name.StartsWith("random", StringComparison.Ordinal))
                Assert.True(outcomes.Distinct().Count() > 1, $"{name} on {level.Name} always plays alike");
        }
    }

    [Fact]
    public void An_undo_costs_the_third_star_and_no_coins()
    {
        var undoes = new Policy("random, undoes", Skill.Random, [Help.Undo], UndosPerAttempt: 1);
        var outcomes = PlayMany(Trap, undoes, Cheap);
        Assert.Contains(outcomes, o => o.Undos > 0);
        Assert.All(outcomes, o => Assert.Equal((o.Undos > 0 ? 2 : 3, 0, 0), (o.Stars, o.Spent, o.Restarts)));
    }

    [Fact]
    public void A_player_short_of_the_bed_restarts_and_a_free_bed_costs_neither_coins_nor_stars()
    {
        var bed = Named("random, buys the bed");
        var broke = PlayMany(Trap, bed, Cheap, wallet: Cheap.ExtraBed - 1);
        Assert.All(broke, o => Assert.Equal((o.DeadEnds, o.DeadEnds, 0, 3), (o.ShortOfBed, o.Restarts, o.Spent, o.Stars)));
        Assert.Contains(broke, o => o.Restarts > 0);

        // Taken at the dead end, the free bed costs a move more than the fewest, and with it the third star.
        var partOfLevel = Trap with { BedIsPartOfLevel = true };
        Assert.All(PlayMany(partOfLevel, bed, Cheap, wallet: 0), o =>
            Assert.Equal((o.DeadEnds > 0 ? 2 : 3, false, 0, 0), (o.Stars, o.BoughtBed, o.Spent, o.Restarts)));
    }

    [Fact]
    public void Over_a_pack_the_balance_moves_by_the_coins_won_the_help_paid_and_the_themes_bought()
    {
        SimLevel[] pack = [Trap, Parking, Trap with { Number = 3 }, Parking with { Number = 4 }, Trap with { Number = 5 }];
        foreach (var (_, runs) in Simulation.Run(pack, Policy.All, Cheap, seed: 3, runs: 8).ByPolicy)
        foreach (var run in runs)
        {
            var balance = Cheap.StartingGold;
            var earned = 0;
            var themes = 0;
            for (var i = 0; i < pack.Length; i++)
            {
                balance += run.Levels[i].Coins - run.Levels[i].Spent;
                earned += run.Levels[i].Coins;
                // A theme is bought once the balance covers it with a bed to spare.
                while (themes < run.ThemeBoughtAt.Count && run.ThemeBoughtAt[themes] == pack[i].Number)
                {
                    Assert.True(balance >= Cheap.Themes[themes].Price + Cheap.ExtraBed);
                    balance -= Cheap.Themes[themes++].Price;
                }
                Assert.Equal((balance, earned), (run.Balance[i], run.Earned[i]));
            }
            Assert.Equal(run.ThemeBoughtAt.Count, themes);
            if (themes < Cheap.Themes.Length) Assert.True(balance < Cheap.Themes[themes].Price + Cheap.ExtraBed);
        }
    }
}
