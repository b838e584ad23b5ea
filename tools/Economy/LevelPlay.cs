using Mavrin.Game.Rules;

namespace KittenNap.Economy;

/// <summary>
/// One player on one level, from its start to its win: it picks moves by its skill, and at each dead end takes the help
/// its policy names (paying from <see cref="Wallet"/>) or restarts. Restarts are free and start a fresh attempt, whose
/// win is rated on its own. An attempt that wanders on for <see cref="MovesPerAttemptPerKitten"/> moves a kitten is
/// restarted; a level not won in <see cref="MaxAttempts"/> attempts is given up (and pays nothing).
/// </summary>
internal sealed class LevelPlay(SimLevel level, Policy policy, Prices prices, WinBook book, Random random)
{
    public const int MaxAttempts = 1000;
    public const int MovesPerAttemptPerKitten = 20;

    /// <summary>The balance the player pays help from; the win's coins are added by the caller.</summary>
    public int Wallet { get; set; }

    private sealed record Frame(BoardState Before, BoardMove Move, HashSet<BoardMove> TriedBefore);

    private int _moves, _restarts, _undos, _hints, _deadEnds, _short, _spent;

    public LevelOutcome Play()
    {
        var kittens = level.Board.StartState().AvailableKittenCount + level.Board.UnplacedKittenCount;
        var moveLimit = Math.Max(10, kittens * MovesPerAttemptPerKitten);
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            if (PlayAttempt(moveLimit) is { } won) return won;
            _restarts++;
        }
        return Outcome(0, boughtBed: false, gaveUp: true);
    }

    /// <summary>One attempt from the start; its outcome when won, null when the player restarts.</summary>
    private LevelOutcome? PlayAttempt(int moveLimit)
    {
        var state = level.Board.StartState();
        var path = new Stack<Frame>();
        var tried = new HashSet<BoardMove>();
        BoardMove? shown = null;
        bool helped = false, bought = false;
        int played = 0, undosLeft = policy.UndosPerAttempt;

        while (true)
        {
            if (state.IsWon)
            {
                var stars = StarRule.For(played, level.Fewest, bought, helped);
                return Outcome(stars, bought, gaveUp: false);
            }
            if (played >= moveLimit) return null;

            var move = shown ?? Pick(state, tried);
            shown = null;
            if (move is null)
            {
                _deadEnds++;
                if (!TryHelp(ref state, path, ref tried, ref shown, ref helped, ref bought, ref undosLeft)) return null;
                continue;
            }
            path.Push(new Frame(state.Clone(), move.Value, tried));
            tried = [];
            state.Apply(move.Value.FromBed, move.Value.ToBed);
            played++;
            _moves++;
        }
    }

    /// <summary>The help a dead end gets, in the policy's order; false when none applies and the player restarts.</summary>
    private bool TryHelp(ref BoardState state, Stack<Frame> path, ref HashSet<BoardMove> tried, ref BoardMove? shown,
        ref bool helped, ref bool bought, ref int undosLeft)
    {
        if (level.BedIsPartOfLevel && !state.HasExtraBed)
        {
            state.GrantExtraBed();
            return true;
        }
        foreach (var help in policy.OnDeadEnd)
        {
            switch (help)
            {
                case Help.Undo when undosLeft > 0 && path.Count > 0:
                    undosLeft--;
                    Undo(ref state, path, ref tried);
                    helped = true;
                    return true;
                case Help.Hint when Wallet >= prices.Hint:
                    // A hint shows a move only where a win is left: the player takes its moves back until one is.
                    var back = new Stack<Frame>(path.Reverse());
                    var at = state.Clone();
                    var undos = 0;
                    var atTried = tried;
                    while (!book.CanBeWon(at) && back.Count > 0)
                    {
                        var frame = back.Pop();
                        at = frame.Before.Clone();
                        atTried = frame.TriedBefore;
                        undos++;
                    }
                    if (book.NextMove(at) is not { } next) break;
                    for (var i = 0; i < undos; i++) path.Pop();
                    state = at;
                    tried = [.. atTried];
                    _undos += undos;
                    Pay(prices.Hint);
                    _hints++;
                    shown = next;
                    helped = true;
                    return true;
                case Help.ExtraBed when !state.HasExtraBed:
                    if (Wallet < prices.ExtraBed)
                    {
                        _short++;
                        break;
                    }
                    Pay(prices.ExtraBed);
                    state.GrantExtraBed();
                    bought = true;
                    return true;
            }
        }
        return false;
    }

    private void Undo(ref BoardState state, Stack<Frame> path, ref HashSet<BoardMove> tried)
    {
        var frame = path.Pop();
        state = frame.Before;
        tried = [.. frame.TriedBefore, frame.Move];
        _undos++;
    }

    private void Pay(int price)
    {
        Wallet -= price;
        _spent += price;
    }

    /// <summary>The skill's next move, leaving out the moves already taken back from this position; null at a dead end.</summary>
    private BoardMove? Pick(BoardState state, HashSet<BoardMove> tried)
    {
        if (policy.Skill == Skill.Optimal) return book.NextMove(state);
        var moves = state.LegalMoves().Where(m => !tried.Contains(m)).ToList();
        if (moves.Count == 0) return null;
        if (policy.Skill == Skill.Lookahead)
        {
            var safe = moves.Where(m => !LeavesStuck(state, m)).ToList();
            if (safe.Count > 0) moves = safe;
        }
        return moves[random.Next(moves.Count)];
    }

    private static bool LeavesStuck(BoardState state, BoardMove move)
    {
        var next = state.Clone();
        next.Apply(move.FromBed, move.ToBed);
        return !next.IsWon && !next.LegalMoves().Any();
    }

    private LevelOutcome Outcome(int stars, bool boughtBed, bool gaveUp) =>
        new(stars, gaveUp ? 0 : prices.CoinsFor(stars), _moves, _restarts, _undos, _hints, boughtBed, _deadEnds, _short, _spent, gaveUp);
}
