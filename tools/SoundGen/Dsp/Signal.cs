namespace KittenNap.SoundGen.Dsp;

/// <summary>Sample buffers at the output rate, and the plain operations on them.</summary>
public static class Signal
{
    public const int Rate = 44100;

    public static float[] Seconds(float seconds) => new float[(int)MathF.Round(seconds * Rate)];

    public static float Time(int index) => index / (float)Rate;

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>, scaled by gain.</summary>
    public static void MixInto(float[] target, float[] source, float atSeconds, float gain = 1f)
    {
        int start = (int)MathF.Round(atSeconds * Rate);
        for (int i = 0; i < source.Length && start + i < target.Length; i++)
            if (start + i >= 0) target[start + i] += source[i] * gain;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] s, float peak)
    {
        float max = 0;
        foreach (var v in s) max = Math.Max(max, Math.Abs(v));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>Short fades at both ends so a clip starts and stops at silence without a click.</summary>
    public static void FadeEnds(float[] s, float inSeconds = 0.003f, float outSeconds = 0.02f)
    {
        int fi = Math.Min(s.Length, (int)(inSeconds * Rate));
        int fo = Math.Min(s.Length, (int)(outSeconds * Rate));
        for (int i = 0; i < fi; i++) s[i] *= i / (float)fi;
        for (int i = 0; i < fo; i++) s[s.Length - 1 - i] *= i / (float)fo;
    }

    /// <summary>A gentle saturation that rounds off peaks instead of clipping them.</summary>
    public static void SoftLimit(float[] s, float drive = 1.2f)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) / norm;
    }
}
