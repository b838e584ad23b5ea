using CsCheck;
using Mavrin.Game;
using Mavrin.Game.Rules;
using static Mavrin.Game.TouchableColor;

namespace KittenNap.Game.Tests.Rules;

public class LevelFiguresTests
{
    private static LevelFigures Measure(PuzzleBoard board) => LevelFigures.Measure(board) ?? throw new InvalidOperationException("too large");

    [Fact]
    public void Boards_worked_by_hand_have_the_figures_worked_out()
    {
        // Two kittens each beside a free bed of their colour: nothing to get wrong.
        var easy = Measure(Boards.Of((orange, [black, null]), (black, [orange, null])));
        Assert.Equal((4, 0, 0, 1.0, 1.0, 1.0, 2, 2, 0), Figures(easy));

        // Two kittens in each other's beds: one waits in the neutral bed, which makes the fourth move.
        var swap = Measure(Boards.Of((orange, [black]), (none, [null]), (black, [orange])));
        Assert.Equal((6, 0, 0, 1.0, 1.0, 1.0, 2, 3, 1), Figures(swap));

        // The orange kitten must go home first; then of the two black kittens, the one in the orange box leaves the
        // white kitten no bed (stuck at once), the one in the white box lets the white kitten and then the other go home.
        var trap = Measure(Boards.Of((orange, [black, null]), (black, [orange, white]), (white, [black])));
        Assert.Equal((6, 1, 1, 0.5, 1.0, 0.5, 4, 4, 0), Figures(trap));
        Assert.Equal(1, trap.LosingPositions);
        // Of the four positions still to be won, only the one after the orange kitten's move offers a losing move.
        Assert.Equal((4, 1, 1, 0.25, 0.25, true), (trap.OpenPositions, trap.DecisionPositions, trap.DetourPositions, trap.DecisionShare, trap.DetourShare, trap.CanBeLost));
        Assert.Equal((5, 0, 0, false), (swap.OpenPositions, swap.DecisionPositions, swap.DetourPositions, swap.CanBeLost));
        Assert.Equal((0.0, 1.0), (easy.DecisionShare, easy.CleanWinRate));
    }

    private static (int, int, int, double, double, double, int, int?, int) Figures(LevelFigures f) =>
        (f.Positions, f.DeadEnds, f.TrapDepth, f.RandomWinRate, f.LookaheadWinRate, f.RandomFewestRate, f.KittensToMove, f.FewestMoves, f.ParkingMoves);

    [Fact]
    public void A_level_won_only_with_the_extra_bed_is_measured_with_it_and_one_that_cannot_be_won_says_so()
    {
        var needsBed = Measure(Boards.Of((orange, [black]), (black, [orange])));
        Assert.True(needsBed is { WithExtraBed: true, Winnable: true, FewestMoves: 3, ParkingMoves: 1, NeedsParking: true });

        var hopeless = Measure(Boards.Of((orange, [black, black]), (black, [orange])));
        Assert.True(hopeless is { Winnable: false, FewestMoves: null, RandomWinRate: 0 });

        Assert.Null(LevelFigures.Measure(Boards.Of((orange, [black, null]), (black, [orange, null])), limit: 2));
    }

    [Theory]
    [InlineData(1.0, "100 %")]
    [InlineData(0.9996, "99.9 %")]
    [InlineData(0.95, "95.0 %")]
    [InlineData(0.5, "50 %")]
    [InlineData(0.0004, "0.1 %")]
    [InlineData(0.0, "0 %")]
    public void Rates_short_of_a_whole_never_read_as_one(double rate, string text)
    {
        Assert.Equal(text, LevelFigures.Percent(rate));
    }

    private static readonly TouchableColor[] Coats = [orange, black, white];

    private static Gen<PuzzleBoard> RandomBoards(bool neutral) =>
        Gen.Select(
            Gen.Select(Gen.OneOf(Coats), Gen.OneOf<TouchableColor?>(null, orange, black, white).Array[1, 3]).Array[1, 4],
            Gen.OneOf<TouchableColor?>(null, orange, black).Array[1, 2],
            (boxes, parked) => neutral ? Boards.Of([.. boxes, (none, parked)]) : Boards.Of(boxes));

