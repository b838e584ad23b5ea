using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// Runs the engine loop in a desktop window drawn with raylib: a resizable portrait window ("Kitten
/// Nap", 540 x 960 fitted to the screen unless told otherwise, or as it was left: <see cref="WindowKeeper"/>) with
/// the game's icon, that F11 switches to full screen, with the mouse as the pointer (its look as the game asks),
/// the keyboard, typed text and the system clipboard. Each frame it runs
/// <see cref="EngineLoop.RunFrame"/> and then draws the world and the canvases, capped at
/// <see cref="TargetFrameRate"/>. Creating one resets every piece of process-wide engine state.
/// For the window benchmarks, <see cref="FrameMeter.EnvironmentVariable"/> set to a number of frames makes
/// the run measured: the cap is then kept by the meter, and after that many frames it prints its report
/// and the run ends as if the window had closed.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const double ScreenshotStep = 1.0 / 60.0;

    /// <summary>"always" draws every frame, changed or not (the window benchmark's frame-time figures).</summary>
    public const string RedrawVariable = "KITTENNAP_REDRAW";

    /// <summary>
    /// "1" draws every frame in full from whole textures, without cached layers or left-out mipmap levels: the plain
    /// picture that the window tests hold the game's own against.
    /// </summary>
    public const string PlainVariable = "KITTENNAP_PLAIN";

    private const double RefreshSeconds = 0.5;

    private readonly DesktopHostOptions _options;
    private readonly FontSet _fonts;
    private DesktopRenderer? _renderer;
    private bool _windowOpen;
    private WindowKeeper? _keeper;
    private CursorShape _appliedCursor;
    private readonly FramePacer _pacer = new();

    public DesktopHost(DesktopHostOptions? options = null)
    {
        _options = options ?? new DesktopHostOptions();
        _fonts = new FontSet(_options.FontPath);
        EngineState.Reset();
        Input.SetSource(new DesktopInput());
        UiClipboard.Install(() => Clipboard.Text, text => Clipboard.Text = text);
    }

    /// <summary>Frames per second the loop is capped at (the device's target); 0 or less leaves it uncapped. Read every frame.</summary>
    public int TargetFrameRate
    {
        get => Device.TargetFrameRate;
        set => Device.TargetFrameRate = value;
    }

    /// <summary>Seconds of game time run so far.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>
    /// Opens the window, calls <paramref name="startup"/>, opens <paramref name="firstScene"/> (none: the start-up
    /// requested the first scene itself) and runs until the window closes or the game quits. All engine code
    /// runs on the calling thread: the start-up and the first scene's creation before the window opens (they have
    /// every facility but the window's own: the clipboard and the graphics device facts come with the window),
    /// and nothing of the engine is shared with another thread.
    /// </summary>
    public int Run(Action? startup, string? firstScene)
    {
        OpenWithFirstScene(startup, firstScene);
        var screenshot = _options.ScreenshotPath;
        var meter = screenshot is null ? FrameMeter.FromEnvironment() : null;
        var redrawAlways = screenshot is not null || Environment.GetEnvironmentVariable(RedrawVariable) == "always";
        var clock = Stopwatch.StartNew();
        var frameStart = clock.Elapsed.TotalSeconds;
        var lastDrawn = double.NegativeInfinity;
        // Asked to end (a log-out, a kill): leave the loop as if the window were closed, so that the window's place
        // and the preferences are kept.
        var ending = false;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            ending = true;
        });
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !Volatile.Read(ref ending))
        {
            meter?.BeginFrame();
            // The host keeps the clock, so that a frame that is not drawn still counts its time.
            var now = clock.Elapsed.TotalSeconds;
            // A screenshot is taken after exact game time, whatever the machine's speed.
            var dt = screenshot is null ? now - frameStart : ScreenshotStep;
            frameStart = now;
            Step(dt);
            // A frame that would show the same picture is not drawn; now and then one is, in case the window
            // system lost the picture (a window uncovered without a compositor).
            var force = redrawAlways || Raylib.IsWindowResized() || now - lastDrawn >= RefreshSeconds;
            if (_renderer!.Prepare(force))
            {
                lastDrawn = now;
                if (DrawFrame(screenshot) is { } exitCode) return exitCode;
            }
            else
            {
                Raylib.PollInputEvents();
            }
            if (meter is null && screenshot is null) _pacer.Wait(TargetFrameRate);
            if (meter is not null && meter.EndFrame(TargetFrameRate))
            {
                meter.Report(Console.Out);
                break;
            }
        }
        return 0;
    }

    /// <summary>
    /// Runs the start-up and makes the first scene before the window opens, so that its pictures decode on worker
    /// threads while the window opens (which is mostly waiting on the display and the GL driver); all engine code
    /// stays on this thread.
    /// </summary>
    private void OpenWithFirstScene(Action? startup, string? firstScene)
    {
        DesktopPlatform.InstallBeforeWindow();
        startup?.Invoke();
        if (firstScene is not null) SceneManager.LoadScene(firstScene);
        SceneManager.ApplyQueued();
        var plain = Environment.GetEnvironmentVariable(PlainVariable) == "1";
        var textures = new TextureCache(wholeChains: plain);
        textures.Prefetch(DesktopRenderer.TexturesInScenes());
        try
        {
            OpenWindow();
        }
        catch
        {
            textures.Dispose();
            throw;
        }
        DesktopPlatform.ConnectWindow();
        _renderer = new DesktopRenderer(_fonts, textures, layers: !plain);
        // The first frame's pictures and font are loaded before it begins.
        _renderer.Preload();
    }

    /// <summary>One frame of the game: the engine's frame, then what the window does with its keys and pointer.</summary>
    private void Step(double dt)
    {
        EngineLoop.RunFrame((float)dt);
        if (Input.KeyDown(Key.F11)) _keeper?.ToggleFullScreen();
        ApplyCursor();
        DesktopPlatform.Update();
        GameSeconds += Math.Min(dt, Time.MaximumDeltaTime);
    }

    /// <summary>Draws the prepared frame; once the screenshot's game time has come, writes it instead of presenting more and answers the exit code.</summary>
    private int? DrawFrame(string? screenshot)
    {
        _renderer!.DrawLayers();
        Raylib.BeginDrawing();
        _renderer.Draw();
        if (screenshot is not null && GameSeconds + 1e-6 >= _options.ScreenshotAfterSeconds)
        {
            var saved = Screenshot.Save(screenshot);
            Raylib.EndDrawing();
            return saved ? 0 : 1;
        }
        Raylib.EndDrawing();
        return null;
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        _keeper = new WindowKeeper(_options);
        var (width, height) = _keeper.OpeningSize();
        using var probe = DisplayProbe.Connect(out var problem);
        if (problem is not null) throw new WindowUnavailableException(problem);
        Raylib.InitWindow(width, height, _options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("The window could not be opened (is there a display?).");
        _windowOpen = true;
        Raylib.SetWindowMinSize(_options.MinimumWidth, _options.MinimumHeight);
        _keeper.PlaceAndShow();
        WindowIcon.Set(_options.IconPath);
        // Escape belongs to the game (closing a field, a menu), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        // raylib's own frame cap waits partly by spinning; the host keeps the cap itself, by sleeping (FramePacer).
        Raylib.SetTargetFPS(0);
        MouseButtonEvents.TryHook();
    }

    /// <summary>The pointer's look the frame asked for, set only when it changes.</summary>
    private void ApplyCursor()
    {
        if (PointerCursor.Shape == _appliedCursor) return;
        _appliedCursor = PointerCursor.Shape;
        Raylib.SetMouseCursor(_appliedCursor == CursorShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        _renderer = null;
        DesktopPlatform.Shutdown();
        MouseButtonEvents.Unhook();
        if (_windowOpen) _keeper?.Save();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
        Prefs.Save();
    }
}
