namespace KittenNap.Engine;

/// <summary>A number animated through a getter and a setter, from the getter's value at its start (or a given start) to a target.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private float _from;
    private float _to;
    private bool _fromFixed;

    internal FloatTween(Func<float> getter, Action<float> setter, float to, float duration) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _to = to;
    }

    public float StartValue => _from;
    public float EndValue => _to;

    /// <summary>
    /// Runs from <paramref name="from"/> to <paramref name="to"/> instead, from the beginning (delay included),
    /// keeping the duration. A paused tween stays paused until played; a finished, kept one can run again.
    /// </summary>
    public FloatTween Retarget(float from, float to)
    {
        _from = from;
        _to = to;
        _fromFixed = true;
        RewindWithNewValues();
        return this;
    }

    /// <summary>Starts from <paramref name="from"/> rather than from the getter's value.</summary>
    public FloatTween From(float from)
    {
        _from = from;
        _fromFixed = true;
        return this;
    }

    protected override void CaptureStart()
    {
        if (!_fromFixed) _from = _getter();
    }

    protected override float Distance => MathF.Abs(_to - _from);

    protected override void Apply(float eased) => _setter(_from + (_to - _from) * eased);

    protected override void ApplyEnd() => _setter(_to);

    protected override void ApplyStart() => _setter(_from);
}
