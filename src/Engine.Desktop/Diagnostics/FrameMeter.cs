using System.Diagnostics;
using System.Globalization;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Times a window run for the benchmarks in bench/: start-up from process start to the first presented
/// frame, then the busy time of each frame (from the top of the loop until the frame is presented, without
/// the wait for the frame-rate cap, which the meter does itself after the measurement), and over the last
/// <see cref="SteadyFrames"/> frames the collections and allocated bytes. After <see cref="Frames"/> frames it
/// prints a report of <c>key=value</c> lines. The same file is compiled into the bare reference program,
/// so both are measured alike. It only depends on the base library; nothing here allocates per frame.
/// </summary>
public sealed class FrameMeter
{
    /// <summary>Set it to a number of frames to run the game measured; unset, the game runs as always.</summary>
    public const string EnvironmentVariable = "KITTENNAP_BENCH_FRAMES";

    /// <summary>How many of the last frames are the steady ones (<see cref="DefaultSteadyFrames"/> unless set).</summary>
    public const string SteadyVariable = "KITTENNAP_BENCH_STEADY";
    public const int DefaultSteadyFrames = 600;

    private static readonly double TicksPerMs = Stopwatch.Frequency / 1000.0;

    private readonly double[] _frameMs;
    private readonly int _steadyStart;
    private long _frameStart;
    private readonly FramePacer _pacer = new();
    private int _count;
    private DateTime _firstFrameUtc;
    private readonly int[] _collectionsAtSteady = new int[3];
    private long _allocatedAtSteady;
    private long _threadAllocatedAtSteady;
    private readonly int[] _collections = new int[3];
    private long _allocated;
    private long _threadAllocated;
    private TimeSpan _cpuAtSteady;
    private TimeSpan _cpu;
    private long _steadyFrom;
    private long _steadyTo;

    public FrameMeter(int frames, int steadyFrames = DefaultSteadyFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(steadyFrames, 1);
        Frames = frames;
        SteadyFrames = Math.Min(frames, steadyFrames);
        _frameMs = new double[frames];
        _steadyStart = frames - SteadyFrames;
    }

    public int SteadyFrames { get; }

    public int Frames { get; }

    /// <summary>True while the last measured frame is being made.</summary>
    public bool IsLastFrame => _count == Frames - 1;

    /// <summary>A meter when <see cref="EnvironmentVariable"/> holds a positive number of frames, else null.</summary>
    public static FrameMeter? FromEnvironment()
    {
        if (ReadFrames(EnvironmentVariable) is not { } frames) return null;
        return new FrameMeter(frames, ReadFrames(SteadyVariable) ?? DefaultSteadyFrames);
    }

    private static int? ReadFrames(string variable)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(value)) return null;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0) return frames;
        Console.Error.WriteLine($"{variable} needs a positive number of frames, not '{value}'; it is left unset.");
        return null;
    }

    public void BeginFrame()
    {
        if (_count == _steadyStart)
        {
            _cpuAtSteady = ProcessorTime();
            Snapshot(_collectionsAtSteady, out _allocatedAtSteady, out _threadAllocatedAtSteady);
            _steadyFrom = Stopwatch.GetTimestamp();
        }
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Call once the frame is presented; waits out the rest of the frame for <paramref name="targetFps"/> (0: no cap). True after the last frame.</summary>
    public bool EndFrame(int targetFps)
    {
        var end = Stopwatch.GetTimestamp();
        if (_count == 0) _firstFrameUtc = DateTime.UtcNow;
        _frameMs[_count++] = (end - _frameStart) / TicksPerMs;
        if (_count >= Frames)
        {
            Snapshot(_collections, out _allocated, out _threadAllocated);
            _cpu = ProcessorTime();
            _steadyTo = Stopwatch.GetTimestamp();
            return true;
        }
        _pacer.Wait(targetFps);
        return false;
    }

    private static void Snapshot(int[] collections, out long allocated, out long threadAllocated)
    {
        for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g);
        allocated = GC.GetTotalAllocatedBytes(precise: true);
        threadAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    // Every thread of the process, the software renderer's among them; less disturbed by a busy machine than wall time.
    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>Writes the figures, one <c>key=value</c> per line.</summary>
    public void Report(TextWriter output)
    {
        var steady = Math.Min(SteadyFrames, _count);
        var window = _frameMs.AsSpan(_count - steady, steady).ToArray();
        Array.Sort(window);
        var mean = window.Length > 0 ? window.Average() : 0;
        double P(double q) => window.Length > 0 ? window[Math.Min(window.Length - 1, (int)Math.Ceiling(q * window.Length) - 1)] : 0;
        using var process = Process.GetCurrentProcess();
        var startup = (_firstFrameUtc - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        var lines = new (string Key, object Value)[]
        {
            ("frames", _count),
            ("steady_frames", steady),
            ("first_frame_unix_ms", (_firstFrameUtc - DateTime.UnixEpoch).TotalMilliseconds),
            ("startup_ms", startup),
            ("first_frame_ms", _count > 0 ? _frameMs[0] : 0),
            ("frame_mean_ms", mean),
            ("frame_p50_ms", P(0.5)),
            ("frame_p95_ms", P(0.95)),
            ("frame_max_ms", window.Length > 0 ? window[^1] : 0),
            ("cpu_ms_per_frame", steady > 0 ? (_cpu - _cpuAtSteady).TotalMilliseconds / steady : 0),
            // Processor time over the wall time of the steady frames: the share of one core the run kept busy.
            ("steady_seconds", (_steadyTo - _steadyFrom) / (double)Stopwatch.Frequency),
            ("cpu_percent_of_core", _steadyTo > _steadyFrom ? 100 * (_cpu - _cpuAtSteady).TotalSeconds * Stopwatch.Frequency / (_steadyTo - _steadyFrom) : 0),
            ("peak_working_set_mb", process.PeakWorkingSet64 / (1024.0 * 1024.0)),
            ("gc_gen0", _collections[0] - _collectionsAtSteady[0]),
            ("gc_gen1", _collections[1] - _collectionsAtSteady[1]),
            ("gc_gen2", _collections[2] - _collectionsAtSteady[2]),
            ("allocated_bytes", _allocated - _allocatedAtSteady),
            ("main_thread_allocated_bytes", _threadAllocated - _threadAllocatedAtSteady),
        };
        foreach (var (key, value) in lines)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}={(value is double d ? d.ToString("0.###", CultureInfo.InvariantCulture) : value)}"));
        output.Flush();
    }
}
