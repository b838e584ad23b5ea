namespace KittenNap.Engine;

/// <summary>A step of a sequence that only lets time pass (a wait), or passes none and runs its completion (a callback).</summary>
internal sealed class IntervalTween : Tween
{
    internal IntervalTween(float seconds) : base(seconds) => EaseSetting = Ease.Linear;

    protected override void Apply(float eased) { }

    protected override void ApplyEnd() { }

    protected override void ApplyStart() { }
}
