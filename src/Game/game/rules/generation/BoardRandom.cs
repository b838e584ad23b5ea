namespace Mavrin.Game.Rules.Generation;

/// <summary>
/// A small random generator of our own (SplitMix64), so that a seed makes the same boards on every machine and
/// every runtime: the daily puzzle of a date must be the same wherever it is asked for.
/// </summary>
public sealed class BoardRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>A generator seeded from a few numbers, each mixed in turn.</summary>
    public static BoardRandom From(params long[] parts)
    {
        var seed = 0x9E3779B97F4A7C15UL;
        foreach (var part in parts) seed = Mix(seed ^ (ulong)part);
        return new BoardRandom(seed);
    }

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A whole number from 0 up to, but not including, <paramref name="count"/>.</summary>
    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return (int)(NextULong() % (ulong)count);
    }

    /// <summary>The items in a random order (Fisher-Yates), as a new list.</summary>
    public List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
