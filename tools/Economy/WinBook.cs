using System.Collections.Concurrent;
using Mavrin.Game.Rules;

namespace KittenNap.Economy;

/// <summary>
/// The next move of a shortest win from each position a player asks about (what a hint shows, what the optimal player
/// plays), found by the solver once per position and kept. Safe to share between runs on threads.
/// </summary>
internal sealed class WinBook
{
    private readonly ConcurrentDictionary<string, BoardMove?> _next = new();

    /// <summary>The first move of a shortest win from <paramref name="state"/>; null when no win is left.</summary>
    public BoardMove? NextMove(BoardState state)
    {
        var key = Key(state);
        if (_next.TryGetValue(key, out var known)) return known;
        var line = PuzzleSolver.ShortestWin(state).Moves;
        BoardMove? next = line is { Count: > 0 } ? line[0] : null;
        _next.TryAdd(key, next);
        return next;
    }

    public bool CanBeWon(BoardState state) => state.IsWon || NextMove(state) is not null;

    /// <summary>Each bed's colour and kitten, and whether the extra bed is there: the position exactly, so a stored move fits it.</summary>
    private static string Key(BoardState state)
    {
        Span<char> text = stackalloc char[state.BedCount * 2 + 1];
        for (var bed = 0; bed < state.BedCount; bed++)
        {
            text[2 * bed] = (char)('a' + (int)state.BedColor(bed));
            text[2 * bed + 1] = state.KittenIn(bed) is { } kitten ? (char)('a' + (int)kitten) : '-';
        }
        text[^1] = state.HasExtraBed ? '+' : '.';
        return new string(text);
    }
}
