namespace KittenNap.SoundGen.Dsp;

/// <summary>Amplitude shapes over time.</summary>
public static class Envelope
{
    /// <summary>Attack, hold and release with smooth (raised-cosine) edges; 0 outside.</summary>
    public static float Ahr(float t, float attack, float hold, float release)
    {
        if (t < 0) return 0;
        if (t < attack) return Smooth(t / attack);
        t -= attack;
        if (t < hold) return 1;
        t -= hold;
        if (t < release) return Smooth(1 - t / release);
        return 0;
    }

    /// <summary>A quick attack followed by an exponential decay with the given time constant.</summary>
    public static float Pluck(float t, float attack, float decay)
    {
        if (t < 0) return 0;
        if (t < attack) return Smooth(t / attack);
        return MathF.Exp(-(t - attack) / decay);
    }

    private static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(Math.Clamp(x, 0, 1) * MathF.PI);
}
