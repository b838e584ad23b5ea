namespace Mavrin.Game.Rules;

/// <summary>One search from a position: a shortest winning line (null when none was found), the states visited, and whether the state limit stopped it.</summary>
public sealed record SearchResult(IReadOnlyList<BoardMove>? Moves, int StatesVisited, bool LimitReached);
