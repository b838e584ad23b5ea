using KittenNap.SoundGen.Dsp;

namespace KittenNap.SoundGen.Voices;

/// <summary>Shaped noise: a purr, a soft hiss and a whoosh.</summary>
public static class Noises
{
    /// <summary>A purr: low rumbling pulses about 25 times a second, in slow breaths in and out.</summary>
    public static float[] Purr(float seconds, Rng rng)
    {
        var s = Signal.Seconds(seconds);
        var low = Biquad.LowPass(320, 0.9f);
        var body = Biquad.BandPass(140, 1.2f);
        var smooth = Biquad.LowPass(700);
        float breath = seconds / 2;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Signal.Time(i);
            float inBreath = (t % breath) / breath;
            float rate = 24.5f + 1.5f * MathF.Cos(2 * MathF.PI * inBreath);
            phase += rate / Signal.Rate;
            float p = (float)(2 * Math.PI * (phase % 1.0));
            float pulse = MathF.Pow(0.5f + 0.5f * MathF.Sin(p), 3);
            float n = rng.Noise();
            float rumble = low.Process(n) * 1.4f + body.Process(n) * 0.6f + MathF.Sin(2 * p) * 0.12f;
            float breathEnv = 0.55f + 0.45f * MathF.Sin(MathF.PI * inBreath);
            s[i] = smooth.Process(rumble * pulse * breathEnv) * Envelope.Ahr(t, 0.12f, seconds - 0.42f, 0.3f);
        }
        Signal.Normalize(s, 0.75f);
        Signal.FadeEnds(s);
        return s;
    }

    /// <summary>A short, soft hiss: noise band-limited away from the harsh highs.</summary>
    public static float[] Hiss(float seconds, Rng rng)
    {
        var s = Signal.Seconds(seconds);
        var hp = Biquad.HighPass(2200);
        var lp = Biquad.LowPass(6000);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Signal.Time(i);
            s[i] = lp.Process(hp.Process(rng.Noise())) * Envelope.Ahr(t, 0.04f, seconds * 0.35f, seconds * 0.55f);
        }
        return s;
    }

    /// <summary>A whoosh: noise through a band that sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Whoosh(float seconds, float fromHz, float toHz, Rng rng)
    {
        var s = Signal.Seconds(seconds);
        var bp = new Biquad();
        for (int i = 0; i < s.Length; i++)
        {
            float t = Signal.Time(i), u = t / seconds;
            if (i % 16 == 0) bp.SetBandPass(fromHz * MathF.Pow(toHz / fromHz, u), 1.6f);
            s[i] = bp.Process(rng.Noise()) * MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u);
        }
        return s;
    }
}
