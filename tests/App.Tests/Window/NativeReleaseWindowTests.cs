namespace KittenNap.App.Tests.Window;

/// <summary>
/// The native release (the executable KITTEN_NAP_RELEASE names; .ci/run publishes it first) draws what the
/// JIT build draws: the splash and a level, screenshot against screenshot, with no error in its log.
/// </summary>
public sealed class NativeReleaseWindowTests : IDisposable
{
    public const string ReleaseVariable = "KITTEN_NAP_RELEASE";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kitten-nap-native-" + Guid.NewGuid().ToString("N"));

    public NativeReleaseWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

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
}
