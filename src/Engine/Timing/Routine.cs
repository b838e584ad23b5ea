/*
 * Drives an iterator in slices, one per wait. The constructor only stores the body; Step runs it
 * until a yielded value makes it wait, and SetWait records that value as a kind plus the field
 * that kind needs. IsReady tests this record, so it is asked before each later Step. Once
 * IsRunning turns false, nothing sets it back.
 */
using System.Collections;

namespace KittenNap.Engine;

/// <summary>A running iterator owned by a component; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    /// <summary>
    /// The top is the innermost nested iterator; those below resume once it finishes.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private enum WaitKind { Frame, Scaled, Unscaled, Until, Operation, Routine }
    private WaitKind _kind;
    private double _resumeAt;
    private int _frameOfWait;
    private Func<bool>? _until;
    private AsyncOperation? _operation;
    private Routine? _inner;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    internal bool IsReady()
    {
        // The 1e-9 seconds absorb rounding in the double sums, which could otherwise hold a timed
        // wait back one more frame.
        return _kind switch
        {
            WaitKind.Frame => Time.FrameCount > _frameOfWait,
            WaitKind.Scaled => Time.ScaledNow >= _resumeAt - 1e-9,
            WaitKind.Unscaled => Time.UnscaledNow >= _resumeAt - 1e-9,
            WaitKind.Until => _until!(),
            WaitKind.Operation => _operation!.IsDone,
            WaitKind.Routine => !_inner!.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait; ends it when the iterator is exhausted.</summary>
    internal void Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                Log.Exception(e, $"Routine of {Owner} failed");
                return;
            }
            // The body may have called Stop on its own routine, which empties the stack, so the
            // Pop below would throw.
            if (!IsRunning) return;
            if (!moved)
            {
                // The parent iterator continues within this same Step, without losing a frame.
                _stack.Pop();
                continue;
            }
            if (SetWait(top.Current)) return;
        }
        IsRunning = false;
    }

    /// <summary>Records what the routine waits for; false when the yielded value is a nested iterator to run now.</summary>
    private bool SetWait(object? yielded)
    {
        // A null yielded in frame 10 is ready from frame 11, however often it is tested in frame
        // 10.
        _frameOfWait = Time.FrameCount;
        switch (yielded)
        {
            case null or Wait.FrameWait:
                _kind = WaitKind.Frame;
                return true;
            case Wait.SecondsWait s:
                _kind = s.Unscaled ? WaitKind.Unscaled : WaitKind.Scaled;
                _resumeAt = (s.Unscaled ? Time.UnscaledNow : Time.ScaledNow) + s.Duration;
                return true;
            case Wait.UntilWait u:
                _kind = WaitKind.Until;
                _until = u.Condition;
                return true;
            case AsyncOperation op:
                _kind = WaitKind.Operation;
                _operation = op;
                return true;
            case Routine r:
                _kind = WaitKind.Routine;
                _inner = r;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            // Any other value, such as a number, waits one frame like null.
            default:
                _kind = WaitKind.Frame;
                return true;
        }
    }
}
