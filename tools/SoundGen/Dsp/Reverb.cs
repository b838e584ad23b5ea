namespace KittenNap.SoundGen.Dsp;

/// <summary>A small room reverb: four damped feedback combs in parallel, then two all-pass diffusers.</summary>
public sealed class Reverb
{
    private readonly float[][] _combs;
    private readonly int[] _combPos;
    private readonly float[] _combLow;
    private readonly float[][] _allpasses;
    private readonly int[] _apPos;
    private readonly float _feedback;
    private readonly float _damp;

    public Reverb(float size = 1f, float feedback = 0.78f, float damp = 0.35f)
    {
        int[] combLengths = [1557, 1617, 1491, 1422];
        int[] apLengths = [556, 441];
        _combs = combLengths.Select(n => new float[(int)(n * size)]).ToArray();
        _combPos = new int[_combs.Length];
        _combLow = new float[_combs.Length];
        _allpasses = apLengths.Select(n => new float[n]).ToArray();
        _apPos = new int[_allpasses.Length];
        _feedback = feedback;
        _damp = damp;
    }

    /// <summary>The wet signal for one input sample.</summary>
    public float Process(float x)
    {
        float sum = 0;
        for (int i = 0; i < _combs.Length; i++)
        {
            var buf = _combs[i];
            float y = buf[_combPos[i]];
            _combLow[i] = y * (1 - _damp) + _combLow[i] * _damp;
            buf[_combPos[i]] = x + _combLow[i] * _feedback;
            _combPos[i] = (_combPos[i] + 1) % buf.Length;
            sum += y;
        }
        sum *= 0.25f;
        for (int i = 0; i < _allpasses.Length; i++)
        {
            var buf = _allpasses[i];
            float b = buf[_apPos[i]];
            float y = -sum + b;
            buf[_apPos[i]] = sum + b * 0.5f;
            _apPos[i] = (_apPos[i] + 1) % buf.Length;
            sum = y;
        }
        return sum;
    }

    /// <summary>Mixes reverb into a one-shot clip (the clip should leave room for the tail).</summary>
    public static void Apply(float[] s, float wet, float size = 1f, float feedback = 0.78f)
    {
        var r = new Reverb(size, feedback);
        for (int i = 0; i < s.Length; i++) s[i] += r.Process(s[i]) * wet;
    }

    /// <summary>Mixes reverb into a loop as if it had been playing forever: the tail of the end wraps to the start.</summary>
    public static void ApplyLooped(float[] s, float wet, float size = 1f, float feedback = 0.78f)
    {
        var r = new Reverb(size, feedback);
        for (int i = 0; i < s.Length; i++) r.Process(s[i]);
        var wetSignal = new float[s.Length];
        for (int i = 0; i < s.Length; i++) wetSignal[i] = r.Process(s[i]);
        for (int i = 0; i < s.Length; i++) s[i] += wetSignal[i] * wet;
    }
}
