/*
 * Turns numbers and sequences into display text.
 */
namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    /// <summary>
    /// Only positive values get a prefix; zero stays bare and negatives bring their own minus.
    /// </summary>
    public static string ToNumberWithSign(this int value) => string.Format("{0}{1}", value > 0 ? "+" : "", value);

    public static string ToNumberWithSign(this float value) => string.Format("{0}{1}", value > 0 ? "+" : "", value);

    public static string ToNumberWithSign(this double value) => string.Format("{0}{1}", value > 0 ? "+" : "", value);

    /// <summary>Seconds as minutes and seconds, two digits at least each: 01:15; negative counts as 0.</summary>
    public static string FormatTimer(this float value)
    {
        if (value <= 0) value = 0;
        // Minutes never roll over into hours: 3725 seconds gives 62:05.
        var minutes = (int)MathF.Floor(value / 60f);
        // Rounding down keeps 59.9 at 00:59 instead of showing 00:60.
        var seconds = (int)MathF.Floor(value % 60f);
        return string.Format("{0:00}:{1:00}", minutes, seconds);
    }

    public static string JoinToString<T>(this IEnumerable<T> sequence, string separator) => string.Join(separator, sequence);
}
