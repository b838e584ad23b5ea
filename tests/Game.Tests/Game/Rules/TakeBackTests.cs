using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class TakeBackTests
{
    // A neutral box with a free bed, an orange kitten in the black box, a black one in the orange box, with the extra bed.
    private static BoardState Start() =>
        Boards.Of((none, [null]), (orange, [black, null]), (black, [orange])).StartState(withExtraBed: true);

    private static TouchableColor?[] Occupants(BoardState state) => Enumerable.Range(0, state.BedCount).Select(state.KittenIn).ToArray();

    [Fact]
    public void Taking_back_any_move_of_a_line_restores_the_position_it_was_played_from()
    {
        // Every line of two moves from the start, each taken back in turn.
        var start = Start();
        foreach (var first in start.LegalMoves().ToList())
        {
            var one = start.Clone();
            one.Apply(first.FromBed, first.ToBed);
            foreach (var second in one.LegalMoves().ToList())
            {
                var two = one.Clone();
                two.Apply(second.FromBed, second.ToBed);
                Assert.True(two.TakeBack(second));
                Assert.Equal(Occupants(one), Occupants(two));
                Assert.True(two.TakeBack(first));
                Assert.Equal(Occupants(start), Occupants(two));
                Assert.Equal(start.AvailableKittenCount, two.AvailableKittenCount);
            }
        }
    }

    [Theory]
    [InlineData(1, 0, "its kitten is not in the bed it went to")]
    [InlineData(1, 2, "the bed it left is taken")]
    [InlineData(1, 1, "a move that goes nowhere")]
    [InlineData(9, 0, "a bed that is not on the board")]
    [InlineData(3, 1, "the kitten would be home in the bed it left")]
    public void A_move_the_position_did_not_come_from_is_refused_and_changes_nothing(int from, int to, string why)
    {
        var state = Start();
        // Beds: 0 neutral, 1 orange (the black kitten), 2 orange, 3 black, 4 the extra bed. The orange kitten goes home to bed 2.
        state.Apply(3, 2);
        var before = Occupants(state);
        Assert.False(state.TakeBack(new BoardMove(from, to, BedTapOutcome.HomeMove)), why);
        Assert.Equal(before, Occupants(state));
    }
}
