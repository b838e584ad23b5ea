using System.Text;

namespace Mavrin.Game.Rules;

/// <summary>
/// What makes two boards the same puzzle: for the beds of each colour, how many are empty and how many hold a
/// kitten of each colour. Kittens asleep from the start and their beds are left out (nothing can ever move them),
/// which box a bed stands in does not matter (beds of one colour behave alike), and coat colours are renamed into
/// the order that gives the smallest text, so two boards that differ only in their coats read the same.
/// </summary>
public static class BoardSignature
{
    public static string Of(PuzzleBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var coats = new List<TouchableColor>();
        for (var bed = 0; bed < board.BedCount; bed++)
        {
            if (board.BedColor(bed) != TouchableColor.none && !coats.Contains(board.BedColor(bed))) coats.Add(board.BedColor(bed));
            if (board.StartKitten(bed) is { } k && k != TouchableColor.none && !coats.Contains(k)) coats.Add(k);
        }

        // counts[row, column]: row 0 the neutral beds, row 1 + i the beds of coat i; column 0 empty beds, 1 + j kittens of coat j.
        var m = coats.Count;
        var counts = new int[m + 1, m + 1];
        for (var bed = 0; bed < board.BedCount; bed++)
        {
            var row = board.BedColor(bed) == TouchableColor.none ? 0 : 1 + coats.IndexOf(board.BedColor(bed));
            var kitten = board.StartKitten(bed);
            if (kitten == board.BedColor(bed)) continue;
            var column = kitten is not { } k || k == TouchableColor.none ? 0 : 1 + coats.IndexOf(k);
            counts[row, column]++;
        }

        // Only coats that look alike by these counts can trade places in the smallest text. Each round adds what a
        // coat's counts with every other coat are, and how those coats look, which no renaming changes either.
        var profiles = Enumerable.Range(0, m).Select(c => Profile(counts, c)).ToArray();
        for (var round = 0; round < 2 && profiles.Distinct().Count() < m; round++)
        {
            var known = profiles;
            profiles = Enumerable.Range(0, m).Select(c => known[c] + "|" + string.Join(";",
                Enumerable.Range(0, m).Where(d => d != c).Select(d => $"{counts[c + 1, d + 1]},{counts[d + 1, c + 1]},{known[d]}").Order(StringComparer.Ordinal))).ToArray();
        }
        var order = Enumerable.Range(0, m).OrderBy(c => profiles[c], StringComparer.Ordinal).ToArray();
        var classes = order.GroupBy(c => profiles[c]).Select(g => g.ToArray()).ToList();
        string? best = null;
        foreach (var arrangement in Arrangements(classes, 0))
        {
            var text = Write(counts, arrangement);
            if (best is null || string.CompareOrdinal(text, best) < 0) best = text;
        }
        return $"{UnplacedPart(board)}{best ?? Write(counts, [])}";
    }

    private static string UnplacedPart(PuzzleBoard board) => board.UnplacedKittenCount > 0 ? $"+{board.UnplacedKittenCount}:" : "";

    /// <summary>A coat's counts that no renaming changes: its beds' row and its kittens' column, each sorted, and its own sleepers left out.</summary>
    private static string Profile(int[,] counts, int coat)
    {
        var n = counts.GetLength(0);
        var row = Enumerable.Range(1, n - 1).Where(j => j != coat + 1).Select(j => counts[coat + 1, j]).Order();
        var column = Enumerable.Range(1, n - 1).Where(i => i != coat + 1).Select(i => counts[i, coat + 1]).Order();
        return $"{counts[coat + 1, 0]},{counts[0, coat + 1]};{string.Join(",", row)};{string.Join(",", column)}";
    }

    /// <summary>Every order of the coats that keeps the classes in place and permutes within each.</summary>
    private static IEnumerable<int[]> Arrangements(List<int[]> classes, int index)
    {
        if (index == classes.Count)
        {
            yield return [];
            yield break;
        }
        foreach (var head in Permutations(classes[index]))
        foreach (var tail in Arrangements(classes, index + 1))
            yield return [.. head, .. tail];
    }

    private static IEnumerable<int[]> Permutations(int[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }
        for (var i = 0; i < items.Length; i++)
        {
            var rest = items.Where((_, j) => j != i).ToArray();
            foreach (var tail in Permutations(rest)) yield return [items[i], .. tail];
        }
    }

    private static string Write(int[,] counts, int[] order)
    {
        var text = new StringBuilder();
        void Row(int row)
        {
            text.Append(counts[row, 0]);
            foreach (var coat in order) text.Append(',').Append(counts[row, coat + 1]);
            text.Append('/');
        }
        Row(0);
        foreach (var coat in order) Row(coat + 1);
        return text.ToString();
    }
}
