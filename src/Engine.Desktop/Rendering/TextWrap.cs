using System.Text;

namespace KittenNap.Engine.Desktop;

/// <summary>Breaks a paragraph into lines at word boundaries, measured by the caller's font: greedily, or into lines of even length.</summary>
internal static class TextWrap
{
    /// <summary>Each line as long as fits in <paramref name="maxWidth"/>; a word wider than that stands on a line of its own.</summary>
    public static void Greedy(string paragraph, float maxWidth, Func<string, float> measure, List<string> into)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                into.Add(line.ToString());
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        into.Add(line.ToString());
    }

    /// <summary>
    /// The narrowest width, no wider than <paramref name="maxWidth"/>, in which the paragraph still takes no more lines
    /// than at <paramref name="maxWidth"/>: wrapped there, its lines come out of even length.
    /// </summary>
    public static float BalancedWidth(string paragraph, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        Greedy(paragraph, maxWidth, measure, lines);
        var count = lines.Count;
        if (count < 2) return maxWidth;
        float low = 0, high = maxWidth;
        for (var step = 0; step < 14 && high - low > 0.5f; step++)
        {
            var middle = (low + high) / 2;
            lines.Clear();
            Greedy(paragraph, middle, measure, lines);
            if (lines.Count > count) low = middle;
            else high = middle;
        }
        return high;
    }
}
