/*
 * Checks that BoardSignature.Of gives two boards the same value exactly when they are the same
 * puzzle. Each listed variant is compared with one Original board, and a further test uses boards
 * whose coats cannot be told apart by counting.
 */
using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class BoardSignatureTests
{
    private static readonly PuzzleBoard Original = Boards.Of((orange, [black, null]), (black, [orange, white]), (white, [black]));

    /// <summary>
    /// The flag says whether the signature must match Original. Renaming coats, reordering boxes or
    /// beds, and adding a kitten already in a bed of its colour change nothing. Changing a kitten's
    /// coat, or the number or colour of the free beds, makes another puzzle.
    /// </summary>
    public static TheoryData<string, PuzzleBoard, bool> Others => new()
    {
        { "coats renamed", Boards.Of((tabby, [siamese, null]), (siamese, [tabby, papyon]), (papyon, [siamese])), true },
        { "boxes in another order, beds too", Boards.Of((white, [black]), (orange, [null, black]), (black, [white, orange])), true },
        { "a kitten asleep from the start", Boards.Of((orange, [black, null, orange]), (black, [orange, white]), (white, [black])), true },
        { "a bed of one colour moved to another box of it", Boards.Of((orange, [black]), (orange, [null]), (black, [orange, white]), (white, [black])), true },
        { "two kittens trade beds", Boards.Of((orange, [black, null]), (black, [white, orange]), (white, [black])), true },
        { "a kitten of another coat", Boards.Of((orange, [black, null]), (black, [orange, orange]), (white, [black])), false },
        { "an empty bed fewer", Boards.Of((orange, [black]), (black, [orange, white]), (white, [black])), false },
        { "a neutral bed more", Boards.Of((orange, [black, null]), (black, [orange, white]), (white, [black]), (none, [null])), false },
        { "the empty bed in another colour", Boards.Of((orange, [black]), (black, [orange, white, null]), (white, [black])), false },
    };

    [Theory]
    [MemberData(nameof(Others))]
    public void Boards_read_alike_exactly_when_they_are_the_same_puzzle(string change, PuzzleBoard other, bool alike)
    {
        Assert.True(alike == (BoardSignature.Of(other) == BoardSignature.Of(Original)), change);
    }

    [Fact]
    public void Eight_coats_that_look_alike_are_tried_in_every_order()
    {
        // Each box holds the kitten of the coat a few boxes on: every coat has the same counts. Steps of 1, 3 and 7
        // make one ring of eight, the same puzzle; steps of 2 and 4 make smaller rings.
        var coats = Enumerable.Range(1, 8).Select(i => (TouchableColor)i).ToArray();
        // The kitten in box i has the coat of box i + step, wrapping after 8. Step 2 gives two
        // rings of four and step 4 gives four rings of two, so local counts agree while the
        // puzzles differ.
        string Ring(int step) => BoardSignature.Of(new PuzzleBoard(coats.Select((c, i) => new BoardBox(c, [coats[(i + step) % 8], null]))));

        Assert.Equal(Ring(1), Ring(3));
        Assert.Equal(Ring(1), Ring(7));
        Assert.NotEqual(Ring(1), Ring(2));
        Assert.NotEqual(Ring(2), Ring(4));
    }
}
