using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// A dead end played in the real window with clicks, by a player whose coins cannot buy the extra bed: the red warning
/// with its line pointing to undo and restart, and the bed card saying what it lacks; then the moves taken back with U
/// and a win that earns two stars under its own title.
/// </summary>
public sealed class DeadEndWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;

    private readonly TemporaryFolder _folder = new("kitten-nap-dead-end-window-");

    public void Dispose() => _folder.Dispose();

    private static bool IsWarningRed((byte R, byte G, byte B) c) => c.R > 200 && c.G < 60 && c.B < 60;

    [SkippableFact]
    public void A_dead_end_short_of_the_bed_points_to_undo_and_a_win_after_undoing_earns_two_stars()
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null, "Xvfb is not installed (apt-get install xvfb).");
        Skip.IfNot(LiveWindow.ToolsInstalled, "xdotool and ImageMagick are not installed (apt-get install xdotool imagemagick).");
        var level = ShippedLevels.FirstWithDeadEnd;
        const int balance = CoinEconomy.ExtraBedPrice / 3;

        // Where each bed is drawn, and the dead end's moves and a shortest win, learnt headless.
        Vector2[] beds;
        IReadOnlyList<BoardMove> deadEnd, win;
        Rect warnings, card;
        using (var layout = ScreenLayout.Replay(Width, Height, () => LevelShortcut.Open(level), 1.5))
        {
            var board = LevelOnScreen.Find(layout.Host);
            beds = Enumerable.Range(0, board.Board.BedCount).Select(b => LevelOnScreen.ScreenOf(board.BedAt(b).Transform.Position)).ToArray();
            deadEnd = DeadEnds.Find(board.Board)!;
            win = PuzzleSolver.Solve(board.Board).Solution;
            warnings = SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.ScreenRect;
            var offer = SceneObject.FindFirst<ExtraBedOffer>()!;
            card = ScreenLayout.Of(offer.card!);
        }

        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, Prefs.FileName), $$"""{ "float": { "Gold": {{balance}} } }""");
        var stuck = Path.Combine(_folder, "dead-end-short.png");
        var won = Path.Combine(_folder, "success-two-stars.png");
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        using (var window = LiveWindow.Open(display.Name, ["--scene", level, "--size", $"{Width}x{Height}", "--data-dir", data], Height))
        {
            void Play(BoardMove move)
            {
                window.Tap(beds[move.FromBed]);
                Thread.Sleep(250);
                window.Tap(beds[move.ToBed]);
                Thread.Sleep(1200);
            }
            foreach (var move in deadEnd) Play(move);
            // The dead end is declared a moment after the last landing.
            window.Capture(stuck, settleMilliseconds: 3500);
            foreach (var _ in deadEnd)
            {
                window.Key("u");
                Thread.Sleep(700);
            }
            foreach (var move in win) Play(move);
            window.Capture(won, settleMilliseconds: 2500);
        }
        ArtifactFolder.Keep(stuck, "dead-end-short.png");
        ArtifactFolder.Keep(won, "success-two-stars.png");

        var shot = new Screenshot(PngImage.Load(stuck));
        var red = shot.Count(warnings, IsWarningRed, step: 1);
        Assert.True(red > 200, $"the stuck warning's red in {warnings}: {red} points");
        // The balance cannot buy the bed: its card shows greyed (none of its mint green), with what it lacks on it.
        var mint = shot.Count(ScreenLayout.Inner(card, 0.8f), c => c.G > c.R + 25 && c.G > 190, step: 1);
        Assert.True(mint < 20, $"the extra bed's card at {card} is not greyed: {mint} points of mint green");

        var panel = new Screenshot(PngImage.Load(won));
        // Two lit stars: the star's gold on two of the three sockets.
        var lit = SuccessPanelUiStars(panel);
        Assert.Equal(2, lit);
    }

    /// <summary>How many of the success panel's three star sockets show a lit star's gold, in a window of this test's size.</summary>
    private static int SuccessPanelUiStars(Screenshot shot)
    {
        using var layout = ScreenLayout.Replay(Width, Height, () => SceneManager.LoadScene("Preview/Success"), 1.5);
        var reward = SceneObject.FindFirst<SuccessRewardView>(includeInactive: true)!;
        return reward.stars.Count(star => shot.Count(ScreenLayout.Inner(ScreenLayout.Of(star), 0.5f), c => c.R > 230 && c.G is > 170 and < 230 && c.B < 110, step: 1) > 30);
    }
}
