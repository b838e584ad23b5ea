namespace KittenNap.Engine;

/// <summary>
/// Tweens, waits and callbacks run one after another. A tween appended to a sequence is run by it (its
/// own delay included) and no longer on its own; each step's completion runs when the step ends, and time
/// left over in a frame flows into the next step, so a sequence keeps the sum of its steps' times.
/// A sequence is itself a tween: it can be delayed, paused, completed, killed, kept and replayed.
/// Should a step's bound object die, the whole sequence dies with it, silently.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _steps = new();
    private int _current;
    private bool _begun;

    private Sequence() : base(0) => EaseSetting = Ease.Linear;

    public static Sequence Create() => new();

    /// <summary>Adds <paramref name="tween"/> as the next step; it must be a live tween that no sequence owns yet.</summary>
    public Sequence Append(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || IsInside(tween))
            throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null)
            throw new InvalidOperationException($"{tween} already belongs to a sequence.");
        if (!tween.IsActive)
            throw new InvalidOperationException($"{tween} was killed and cannot be appended.");
        tween.Parent = this;
        _steps.Add(tween);
        return this;
    }

    /// <summary>Adds a wait of <paramref name="seconds"/>.</summary>
    public Sequence AppendInterval(float seconds) => Append(new IntervalTween(Sanitize(seconds)));

    /// <summary>Adds a step that runs <paramref name="callback"/> once the steps before it have ended.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Append(new IntervalTween(0).OnComplete(callback));
    }

    internal override double TotalSeconds
    {
        get
        {
            var sum = (double)DelaySetting;
            foreach (var step in _steps) sum += step.TotalSeconds;
            return sum;
        }
    }

    internal override double Advance(double seconds)
    {
        if (!IsActive || IsComplete) return seconds;
        ElapsedSeconds += seconds;
        if (ElapsedSeconds < DelaySetting - 1e-6) return 0;
        var left = seconds;
        if (!_begun)
        {
            _begun = true;
            left = Math.Max(0, ElapsedSeconds - DelaySetting);
        }
        while (_current < _steps.Count)
        {
            var step = _steps[_current];
            if (step.IsBindingDead)
            {
                Kill();
                return 0;
            }
            if (!step.IsActive || step.IsComplete)
            {
                _current++;
                continue;
            }
            left = step.Advance(left);
            if (!IsActive) return 0;
            if (step.IsActive && !step.IsComplete)
            {
                ReportUpdate(Progress());
                return 0;
            }
            _current++;
        }
        Finish();
        return left;
    }

    /// <summary>Completes every remaining step in order (their callbacks run), then the sequence.</summary>
    public override void Complete()
    {
        if (!IsActive || IsComplete) return;
        _begun = true;
        while (_current < _steps.Count)
        {
            var step = _steps[_current];
            if (step.IsBindingDead)
            {
                Kill();
                return;
            }
            step.Complete();
            if (!IsActive) return;
            _current++;
        }
        if (IsBindingDead)
        {
            Kill();
            return;
        }
        Finish();
    }

    protected override void Apply(float eased) { }

    protected override void ApplyEnd() { }

    protected override void ApplyStart() { }

    private protected override void Rewind()
    {
        base.Rewind();
        _begun = false;
        _current = 0;
        // Last step first, so that the first step's start value is the one left in place.
        for (var i = _steps.Count - 1; i >= 0; i--)
            if (_steps[i].IsActive) _steps[i].Restart();
    }

    private protected override void OnKilled()
    {
        foreach (var step in _steps) step.Kill();
    }

    private float Progress()
    {
        var total = TotalSeconds - DelaySetting;
        return total <= 0 ? 1 : (float)Math.Clamp((ElapsedSeconds - DelaySetting) / total, 0, 1);
    }

    private bool IsInside(Tween tween)
    {
        for (var s = Parent; s is not null; s = s.Parent)
            if (ReferenceEquals(s, tween)) return true;
        return false;
    }
}
