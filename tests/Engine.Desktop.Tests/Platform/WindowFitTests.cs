namespace KittenNap.Engine.Desktop.Tests.Platform;

public class WindowFitTests
{
    private static readonly Rect Left = new(0, 0, 1920, 1080);
    private static readonly Rect Right = new(1920, 0, 1280, 1024);

    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)] // fits: kept as it was
    [InlineData(2200, 100, 700, 500, 2200, 100, 700, 500)] // on the second screen
    [InlineData(1800, 900, 540, 960, 1380, 120, 540, 960)] // its centre on the first screen: pushed back inside it
    [InlineData(5000, 300, 800, 600, 1120, 300, 800, 600)] // a screen that is gone: brought inside the first one
    [InlineData(2000, 0, 1600, 1400, 1920, 0, 1280, 1024)] // larger than its screen: shrunk to it
    [InlineData(10, 10, 100, 100, 10, 10, 270, 480)] // never below the smallest window
    public void A_remembered_window_is_kept_inside_a_screen_that_exists_now(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var kept = WindowFit.Keep(new WindowPlacement(x, y, w, h, FullScreen: true), [Left, Right], 270, 480);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, FullScreen: true), kept);
    }

    [Theory]
    [InlineData(1f, 1920, 1080, 540, 960)] // fits as it is
    [InlineData(2f, 3840, 2160, 1080, 1920)] // a dense screen: as large as its density asks
    [InlineData(1f, 1366, 768, 389, 691)] // a short screen: the tall window shrunk to 90 % of its height
    [InlineData(1.5f, 1366, 768, 389, 691)]
    [InlineData(0f, 1920, 1080, 540, 960)] // a density the system does not know counts as 1
    public void A_first_window_is_the_games_tall_shape_fitted_to_the_screen(float density, int sw, int sh, int ew, int eh)
    {
        Assert.Equal((ew, eh), WindowFit.FirstSize(540, 960, density, new Rect(0, 0, sw, sh), 270, 480));
    }

    [Fact]
    public void The_window_place_is_read_back_as_written_and_a_damaged_file_is_ignored_with_a_warning()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataDirectory, WindowPlacement.FileName);
        var place = new WindowPlacement(-20, 40, 800, 600, FullScreen: true);
        place.Write(file);
        Assert.Equal(place, WindowPlacement.Read(file));

        foreach (var damaged in new[]
                 {
                     "{ \"x\": 1", "[]", "{ \"x\": 1, \"y\": 2, \"width\": 0, \"height\": 5 }", "{ \"x\": \"a\", \"y\": 2, \"width\": 3, \"height\": 5 }",
                     // Sizes and places no window system takes: an X error at the window's first picture, every launch.
                     "{ \"x\": 0, \"y\": 0, \"width\": 100000, \"height\": 100000 }",
                     "{ \"x\": 0, \"y\": 0, \"width\": 2147483647, \"height\": 2147483647 }",
                     "{ \"x\": 2147483647, \"y\": -2147483648, \"width\": 800, \"height\": 600 }",
                     "{ \"x\": 0, \"y\": 0, \"width\": 1e10, \"height\": 600 }",
                 })
        {
            host.Capture.Clear();
            File.WriteAllText(file, damaged);
            Assert.Null(WindowPlacement.Read(file));
            Assert.Contains(host.Capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read", StringComparison.Ordinal));
        }
        Assert.Null(WindowPlacement.Read(Path.Combine(host.DataDirectory, "none.json")));
    }
}