    [Fact]
    public void Figures_agree_with_a_plain_walk_over_exact_positions()
    {
        RandomBoards(neutral: false).Sample(board =>
        {
            var figures = Measure(board);
            var plain = new PlainWalk(board.StartState());
            if (figures.WithExtraBed)
            {
                Assert.False(plain.Winnable);
                return;
            }
            Assert.Equal(plain.Winnable, figures.Winnable);
            if (!figures.Winnable) return;
            Assert.Equal(plain.Fewest, figures.FewestMoves);
            Assert.Equal(plain.HasDeadEnd, figures.DeadEnds > 0);
            Assert.Equal(plain.TrapDepth, figures.TrapDepth);
            Assert.Equal(plain.RandomWin, figures.RandomWinRate, 9);
            Assert.Equal(plain.LookaheadWin, figures.LookaheadWinRate, 9);
            Assert.Equal(plain.RandomWin, figures.RandomFewestRate, 9);
        }, iter: 300);
    }

    [Fact]
    public void A_level_with_a_neutral_bed_has_no_dead_end_so_random_taps_always_win_it()
    {
        // The kitten in the way can always move to the neutral bed, or a kitten waiting there can go home.
        RandomBoards(neutral: true).Sample(board =>
        {
            var figures = Measure(board);
            if (!figures.Winnable) return;
            Assert.Equal((0, 0, 1.0, 0), (figures.DeadEnds, figures.TrapDepth, figures.RandomWinRate, figures.DecisionPositions));
            // So the live stuck check never needs to look at such a board.
            if (!figures.WithExtraBed) Assert.True(StuckRule.CanNeverBeStuck(board));
        }, iter: 300);
    }

    /// <summary>
    /// The figures by their definitions, over positions that tell every bed apart and with every legal tap counted
    /// alike. Without neutral beds every move sends a kitten home, so the walk needs no guard against cycles.
    /// </summary>
    private sealed class PlainWalk
    {
        private readonly Dictionary<string, Node> _nodes = [];
        private readonly Node _start;

        private sealed record Node(bool Won, bool Winnable, bool DeadEnd, int? Fewest, int Longest, double Random, double Lookahead, int Trap);

        public PlainWalk(BoardState start) => _start = Visit(start);

        public bool Winnable => _start.Winnable;
        public int? Fewest => _start.Fewest;
        public bool HasDeadEnd => _nodes.Values.Any(n => n.DeadEnd);
        public int TrapDepth => _start.Trap;
        public double RandomWin => _start.Random;
        public double LookaheadWin => _start.Lookahead;

        private Node Visit(BoardState state)
        {
            var key = string.Join(",", Enumerable.Range(0, state.BedCount).Select(b => state.KittenIn(b)?.ToString() ?? "-"));
            if (_nodes.TryGetValue(key, out var known)) return known;
            var children = state.LegalMoves().Select(m =>
            {
                var next = state.Clone();
                next.Apply(m.FromBed, m.ToBed);
                return Visit(next);
            }).ToList();

            Node node;
            if (state.IsWon) node = new Node(true, true, false, 0, 0, 1, 1, 0);
            else if (children.Count == 0) node = new Node(false, false, true, null, 0, 0, 0, 0);
            else
            {
                var winnable = children.Any(c => c.Winnable);
                var fewest = children.Where(c => c.Fewest is not null).Select(c => c.Fewest + 1).DefaultIfEmpty(null).Min();
                var safe = children.Where(c => !c.DeadEnd).ToList();
                // The deepest trap from here: a losing move now, or one further along a winnable line.
                var trap = winnable
                    ? children.Max(c => c.Winnable ? c.Trap : c.Longest + 1)
                    : 0;
                node = new Node(false, winnable, false, fewest, children.Max(c => c.Longest) + 1,
                    children.Average(c => c.Random), safe.Count > 0 ? safe.Average(c => c.Lookahead) : 0, trap);
            }
            _nodes[key] = node;
            return node;
        }
    }
}
