using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.App.Screens;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using KittenNap.Engine.Desktop;
using Mavrin.Game;
using Mavrin.Game.DevMenu;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// The level screen as a player meets it in the real window: a dead end's bought bed in windows of three shapes, a
/// burst of clicks on the gear button, the hover glow as the pointer comes and goes, and the terminal without a sound
/// card.
/// </summary>
public sealed class BoardWindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new("kitten-nap-board-");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first level a player can walk into a dead end, its extra bed bought with a click on its button: the boxes,
    /// the bought bed on the floor, the rug clear of both and every badge, all drawn inside the window.
    /// </summary>
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_bought_extra_bed_stands_on_the_floor_inside_the_window_clear_of_the_boxes_and_the_rug(int width, int height)
    {
        var scene = ShippedLevels.FirstWithDeadEnd;
        var file = Path.Combine(_folder, $"bought-bed-{width}x{height}.png");
        Vector2 button;
        using (var plan = ScreenLayout.Replay(width, height, () => LevelShortcut.Open(scene), 1))
            button = ScreenLayout.Of(SceneObject.FindFirst<ExtraBedManager>()!.adPlaceHolder!.GetComponent<SpriteDisplay>()!).Center;
        using (var display = Display())
        using (var window = LiveWindow.Open(display.Name, ["--scene", scene, "--size", $"{width}x{height}", "--data-dir", Path.Combine(_folder, "data")], height))
        {
            window.Tap(button);
            window.Capture(file, settleMilliseconds: 2000);
        }
        ArtifactFolder.Keep(file, $"bought-bed-{width}x{height}.png");
        var shot = new Screenshot(PngImage.Load(file));
        Assert.Equal((width, height), (shot.Width, shot.Height));

        using var layout = ScreenLayout.Replay(width, height, () => LevelShortcut.Open(scene), 1);
        SceneObject.FindFirst<ExtraBedManager>()!.OnClick();
        layout.Host.StepSeconds(2);
        var extra = SceneObject.FindFirst<ExtraBedManager>()!.ExtraBed!.GetComponent<Bed>()!;
        Assert.True(extra.SceneObject.ActiveSelf, "the click did not buy the extra bed");
        BoardView.AssertReadable(width, height, BoardFramingTests.ShareFor(SceneObject.FindFirst<BoardFraming>()!.boxes.Length, width));
        BoardView.AssertRugClear(width, height);
        BoardView.AssertOnTheFloor(extra, width, height);
        var decoder = SceneObject.FindFirst<GameManager>()!.decoder!;
        GameWindowTests.AssertBoard(shot, decoder.CatBoxCount, decoder.CatBoxes.Sum(b => b.kitties.Count(k => k.SceneObject.ActiveSelf)));
        // The sparkles of its arrival may still drift over it.
        GameWindowTests.AssertDisplay(shot, extra.bedVisual!, "the bought extra bed", 0.5);
        AssertRugAndBadges(shot);
    }

    /// <summary>The rug drawn where the layout lays it, and every bed's badge at its place, at least the least size across.</summary>
    internal static void AssertRugAndBadges(Screenshot shot)
    {
        var rug = SceneObject.FindByName("Rug")!.GetComponent<SpriteDisplay>()!;
        shot.AssertSprite(ScreenLayout.Of(rug), rug.Sprite!, "the rug", atLeast: 0.6, seenAs: c => c * rug.Color);
        var badges = SceneObject.FindAll<BedBadge>();
        Assert.NotEmpty(badges);
        foreach (var badge in badges)
        {
            var shown = badge.display!;
            Assert.True(shown.SceneObject.ActiveInHierarchy && shown.Sprite is not null, $"a {badge.bed!.touchableColor} bed shows no badge");
            var across = ScreenLayout.Of(shown).Width * badge.discShare;
            Assert.True(across >= BedBadges.MinPixels - 0.5f, $"a {badge.bed!.touchableColor} bed's badge is {across:0.0} px across");
            GameWindowTests.AssertDisplay(shot, shown, $"the badge of a {badge.bed.touchableColor} bed", 0.5);
        }
    }

    /// <summary>
    /// In a wide window the gear button sits in the top-right corner: five quick clicks on it open the settings panel
    /// and leave the developer menu closed. Five quick clicks in the bottom-left corner, where the player has no
    /// control, open it.
    /// </summary>
    [SkippableFact]
    public void Quick_clicks_on_the_gear_button_never_open_the_developer_menu_and_its_corner_does()
    {
        const int width = 1920, height = 1080;
        Rect gear, close, load;
        using (ScreenLayout.Replay(width, height, () => SceneManager.LoadScene(UiPreviewScenes.Settings), 0.5))
        {
            var buttons = SceneObject.FindFirst<LevelScreenButtons>()!;
            gear = ScreenLayout.Of(buttons.settingsButton!);
            close = ScreenLayout.Of(buttons.settingsCloseButton!);
        }
        using (ScreenLayout.Replay(width, height, () => SceneManager.LoadScene(UiPreviewScenes.DevMenu), 0.5))
            load = ScreenLayout.Of(SceneObject.FindFirst<DevMenu>()!.loadButton!);
        Assert.True(gear.XMax > width - 200 && gear.YMax > height - 200, $"the gear button at {gear} is not in the top-right corner");

        var gearShot = Path.Combine(_folder, "gear-clicks.png");
        var cornerShot = Path.Combine(_folder, "corner-clicks.png");
        using (var display = Display())
        using (var window = LiveWindow.Open(display.Name, ["--scene", "Levels/Level 2", "--size", $"{width}x{height}", "--data-dir", Path.Combine(_folder, "menu")], height))
        {
            window.Clicks(gear.Center, 5, 120);
            window.Capture(gearShot);
            window.Key("Escape");
            window.Clicks(new Vector2(20, 20), 5, 120);
            window.Capture(cornerShot);
        }
        ArtifactFolder.Keep(cornerShot, "dev-menu-corner.png");
        var afterGear = new Screenshot(PngImage.Load(gearShot));
        var afterCorner = new Screenshot(PngImage.Load(cornerShot));
        Assert.True(afterGear.Count(ScreenLayout.Inner(close, 0.6f), IsPink) > 20, "five clicks on the gear did not open the settings panel");
        Assert.True(afterGear.Count(ScreenLayout.Inner(load, 0.6f), IsBlue) < 10, "five clicks on the gear opened the developer menu");
        Assert.True(afterCorner.Count(ScreenLayout.Inner(load, 0.6f), IsBlue) > 50, "five clicks in the bottom-left corner did not open the developer menu");
    }

    /// <summary>
    /// The hover glow follows the player's pointer: none while the pointer has not come over the window, on a kitten
    /// while the pointer rests on it, and gone again once the pointer leaves the window.
    /// </summary>
    [SkippableFact]
    public void The_hover_glow_shows_only_while_the_pointer_is_over_the_window()
    {
        const int width = 540, height = 960;
        const string scene = "Levels/Level 20";
        Vector2 kitten;
        using (var layout = ScreenLayout.Replay(width, height, () => LevelShortcut.Open(scene), 1.5))
        {
            var board = LevelOnScreen.Find(layout.Host);
            var first = Enumerable.Range(0, board.Board.BedCount).First(b => board.KittenIn(b) is not null);
            kitten = LevelOnScreen.ScreenOf(board.KittenIn(first)!.Transform.Position);
        }

        var before = Path.Combine(_folder, "hover-before.png");
        var over = Path.Combine(_folder, "hover-over.png");
        var after = Path.Combine(_folder, "hover-after.png");
        using (var display = Display())
        using (var window = LiveWindow.Open(display.Name, ["--scene", scene, "--size", $"{width}x{height}", "--data-dir", Path.Combine(_folder, "hover")], height))
        {
            window.MoveAway();
            window.Capture(before);
            window.Hover(kitten);
            window.Capture(over);
            window.MoveAway();
            window.Capture(after);
        }
        var around = new Rect(kitten.X - 60, kitten.Y - 50, 120, 100);
        var untouched = new Screenshot(PngImage.Load(before));
        Assert.True(Changed(untouched, over, around) > 500, $"no glow round the kitten at {kitten} while the pointer rests on it");
        Assert.True(Changed(untouched, after, around) < 100, $"the glow round the kitten at {kitten} stays after the pointer left the window");
    }

    /// <summary>How many pixels of a rectangle differ clearly between a screenshot and a later one.</summary>
    private static int Changed(Screenshot first, string later, Rect rect)
    {
        var second = new Screenshot(PngImage.Load(later));
        var count = 0;
        for (var y = rect.Y; y < rect.YMax; y++)
            for (var x = rect.X; x < rect.XMax; x++)
            {
                var (a, b) = (first[new Vector2(x, y)], second[new Vector2(x, y)]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) count++;
            }
        return count;
    }

    /// <summary>Without a sound card the terminal shows one line of the game's own that sound is off, none of the audio library's.</summary>
    [SkippableFact]
    public void Without_a_sound_card_the_terminal_shows_only_the_games_line_that_sound_is_off()
    {
        using var display = Display();
        var result = AppProcess.Run(["--scene", "Levels/Level 2", "--screenshot", Path.Combine(_folder, "quiet.png"), "--after", "0.5", "--data-dir", Path.Combine(_folder, "quiet")],
            display.Name, TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}\n{result.Output}");
        var printed = (result.Output + "\n" + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // A machine with a sound card prints nothing at all.
        Assert.All(printed, line => Assert.Equal("[Warning] " + RaylibAudioBackend.NoDeviceMessage, line));
        Assert.True(printed.Length <= 1, string.Join('\n', printed));
    }

    private static bool IsPink((byte R, byte G, byte B) c) => c.R > 200 && c.R > c.G + 40;
    private static bool IsBlue((byte R, byte G, byte B) c) => c.B > c.R + 40;

    private static VirtualDisplay Display()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "Xvfb is not installed, so the window cannot be opened here (apt-get install xvfb, or run .ci/run).");
        Skip.IfNot(LiveWindow.ToolsInstalled, "xdotool and ImageMagick's import are needed to drive and capture the window.");
        return VirtualDisplay.Start(xvfb ?? "");
    }
}
