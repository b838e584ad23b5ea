namespace KittenNap.Engine;

/// <summary>
/// A running animation of a value towards a target over a duration. A tween waits its delay, captures the
/// value it starts from, then each frame sets the value along its ease (out-quad unless told otherwise)
/// in scaled time (unscaled on request). When it ends it sits exactly on its end value, reports its
/// update and completion, and is killed unless <see cref="TweenChain.SetAutoKill{T}"/> kept it for a replay.
/// <para>
/// A tween bound to a scene object or component (transform tweens are bound to their object) is killed,
/// silently, once that object is destroyed. A tween created during a frame starts advancing in the next
/// frame, like a delayed call requested in that frame. Create tweens with the factories below; configure
/// them with the chain methods of <see cref="TweenChain"/>.
/// </para>
/// </summary>
public abstract partial class Tween
{
    private const double EndTolerance = 1e-6;

    private protected double ElapsedSeconds;
    private double _runSeconds;
    private int _holdFrame = -1;

    protected Tween(float duration)
    {
        DurationSetting = Sanitize(duration);
        Hold();
        Tweens.Add(this);
    }

    internal float DurationSetting;
    internal float DelaySetting;
    internal Ease EaseSetting = Ease.OutQuad;
    internal Curve? CurveSetting;
    internal bool SpeedBasedSetting;
    internal bool UnscaledSetting;
    internal bool AutoKillSetting = true;
    internal Action? CompleteAction;
    internal Action<float>? UpdateAction;
    internal object? Binding;
    internal object? TargetObject;

    /// <summary>The sequence that runs this tween as one of its steps, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of the animation, or units per second when it is speed-based.</summary>
    public float Duration => DurationSetting;
    public float Delay => DelaySetting;
    public bool IsSpeedBased => SpeedBasedSetting;
    public bool UsesUnscaledTime => UnscaledSetting;

    /// <summary>The object whose tweens <see cref="KillTweensOf"/> finds (a transform for transform tweens).</summary>
    public object? Target => TargetObject;

    /// <summary>Seconds played since the start or the last restart, delay included.</summary>
    public float Elapsed => (float)ElapsedSeconds;

    /// <summary>False once killed, by a call, by finishing (unless kept) or by the death of its bound object.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsPaused { get; internal set; }
    public bool IsComplete { get; private set; }

    /// <summary>Alive, not paused and not finished (a tween still in its delay is playing).</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete && (Parent is null || Parent.IsPlaying);

    /// <summary>Whether the value has been captured and the animation proper has begun.</summary>
    protected bool HasBegun { get; private set; }

    /// <summary>Stops advancing; <see cref="Play"/> resumes from the same point.</summary>
    public void Pause()
    {
        if (IsActive) IsPaused = true;
    }

    /// <summary>Resumes a paused tween; a finished tween that was kept plays again from its start.</summary>
    public void Play()
    {
        if (!IsActive) return;
        if (IsComplete) Restart();
        IsPaused = false;
    }

    /// <summary>Plays again from the start (delay included), back on the value it started from.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        Rewind();
        IsPaused = false;
    }

    /// <summary>Jumps to the end value and runs the update and completion callbacks.</summary>
    public virtual void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (IsBindingDead)
        {
            Kill();
            return;
        }
        if (!HasBegun) Begin();
        Finish();
    }

    /// <summary>Ends the tween. With <paramref name="complete"/> it first jumps to the end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (!IsActive) return;
        IsActive = false;
        OnKilled();
    }

    internal bool IsBindingDead => Binding switch
    {
        SceneObject o => !o.IsAlive,
        Component c => !c.IsAlive,
        _ => false,
    };

    /// <summary>Whether the runner should leave this tween alone in the current frame.</summary>
    internal bool IsHeldThisFrame => _holdFrame == Time.FrameCount;

    /// <summary>Seconds from start to end, delay included, as far as they are known yet.</summary>
    internal virtual double TotalSeconds => DelaySetting + (HasBegun ? _runSeconds : SpeedBasedSetting ? 0 : DurationSetting);

    /// <summary>Advances by <paramref name="seconds"/>; returns the part of them left over after the end.</summary>
    internal virtual double Advance(double seconds)
    {
        if (!IsActive || IsComplete) return seconds;
        ElapsedSeconds += seconds;
        if (ElapsedSeconds < DelaySetting - EndTolerance) return 0;
        if (!HasBegun) Begin();
        var played = ElapsedSeconds - DelaySetting;
        if (played >= _runSeconds - EndTolerance)
        {
            Finish();
            return Math.Max(0, played - _runSeconds);
        }
        var eased = EaseAt((float)(played / _runSeconds));
        Apply(eased);
        ReportUpdate(eased);
        return 0;
    }

    /// <summary>Captures the start value (and, for a speed-based tween, the distance to cover).</summary>
    protected virtual void CaptureStart() { }

    /// <summary>The distance a speed-based tween covers; its duration is this divided by the speed.</summary>
    protected virtual float Distance => 0;

    /// <summary>Sets the animated value at <paramref name="eased"/> progress (0 = start, 1 = end).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Sets the exact end value.</summary>
    protected abstract void ApplyEnd();

    /// <summary>Back on the start value, for a restart.</summary>
    protected virtual void ApplyStart() => Apply(EaseAt(0));

    private protected virtual void OnKilled() { }

    /// <summary>Back to the start of the delay, not finished; the captured start value is kept.</summary>
    private protected virtual void Rewind()
    {
        ElapsedSeconds = 0;
        IsComplete = false;
        Hold();
        if (HasBegun) Guarded(static t => t.ApplyStart());
    }

    /// <summary>Rewinds after the start or end values changed, so that a speed-based duration follows them.</summary>
    private protected void RewindWithNewValues()
    {
        if (HasBegun) _runSeconds = RunSeconds();
        Rewind();
    }

    private protected void Begin()
    {
        HasBegun = true;
        CaptureStart();
        _runSeconds = RunSeconds();
    }

    private double RunSeconds() => SpeedBasedSetting
        ? DurationSetting > 0 ? Distance / DurationSetting : 0
        : DurationSetting;

    private protected void Finish()
    {
        IsComplete = true;
        ApplyEnd();
        ReportUpdate(CurveSetting is { KeyCount: > 0 } curve ? curve.Evaluate(1) : 1);
        if (!IsActive) return;
        if (CompleteAction is { } onComplete) Call(onComplete);
        if (IsActive && IsComplete && AutoKillSetting && Parent is null) Kill();
    }

    private protected float EaseAt(float progress) =>
        CurveSetting is { KeyCount: > 0 } curve ? curve.Evaluate(Math.Clamp(progress, 0, 1)) : EaseSetting.Evaluate(progress);

    private protected void ReportUpdate(float eased)
    {
        if (UpdateAction is { } onUpdate) Call(onUpdate, eased);
    }

    /// <summary>A tween created or restarted during a frame waits for the next one.</summary>
    private protected void Hold() => _holdFrame = EngineLoop.IsInFrame ? Time.FrameCount : -1;

    private protected static float Sanitize(float seconds) => float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;

    private void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Callback of {this} failed");
        }
    }

    private void Call(Action<float> action, float value)
    {
        try
        {
            action(value);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Update callback of {this} failed");
        }
    }

    private void Guarded(Action<Tween> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this} failed");
            Kill();
        }
    }

    public override string ToString() => TargetObject is Transform t ? $"{GetType().Name} of '{t.SceneObject.Name}'" : GetType().Name;
}
