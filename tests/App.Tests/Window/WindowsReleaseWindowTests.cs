using System.Buffers.Binary;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The Windows release (the KittenNap.exe that KITTEN_NAP_WINDOWS_RELEASE names, in its unpacked folder; .ci/run
/// builds it) run under Wine on the test display, in one private Wine prefix for all these tests: it draws the
/// splash, a level and the editor as the Linux build does, in the shipped font, with no error in its log; a 5 ms
/// click selects a kitten; its authoring commands print their report; and it is a window program, so Windows opens
/// no console window beside it.
/// </summary>
public sealed class WindowsReleaseWindowTests : IClassFixture<WinePrefix>, IDisposable
{
    public const string ReleaseVariable = "KITTEN_NAP_WINDOWS_RELEASE";

    private readonly WinePrefix _wine;
    private readonly TemporaryFolder _folder = new("kitten-nap-windows-");

    public WindowsReleaseWindowTests(WinePrefix wine) => _wine = wine;

    public void Dispose() => _folder.Dispose();

    private static string Release()
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrWhiteSpace(release), $"{ReleaseVariable} names no Windows release (tools/release.sh win-x64; .ci/run sets it)");
        Assert.True(File.Exists(release), $"{ReleaseVariable} names {release}, which does not exist");
        return release;
    }

    private static string WineRelease()
    {
        var release = Release();
        Skip.If(WinePrefix.FindWine() is null, "Wine is not installed (apt-get install wine64 wine; .ci/run installs it)");
        return release;
    }

    private static VirtualDisplay Display()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed");
        return VirtualDisplay.Start(xvfb ?? "");
    }

    /// <summary>The executable's header marks it a window program (subsystem 2), not a console one (3).</summary>
    [SkippableFact]
    public void The_windows_release_is_a_window_program()
    {
        var exe = File.ReadAllBytes(Release());
        var header = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), exe.AsSpan(header, 4).ToArray());
        // The optional header follows the 4-byte signature and the 20-byte file header; its subsystem is at 68.
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(header + 24 + 68)));
    }

    [SkippableTheory]
    [InlineData("splash", false, new[] { "--after", "0.5" })]
    [InlineData("level-20", true, new[] { "--scene", "Levels/Level 20", "--after", "1.5" })]
    [InlineData("editor", true, new[] { "--scene", "EditorLevel", "--after", "1" })]
    public void The_windows_release_draws_what_the_linux_build_draws(string name, bool drawsText, string[] args)
    {
        var release = WineRelease();
        using var display = Display();

        var linux = ReleaseScreens.Take(_folder, "linux-" + name, args, display.Name);
        var windows = ReleaseScreens.Take(_folder, "windows-" + name, args, display.Name, native: release, wine: _wine);

        ArtifactFolder.Keep(linux.File, $"linux-{name}.png");
        ArtifactFolder.Keep(windows.File, $"windows-{name}.png");
        var shippedFont = Path.Combine("content", "fonts", "Quicksand-Bold.ttf").Replace('/', '\\');
        Assert.Equal(drawsText, windows.Log.Any(line => line.Contains("Text font: ", StringComparison.Ordinal) && line.EndsWith(shippedFont, StringComparison.Ordinal)));
        Assert.DoesNotContain(windows.Log, line => line.Contains("font", StringComparison.OrdinalIgnoreCase) && line.Contains("[Warning]", StringComparison.Ordinal));
        ReleaseScreens.AssertAlike(linux.Image, windows.Image, "the Windows release's screenshot");
    }

    [SkippableFact]
    public void A_click_of_5_ms_selects_the_kitten_under_it_in_the_windows_release()
    {
        var release = WineRelease();
        using var display = Display();
        Skip.If(XDoTool.Find() is null || VirtualDisplay.FindProgram("import") is null, "xdotool and ImageMagick's import are needed to click and capture the window");
        var targets = ShortClicks.LearnKittens();

        using var app = AppProcess.Start(ShortClicks.GameArguments(Path.Combine(_folder, "click")), display.Name, native: release, wine: _wine);
        var window = XDoTool.WaitForWindow(display.Name, app, TimeSpan.FromSeconds(90));
        Thread.Sleep(1500);
        ShortClicks.ClickEach(display.Name, window, targets, _folder, "the Windows release", "windows-click");
        Assert.False(app.HasExited, "the game ended during the clicks");
        var log = File.ReadAllText(Path.Combine(_folder, "click", Program.LogFileName));
        Assert.DoesNotContain("read once a frame", log);
    }

    /// <summary>The window program still prints: the authoring command's report reaches its output, run from another folder.</summary>
    [SkippableFact]
    public void The_windows_release_checks_the_levels_beside_it_and_prints_the_report()
    {
        var release = WineRelease();

        var result = AppProcess.Run(["levels", "check"], display: null, TimeSpan.FromMinutes(3), native: release, workingDirectory: _folder, wine: _wine);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Contains(" winnable without the extra bed, 0 with problems", result.Output);
    }
}
