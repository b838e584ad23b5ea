namespace KittenNap.App.Tests.Window;

/// <summary>
/// The native release (the executable KITTEN_NAP_RELEASE names; .ci/run publishes it first) draws what the
/// JIT build draws: the splash and a level, screenshot against screenshot, with no error in its log.
/// </summary>
public sealed class NativeReleaseWindowTests : IDisposable
{
    public const string ReleaseVariable = "KITTEN_NAP_RELEASE";

    private readonly TemporaryFolder _folder = new("kitten-nap-native-");

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData("splash", new[] { "--after", "0.5" })]
    [InlineData("level20", new[] { "--scene", "Levels/Level 20", "--after", "1.5" })]
    public void The_native_release_draws_what_the_jit_build_draws(string name, string[] args)
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrWhiteSpace(release), $"{ReleaseVariable} names no native release (dotnet publish src/App -c Release; .ci/run sets it)");
        Assert.True(File.Exists(release), $"{ReleaseVariable} names {release}, which does not exist");
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed");

        using var display = VirtualDisplay.Start(xvfb ?? "");
        var jit = ReleaseScreens.Take(_folder, name + "-jit", args, display.Name);
        var native = ReleaseScreens.Take(_folder, name + "-native", args, display.Name, native: release);

        ReleaseScreens.AssertAlike(jit.Image, native.Image, "the native screenshot");
    }

    /// <summary>The release's authoring commands find the content beside the executable, whatever folder they are run from.</summary>
    [SkippableFact]
    public void The_release_checks_the_levels_beside_it_from_any_folder()
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrWhiteSpace(release), $"{ReleaseVariable} names no native release (dotnet publish src/App -c Release; .ci/run sets it)");

        var result = AppProcess.Run(["levels", "check"], display: null, TimeSpan.FromMinutes(3), native: release, workingDirectory: _folder);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Contains(" winnable without the extra bed, 0 with problems", result.Output);
    }

    /// <summary>The daily puzzle is made from the date alone, so the native build prints the JIT build's code for each day.</summary>
    [SkippableFact]
    public void The_release_prints_the_jit_build_s_daily_code_for_each_day()
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrWhiteSpace(release), $"{ReleaseVariable} names no native release (dotnet publish src/App -c Release; .ci/run sets it)");

        foreach (var day in new[] { "2027-01-04", "2028-02-29", "2031-12-31" })
        {
            var native = AppProcess.Run(["levels", "daily", day], display: null, TimeSpan.FromMinutes(1), native: release, workingDirectory: _folder);

            Assert.True(native.ExitCode == 0, $"{day}: exit code {native.ExitCode}\n{native.Errors}");
            Assert.Equal(Mavrin.Game.Rules.DailyPuzzle.CodeFor(DateOnly.ParseExact(day, "yyyy-MM-dd")), native.Output.Trim());
        }
    }
}
