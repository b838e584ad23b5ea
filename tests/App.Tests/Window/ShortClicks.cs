using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// Clicks much shorter than a frame on the busiest level's kittens, in a real window driven with xdotool: where three
/// kittens are drawn, and how each looks once selected, is learnt headless; each is then clicked once with the button
/// held 5 ms (the game runs at 60 frames a second, a frame lasts 17 ms) and must show selected.
/// </summary>
internal static class ShortClicks
{
    public const int Width = 540, Height = 960;

    public sealed record Target(Vector2 At, Rect Selected, Sprite Look);

    public static string[] GameArguments(string dataDirectory) =>
        ["--scene", GameWindowTests.BusiestLevel, "--size", $"{Width}x{Height}", "--data-dir", dataDirectory];

    public static List<Target> LearnKittens()
    {
        var targets = new List<Target>();
        using var layout = ScreenLayout.Replay(Width, Height, () => LevelShortcut.Open(GameWindowTests.BusiestLevel), 1);
        foreach (var kitten in SceneObject.FindAll<Kitty>().Where(k => k.isAvailable).Take(3).ToList())
        {
            var screen = Camera.Main!.WorldToScreen(kitten.Transform.Position);
            var at = new Vector2(screen.X, screen.Y);
            layout.Host.Tap(at);
            layout.Host.StepSeconds(1);
            Assert.Same(kitten, TouchInputManager.Instance!.currentKitty);
            targets.Add(new Target(at, ScreenLayout.Of(kitten.bodySp!), kitten.bodySp!.Sprite!));
        }
        return targets;
    }

    /// <summary>
    /// Clicks each target in turn in <paramref name="window"/> and checks, in a picture of the window, that its kitten is
    /// selected; the pictures are kept as <paramref name="keptAs"/>-N.png among the test artifacts.
    /// </summary>
    public static void ClickEach(string display, string window, IReadOnlyList<Target> targets, string folder, string what, string keptAs)
    {
        var (x, y, _, _) = XDoTool.Geometry(display, window);
        for (var i = 0; i < targets.Count; i++)
        {
            var (at, selected, look) = targets[i];
            XDoTool.Run(display, "mousemove", $"{x + (int)at.X}", $"{y + Height - (int)at.Y}");
            Thread.Sleep(300);
            XDoTool.Run(display, "mousedown", "1", "sleep", "0.005", "mouseup", "1");
            Thread.Sleep(1000);
            var file = Path.Combine(folder, $"click-{i}.png");
            Capture(display, window, file);
            ArtifactFolder.Keep(file, $"{keptAs}-{i + 1}.png");
            new Screenshot(PngImage.Load(file)).AssertSprite(selected, look, $"{what}: kitten {i + 1}, selected by its 5 ms click", atLeast: 0.6);
        }
    }

    /// <summary>The window's picture as the display shows it.</summary>
    public static void Capture(string display, string window, string file)
    {
        var start = new System.Diagnostics.ProcessStartInfo("import") { UseShellExecute = false };
        foreach (var arg in new[] { "-window", window, file }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var import = System.Diagnostics.Process.Start(start)!;
        Assert.True(import.WaitForExit(30_000) && import.ExitCode == 0, "the window could not be captured");
    }
}
