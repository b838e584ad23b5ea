namespace Mavrin.Game.Rules;

/// <summary>
/// Exact shortest-line search over board positions, with the moves that <see cref="MoveRules.DecideBedTap"/>
/// allows. Beds of one colour behave alike and kittens of one colour too, so a position is keyed by the
/// kittens each colour's beds hold, in no order; that keeps the search small without losing shortest lines.
/// </summary>
public static class PuzzleSolver
{
    public const int DefaultStateLimit = 1_000_000;

    /// <summary>
    /// Decides whether the level can be won without the extra bed, with it (granted from the start, which is never
    /// worse than later), or not at all, and in how few moves.
    /// </summary>
    public static SolveResult Solve(PuzzleBoard board, int stateLimit = DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(board);
        var without = ShortestWin(board.StartState(), stateLimit);
        var with = ShortestWin(board.StartState(withExtraBed: true), stateLimit);
        var verdict =
            without.Moves is not null ? Winnability.WithoutExtraBed :
            without.LimitReached ? Winnability.Undecided :
            with.Moves is not null ? Winnability.NeedsExtraBed :
            with.LimitReached ? Winnability.Undecided :
            Winnability.Unwinnable;
        var solution = verdict switch
        {
            Winnability.WithoutExtraBed => without.Moves!,
            Winnability.NeedsExtraBed => with.Moves!,
            _ => [],
        };
        return new SolveResult(verdict, without.Moves?.Count, with.Moves?.Count, solution, without.StatesVisited + with.StatesVisited);
    }

    /// <summary>A shortest winning line from <paramref name="start"/>, searching at most <paramref name="stateLimit"/> positions.</summary>
    public static SearchResult ShortestWin(BoardState start, int stateLimit = DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (start.Board.UnplacedKittenCount > 0) return new SearchResult(null, 0, false);
        var space = new SearchSpace(start);
        if (!space.Fits) return new SearchResult(null, 0, true);
        var bits = 1;
        while ((1 << bits) <= space.ColorCount) bits++;
        return space.BedCount * bits <= 128
            ? space.Run<UInt128, PackedKey>(new PackedKey(bits), stateLimit)
            : space.Run<string, TextKey>(new TextKey(), stateLimit);
    }

    private interface IKeyMaker<out TKey>
    {
        TKey Make(ReadOnlySpan<byte> canonical);
    }

    private readonly struct PackedKey(int bits) : IKeyMaker<UInt128>
    {
        public UInt128 Make(ReadOnlySpan<byte> canonical)
        {
            UInt128 key = 0;
            foreach (var code in canonical) key = (key << bits) | code;
            return key;
        }
    }

    private readonly struct TextKey : IKeyMaker<string>
    {
        public string Make(ReadOnlySpan<byte> canonical)
        {
            Span<char> text = canonical.Length <= 256 ? stackalloc char[canonical.Length] : new char[canonical.Length];
            for (var i = 0; i < canonical.Length; i++) text[i] = (char)canonical[i];
            return new string(text);
        }
    }

    /// <summary>The position as bytes: 0 for an empty bed, else 1 + the kitten's colour index.</summary>
    private sealed class SearchSpace
    {
        private readonly byte[] _start;
        private readonly int[] _bedColor;             // colour index of each bed
        private readonly BedTapOutcome[,] _tap = new BedTapOutcome[0, 0]; // decision for (kitten colour, bed colour) on a free bed
        private readonly int[] _bedsByColor = [];      // beds ordered by colour, for the canonical key
        private readonly int[] _groupEnd = [];         // end in _bedsByColor of each bed's colour group

        public int BedCount => _start.Length;
        public int ColorCount { get; }

        public SearchSpace(BoardState start)
        {
            var colors = new List<TouchableColor>();
            int IndexOf(TouchableColor color)
            {
                var index = colors.IndexOf(color);
                if (index >= 0) return index;
                colors.Add(color);
                return colors.Count - 1;
            }

            var n = start.BedCount;
            _start = new byte[n];
            _bedColor = new int[n];
            var kittenColor = new int[n];
            for (var bed = 0; bed < n; bed++)
            {
                _bedColor[bed] = IndexOf(start.BedColor(bed));
                kittenColor[bed] = start.KittenIn(bed) is { } kitten ? IndexOf(kitten) : -1;
            }
            ColorCount = colors.Count;
            if (!Fits) return;
            for (var bed = 0; bed < n; bed++) _start[bed] = (byte)(kittenColor[bed] + 1);

            // The decision depends on the bed's colour only, since the search moves kittens into free beds.
            _tap = new BedTapOutcome[colors.Count, colors.Count];
            for (var k = 0; k < colors.Count; k++)
            for (var c = 0; c < colors.Count; c++)
                _tap[k, c] = MoveRules.DecideBedTap(colors[k], colors[c], bedAvailable: true);

            _bedsByColor = Enumerable.Range(0, n).OrderBy(bed => _bedColor[bed]).ToArray();
            _groupEnd = new int[n];
            for (var i = n - 1; i >= 0; i--)
                _groupEnd[i] = i + 1 < n && _bedColor[_bedsByColor[i + 1]] == _bedColor[_bedsByColor[i]] ? _groupEnd[i + 1] : i + 1;
        }

