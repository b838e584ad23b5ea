/*
 * Synthesises a call by summing harmonics of a gliding pitch, adding a little noise, and sending
 * the result through three band-passes side by side. For each sample Pitch gives the frequency and
 * Vowel the two moving formants, both from u, the position in the call from 0 to 1. The phase and
 * the filters carry state onward, so samples must be made in order.
 */
using KittenNap.SoundGen.Dsp;

namespace KittenNap.SoundGen.Voices;

/// <summary>
/// A kitten's meow: a soft harmonic voice with a pitch curve, shaped by three vocal formants that move
/// from a closed "m-ee" through an open "a" to a rounded "ow".
/// </summary>
public static class Meow
{
    /// <summary>
    /// At must rise strictly from 0 to 1, as Vowel divides by the gap between neighbours.
    /// </summary>
    private static readonly (float At, float F1, float F2)[] Vowels =
        [(0f, 300f, 2200f), (0.35f, 750f, 1800f), (0.7f, 850f, 1250f), (1f, 380f, 820f)];

    public static float[] Render(MeowShape m, Rng rng)
    {
        // The extra 0.05 s lets the last filter ring out after the envelope closes.
        var s = Signal.Seconds(m.Duration + 0.05f);
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = Biquad.BandPass(3000 * m.Formant, 9);
        var soft = Biquad.LowPass(6500 + 1500 * m.Brightness);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Signal.Time(i), u = Math.Clamp(t / m.Duration, 0, 1);
            float hz = Pitch(m, u) * (1 + 0.012f * MathF.Sin(2 * MathF.PI * 5.5f * t) * u);
            phase += hz / Signal.Rate;
            // Keeps the harmonics below 16 kHz, short of half the sample rate: 1200 Hz gets 13.
            int harmonics = Math.Min(14, (int)(16000 / hz));
            float source = 0;
            for (int k = 1; k <= harmonics; k++)
                source += MathF.Sin((float)(2 * Math.PI * k * (phase % 1.0))) * MathF.Pow(k, -1.15f / m.Brightness);
            source += rng.Noise() * 0.05f;
            if (m.Trill > 0 && u < 0.4f)
                source *= 1 - m.Trill * 0.5f * (1 + MathF.Sin(2 * MathF.PI * 28 * t)) * (1 - u / 0.4f);

            var (v1, v2) = Vowel(u);
            // Retuning every 16 samples saves work; the first turn must retune, since both filters
            // start without coefficients.
            if (i % 16 == 0)
            {
                f1.SetBandPass(v1 * m.Formant, 4.5f);
                f2.SetBandPass(v2 * m.Formant, 7f);
            }
            float voiced = f1.Process(source) * 1.0f + f2.Process(source) * 0.75f + f3.Process(source) * 0.3f + source * 0.06f;
            float open = MathF.Pow(Math.Max(0, MathF.Sin(MathF.PI * u)), 0.7f);
            float amp = Envelope.Ahr(t, 0.035f, Math.Max(0, m.Duration - 0.035f - 0.13f), 0.13f) * (0.55f + 0.45f * open);
            s[i] = soft.Process(voiced * amp);
        }
        Signal.Normalize(s, 0.62f * m.Gain);
        Signal.FadeEnds(s);
        return s;
    }

    private static float Pitch(MeowShape m, float u)
    {
        // PeakAt must stay below 1, or the fall after the peak divides by zero.
        if (u < m.PeakAt) return m.StartHz + (m.PeakHz - m.StartHz) * Smooth(u / m.PeakAt);
        return m.PeakHz + (m.EndHz - m.PeakHz) * Smooth((u - m.PeakAt) / (1 - m.PeakAt));
    }

    private static (float F1, float F2) Vowel(float u)
    {
        for (int i = 1; i < Vowels.Length; i++)
        {
            if (u > Vowels[i].At) continue;
            var a = Vowels[i - 1];
            var b = Vowels[i];
            // At u = 0.525, midway between the second and third vowels, k is 0.5 and the result is
            // 800 and 1525 Hz.
            float k = Smooth((u - a.At) / (b.At - a.At));
            return (a.F1 + (b.F1 - a.F1) * k, a.F2 + (b.F2 - a.F2) * k);
        }
        return (Vowels[^1].F1, Vowels[^1].F2);
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
