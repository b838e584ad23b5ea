namespace Mavrin.Game.Rules;

/// <summary>
/// What a level asks of a player, measured exactly over every position it can reach (<see cref="PositionGraph"/>).
/// A level that can only be won with the extra bed is measured with that bed granted from the start.
/// </summary>
/// <param name="WithExtraBed">True when the figures are those of the level with the extra bed, which it needs.</param>
/// <param name="Winnable">Some line wins the level (with the extra bed when <paramref name="WithExtraBed"/>).</param>
/// <param name="Positions">Positions reachable from the start.</param>
/// <param name="DeadEnds">Reachable positions, not won, in which no move is left.</param>
/// <param name="LosingPositions">Reachable positions from which no line wins any more.</param>
/// <param name="TrapDepth">
/// The deepest trap: of the moves that turn a position that can still be won into one that cannot, the most moves
/// a player can make from such a move (the move itself counted) before no move is left. A player who looks fewer
/// moves ahead than that cannot see the trap coming. 0 when no move loses the level.
/// </param>
/// <param name="RandomWinRate">How often a player who taps any allowed move at random wins.</param>
/// <param name="LookaheadWinRate">How often a player wins who taps at random among the moves that do not leave them stuck at once.</param>
/// <param name="RandomFewestRate">
/// How often random taps win in the fewest moves. Without a neutral bed every move sends a kitten home, so this is the
/// random win rate; with one, no line can be lost and what a player can get wrong is parking a kitten needlessly.
/// </param>
/// <param name="KittensToMove">Kittens not asleep at the start.</param>
/// <param name="FewestMoves">The fewest moves that win; null when none does.</param>
/// <param name="OpenPositions">Reachable positions, not won, from which some line still wins.</param>
/// <param name="DecisionPositions">Of the open positions, those that offer a move after which no line wins: a decision.</param>
/// <param name="DetourPositions">
/// Of the open positions, those that offer a move off every shortest win (a losing move or a needless one, such as
/// parking a kitten that did not need it); a level that cannot be lost asks its decisions this way.
/// </param>
/// <param name="FirstMoveCanLose">The start itself offers a losing move.</param>
public sealed record LevelFigures(
    bool WithExtraBed,
    bool Winnable,
    int Positions,
    int DeadEnds,
    int LosingPositions,
    int TrapDepth,
    double RandomWinRate,
    double LookaheadWinRate,
    double RandomFewestRate,
    int KittensToMove,
    int? FewestMoves,
    int OpenPositions = 0,
    int DecisionPositions = 0,
    int DetourPositions = 0,
    bool FirstMoveCanLose = false)
{
    /// <summary>The share of the open positions that offer a losing move: how often the level asks for a decision.</summary>
    public double DecisionShare => OpenPositions > 0 ? (double)DecisionPositions / OpenPositions : 0;

    /// <summary>The share of the open positions that offer a move off every shortest win.</summary>
    public double DetourShare => OpenPositions > 0 ? (double)DetourPositions / OpenPositions : 0;

    /// <summary>
    /// How often a player wins clean (no undo, no hint, no extra bed) who looks one move ahead: at random among the
    /// moves that do not leave them stuck at once. The same figure as <see cref="LookaheadWinRate"/>, named for what
    /// three stars ask.
    /// </summary>
    public double CleanWinRate => LookaheadWinRate;

    /// <summary>Some line of play loses the level (only a level without a neutral bed can be lost).</summary>
    public bool CanBeLost => LosingPositions > 0;

    /// <summary>Moves into a neutral bed that every shortest win makes: each kitten parked costs one move more.</summary>
    public int ParkingMoves => FewestMoves is { } fewest ? fewest - KittensToMove : 0;

    /// <summary>No line wins without parking some kitten in a neutral bed for a while.</summary>
    public bool NeedsParking => ParkingMoves > 0;

    /// <summary>
    /// One figure to rank levels by: about 1 for a short level that cannot be lost, rising with how often the two
    /// players lose, how often random taps miss the fewest moves, how deep the traps lie, the parking a win asks for,
    /// the kittens to settle and the positions to find one's way through.
    /// </summary>
    public double Difficulty =>
        4 * (1 - RandomWinRate)
        + 2 * (1 - RandomFewestRate)
        + 10 * (1 - LookaheadWinRate)
        + 1.5 * Math.Max(0, TrapDepth - 1)
        + 1.5 * ParkingMoves
        + 0.2 * KittensToMove
        + 0.4 * Math.Log2(Positions);

    /// <summary>A rate as a percentage, with one decimal near the ends so that a rate short of 100 % never reads as 100 %.</summary>
    public static string Percent(double rate)
    {
        if (rate >= 1) return "100 %";
        if (rate <= 0) return "0 %";
        var text = (rate * 100).ToString(rate is < 0.1 or > 0.9 ? "F1" : "F0", System.Globalization.CultureInfo.InvariantCulture);
        return (text switch { "100.0" => "99.9", "0.0" => "0.1", _ => text }) + " %";
    }

    /// <summary>Measures a level; null when it has more positions than <paramref name="limit"/>.</summary>
    public static LevelFigures? Measure(PuzzleBoard board, int limit = PuzzleSolver.DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(board);
        var figures = Measure(PositionGraph.Build(board.StartState(), limit), withExtraBed: false);
        if (figures is not { Winnable: false }) return figures;
        var helped = Measure(PositionGraph.Build(board.StartState(withExtraBed: true), limit), withExtraBed: true);
        return helped is { Winnable: true } ? helped : figures;
    }

    private static LevelFigures? Measure(PositionGraph graph, bool withExtraBed)
    {
        if (!graph.IsComplete) return null;
        var n = graph.Count;
        var winnable = new bool[n];
        var deadEnd = new bool[n];
        var fewest = new int?[n];
        var longest = new int[n];
        var random = new double[n];
        var lookahead = new double[n];
        var fewestRate = new double[n];
        var deadEnds = 0;
        var losing = 0;
        var trapDepth = 0;
        int open = 0, decisions = 0, detours = 0;
        var firstMoveCanLose = false;
        const int start = 0;

        // Every move leads later in the order, so walking it backwards finds each position's successors measured.
        for (var i = n - 1; i >= 0; i--)
        {
            var p = graph.Order[i];
            var moves = graph.MovesFrom(p);
            if (graph.IsWon(p))
            {
                winnable[p] = true;
                fewest[p] = 0;
                random[p] = lookahead[p] = fewestRate[p] = 1;
                continue;
            }
            if (moves.Count == 0)
            {
                deadEnd[p] = true;
                deadEnds++;
                losing++;
                continue;
            }

            int taps = 0, safeTaps = 0;
            double wins = 0, safeWins = 0;
            foreach (var move in moves)
            {
                var to = move.To;
                winnable[p] |= winnable[to];
                if (fewest[to] is { } f && (fewest[p] is null || f + 1 < fewest[p])) fewest[p] = f + 1;
                longest[p] = Math.Max(longest[p], longest[to] + 1);
                taps += move.Taps;
                wins += move.Taps * random[to];
                if (!deadEnd[to])
                {
                    safeTaps += move.Taps;
                    safeWins += move.Taps * lookahead[to];
                }
            }
            random[p] = wins / taps;
            if (fewest[p] is { } best)
            {
                // A move between neutral beds is a tap too, and a wasted one.
                double fewestWins = 0;
                foreach (var move in moves)
                    if (fewest[move.To] == best - 1) fewestWins += move.Taps * fewestRate[move.To];
                fewestRate[p] = fewestWins / (taps + graph.ShuffleTaps(p));
            }
            lookahead[p] = safeTaps > 0 ? safeWins / safeTaps : 0;
            if (!winnable[p])
            {
                losing++;
                continue;
            }
            open++;
            bool decision = false, detour = false;
            foreach (var move in moves)
            {
                if (!winnable[move.To])
                {
                    trapDepth = Math.Max(trapDepth, longest[move.To] + 1);
                    decision = true;
                }
                if (fewest[move.To] is not { } f || f + 1 > fewest[p]) detour = true;
            }
            if (decision) decisions++;
            if (decision && p == start) firstMoveCanLose = true;
            if (detour) detours++;
        }

        return new LevelFigures(withExtraBed, winnable[start], n, deadEnds, losing, trapDepth,
            random[start], lookahead[start], fewestRate[start], graph.AwakeKittens(start), fewest[start], open, decisions, detours, firstMoveCanLose);
    }
}
