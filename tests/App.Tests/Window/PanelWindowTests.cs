/*
 * Each preview scene runs in the app's own process, which writes one screenshot that is then
 * probed at a handful of points. Previews pairs a scene with canvas points and the name of a look;
 * the test fetches that look's predicate from Looks, scales the point to a pixel and applies the
 * predicate. The process must end with exit code 0 before the picture is read. The looks are loose
 * colour ranges, so a check tells the kind of part at a point, not its exact shade.
 */
using System.Numerics;
using KittenNap.App.Screens;

namespace KittenNap.App.Tests.Window;

/// <summary>Opens the interface previews in the real window and checks that the panels draw where the layout puts them.</summary>
public sealed class PanelWindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new("kitten-nap-panels-");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Previews refers to the predicates by these keys, so a look used there but absent here fails
    /// the test with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<(byte R, byte G, byte B, byte A), bool>> Looks = new()
    {
        [nameof(Cream)] = Cream,
        [nameof(Pink)] = Pink,
        [nameof(Green)] = Green,
        [nameof(Blue)] = Blue,
        [nameof(Dimmed)] = Dimmed,
        [nameof(Orange)] = Orange,
    };

    private static bool Cream((byte R, byte G, byte B, byte A) c) => c.R > 230 && c.G > 225 && c.B > 215;
    /// <summary>
    /// Blue is not tested, so the looks overlap: an orange (240, 150, 60) passes as pink too, while
    /// a cream (240, 235, 225) fails because red leads green by only 5.
    /// </summary>
    private static bool Pink((byte R, byte G, byte B, byte A) c) => c.R > 200 && c.R > c.G + 40;
    private static bool Green((byte R, byte G, byte B, byte A) c) => c.G > c.R + 25 && c.G > c.B + 10;
    private static bool Blue((byte R, byte G, byte B, byte A) c) => c.B > c.R + 40;
    private static bool Dimmed((byte R, byte G, byte B, byte A) c) => c.R < 170 && c.G < 150;
    private static bool Orange((byte R, byte G, byte B, byte A) c) => c.R > 220 && c.G is > 100 and < 180 && c.B < 100;

    public static TheoryData<string, (Vector2 Canvas, string What, string Look)[]> Previews => new()
    {
        {
            UiPreviewScenes.Settings,
            [
                (new(540, 700), "the settings panel", nameof(Cream)),
                (new(920, 1385), "the close button", nameof(Pink)),
                (new(335, 1095), "the sound switch", nameof(Blue)),
                (new(60, 300), "the dimmed room", nameof(Dimmed)),
            ]
        },
        {
            UiPreviewScenes.Success,
            [
                (new(200, 950), "the success panel", nameof(Cream)),
                (new(420, 830), "the next level pill", nameof(Green)),
                (new(291, 782), "the level map button", nameof(Green)),
                (new(280, 1212), "the ribbon", nameof(Pink)),
                (new(60, 300), "the dimmed room", nameof(Dimmed)),
            ]
        },
        {
            UiPreviewScenes.Pause,
            [
                (new(220, 1000), "the pause menu's panel", nameof(Cream)),
                (new(330, 1210), "the resume pill", nameof(Green)),
                (new(330, 658), "the quit pill", nameof(Pink)),
                (new(60, 300), "the dimmed room", nameof(Dimmed)),
            ]
        },
    };

    [SkippableTheory]
    [MemberData(nameof(Previews))]
    public void A_shown_panel_draws_its_parts_over_the_dimmed_screen(string scene, (Vector2 Canvas, string What, string Look)[] checks)
    {
        var xvfb = VirtualDisplay.FindXvfb();
        // Either an installed Xvfb or a set display variable lets the test go on; Start uses a
        // nonblank variable before it would launch a server.
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "Xvfb is not installed, so the window cannot be opened here (apt-get install xvfb, or run .ci/run).");
        var shot = Path.Combine(_folder, "panel.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        {
            var result = AppProcess.Run(["--scene", scene, "--screenshot", shot, "--after", "0.5", "--data-dir", Path.Combine(_folder, "data")],
                display.Name, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}\n{result.Output}");
        }
        var image = PngImage.Load(shot);
        var scale = Engine.Canvas.ScaleFor(Engine.Canvas.DefaultReferenceResolution, 0.5f, image.Width, image.Height);
        foreach (var (canvas, what, look) in checks)
        {
            var x = (int)(canvas.X * scale);
            // Canvas points count up from the bottom and PNG rows down from the top. At scale 0.5
            // in a picture 960 high, (540, 700) becomes column 270, row 960 - 1 - 350 = 609.
            var y = image.Height - 1 - (int)(canvas.Y * scale);
            Assert.True(Looks[look](image[x, y]), $"{what} is not where it should be: {image[x, y]} at ({x}, {y}) in {scene}");
        }
    }
}
