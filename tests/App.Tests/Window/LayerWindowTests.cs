using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using KittenNap.Engine.Desktop;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The cached layers and the left-out mipmap levels in the real window: after a kitten lands (its mother's face changes
/// with it) and after a resize to a larger board, the window shows what it shows when every frame is drawn in full from
/// whole textures. A layer left stale would still show the kitten in the bed it left, the mother's old face or the old
/// layout; a texture not loaded again whole would look blurred where the larger board samples its largest level.
/// </summary>
public sealed class LayerWindowTests : IDisposable
{
    // The busiest level in a small window: its sprites are drawn small enough to leave their largest levels out,
    // and the larger window after the resize needs them back.
    private const int Width = 360, Height = 640;
    private const string Code = "Level 134#1,7,6.5.|&/1,3,0.2.8.|&/1,8,4.7.1.|&/1,6,1.3.|&/1,2,6.3.|&/1,4,3.7.|&/1,1,8.8.|&/1,5,4.0.|&/#0#0#-1#21#3";

    private readonly TemporaryFolder _folder = new("kitten-nap-layers-");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_landed_kitten_a_changed_face_and_a_resize_show_at_once_as_in_a_plain_frame()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed (apt-get install xvfb).");
        Skip.IfNot(LiveWindow.ToolsInstalled, "xdotool and ImageMagick are not installed (apt-get install xdotool imagemagick).");
        var (from, to) = FirstMove();

        var layered = Play("layered", from, to, plain: false);
        var full = Play("full", from, to, plain: true);

        // The kitten really moved: its old bed looks different after the move.
        Assert.True(Differing(full.Before, full.Landed) > 0.002, "the tapped kitten did not move");
        // The drifting wall pattern may be a pixel apart between two runs; a stale kitten, face or board is far more.
        Assert.True(Differing(layered.Landed, full.Landed) < 0.002, $"after the landing the layered window differs from the full frame in {Differing(layered.Landed, full.Landed):P2} of its points");
        Assert.True(Differing(layered.Resized, full.Resized) < 0.002, $"after the resize the layered window differs from the full frame in {Differing(layered.Resized, full.Resized):P2} of its points");
        Assert.True(full.Resized.Width > 2 * Width, $"the window was not resized: {full.Resized.Width} x {full.Resized.Height}");
    }

    private static (System.Numerics.Vector2 From, System.Numerics.Vector2 To) FirstMove()
    {
        using var host = GameBoot.Start();
        Prefs.SetString(LevelEditorTester.TestLevelIdKey, Code);
        host.ScriptedInput.ScreenWidth = Width;
        host.ScriptedInput.ScreenHeight = Height;
        SceneManager.LoadScene(App.Editor.TesterScene.Name);
        host.Step(3);
        var level = LevelOnScreen.Find(host);
        var move = PuzzleSolver.Solve(level.Board).Solution[0];
        return (LevelOnScreen.ScreenOf(level.KittenIn(move.FromBed)!.Transform.Position), LevelOnScreen.ScreenOf(level.BedAt(move.ToBed).Transform.Position));
    }

    private sealed record Pictures(PngImage Before, PngImage Landed, PngImage Resized);

    private Pictures Play(string name, System.Numerics.Vector2 from, System.Numerics.Vector2 to, bool plain)
    {
        var environment = new Dictionary<string, string> { [DesktopHost.PlainVariable] = plain ? "1" : "0" };
        var files = new[] { "before", "landed", "resized" }.Select(f => Path.Combine(_folder, $"{name}-{f}.png")).ToArray();
        using (var display = VirtualDisplay.Start(VirtualDisplay.FindXvfb() ?? ""))
        using (var window = LiveWindow.Open(display.Name, ["--code", Code, "--size", $"{Width}x{Height}", "--data-dir", Path.Combine(_folder, name)], Height, environment))
        {
            window.Capture(files[0], settleMilliseconds: 1000);
            window.Tap(from);
            window.Tap(to);
            window.Capture(files[1], settleMilliseconds: 2500);
            window.Resize(1800, 1100);
            window.Capture(files[2], settleMilliseconds: 2500);
        }
        return new Pictures(PngImage.Load(files[0]), PngImage.Load(files[1]), PngImage.Load(files[2]));
    }

    // The share of points whose colours differ by more than the pattern's pixel of drift can make them (24 of 255).
    private static double Differing(PngImage a, PngImage b)
    {
        if (a.Width != b.Width || a.Height != b.Height) return 1;
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.R - q.R) > 24 || Math.Abs(p.G - q.G) > 24 || Math.Abs(p.B - q.B) > 24) differing++;
            }
        return differing / (double)(a.Width * a.Height);
    }
}
