using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The app's window kept open on a virtual display and worked with the real pointer and keyboard through xdotool,
/// as an author's mouse would; pictures of it are taken with ImageMagick's import. Points are the engine's screen
/// points (pixels, origin at the bottom left). Presses last a few frames, as a hand's do.
/// </summary>
internal sealed class LiveWindow : IDisposable
{
    private readonly Process _app;
    private readonly string _display;
    private readonly string _window;

    private LiveWindow(Process app, string display, string window, int height)
    {
        _app = app;
        _display = display;
        _window = window;
        Height = height;
    }

    public int Height { get; }

    public static bool ToolsInstalled => OnPath("xdotool") && OnPath("import");

    /// <summary>Starts the app with <paramref name="args"/> on <paramref name="display"/> and waits until its window is shown.</summary>
    public static LiveWindow Open(string display, IEnumerable<string> args, int height = 960, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KittenNap.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        var app = Process.Start(start)!;
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        var window = Run(display, TimeSpan.FromSeconds(90), "search", "--sync", "--onlyvisible", "--pid", app.Id.ToString(CultureInfo.InvariantCulture)).Trim().Split('\n')[0];
        var live = new LiveWindow(app, display, window, height);
        live.Xdo("windowfocus", window);
        // The first frames load the scene and its pictures.
        Thread.Sleep(2500);
        return live;
    }

    public void Tap(Vector2 at, int button = 1)
    {
        MoveTo(at);
        Press(button);
        Release(button);
    }

    /// <summary>Clicks <paramref name="count"/> times at one point, <paramref name="delayMilliseconds"/> apart, as quick hands do.</summary>
    public void Clicks(Vector2 at, int count, int delayMilliseconds)
    {
        MoveTo(at);
        Xdo("click", "--repeat", count.ToString(CultureInfo.InvariantCulture), "--delay", delayMilliseconds.ToString(CultureInfo.InvariantCulture), "1");
        Thread.Sleep(300);
    }

    /// <summary>Rests the pointer on a point of the window, pressing nothing.</summary>
    public void Hover(Vector2 at) => MoveTo(at);

    /// <summary>Moves the pointer off the window, to a corner of the display the window leaves free.</summary>
    public void MoveAway()
    {
        var (x, y, width, height) = XDoTool.Geometry(_display, _window);
        var (awayX, awayY) = x > 10 || y > 10 ? (2, 2) : (x + width + 10, y + height + 10);
        Xdo("mousemove", awayX.ToString(CultureInfo.InvariantCulture), awayY.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(70);
    }

    /// <summary>Presses on the first point, moves through the others with the button held, and lets go.</summary>
    public void Stroke(IReadOnlyList<Vector2> points)
    {
        MoveTo(points[0]);
        Press(1);
        foreach (var p in points.Skip(1)) MoveTo(p);
        Release(1);
    }

    public void Key(string key)
    {
        Xdo("keydown", key);
        Thread.Sleep(90);
        Xdo("keyup", key);
        Thread.Sleep(250);
    }

    /// <summary>Gives the window a new size, as a person dragging its edge would.</summary>
    public void Resize(int width, int height)
    {
        Xdo("windowsize", _window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(500);
    }

    /// <summary>Types text into the window with the keyboard, as a person would.</summary>
    public void Type(string text)
    {
        Xdo("type", "--delay", "25", "--", text);
        Thread.Sleep(300);
    }

    /// <summary>A picture of the window as it is now.</summary>
    public string Capture(string file, int settleMilliseconds = 600)
    {
        Thread.Sleep(settleMilliseconds);
        RunTool("import", _display, TimeSpan.FromSeconds(30), "-window", _window, file);
        return file;
    }

    private void MoveTo(Vector2 at)
    {
        Xdo("mousemove", "--window", _window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)(Height - at.Y)).ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(70);
    }

    private void Press(int button)
    {
        Xdo("mousedown", button.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(90);
    }

    private void Release(int button)
    {
        Xdo("mouseup", button.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(200);
    }

    private void Xdo(params string[] args) => Run(_display, TimeSpan.FromSeconds(20), args);

    private static string Run(string display, TimeSpan timeout, params string[] args) => RunTool("xdotool", display, timeout, args);

    private static string RunTool(string tool, string display, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit((int)timeout.TotalMilliseconds))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish.");
        }
        return output.Result;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Any(d => File.Exists(Path.Combine(d, tool)));

    public void Dispose()
    {
        if (!_app.HasExited)
        {
            _app.Kill();
            _app.WaitForExit(10000);
        }
        _app.Dispose();
    }
}
