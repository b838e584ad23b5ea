namespace Mavrin.Game.Rules;

/// <summary>
/// Boards that are one small step from being the same puzzle (<see cref="BoardSignature"/>): one board is the other
/// with one kitten, one bed or one coat (its boxes and its kittens) more. Two levels that near are one idea.
/// </summary>
public static class NearBoards
{
    /// <summary>The signatures of every board one kitten, one bed or one coat smaller than <paramref name="board"/>.</summary>
    public static HashSet<string> SmallerSignatures(PuzzleBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var boxes = board.Boxes;
        var found = new HashSet<string>(StringComparer.Ordinal);
        void Add(IEnumerable<BoardBox> smaller)
        {
            var kept = smaller.Where(b => b.Kittens.Count > 0).ToList();
            if (kept.Count > 0) found.Add(BoardSignature.Of(new PuzzleBoard(kept)));
        }

        for (var b = 0; b < boxes.Count; b++)
        for (var s = 0; s < boxes[b].Kittens.Count; s++)
        {
            var slots = boxes[b].Kittens;
            // The kitten gone, its bed left empty.
            if (slots[s] is not null) Add(Replace(boxes, b, new BoardBox(boxes[b].Color, slots.Select((k, i) => i == s ? null : k).ToList())));
            // The bed gone, with whatever it held.
            Add(Replace(boxes, b, new BoardBox(boxes[b].Color, slots.Where((_, i) => i != s).ToList())));
        }
        foreach (var coat in boxes.Select(b => b.Color).Where(c => c != TouchableColor.none).Distinct())
            Add(boxes.Where(b => b.Color != coat).Select(b => new BoardBox(b.Color, b.Kittens.Select(k => k == coat ? null : k).ToList())));
        return found;
    }

    /// <summary>True when the two boards are the same puzzle or one is the other with one kitten, bed or coat more.</summary>
    public static bool AreNear(PuzzleBoard a, PuzzleBoard b)
    {
        var (sa, sb) = (BoardSignature.Of(a), BoardSignature.Of(b));
        return sa == sb || SmallerSignatures(a).Contains(sb) || SmallerSignatures(b).Contains(sa);
    }

    private static IEnumerable<BoardBox> Replace(IReadOnlyList<BoardBox> boxes, int index, BoardBox box) =>
        boxes.Select((b, i) => i == index ? box : b);
}
