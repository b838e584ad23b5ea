namespace Mavrin.Game.Rules;

/// <summary>
/// Every position a level can reach from its start, with the moves between them. Beds of one colour behave alike
/// and kittens of one colour too, so a position is the number of kittens of each colour that each colour's beds
/// hold. A move between two neutral beds leaves that position as it was and is left out; every other move either
/// sends a kitten home or takes one out of a bed of another colour for good, so the moves never lead back and the
/// positions can be walked from the last to the first (<see cref="Order"/>).
/// </summary>
public sealed class PositionGraph
{
    /// <summary>One move out of a position: where it leads, how many (kitten, bed) taps make it, and whether it is a home move.</summary>
    public readonly record struct Edge(int To, int Taps, bool IsHomeMove);

    private readonly List<byte[]> _positions = [];
    private readonly List<Edge[]> _edges = [];
    private readonly List<int> _progress = [];
    private readonly TouchableColor[] _groupColor;
    private readonly int[] _groupBeds;
    private readonly TouchableColor[] _kittenColor;
    private readonly BedTapOutcome[,] _tap;

    /// <summary>The positions by index; index 0 is the start.</summary>
    public int Count => _positions.Count;

    /// <summary>False when the walk stopped at its limit; the graph then holds only part of the level.</summary>
    public bool IsComplete { get; }

    /// <summary>Kittens the level counts that no bed holds; with any, no position is won.</summary>
    public int UnplacedKittens { get; }

    public IReadOnlyList<Edge> MovesFrom(int position) => _edges[position];

    /// <summary>The position indices ordered so that every move leads to a position later in the order.</summary>
    public IReadOnlyList<int> Order { get; }

    private PositionGraph(BoardState start, int limit)
    {
        UnplacedKittens = start.Board.UnplacedKittenCount;
        var groups = new List<TouchableColor>();
        var kittens = new List<TouchableColor>();
        for (var bed = 0; bed < start.BedCount; bed++)
        {
            if (!groups.Contains(start.BedColor(bed))) groups.Add(start.BedColor(bed));
            if (start.KittenIn(bed) is { } kitten && !kittens.Contains(kitten)) kittens.Add(kitten);
        }
        _groupColor = [.. groups];
        _kittenColor = [.. kittens];
        _groupBeds = new int[groups.Count];
        var first = new byte[groups.Count * kittens.Count];
        for (var bed = 0; bed < start.BedCount; bed++)
        {
            var g = groups.IndexOf(start.BedColor(bed));
            _groupBeds[g]++;
            if (start.KittenIn(bed) is { } kitten) first[g * kittens.Count + kittens.IndexOf(kitten)]++;
        }
        _tap = new BedTapOutcome[kittens.Count, groups.Count];
        for (var k = 0; k < kittens.Count; k++)
        for (var g = 0; g < groups.Count; g++)
            _tap[k, g] = MoveRules.DecideBedTap(_kittenColor[k], _groupColor[g], bedAvailable: true);

        var index = new Dictionary<string, int>();
        Add(first, index);
        // A count is kept in a byte; a board that large is beyond what the walk is for.
        IsComplete = _groupBeds.All(beds => beds <= byte.MaxValue) && Walk(index, limit);
        while (_edges.Count < _positions.Count) _edges.Add([]);
        Order = Enumerable.Range(0, Count).OrderBy(p => _progress[p]).ToArray();
    }

    /// <summary>
    /// Walks every position reachable from <paramref name="start"/>, up to <paramref name="limit"/> positions.
    /// </summary>
    public static PositionGraph Build(BoardState start, int limit = PuzzleSolver.DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(start);
        return new PositionGraph(start, limit);
    }

    /// <summary>True when every kitten sleeps in a bed of its colour.</summary>
    public bool IsWon(int position) => UnplacedKittens == 0 && AwakeKittens(position) == 0;

    /// <summary>Kittens not yet home: those in beds of another colour and those in neutral beds.</summary>
    public int AwakeKittens(int position)
    {
        var counts = _positions[position];
        var awake = 0;
        for (var g = 0; g < _groupColor.Length; g++)
        for (var k = 0; k < _kittenColor.Length; k++)
            if (_kittenColor[k] != _groupColor[g]) awake += counts[g * _kittenColor.Length + k];
        return awake;
    }

    /// <summary>
    /// The taps that move a kitten from one neutral bed to another: allowed, but they leave the position as it was,
    /// so the graph has no move for them.
    /// </summary>
    public int ShuffleTaps(int position)
    {
        var g = Array.IndexOf(_groupColor, TouchableColor.none);
        if (g < 0) return 0;
        var counts = _positions[position];
        var k = _kittenColor.Length;
        int parked = 0, taken = 0;
        for (var c = 0; c < k; c++)
        {
            taken += counts[g * k + c];
            if (_kittenColor[c] != TouchableColor.none) parked += counts[g * k + c];
        }
        return parked * (_groupBeds[g] - taken);
    }

    private bool Walk(Dictionary<string, int> index, int limit)
    {
        var k = _kittenColor.Length;
        var free = new int[_groupColor.Length];
        var edges = new List<Edge>();
        for (var p = 0; p < _positions.Count; p++)
        {
            var counts = _positions[p];
            for (var g = 0; g < free.Length; g++)
            {
                free[g] = _groupBeds[g];
                for (var c = 0; c < k; c++) free[g] -= counts[g * k + c];
            }
            edges.Clear();
            for (var from = 0; from < free.Length; from++)
            for (var c = 0; c < k; c++)
            {
                var here = counts[from * k + c];
                if (here == 0 || _kittenColor[c] == _groupColor[from]) continue;
                for (var to = 0; to < free.Length; to++)
                {
                    // A move from one neutral bed to another changes nothing the rules can see.
                    if (to == from || free[to] == 0 || !MoveRules.IsMove(_tap[c, to])) continue;
                    var next = (byte[])counts.Clone();
                    next[from * k + c]--;
                    next[to * k + c]++;
                    if (!index.TryGetValue(Key(next), out var target))
                    {
                        if (_positions.Count >= limit) return false;
                        target = Add(next, index);
                    }
                    edges.Add(new Edge(target, here * free[to], _tap[c, to] == BedTapOutcome.HomeMove));
                }
            }
            _edges.Add([.. edges]);
        }
        return true;
    }

    private int Add(byte[] counts, Dictionary<string, int> index)
    {
        index[Key(counts)] = _positions.Count;
        _positions.Add(counts);
        _progress.Add(Progress(counts));
        return _positions.Count - 1;
    }

    /// <summary>Twice the kittens home plus the kittens in neutral beds: every move raises it.</summary>
    private int Progress(byte[] counts)
    {
        var k = _kittenColor.Length;
        var progress = 0;
        for (var g = 0; g < _groupColor.Length; g++)
        for (var c = 0; c < k; c++)
        {
            if (_kittenColor[c] == _groupColor[g]) progress += 2 * counts[g * k + c];
            else if (_groupColor[g] == TouchableColor.none) progress += counts[g * k + c];
        }
        return progress;
    }

    private static string Key(byte[] counts)
    {
        Span<char> text = stackalloc char[counts.Length];
        for (var i = 0; i < counts.Length; i++) text[i] = (char)counts[i];
        return new string(text);
    }
}
