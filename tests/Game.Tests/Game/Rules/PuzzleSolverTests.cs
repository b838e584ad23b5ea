/*
 * Checks PuzzleSolver in two ways: against small boards with known answers, and against a plain
 * breadth-first search on random boards. AssertWins also replays the returned solution through
 * BoardState, so a right move count with a wrong line still fails. Every board is judged twice,
 * without and with the extra bed, and a null move count means that no win was found that way.
 */
using CsCheck;
using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class PuzzleSolverTests
{
    /// <summary>
    /// Needed beside the shared Boards class, because the member named Boards below hides that
    /// class inside this one.
    /// </summary>
    private static PuzzleBoard Board(params (TouchableColor Color, TouchableColor?[] Kittens)[] boxes) =>
        new(boxes.Select(b => new BoardBox(b.Color, b.Kittens)));

    /// <summary>
    /// The two numbers are the fewest moves without and with the extra bed. In a swap one kitten
    /// must step aside, so two kittens take 3 moves; the cycle of three takes 4 for the same
    /// reason.
    /// </summary>
    public static TheoryData<string, PuzzleBoard, Winnability, int?, int?> Boards => new()
    {
        { "already won", Board((orange, [orange])), Winnability.WithoutExtraBed, 0, 0 },
        { "two free home beds", Board((orange, [black, null]), (black, [orange, null])), Winnability.WithoutExtraBed, 2, 2 },
        { "swap through a neutral box", Board((none, [null]), (orange, [black]), (black, [orange])), Winnability.WithoutExtraBed, 3, 3 },
        { "swap needs the extra bed", Board((orange, [black]), (black, [orange])), Winnability.NeedsExtraBed, null, 3 },
        { "a cycle of three through one spare", Board((orange, [black]), (black, [white]), (white, [orange])), Winnability.NeedsExtraBed, null, 4 },
        { "more black kittens than black beds", Board((orange, [black, black]), (black, [orange])), Winnability.Unwinnable, null, null },
        { "a kitten without any bed of its colour", Board((orange, [white, null])), Winnability.Unwinnable, null, null },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Solver_decides_and_counts_the_fewest_moves(string name, PuzzleBoard board, Winnability verdict, int? without, int? with)
    {
        var result = PuzzleSolver.Solve(board);

        Assert.True(verdict == result.Verdict, name);
        Assert.Equal((without, with), (result.MovesWithoutExtraBed, result.MovesWithExtraBed));
        AssertWins(board, result);
    }

    [Fact]
    public void A_counted_kitten_without_a_bed_makes_the_level_unwinnable()
    {
        // "1.1" without a final '.' is one slot, but both kittens count. The placed one is already
        // home, so only the unplaced one stands in the way of a win.
        Assert.True(PuzzleBoard.TryFromLevelCode("a#1,1,1.1&/#0#0#-1#-1#0", out var board, out _));

        Assert.Equal(Winnability.Unwinnable, PuzzleSolver.Solve(board!).Verdict);
    }

    [Fact]
    public void Level_code_board_solves()
    {
        // The same position as "two free home beds" above: each kitten has an empty bed of its
        // colour in the other box, which makes 2 moves.
        Assert.True(PuzzleBoard.TryFromLevelCode("Swap#1,1,4.0.|&1,4,1.0.|&/#0#0#-1#-1#0", out var board, out _));

        var result = PuzzleSolver.Solve(board!);

        Assert.Equal((Winnability.WithoutExtraBed, 2), (result.Verdict, result.MovesWithoutExtraBed));
    }

    [Fact]
    public void Search_stops_at_its_state_limit_undecided()
    {
        var board = Board((none, [null, null, null]), (orange, [black, white, orange]), (black, [white, orange, black]), (white, [orange, black, white]));

        // Running out of states must give Undecided, since stopping early does not prove that
        // there is no win.
        Assert.Equal(Winnability.Undecided, PuzzleSolver.Solve(board, stateLimit: 3).Verdict);
    }

    private static readonly TouchableColor[] Colors = [none, orange, black, white];

    /// <summary>
    /// At most three boxes of three beds, which keeps the unreduced search below affordable. Boxes
    /// may be neutral and beds may be empty.
    /// </summary>
    private static readonly Gen<PuzzleBoard> SmallBoard =
        Gen.Select(Gen.OneOf(Colors), Gen.OneOf<TouchableColor?>(null, orange, black, white).Array[1, 3])
            .Array[1, 3]
            .Select(boxes => Board(boxes));

    [Fact]
    public void Solver_agrees_with_a_plain_search_over_every_position()
    {
        SmallBoard.Sample(board =>
        {
            var result = PuzzleSolver.Solve(board);
            Assert.Equal(PlainShortest(board.StartState()), result.MovesWithoutExtraBed);
            Assert.Equal(PlainShortest(board.StartState(withExtraBed: true)), result.MovesWithExtraBed);
            AssertWins(board, result);
        }, iter: 300);
    }

    /// <summary>Breadth-first search over exact positions, kitten colours per bed, without any reduction.</summary>
    private static int? PlainShortest(BoardState start)
    {
        // Bed colours stay fixed during a search, so the kitten in each bed, or "-" for none,
        // identifies a position.
        string Key(BoardState s) => string.Join(",", Enumerable.Range(0, s.BedCount).Select(b => s.KittenIn(b)?.ToString() ?? "-"));
        var frontier = new List<BoardState> { start };
        var seen = new HashSet<string> { Key(start) };
        for (var depth = 0; frontier.Count > 0; depth++)
        {
            // Tested before any move is made, so a board already won returns 0. The frontier holds
            // the positions first reached after exactly depth moves, so the first win found is a
            // shortest one.
            if (frontier.Any(s => s.IsWon)) return depth;
            var next = new List<BoardState>();
            foreach (var state in frontier)
            foreach (var move in state.LegalMoves())
            {
                // Apply changes the state it is called on, so each move needs its own copy or
                // later moves would start from the wrong position.
                var child = state.Clone();
                child.Apply(move.FromBed, move.ToBed);
                // A position seen before was reached in no more moves, so dropping it loses no
                // shorter win, and it keeps moves that lead back from looping forever.
                if (seen.Add(Key(child))) next.Add(child);
            }
            frontier = next;
        }
        return null;
    }

    /// <summary>The solution replays move by move under the rules and ends won.</summary>
    private static void AssertWins(PuzzleBoard board, SolveResult result)
    {
        // Without a proven win there is no line to replay, and the solution must be empty.
        if (result.Verdict is Winnability.Unwinnable or Winnability.Undecided)
        {
            Assert.Empty(result.Solution);
            return;
        }
        // The replay has to start with the same beds as the solution, so the extra bed is added
        // only when the verdict needs it.
        var state = board.StartState(withExtraBed: result.Verdict == Winnability.NeedsExtraBed);
        foreach (var move in result.Solution)
            Assert.Equal(move.Outcome, state.Apply(move.FromBed, move.ToBed));
        Assert.True(state.IsWon);
    }
}
