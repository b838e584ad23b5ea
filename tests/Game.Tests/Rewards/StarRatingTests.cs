using Mavrin.Game;

namespace KittenNap.Game.Tests.Rewards;

public class StarRatingTests
{
    [Theory]
    // moves, fewest, bought bed, undos, hints -> stars
    [InlineData(4, 4, false, 0, 0, 3)] // clean: no help, the fewest moves
    [InlineData(3, 4, false, 0, 0, 3)] // fewer cannot happen in play, but never earns less
    [InlineData(9, 0, false, 0, 0, 3)] // the fewest moves not known: no move goal
    [InlineData(5, 4, false, 0, 0, 2)] // won without help, one move over
    [InlineData(40, 4, false, 0, 0, 2)]
    [InlineData(4, 4, false, 1, 0, 2)] // a move taken back, though the moves that stand are the fewest
    [InlineData(4, 4, false, 0, 1, 2)] // a hint
    [InlineData(9, 0, false, 3, 2, 2)] // help counts where the fewest is not known too
    [InlineData(6, 4, false, 2, 2, 2)] // help and moves over: still two, never fewer without the bed
    [InlineData(4, 4, true, 0, 0, 1)] // a bought bed costs the stars, however short the line
    [InlineData(4, 4, true, 2, 1, 1)]
    [InlineData(9, 0, true, 0, 0, 1)]
    public void Stars_measure_the_help_a_win_took_and_its_moves_against_the_fewest(int moves, int fewest, bool bought, int undos, int hints, int stars) =>
        Assert.Equal(stars, StarRating.For(moves, fewest, bought, undos, hints));

    [Theory]
    [InlineData(3, "Purrfect!")]
    [InlineData(2, "Well done!")]
    [InlineData(1, "You made it!")]
    public void The_success_title_names_the_stars(int stars, string title) => Assert.Equal(title, SuccessRewardView.TitleFor(stars));

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    [InlineData(0, 0)]
    [InlineData(7, 30)]
    public void A_win_pays_ten_coins_a_star(int stars, int coins) => Assert.Equal(coins, CoinEconomy.CoinsFor(stars));

    [Theory]
    [InlineData(3, 0, 30)] // never paid: the whole win
    [InlineData(3, 2, 10)] // a better score pays the star it adds
    [InlineData(2, 2, 0)]
    [InlineData(1, 3, 0)] // a worse one pays nothing and takes nothing back
    public void A_level_played_again_pays_only_the_stars_beyond_those_paid(int stars, int paid, int coins) =>
        Assert.Equal(coins, CoinEconomy.CoinsBeyond(stars, paid));

    [Fact]
    public void The_bed_costs_nothing_where_it_is_part_of_the_puzzle_and_a_new_player_can_buy_one()
    {
        Assert.Equal(0, CoinEconomy.ExtraBedPriceFor(bedIsPartOfLevel: true));
        Assert.Equal(CoinEconomy.ExtraBedPrice, CoinEconomy.ExtraBedPriceFor(bedIsPartOfLevel: false));
        Assert.True(CoinEconomy.StartingGold >= CoinEconomy.ExtraBedPrice);
    }
}
