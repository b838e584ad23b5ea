/*
 * Filters a signal one sample at a time from five coefficients and the last two inputs and
 * outputs. The public Set methods derive the coefficients through Prepare and leave that history
 * alone, so a filter can be retuned in mid-signal without restarting. A bare new Biquad has zero
 * coefficients and gives silence until one of them is called. Because of the history, use one
 * instance per signal.
 */
namespace KittenNap.SoundGen.Dsp;

/// <summary>A second-order filter (the usual cookbook forms) whose frequency may change every sample.</summary>
public sealed class Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad BandPass(float freq, float q) { var f = new Biquad(); f.SetBandPass(freq, q); return f; }

    public static Biquad LowPass(float freq, float q = 0.707f) { var f = new Biquad(); f.SetLowPass(freq, q); return f; }

    public static Biquad HighPass(float freq, float q = 0.707f) { var f = new Biquad(); f.SetHighPass(freq, q); return f; }

    public void SetBandPass(float freq, float q)
    {
        var (cos, alpha) = Prepare(freq, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetLowPass(float freq, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(freq, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float freq, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(freq, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private static (float Cos, float Alpha) Prepare(float freq, float q)
    {
        // Clamped to 10 to 19845 Hz, because at half the rate the sine, and so alpha, would fall
        // to zero.
        float w0 = 2 * MathF.PI * Math.Clamp(freq, 10, Signal.Rate * 0.45f) / Signal.Rate;
        return (MathF.Cos(w0), MathF.Sin(w0) / (2 * q));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slots are filled first; otherwise both would hold the newest sample.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    public void ProcessInPlace(float[] s)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Process(s[i]);
    }
}
