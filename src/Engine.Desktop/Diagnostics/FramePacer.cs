using System.Diagnostics;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Holds a loop to a frame rate by sleeping until each frame's start on a fixed grid of periods. It never spins:
/// a resting game then costs the processor almost nothing between frames. A sleep ends within about a millisecond
/// of its aim, and the next aim stays on the grid, so the rate holds on average. Only the base library is used:
/// the bare reference program of the benchmarks compiles this file too.
/// </summary>
public sealed class FramePacer
{
    private long _next;

    /// <summary>Waits until the next frame is due at <paramref name="fps"/> frames a second (0 or less: no wait).</summary>
    public void Wait(int fps)
    {
        if (fps <= 0)
        {
            _next = 0;
            return;
        }
        var period = Stopwatch.Frequency / (double)fps;
        var now = Stopwatch.GetTimestamp();
        _next = _next == 0 ? now + (long)period : _next + (long)period;
        // A frame later than one whole period is not caught up: the grid starts again from now.
        if (_next < now - (long)period) _next = now;
        var sleepMs = Math.Round((_next - now) * 1000.0 / Stopwatch.Frequency);
        if (sleepMs >= 1) Thread.Sleep((int)sleepMs);
    }
}
