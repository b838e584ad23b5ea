namespace KittenNap.Engine;

/// <summary>
/// An editable curve of keys joined by cubic Hermite segments, used as a custom tween ease and as authored
/// data. Before its first key and after its last it holds their values. Keys are kept sorted by time.
/// </summary>
public sealed class Curve
{
    /// <summary>The keys in time order; edit through <see cref="AddKey(CurveKey)"/> or keep the order when editing directly.</summary>
    public List<CurveKey> Keys = new();

    public Curve() { }

    public Curve(params CurveKey[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    public int KeyCount => Keys.Count;

    public void AddKey(float time, float value) => AddKey(new CurveKey(time, value));

    /// <summary>Inserts the key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(CurveKey key)
    {
        var index = 0;
        while (index < Keys.Count && Keys[index].Time < key.Time) index++;
        if (index < Keys.Count && Keys[index].Time == key.Time) Keys[index] = key;
        else Keys.Insert(index, key);
    }

    public float Evaluate(float time)
    {
        var count = Keys.Count;
        if (count == 0) return 0;
        var first = Keys[0];
        if (count == 1 || time <= first.Time) return first.Value;
        var last = Keys[count - 1];
        if (time >= last.Time) return last.Value;

        var i = 1;
        while (Keys[i].Time < time) i++;
        var a = Keys[i - 1];
        var b = Keys[i];
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
             + (s3 - 2 * s2 + s) * span * a.OutTangent
             + (-2 * s3 + 3 * s2) * b.Value
             + (s3 - s2) * span * b.InTangent;
    }
}
