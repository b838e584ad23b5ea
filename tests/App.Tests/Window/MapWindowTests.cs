/*
 * Checks the level map by sampling single pixels of a real screenshot. An in-process replay of the
 * scene first gives the rectangles of two tiles, the header band and the back button; the app then
 * runs on a virtual display at the same size and saves its picture. Colour ranges, not exact
 * values, decide whether each sampled point shows the expected part.
 */
using KittenNap.App.Map;
using KittenNap.Engine;

namespace KittenNap.App.Tests.Window;

/// <summary>The level map in the real window, tall and wide: its header, a new player's first tile to play and the locked ones after it.</summary>
public sealed class MapWindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new("kitten-nap-map-window-");

    public void Dispose() => _folder.Dispose();

    private static bool Cream((byte R, byte G, byte B) c) => c.R > 235 && c.G > 225 && c.B > 215;
    private static bool Green((byte R, byte G, byte B) c) => c.G > c.R + 25 && c.G > c.B + 10;
    /// <summary>
    /// Cannot overlap Green, which needs G above B, or Cream, which needs R above 235: (220, 200,
    /// 230) passes only here.
    /// </summary>
    private static bool Lilac((byte R, byte G, byte B) c) => c.R is > 200 and < 235 && c.B > c.G && c.B > 205;
    private static bool Orange((byte R, byte G, byte B) c) => c.R > 220 && c.G is > 130 and < 200 && c.B < 140;

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_map_draws_its_header_the_first_tile_to_play_and_the_locked_ones(int width, int height)
    {
        var xvfb = VirtualDisplay.FindXvfb();
        // A display already named in the environment is enough without Xvfb; the empty path is
        // then handed to Start.
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "Xvfb is not installed, so the window cannot be opened here (apt-get install xvfb, or run .ci/run).");
        Rect first, second, band, back;
        // The half second matches the app's --after below, so layout and picture show the same
        // moment.
        using (ScreenLayout.Replay(width, height, () => SceneManager.LoadScene(LevelMapScene.Name), 0.5))
        {
            var view = SceneObject.FindFirst<LevelMapView>()!;
            first = view.Ui!.Cells[0].Rect.ScreenRect;
            second = view.Ui.Cells[1].Rect.ScreenRect;
            band = view.Ui.Header.Band.ScreenRect;
            back = ScreenLayout.Of(view.Ui.Header.Back);
        }
        var shot = Path.Combine(_folder, $"map-{width}x{height}.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        {
            // The data folder lies in this test's own temporary folder, so saved progress cannot
            // unlock the second tile.
            var result = AppProcess.Run(["--scene", LevelMapScene.Name, "--size", $"{width}x{height}", "--screenshot", shot, "--after", "0.5",
                "--data-dir", Path.Combine(_folder, "data")], display.Name, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}\n{result.Output}");
        }
        ArtifactFolder.Keep(shot, $"linux-map-{width}x{height}.png");
        var image = new Screenshot(PngImage.Load(shot));
        // Left of a tile's number, above its stars.
        System.Numerics.Vector2 Face(Rect r) => new(r.X + r.Width * 0.15f, r.Center.Y + r.Height * 0.05f);
        Assert.True(Green(image[Face(first)]), $"the first tile is not green: {image[Face(first)]} at {Face(first)}");
        Assert.True(Lilac(image[Face(second)]), $"the second tile is not locked: {image[Face(second)]} at {Face(second)}");
        // Four fifths across the band and 20 points below its top, since Y grows upwards.
        var header = new System.Numerics.Vector2(band.Center.X + band.Width * 0.3f, band.YMax - 20);
        Assert.True(Cream(image[header]), $"the header is not cream: {image[header]} at {header}");
        var rim = new System.Numerics.Vector2(back.Center.X, back.Y + back.Height * 0.2f);
        Assert.True(Orange(image[rim]), $"the back button is not there: {image[rim]} at {rim}");
    }
}
