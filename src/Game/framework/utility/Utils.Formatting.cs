using System.Collections.Frozen;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Utils
{
    private static readonly int charA = 'a';

    private static readonly FrozenDictionary<int, string> units = new Dictionary<int, string>
    {
        { 0, "" },
        { 1, "K" },
        { 2, "M" },
        { 3, "B" },
        { 4, "T" },
    }.ToFrozenDictionary();

    /// <summary>A short form for large amounts: 1.2K, 2.5M, 1aa; below 1 it is "0".</summary>
    public static string FormatNumber(double value)
    {
        if (value < 1) return "0";
        if (!double.IsFinite(value)) return value.ToString();
        var exponent = (int)(Math.Log(value) / Math.Log(1000));
        // The quotient of logarithms can fall a hair short of an exact power of 1000, or overshoot it.
        while (Math.Pow(1000, exponent + 1) <= value) exponent++;
        while (exponent > 0 && Math.Pow(1000, exponent) > value) exponent--;

        string suffix;
        if (exponent < units.Count)
        {
            suffix = units[exponent];
        }
        else
        {
            var k = exponent - units.Count;
            suffix = new string([(char)(charA + k / 26), (char)(charA + k % 26)]);
        }
        var mantissa = Math.Floor(value / Math.Pow(1000, exponent) * 100) / 100;
        return mantissa.ToString("0.#") + suffix;
    }

    /// <summary>The nearest integer when <paramref name="value"/> lies within <paramref name="minDistance"/> of it, else two decimals.</summary>
    public static string FormatClampIntegerIfTooClose(float value, float minDistance)
    {
        var nearest = MathF.Round(value, MidpointRounding.ToEven);
        if (MathF.Abs(value - nearest) > minDistance) return value.ToString("n2");
        return ((long)nearest).ToString();
    }

    /// <summary>Red, green and blue as six lower-case hex digits, alpha dropped: ff8000.</summary>
    public static string ColorToHex(Color color) =>
        string.Concat(ToByte(color.R).ToString("x2"), ToByte(color.G).ToString("x2"), ToByte(color.B).ToString("x2"));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
