using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// The process-wide xorshift128 generator. Its complete state can be captured and restored, so a
/// sequence of draws can be replayed after a restart.
/// </summary>
public static class GlobalRandom
{
    private static uint _x, _y, _z, _w;

    static GlobalRandom() => SeedFromEntropy();

    public static RandomState State
    {
        get => new(unchecked((int)_x), unchecked((int)_y), unchecked((int)_z), unchecked((int)_w));
        set
        {
            if (value.IsDegenerate)
            {
                // An all-zero state would draw zeros for ever.
                Log.Warning("GlobalRandom: an all-zero state was refused; the generator was reseeded.");
                SeedFromEntropy();
                return;
            }
            _x = unchecked((uint)value.S0);
            _y = unchecked((uint)value.S1);
            _z = unchecked((uint)value.S2);
            _w = unchecked((uint)value.S3);
        }
    }

    internal static void Reset() => SeedFromEntropy();

    public static void SeedFromEntropy()
    {
        Span<byte> bytes = stackalloc byte[16];
        do
        {
            // The shared generator is seeded by the operating system; a game's draws need no cryptographic
            // source, and that one would load the crypto library (megabytes, milliseconds) at start-up.
            Random.Shared.NextBytes(bytes);
            _x = BitConverter.ToUInt32(bytes[..4]);
            _y = BitConverter.ToUInt32(bytes[4..8]);
            _z = BitConverter.ToUInt32(bytes[8..12]);
            _w = BitConverter.ToUInt32(bytes[12..]);
        } while ((_x | _y | _z | _w) == 0);
    }

    /// <summary>Seeds deterministically from one integer (tests, tools).</summary>
    public static void Seed(int seed)
    {
        // Spread one word over four with a 32-bit multiplicative step, as is customary for xorshift seeding.
        var s = unchecked((uint)seed);
        _x = s;
        _y = unchecked(1812433253u * _x + 1);
        _z = unchecked(1812433253u * _y + 1);
        _w = unchecked(1812433253u * _z + 1);
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    /// <summary>The next raw 32-bit output.</summary>
    public static uint NextUInt()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>An integer uniform over [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (uint)((long)maxExclusive - minInclusive);
        // Rejection keeps every value equally likely: draws past the last whole multiple of span are retried.
        var limit = uint.MaxValue - (uint.MaxValue % span + 1) % span;
        uint draw;
        do draw = NextUInt(); while (draw > limit);
        return (int)(minInclusive + (long)(draw % span));
    }

    /// <summary>A float uniform over [0, 1).</summary>
    public static float Value01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float over [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        var t = (NextUInt() >> 8) * (1f / 16777215f);
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>A point uniform over the unit disc.</summary>
    public static Vector2 InsideUnitCircle()
    {
        var angle = Value01() * MathF.Tau;
        var radius = MathF.Sqrt(Value01());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
