namespace KittenNap.SoundGen.Dsp;

/// <summary>A small seeded xorshift generator, so every run makes the same noise.</summary>
public sealed class Rng(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() >> 8) / 16777216f;

    /// <summary>White noise in [-1, 1).</summary>
    public float Noise() => Unit() * 2 - 1;

    public float Range(float min, float max) => min + Unit() * (max - min);
}
