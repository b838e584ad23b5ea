/*
 * Holds the delayed calls and routines of components and advances them in RunDueCalls and
 * ResumeRoutines. Delayed calls stay sorted by due time on the scaled clock, so a pass can stop at
 * the first one not yet due. Routines run up to their first wait inside StartRoutine and go on in
 * later ResumeRoutines passes.
 */
using System.Collections;

namespace KittenNap.Engine;

/// <summary>Delayed calls by method name and routines of every component.</summary>
internal sealed class Scheduler
{
    private record struct DelayedCall(Component Target, string Method, Action<object>? Call, double Due, long Order);

    private readonly List<DelayedCall> _calls = new();
    private readonly List<Routine> _routines = new();
    private long _order;

    public int PendingCalls => _calls.Count;
    public int RunningRoutines => _routines.Count;

    public void AddDelayedCall(Component target, string method, float seconds)
    {
        if (target.IsDestroyed) return;
        // A method that is not found is still queued; the error is logged when it comes due.
        var found = TypeModel.FindMethod(target.GetType(), method);
        var call = new DelayedCall(target, method, found, Time.ScaledNow + Math.Max(0, seconds), _order++);
        // Searching from the end keeps equal due times in the order added: with 1, 2 and 3 queued,
        // a new 2 lands just before the 3.
        var index = _calls.Count;
        while (index > 0 && _calls[index - 1].Due > call.Due) index--;
        _calls.Insert(index, call);
    }

    public bool HasDelayedCall(Component target, string? method)
    {
        foreach (var c in _calls)
            if (c.Target == target && (method is null || c.Method == method)) return true;
        return false;
    }

    public void CancelDelayedCalls(Component target, string? method) =>
        _calls.RemoveAll(c => c.Target == target && (method is null || c.Method == method));

    /// <summary>Runs the calls that are due; calls added while running wait for the next frame.</summary>
    public void RunDueCalls()
    {
        var now = Time.ScaledNow + 1e-9;
        // Calls numbered from here on were added during this pass; without the limit, a method
        // that re-adds itself with zero delay would loop forever.
        var limit = _order;
        var i = 0;
        while (i < _calls.Count)
        {
            var call = _calls[i];
            if (call.Due > now) break;
            if (call.Order >= limit) { i++; continue; }
            // Removed before it runs, so a call that throws is not repeated.
            _calls.RemoveAt(i);
            if (!call.Target.IsAlive) continue;
            if (call.Call is null)
            {
                Log.Error($"Trying to Invoke method: {call.Target.GetType().Name}.{call.Method} couldn't be called.");
                continue;
            }
            try
            {
                call.Call(call.Target);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Delayed call {call.Target.GetType().Name}.{call.Method} failed");
            }
        }
    }

    public Routine StartRoutine(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Listed before its first step, so StopRoutines called from the body already finds it.
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over; routines started this frame resume from the next.</summary>
    public void ResumeRoutines()
    {
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.IsReady()) r.Step();
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    public void StopRoutines(Component owner)
    {
        // Stopped routines stay listed until ResumeRoutines drops them after its loop, so a
        // routine may call this while that loop runs.
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void Forget(Component owner)
    {
        StopRoutines(owner);
        CancelDelayedCalls(owner, null);
    }
}
