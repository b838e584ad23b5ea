using System.Numerics;

namespace KittenNap.Engine;

/// <summary>A move of a world or local position, or a scale, from the value at its start to a target.</summary>
public sealed class Vector3Tween : Tween
{
    private readonly TweenedProperty _property;
    private Vector3 _from;
    private Vector3 _to;
    private bool _fromFixed;

    internal Vector3Tween(TweenedProperty property, Vector3 to, float duration) : base(duration)
    {
        _property = property;
        _to = to;
    }

    public Vector3 StartValue => _from;
    public Vector3 EndValue => _to;

    /// <summary>Runs from <paramref name="from"/> to <paramref name="to"/> instead, from the beginning; a paused tween stays paused.</summary>
    public Vector3Tween Retarget(Vector3 from, Vector3 to)
    {
        _from = from;
        _to = to;
        _fromFixed = true;
        RewindWithNewValues();
        return this;
    }

    /// <summary>Keeps the start and aims at a new end, from the beginning.</summary>
    public Vector3Tween Retarget(Vector3 to)
    {
        _to = to;
        RewindWithNewValues();
        return this;
    }

    protected override void CaptureStart()
    {
        if (!_fromFixed) _from = _property.Get();
    }

    protected override float Distance => Vector3.Distance(_from, _to);

    protected override void Apply(float eased) => _property.Set(_from + (_to - _from) * eased);

    protected override void ApplyEnd() => _property.Set(_to);

    protected override void ApplyStart() => _property.Set(_from);
}
