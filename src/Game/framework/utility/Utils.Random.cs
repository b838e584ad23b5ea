using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Utils
{
    public static readonly char[] EnglishAlphabetUppercase =
    [
        'A', 'B', 'C', 'D', 'E', 'F', 'G', 'H', 'I', 'J', 'K', 'L', 'M',
        'N', 'O', 'P', 'Q', 'R', 'S', 'T', 'U', 'V', 'W', 'X', 'Y', 'Z',
    ];

    /// <summary>Draws from <paramref name="generator"/> until a value passes; the caller guarantees passing values exist.</summary>
    public static T ConditionalGenerate<T>(Func<T, bool> passCondition, Func<T> generator)
    {
        while (true)
        {
            var value = generator();
            if (passCondition(value)) return value;
        }
    }

    /// <summary>A uniform integer of [minInclusive, maxExclusive) other than <paramref name="except"/>.</summary>
    public static int GetRandomIntExcept(int minInclusive, int maxExclusive, int except) =>
        ConditionalGenerate(value => value != except, () => GlobalRandom.Range(minInclusive, maxExclusive));

    public static int GetRandomIntExcept(int minInclusive, int maxExclusive, int[] except) =>
        GetRandomIntExcept(minInclusive, maxExclusive, (IList<int>)except);

    /// <summary>A uniform integer of [minInclusive, maxExclusive) that <paramref name="except"/> does not contain.</summary>
    public static int GetRandomIntExcept(int minInclusive, int maxExclusive, IList<int> except) =>
        ConditionalGenerate(value => !except.Contains(value), () => GlobalRandom.Range(minInclusive, maxExclusive));

    /// <summary>A uniform pick among the 26 upper-case letters minus <paramref name="except"/>.</summary>
    public static char GetRandomUppercaseEnglishLetter(IEnumerable<char>? except)
    {
        if (except is null) return EnglishAlphabetUppercase.GetRandomItem();
        var excluded = new HashSet<char>(except);
        var allowed = new List<char>(EnglishAlphabetUppercase.Length);
        foreach (var letter in EnglishAlphabetUppercase)
            if (!excluded.Contains(letter)) allowed.Add(letter);
        return allowed.GetRandomItem();
    }

    /// <summary><paramref name="length"/> random upper-case letters, none of <paramref name="excludedLetters"/>; empty for length 0 or less.</summary>
    public static string GetRandomUppercaseString(int length, IEnumerable<char>? excludedLetters)
    {
        if (length <= 0) return "";
        var excluded = excludedLetters?.ToArray();
        var letters = new char[length];
        for (var i = 0; i < length; i++) letters[i] = GetRandomUppercaseEnglishLetter(excluded);
        return new string(letters);
    }
}
