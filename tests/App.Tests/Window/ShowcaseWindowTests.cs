/*
 * One run of the app writes the showcase's screenshot, and the test compares it with the positions
 * and colours that ShowcaseLayout and UiBuilder define. Screen turns world points, through a view
 * of the picture's size, and anchored canvas points, through the canvas scale, into PNG pixels.
 * Flat areas are checked at one point by AssertColour; particles and text, whose exact pixels are
 * not known, are checked by counting matches in a square. The picture is loaded only after the app
 * has ended with exit code 0.
 */
using System.Numerics;
using KittenNap.App.Showcase;
using KittenNap.Engine;
using static KittenNap.App.Showcase.ShowcaseLayout;

namespace KittenNap.App.Tests.Window;

/// <summary>Opens the real window on a virtual X display, takes the showcase's screenshot and looks at it.</summary>
public sealed class ShowcaseWindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new("kitten-nap-window-");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void The_showcase_screenshot_shows_its_sprites_controls_and_labels_where_the_layout_puts_them()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        // Skips only when there is neither an installed Xvfb nor a set display variable, since
        // either can supply the display.
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "Xvfb is not installed, so the window cannot be opened here (apt-get install xvfb, or run .ci/run).");
        var shot = Path.Combine(_folder, "showcase.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        {
            var result = AppProcess.Run(["--scene", "Showcase", "--screenshot", shot, "--after", "1", "--data-dir", Path.Combine(_folder, "data")],
                display.Name, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}\n{result.Output}");
        }
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = PngImage.Load(shot);
        var screen = new Screen(image);

        // Comes before the point checks so that an empty picture is reported as such and not as
        // one wrong colour.
        Assert.True(screen.DistinctColours() > 200, "the screenshot is nearly blank");

        // The sleepy kitten, its outline, and the moving kitten drawn over it from a later layer.
        screen.AssertColour(screen.World(SleepyPosition + new Vector3(-0.36f, -0.375f, 0)), SleepyColor * Body, "the sleepy kitten");
        screen.AssertColour(screen.World(new Vector3(-1.2f - 0.75f - 0.03f, 0.8125f, 0)), OutlineColor, "the outline");
        // This also checks the drawing order: if the sleepy kitten were on top, its own tint would
        // show here.
        screen.AssertColour(screen.World(new Vector3(-0.6f, 0.6f, 0)), MoverColor * Body, "the moving kitten over the sleepy one");
        // The background has two colours, and either one passes.
        screen.AssertColour(screen.World(new Vector3(-2.2f, 3.5f, 0)), BackgroundA, "the background", alternative: BackgroundB);
        // Radius 110 covers 221 * 221 = 48,841 pixels, of which more than 20 must look like
        // particles, wherever they have flown.
        Assert.True(screen.Count(screen.World(BurstPosition), 110, IsBurst) > 20, "no particles around the burst");

        // Controls and their labels.
        screen.AssertColour(screen.Canvas(TitleAnchor, TitlePosition + new Vector2(-480, 0)), BackgroundA, "beside the title", alternative: BackgroundB);
        Assert.True(screen.Count(screen.Canvas(TitleAnchor, TitlePosition), 60, c => Near(c, TitleColor, 40)) > 150, "the title's text");
        screen.AssertColour(screen.Canvas(BottomCenter, new Vector2(400, 100)), UiBuilder.Paper, "the panel");
        // The point lies 170 units left of the button's centre, to meet its plain face and not the
        // label counted below.
        screen.AssertColour(screen.Canvas(BottomCenter, ButtonPosition + new Vector2(-170, 0)), ButtonColor, "the button");
        Assert.True(screen.Count(screen.Canvas(BottomCenter, ButtonPosition), 40, c => Near(c, UiBuilder.Paper, 40)) > 40, "the button's label");
        // Measured from the dropdown's left edge, 120 units in, so the point follows the edge when
        // DropdownSize changes.
        var caption = DropdownPosition + new Vector2(-DropdownSize.X / 2 + 120, 0);
        Assert.True(screen.Count(screen.Canvas(BottomCenter, caption), 40, c => Near(c, UiBuilder.Ink, 50)) > 40, "the dropdown's caption");
        screen.AssertColour(screen.Canvas(BottomCenter, SwatchPosition), SwatchColor, "the swatch image");
        // A group at GroupAlpha over the paper panel shows a mix of both colours; an alpha of 0.25
        // would give three parts paper to one part button colour.
        screen.AssertColour(screen.Canvas(BottomCenter, GroupPosition + new Vector2(-180, 60)), Color.Lerp(UiBuilder.Paper, ButtonColor, GroupAlpha), "the half-faded group");
    }

    /// <summary>
    /// The light grey of the kitten's body, multiplied by a tint to get the colour on screen: a
    /// tint channel of 1 gives 240, one of 0.5 gives 120.
    /// </summary>
    private static readonly Color Body = new(240 / 255f, 240 / 255f, 240 / 255f);

    /// <summary>
    /// Low green separates particles from pale surfaces: (220, 90, 160) passes, (240, 240, 240)
    /// does not.
    /// </summary>
    private static bool IsBurst((byte R, byte G, byte B) c) => c.R > 150 && c.G < 150 && c.B > 100;

    /// <summary>
    /// Every channel must be within the tolerance by itself. An expected 0.5 is 127.5, so a
    /// tolerance of 30 accepts 98 to 157.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) c, Color expected, int tolerance) =>
        Math.Abs(c.R - expected.R * 255) <= tolerance && Math.Abs(c.G - expected.G * 255) <= tolerance && Math.Abs(c.B - expected.B * 255) <= tolerance;

    /// <summary>Maps the showcase's world and canvas coordinates onto the screenshot's pixels.</summary>
    private sealed class Screen(PngImage image)
    {
        /// <summary>
        /// Has to agree with the camera the showcase draws with, or all world points shift.
        /// </summary>
        private readonly RenderView _view = new(Vector2.Zero, OrthographicSize, image.Width, image.Height, BackgroundA);
        private readonly float _scale = Engine.Canvas.ScaleFor(Engine.Canvas.DefaultReferenceResolution, 0.5f, image.Width, image.Height);

        public (int X, int Y) World(Vector3 world)
        {
            var p = _view.WorldToScreen(new Vector2(world.X, world.Y));
            return ((int)p.X, image.Height - 1 - (int)p.Y);
        }

        /// <summary>
        /// The anchor is a fraction of the picture and the position an offset in canvas units. With
        /// anchor X 0.5, width 1080, scale 0.5 and position X -480, the column is 540 - 240 = 300.
        /// </summary>
        public (int X, int Y) Canvas(Vector2 anchor, Vector2 position)
        {
            var x = anchor.X * image.Width + position.X * _scale;
            var y = anchor.Y * image.Height + position.Y * _scale;
            return ((int)x, image.Height - 1 - (int)y);
        }

        /// <summary>
        /// Samples every second column and row, about a quarter of the pixels, and packs each
        /// colour into one integer, ignoring alpha.
        /// </summary>
        public int DistinctColours()
        {
            var seen = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 2)
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = image[x, y];
                    seen.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return seen.Count;
        }

        /// <summary>
        /// The square has sides of 2 * radius + 1 pixels; where it passes the picture's edge, the
        /// indexer's clamping counts edge pixels again.
        /// </summary>
        public int Count((int X, int Y) center, int radius, Func<(byte R, byte G, byte B), bool> match)
        {
            var count = 0;
            for (var y = center.Y - radius; y <= center.Y + radius; y++)
                for (var x = center.X - radius; x <= center.X + radius; x++)
                {
                    var c = image[x, y];
                    if (match((c.R, c.G, c.B))) count++;
                }
            return count;
        }

        /// <summary>
        /// Passes on either colour, but the failure message names only the expected one.
        /// </summary>
        public void AssertColour((int X, int Y) at, Color expected, string what, Color? alternative = null)
        {
            var c = image[at.X, at.Y];
            var ok = Near((c.R, c.G, c.B), expected, 30) || (alternative is { } alt && Near((c.R, c.G, c.B), alt, 30));
            Assert.True(ok, $"{what} at ({at.X}, {at.Y}): expected about {expected}, found RGB({c.R}, {c.G}, {c.B})");
        }
    }
}
