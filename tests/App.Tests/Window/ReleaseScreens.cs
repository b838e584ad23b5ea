namespace KittenNap.App.Tests.Window;

/// <summary>
/// A release's pictures against the JIT build's: a screenshot run of each on the same display, its log checked for
/// errors, and the share of points where the two pictures differ.
/// </summary>
internal static class ReleaseScreens
{
    public sealed record Shot(PngImage Image, string File, string[] Log);

    /// <summary>Runs the build (the JIT one beside the tests, a native one, or a Windows one under <paramref name="wine"/>) for a screenshot with its own data folder; fails on an exit status, a nearly blank picture or an error in its log.</summary>
    public static Shot Take(string folder, string name, string[] args, string display, string? native = null, WinePrefix? wine = null)
    {
        var file = Path.Combine(folder, name + ".png");
        var data = Path.Combine(folder, "data-" + name);
        var result = AppProcess.Run([.. args, "--screenshot", file, "--data-dir", data], display, TimeSpan.FromSeconds(120), native, wine: wine);
        Assert.True(result.ExitCode == 0, $"{name}: exit code {result.ExitCode}\n{result.Errors}\n{result.Output}");
        Assert.True(File.Exists(file), $"{name}: no screenshot was written");
        var log = File.ReadAllLines(Path.Combine(data, Program.LogFileName));
        Assert.DoesNotContain(log, line => line.Contains("[Error]", StringComparison.Ordinal));
        var shot = PngImage.Load(file);
        Assert.True(new Screenshot(shot).DistinctColours() > 200, $"{name}: the screenshot is nearly blank");
        return new Shot(shot, file, log);
    }

    /// <summary>Fails unless the pictures have one size and differ (by more than a rounding's worth of colour) at under 1 % of their points.</summary>
    public static void AssertAlike(PngImage expected, PngImage actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var differing = 0;
        for (var y = 0; y < expected.Height; y++)
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected[x, y], actual[x, y]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24) differing++;
            }
        var share = differing / (double)(expected.Width * expected.Height);
        Assert.True(share < 0.01, $"{share:P1} of {what}'s points differ from the JIT build's");
    }
}
