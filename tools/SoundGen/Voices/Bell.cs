using KittenNap.SoundGen.Dsp;

namespace KittenNap.SoundGen.Voices;

/// <summary>Struck tones: a soft bell, a music-box tine and a warm pluck, each as a few decaying partials.</summary>
public static class Bell
{
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A glassy bell with slightly stretched partials.</summary>
    public static float[] Chime(float hz, float seconds, float decay = 0.45f) =>
        Partials(hz, seconds, [(1f, 1f, 1f), (2.0f, 0.32f, 0.6f), (3.01f, 0.12f, 0.4f), (4.2f, 0.06f, 0.25f)], decay, 0.006f);

    /// <summary>A music-box tine: a pure tone with a faint metallic overtone.</summary>
    public static float[] MusicBox(float hz, float seconds, float decay = 0.9f) =>
        Partials(hz, seconds, [(1f, 1f, 1f), (3.0f, 0.16f, 0.35f), (5.4f, 0.05f, 0.2f)], decay, 0.006f);

    /// <summary>A rounded pluck for soft bass and arpeggios.</summary>
    public static float[] Pluck(float hz, float seconds, float decay = 0.5f) =>
        Partials(hz, seconds, [(1f, 1f, 1f), (2f, 0.25f, 0.5f), (3f, 0.08f, 0.35f)], decay, 0.008f);

    private static float[] Partials(float hz, float seconds, (float Ratio, float Gain, float DecayScale)[] partials, float decay, float attack)
    {
        var s = Signal.Seconds(seconds);
        foreach (var (ratio, gain, scale) in partials)
        {
            float f = hz * ratio;
            if (f > Signal.Rate * 0.45f) continue;
            float w = 2 * MathF.PI * f / Signal.Rate;
            for (int i = 0; i < s.Length; i++)
                s[i] += MathF.Sin(w * i) * gain * Envelope.Pluck(Signal.Time(i), attack, decay * scale);
        }
        Signal.FadeEnds(s, attack, Math.Min(0.05f, seconds / 4));
        return s;
    }

    /// <summary>A soft sustained pad note: detuned sine pairs with a gentle third harmonic.</summary>
    public static float[] Pad(float hz, float seconds, float attack, float release)
    {
        var s = Signal.Seconds(seconds + release);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Signal.Time(i);
            float env = Envelope.Ahr(t, attack, Math.Max(0, seconds - attack), release);
            float a = MathF.Sin(2 * MathF.PI * hz * 0.998f * t), b = MathF.Sin(2 * MathF.PI * hz * 1.002f * t);
            float third = MathF.Sin(2 * MathF.PI * hz * 3 * t) * 0.08f;
            s[i] = (a + b) * 0.5f * env + third * env;
        }
        return s;
    }
}