        /// <summary>False when the board has more colours than a byte per bed can tell apart.</summary>
        public bool Fits => ColorCount < byte.MaxValue;

        private bool IsAvailable(byte[] state, int bed) => state[bed] != 0 && state[bed] - 1 != _bedColor[bed];

        private int CountAvailable(byte[] state)
        {
            var count = 0;
            for (var bed = 0; bed < state.Length; bed++)
                if (IsAvailable(state, bed)) count++;
            return count;
        }

        /// <summary>The occupants of each colour group, sorted within the group.</summary>
        private void Canonical(byte[] state, Span<byte> into)
        {
            for (var i = 0; i < _bedsByColor.Length; i++) into[i] = state[_bedsByColor[i]];
            for (var start = 0; start < into.Length; start = _groupEnd[start])
                into[start.._groupEnd[start]].Sort();
        }

        /// <summary>True when every colour has at least as many beds as kittens; otherwise no line can win.</summary>
        private bool EnoughBeds()
        {
            var balance = new int[ColorCount];
            for (var bed = 0; bed < _start.Length; bed++)
            {
                balance[_bedColor[bed]]++;
                if (_start[bed] != 0) balance[_start[bed] - 1]--;
            }
            return Array.TrueForAll(balance, b => b >= 0);
        }

        /// <summary>
        /// A* search. Every available kitten needs at least one more move, so their number is a consistent lower
        /// bound: positions are expanded in order of moves made plus kittens still to settle, the deepest first,
        /// and the first won position taken out of the queue is reached by a shortest line.
        /// </summary>
        public SearchResult Run<TKey, TMaker>(TMaker maker, int stateLimit)
            where TKey : notnull
            where TMaker : IKeyMaker<TKey>
        {
            if (!EnoughBeds()) return new SearchResult(null, 0, false);
            var n = _start.Length;
            var nodes = new NodeList(n);
            var best = new Dictionary<TKey, int>();
            var buckets = new List<Stack<int>>();
            void Push(int bound, int node)
            {
                while (buckets.Count <= bound) buckets.Add(new Stack<int>());
                buckets[bound].Push(node);
            }

            var work = new byte[n];
            var canonical = new byte[n];
            Canonical(_start, canonical);
            var root = nodes.Add(_start, -1, default, 0, CountAvailable(_start));
            best[maker.Make(canonical)] = root;
            Push(nodes.Available[root], root);

            for (var bound = nodes.Available[root]; bound < buckets.Count; bound++)
            {
                var bucket = buckets[bound];
                while (bucket.Count > 0)
                {
                    var node = bucket.Pop();
                    if (nodes.Stale[node]) continue;
                    if (nodes.Available[node] == 0) return new SearchResult(nodes.Line(node), nodes.Count, false);

                    nodes.CopyState(node, work);
                    var depth = nodes.Depth[node] + 1;
                    for (var from = 0; from < n; from++)
                    {
                        if (!IsAvailable(work, from)) continue;
                        var kitten = work[from];
                        for (var to = 0; to < n; to++)
                        {
                            if (work[to] != 0) continue;
                            var outcome = _tap[kitten - 1, _bedColor[to]];
                            if (!MoveRules.IsMove(outcome)) continue;

                            work[to] = kitten;
                            work[from] = 0;
                            Canonical(work, canonical);
                            var key = maker.Make(canonical);
                            var seen = best.TryGetValue(key, out var known);
                            if (!seen || nodes.Depth[known] > depth)
                            {
                                if (seen) nodes.Stale[known] = true;
                                var available = nodes.Available[node] - (outcome == BedTapOutcome.HomeMove ? 1 : 0);
                                var child = nodes.Add(work, node, new BoardMove(from, to, outcome), depth, available);
                                best[key] = child;
                                Push(depth + available, child);
                            }
                            work[from] = kitten;
                            work[to] = 0;
                            if (nodes.Count >= stateLimit) return new SearchResult(null, nodes.Count, true);
                        }
                    }
                }
            }
            return new SearchResult(null, nodes.Count, false);
        }
    }

    /// <summary>The search's positions, stored side by side, with the line that reached each.</summary>
    private sealed class NodeList(int bedCount)
    {
        private byte[] _states = new byte[Math.Max(1, bedCount) * 64];
        private readonly List<int> _parents = [];
        private readonly List<BoardMove> _moves = [];

        public readonly List<int> Depth = [];
        public readonly List<int> Available = [];
        public readonly List<bool> Stale = [];
        public int Count => _parents.Count;

        public int Add(ReadOnlySpan<byte> state, int parent, BoardMove move, int depth, int available)
        {
            var index = Count;
            if ((long)(index + 1) * bedCount > _states.Length) Array.Resize(ref _states, _states.Length * 2);
            state.CopyTo(_states.AsSpan(index * bedCount, bedCount));
            _parents.Add(parent);
            _moves.Add(move);
            Depth.Add(depth);
            Available.Add(available);
            Stale.Add(false);
            return index;
        }

        public void CopyState(int node, byte[] into) => _states.AsSpan(node * bedCount, bedCount).CopyTo(into);

        public List<BoardMove> Line(int node)
        {
            var line = new List<BoardMove>();
            for (; _parents[node] >= 0; node = _parents[node]) line.Add(_moves[node]);
            line.Reverse();
            return line;
        }
    }
}
