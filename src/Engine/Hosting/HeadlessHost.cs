namespace KittenNap.Engine;

/// <summary>
/// Runs the engine loop without a window, GPU or audio device, on a fixed clock. Tests and tools
/// drive the game through it. Creating one resets every piece of process-wide engine state. Once the game asks
/// to quit (<see cref="Application.Quit"/>) the loop is over, as a window's would be: the preferences are saved
/// and later steps run no frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataDirectory;
    private bool _disposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        EngineState.Reset();
        FrameSeconds = options.FrameSeconds;
        _ownsDataDirectory = options.DataDirectory is null;
        DataDirectory = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "kitten-nap-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        DataFolder.Override(DataDirectory);
        Log.AddSink(Capture);
        if (options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        Input.SetSource(ScriptedInput);
    }

    /// <summary>The pointer, keys and text the coming frames report.</summary>
    public ScriptedInput ScriptedInput { get; } = new();

    /// <summary>Presses the primary pointer at a screen point for one frame, then releases it for one frame.</summary>
    public void Tap(System.Numerics.Vector2 screenPoint)
    {
        ScriptedInput.PointerPosition = screenPoint;
        ScriptedInput.PointerPressed = true;
        Step();
        ScriptedInput.PointerPressed = false;
        Step();
    }

    public double FrameSeconds { get; }
    public string DataDirectory { get; }
    public LogCapture Capture { get; } = new();

    /// <summary>Calls the start-up entry, then requests <paramref name="firstScene"/> and runs one frame to build it.</summary>
    public void Start(Action? startup = null, string? firstScene = null)
    {
        startup?.Invoke();
        if (firstScene is null) return;
        SceneManager.LoadScene(firstScene);
        Step();
    }

    /// <summary>True once the game asked to quit; no frame runs after it.</summary>
    public bool HasQuit { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasQuit; i++)
        {
            EngineLoop.RunFrame(FrameSeconds);
            if (!Application.QuitRequested) continue;
            HasQuit = true;
            Prefs.Save();
        }
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of unscaled time take (at least one).</summary>
    public void StepSeconds(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-6)));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Prefs.FlushIfDirty();
        Log.RemoveSink(Capture);
        if (_ownsDataDirectory)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }
    }
}
