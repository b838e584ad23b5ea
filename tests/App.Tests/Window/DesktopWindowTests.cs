using System.Numerics;
using KittenNap.App.Editor;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The desktop player's habits in the real window on a virtual display, driven with xdotool: a click much shorter
/// than a frame still selects a kitten, and the window opens at the size it was left at.
/// </summary>
public sealed class DesktopWindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new("kitten-nap-desktop-");

    public void Dispose() => _folder.Dispose();

    /// <summary>Without a display the window cannot open: the game says why in plain words (no stack trace) and ends with status 1 instead of crashing.</summary>
    [SkippableTheory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4093", "The display ':4093' does not answer")]
    public void Without_a_display_the_game_says_so_and_ends(string display, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is asked of X11 on Linux only");
        var result = AppProcess.Run(["--data-dir", Path.Combine(_folder, "no-display")], display, TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Contains(message, result.Errors);
        Assert.DoesNotContain("   at ", result.Errors);
    }

    /// <summary>
    /// Three kittens, each clicked once with the button held 5 ms, in the game running at its usual 60 frames a
    /// second (a frame lasts 17 ms): each click selects its kitten. Read once a frame, most such clicks were lost.
    /// </summary>
    [SkippableFact]
    public void A_click_of_5_ms_selects_the_kitten_under_it()
    {
        using var display = Display();
        Skip.If(VirtualDisplay.FindProgram("import") is null, "ImageMagick's import is not installed, so the window cannot be captured here.");
        var targets = ShortClicks.LearnKittens();

        using var app = AppProcess.Start(ShortClicks.GameArguments(Path.Combine(_folder, "click")), display.Name);
        var window = XDoTool.WaitForWindow(display.Name, app, TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        ShortClicks.ClickEach(display.Name, window, targets, _folder, "the JIT build", "linux-click");
        Assert.False(app.HasExited, "the game ended during the clicks");
    }

    /// <summary>
    /// In the editor a cell painted with a left click is erased by one right click with the button held 5 ms: the
    /// secondary button's presses come from the window system's events as the primary's do.
    /// </summary>
    [SkippableFact]
    public void A_right_click_of_5_ms_erases_the_editor_cell_under_it()
    {
        using var display = Display();
        Skip.If(VirtualDisplay.FindProgram("import") is null, "ImageMagick's import is not installed, so the window cannot be captured here.");
        const int width = ShortClicks.Width, height = ShortClicks.Height;
        Vector2 at;
        Rect cell;
        using (var layout = ScreenLayout.Replay(width, height, () => SceneManager.LoadScene(EditorScene.Name), 1))
        {
            var grid = SceneObject.FindFirst<TileManager>()!;
            var tile = grid.Cell(grid.LineCount / 2, grid.ColumnCount / 2).Transform.Position;
            var screen = Camera.Main!.WorldToScreen(tile);
            at = new Vector2(screen.X, screen.Y);
            var corner = Camera.Main.WorldToScreen(tile + new Vector3(0.3f, 0, 0.3f));
            var half = MathF.Max(6, MathF.Abs(corner.X - screen.X));
            cell = new Rect(at.X - half, at.Y - half, 2 * half, 2 * half);
        }

        using var app = AppProcess.Start(["--scene", EditorScene.Name, "--size", $"{width}x{height}", "--data-dir", Path.Combine(_folder, "erase")], display.Name);
        var window = XDoTool.WaitForWindow(display.Name, app, TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        var (x, y, _, _) = XDoTool.Geometry(display.Name, window);
        XDoTool.Run(display.Name, "mousemove", $"{x + (int)at.X}", $"{y + height - (int)at.Y}");
        Thread.Sleep(300);
        Screenshot Shot(string name)
        {
            var file = Path.Combine(_folder, name + ".png");
            ShortClicks.Capture(display.Name, window, file);
            ArtifactFolder.Keep(file, "linux-editor-" + name + ".png");
            return new Screenshot(PngImage.Load(file));
        }
        var empty = Shot("empty");
        XDoTool.Run(display.Name, "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        Thread.Sleep(1500);
        var painted = Shot("painted");
        XDoTool.Run(display.Name, "mousedown", "3", "sleep", "0.005", "mouseup", "3");
        Thread.Sleep(1000);
        var erased = Shot("erased");

        var (paint, erase) = (Changed(empty, painted, cell), Changed(empty, erased, cell));
        Assert.True(paint > 0.08, $"the left click painted nothing ({paint:P0} of the cell changed, {cell})");
        Assert.True(erase < 0.03, $"the 5 ms right click left the cell painted ({erase:P0} changed)");
        Assert.False(app.HasExited, "the game ended during the clicks");
    }

    /// <summary>The share of the rectangle's pixels that differ between two pictures.</summary>
    private static double Changed(Screenshot a, Screenshot b, Rect rect)
    {
        int all = 0, changed = 0;
        for (var px = rect.X; px < rect.XMax; px += 2)
            for (var py = rect.Y; py < rect.YMax; py += 2)
            {
                var (p, q) = (a[new Vector2(px, py)], b[new Vector2(px, py)]);
                all++;
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30) changed++;
            }
        return all == 0 ? 0 : (double)changed / all;
    }

    [SkippableFact]
    public void The_window_opens_at_the_size_it_was_left_at_after_a_restart()
    {
        using var display = Display();
        var data = Path.Combine(_folder, "restart");
        var first = Path.Combine(_folder, "first.png");
        using (var app = AppProcess.Start(["--screenshot", first, "--after", "20", "--data-dir", data], display.Name))
        {
            var window = XDoTool.WaitForWindow(display.Name, app, TimeSpan.FromSeconds(60));
            XDoTool.Run(display.Name, "windowsize", window, "720", "560");
            Assert.False(app.HasExited, "the app ended before the window was resized; give it more game time");
            var result = app.Wait(TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        }
        Assert.Equal((720, 560), Size(first));

        var second = Path.Combine(_folder, "second.png");
        var again = AppProcess.Run(["--screenshot", second, "--after", "1", "--data-dir", data], display.Name, TimeSpan.FromSeconds(120));
        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}\n{again.Errors}");
        Assert.Equal((720, 560), Size(second));
    }

    /// <summary>
    /// A kept window that no screen can hold opens the game as on a first launch, with a warning (an unusable size)
    /// or fitted to the screen (a size that is only too large); the display is 1920 x 1200 and the first window 540 x 960.
    /// </summary>
    [SkippableTheory]
    [InlineData(0, 0, 100000, 100000, 540, 960, true)]
    [InlineData(0, 0, 2147483647, 2147483647, 540, 960, true)]
    [InlineData(-2147483648, 2147483647, 700, 500, 540, 960, true)]
    [InlineData(0, 0, 20000, 20000, 1920, 1200, false)]
    [InlineData(5000, 4000, 700, 500, 700, 500, false)]
    public void A_kept_window_no_screen_can_hold_is_fitted_or_forgotten(int x, int y, int w, int h, int expectedWidth, int expectedHeight, bool warned)
    {
        using var display = Display();
        Skip.If(Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is not null, "the sizes are those of the test's own 1920 x 1200 display");
        var data = Path.Combine(_folder, $"kept-{x}-{y}-{w}-{h}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "window.json"), $$"""{ "x": {{x}}, "y": {{y}}, "width": {{w}}, "height": {{h}}, "fullScreen": false }""");
        var shot = Path.Combine(_folder, $"kept-{w}.png");

        var result = AppProcess.Run(["--screenshot", shot, "--after", "0.5", "--data-dir", data], display.Name, TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Equal((expectedWidth, expectedHeight), Size(shot));
        var log = File.ReadAllText(Path.Combine(data, "kitten-nap.log"));
        Assert.Equal(warned, log.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>Esc, then Up to Quit (round from Resume) and Enter: the game ends as when its window is closed, keeping the window's size.</summary>
    [SkippableFact]
    public void Quit_in_the_pause_menu_closes_the_window_and_keeps_what_a_close_keeps()
    {
        using var display = Display();
        var data = Path.Combine(_folder, "quit");
        using var app = AppProcess.Start(["--scene", "Levels/Level 2", "--size", "540x960", "--data-dir", data], display.Name);
        var window = XDoTool.WaitForWindow(display.Name, app, TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        XDoTool.Run(display.Name, "windowsize", window, "600", "900");
        Thread.Sleep(800);
        foreach (var key in new[] { "Escape", "Down", "Down", "Down", "Return" })
        {
            XDoTool.Run(display.Name, "keydown", "--window", window, key, "sleep", "0.1", "keyup", "--window", window, key);
            Thread.Sleep(400);
        }

        var result = app.Wait(TimeSpan.FromSeconds(30));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var kept = File.ReadAllText(Path.Combine(data, "window.json"));
        Assert.Contains("\"width\": 600", kept);
        Assert.Contains("\"height\": 900", kept);
        Assert.Contains("The player quit the game from the pause menu.", File.ReadAllText(Path.Combine(data, "kitten-nap.log")));
    }

    private static (int, int) Size(string png)
    {
        var image = PngImage.Load(png);
        return (image.Width, image.Height);
    }

    private static VirtualDisplay Display()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "Xvfb is not installed, so the window cannot be opened here (apt-get install xvfb, or run .ci/run).");
        Skip.If(XDoTool.Find() is null, "xdotool is not installed, so the window cannot be driven here (apt-get install xdotool, or run .ci/run).");
        return VirtualDisplay.Start(xvfb ?? "");
    }
}
