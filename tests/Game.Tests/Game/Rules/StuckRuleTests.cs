/*
 * Checks when a position or a board counts as stuck, and which kitten moves a state accepts. Start
 * turns coloured boxes into a board and its opening state. The two theories pass such positions
 * and boards to StuckRule, while the two facts play moves with Apply and look at the returned
 * outcome and at the beds afterwards.
 */
using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class StuckRuleTests
{
    /// <summary>
    /// Beds are numbered through the boxes in order, so (orange, [black, null]), (black, [orange,
    /// null]) gives orange beds 0 and 1 and black beds 2 and 3. A null stands for an empty bed.
    /// </summary>
    private static BoardState Start(params (TouchableColor Color, TouchableColor?[] Kittens)[] boxes) =>
        new PuzzleBoard(boxes.Select(b => new BoardBox(b.Color, b.Kittens))).StartState();

    public static TheoryData<string, BoardState, bool> Positions => new()
    {
        { "two kittens, each with no free bed of its colour", Start((orange, [black]), (black, [orange])), false },
        { "a free bed of a kitten's colour", Start((orange, [black, null]), (black, [orange])), true },
        { "a free bed, but only of a colour nobody has", Start((orange, [black]), (black, [orange]), (white, [null])), false },
        { "a single available kitten is never stuck, even without a bed", Start((orange, [black]), (black, [black]), (white, [null])), true },
        { "a taken neutral bed leaves no move", Start((orange, [black]), (black, [orange]), (none, [white])), false },
        { "a free neutral bed takes a kitten out of a bed of another colour", Start((orange, [black]), (black, [orange]), (none, [null])), true },
        { "a free neutral bed, but the kittens are parked already", Start((orange, [orange]), (none, [black, null, white])), false },
        { "every kitten home", Start((orange, [orange])), true },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Has_move_left(string name, BoardState state, bool expected)
    {
        // Comparing inside Assert.True lets the case name serve as the failure message, which
        // Assert.Equal has no room for.
        Assert.True(expected == StuckRule.HasMoveLeft(state), name);
    }

    public static TheoryData<string, PuzzleBoard, bool> Boards => new()
    {
        { "a neutral bed and a bed for every kitten", new PuzzleBoard([new(orange, [black]), new(none, [orange]), new(black, [null])]), true },
        { "a neutral bed, but one coat short of a bed", new PuzzleBoard([new(orange, [black, black]), new(none, [null]), new(black, [orange])]), false },
        { "a bed for every kitten, but no neutral bed", new PuzzleBoard([new(orange, [black]), new(black, [orange])]), false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Can_never_be_stuck(string name, PuzzleBoard board, bool expected)
    {
        Assert.True(expected == StuckRule.CanNeverBeStuck(board), name);
    }

    [Fact]
    public void Granting_the_extra_bed_ends_being_stuck_for_good()
    {
        var state = Start((orange, [black]), (black, [orange]));
        Assert.False(StuckRule.HasMoveLeft(state));

        state.GrantExtraBed();

        Assert.True(StuckRule.HasMoveLeft(state));
        // The black kitten leaves orange bed 0 for the extra bed. That frees bed 0 for the orange
        // kitten in bed 1, so a move is still left afterwards.
        Assert.Equal(BedTapOutcome.NeutralMove, state.Apply(0, state.ExtraBedIndex));
        Assert.True(StuckRule.HasMoveLeft(state));
    }

    [Fact]
    public void Moves_change_the_position_only_when_the_rules_allow_them()
    {
        var state = Start((orange, [black, null]), (black, [orange, null]));

        // The black kitten in bed 0 is tried on orange bed 1, which is empty but the wrong colour,
        // then on bed 2, which is taken, then on black bed 3, its home.
        Assert.Equal(BedTapOutcome.Refused, state.Apply(0, 1));
        Assert.Equal(BedTapOutcome.BedFull, state.Apply(0, 2));
        Assert.Equal(BedTapOutcome.HomeMove, state.Apply(0, 3));
        Assert.True(state.IsBedLocked(3));
        Assert.True(state.IsBedAvailable(0));
        // The kitten now sleeps: it cannot be selected, so a tap from its bed has no kitten.
        Assert.Equal(BedTapOutcome.NoKittenSelected, state.Apply(3, 1));
    }
}
