/*
 * Plays the daily puzzle from its card on the level map and checks the label, streak, coins and
 * stars, and that the pack's progress stays put. The tests replace the static DailyLevels.Source
 * and Clock after booting a host and before opening the map, which makes the puzzle and the date
 * predictable. PackProgress is taken once at the start and compared again after the wins. Other
 * tests cover a source that fails, gives an unusable code or is missing, and the codes the game
 * makes by itself.
 */
using KittenNap.App.Daily;
using KittenNap.App.Levels;
using KittenNap.App.Map;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.LevelManagement;
using static KittenNap.App.Tests.Map.MapPlayer;

namespace KittenNap.App.Tests.Map;

/// <summary>The daily puzzle from the level map: played on the level screen, counted for the streak, paid, and apart from the pack.</summary>
public sealed class DailyPuzzleTests : IDisposable
{
    /// <summary>
    /// The expected texts \"Daily 9 Mar\" and \"Tuesday 10 March\" follow from this date and the
    /// day after it.
    /// </summary>
    private static readonly DateOnly Day = new(2026, 3, 9);
    /// <summary>
    /// The test class is created anew for each test case, so the random name gives every case its
    /// own folder.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-daily-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A folder that was never created raises DirectoryNotFoundException, which is an IOException
    /// and so is swallowed as well.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>A fake generator: the code of one shipped level, whatever the day, and the days it was asked for.</summary>
    private sealed class FixedSource(string code) : IDailyLevelSource
    {
        public List<DateOnly> Asked { get; } = new();

        public string CodeFor(DateOnly day)
        {
            Asked.Add(day);
            return code;
        }
    }

    /// <summary>
    /// Index counts from zero in pack order, so 3 is the fourth level.
    /// </summary>
    private static string ShippedCode(int index) => LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, Pack[index].Name))!;

    private static float Gold => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold);

    /// <summary>
    /// Gathers the stored indices, the completion flag and the loader's two indices in one tuple,
    /// so a single equality shows whether any of them moved. It needs an active loader, so call it
    /// once a level is up.
    /// </summary>
    private static (int, int, bool, int, int) PackProgress()
    {
        var loader = LevelServiceLocator.Instance.ActiveLoader!;
        return (PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value, PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value,
            PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.HasValue, loader.CurrentLevelIndex, loader.VirtualCurrentLevelIndex);
    }

    /// <summary>Opens the map from the pause menu and plays today's puzzle from its card.</summary>
    private static DailyPuzzleRun PlayDaily(HeadlessHost host)
    {
        // Taken before the tap and handed to the wait, so that the level being left is not
        // mistaken for the new one.
        var previous = SceneObject.FindFirst<GameManager>();
        var view = OpenFromPause(host);
        LevelOnScreen.TapUi(host, view.Ui!.Daily!.Play);
        GameBoot.WaitForLevel(host, previous);
        return SceneObject.FindFirst<DailyPuzzleRun>()!;
    }

    [Fact]
    public void The_daily_plays_on_the_level_screen_counts_for_the_streak_pays_and_leaves_the_pack_alone()
    {
        // Indices 0 to 2 count as won, so the pack's place is Pack[3].
        WriteProgress(_data, lastWon: 2);
        using var host = GameBoot.StartAtSplash(_data);
        // The puzzle is the very board the pack stands at. The board alone could not tell the two
        // apart, so the scene path is checked below.
        var source = new FixedSource(ShippedCode(3));
        DailyLevels.Source = source;
        DailyLevels.Clock = () => Day;
        Assert.Equal(Pack[3].SceneReference, GameBoot.WaitForLevel(host));
        var progress = PackProgress();

        var run = PlayDaily(host);
        Assert.Equal(DailyPuzzleScene.Name, run.SceneObject.Scene!.Path);
        Assert.Equal(Day, run.Day);
        // Checks that the day was asked for, not how often.
        Assert.Contains(Day, source.Asked);
        Assert.Equal("Daily 9 Mar", LabelOfLevel());
        // The map was opened over a paused level; the puzzle must start with time running again.
        Assert.Equal(1f, Time.TimeScale);
        // Restart plays the day's puzzle again, not a level of the pack.
        var before = SceneObject.FindFirst<GameManager>();
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!);
        GameBoot.WaitForLevel(host, before);
        Assert.Equal(DailyPuzzleScene.Name, SceneObject.FindFirst<DailyPuzzleRun>()!.SceneObject.Scene!.Path);
        // Read just before the win, so the difference is exactly that win's pay.
        var gold = Gold;
        Win(host);

        var result = SceneObject.FindFirst<GameManager>()!.GetComponent<LevelResult>()!;
        Assert.Equal((3, CoinEconomy.CoinsFor(3)), (result.Stars, result.Coins));
        Assert.Equal(gold + result.Coins, Gold);
        Assert.Equal(1, DailyStreak.Current());
        Assert.Equal(progress, PackProgress());

        // The map shows it won; the next day's win makes two days in a row, a second win that day pays nothing more.
        var view = OpenFromSuccess(host);
        Assert.Equal(("Streak: 1 day", DailyCardUi.AgainText), (view.Ui!.Daily!.Streak.Text, view.Ui.Daily.PlayCaption.Text));
        Assert.Equal(3, view.Ui.Daily.Stars.Count(s => s.SceneObject.ActiveSelf && s.Color == Color.White));
        // The clock moves on while the map stays open: two frames are enough for the card to offer
        // the new day without reopening.
        DailyLevels.Clock = () => Day.AddDays(1);
        host.Step(2);
        Assert.Equal((DailyCardUi.PlayText, "Tuesday 10 March"), (view.Ui.Daily.PlayCaption.Text, view.Ui.Daily.Date.Text));
        var previous = SceneObject.FindFirst<GameManager>();
        LevelOnScreen.TapUi(host, view.Ui.Daily.Play);
        GameBoot.WaitForLevel(host, previous);
        Win(host);
        // Wins on 9 and 10 March are consecutive days, which makes two.
        Assert.Equal(2, DailyStreak.Current());
        view = OpenFromSuccess(host);
        Assert.Equal(("Streak: 2 days", DailyCardUi.AgainText), (view.Ui!.Daily!.Streak.Text, view.Ui.Daily.PlayCaption.Text));
        previous = SceneObject.FindFirst<GameManager>();
        LevelOnScreen.TapUi(host, view.Ui.Daily.Play);
        GameBoot.WaitForLevel(host, previous);
        // Read again because the first win of 10 March has paid in the meantime; the replay must
        // leave this sum as it is.
        gold = Gold;
        Win(host);
        Assert.Equal((0, gold, 2), (SceneObject.FindFirst<GameManager>()!.GetComponent<LevelResult>()!.Coins, Gold, DailyStreak.Current()));
        Assert.Equal(progress, PackProgress());

        // Next goes on with the pack where it was.
        previous = SceneObject.FindFirst<GameManager>();
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!);
        // The daily wins have not advanced the pack, so Next leads to the level the game started
        // with.
        Assert.Equal(Pack[3].SceneReference, GameBoot.WaitForLevel(host, previous));
        Assert.Equal(progress, PackProgress());
        Assert.Empty(host.Capture.Errors);
    }

    private static LevelMapView OpenFromSuccess(HeadlessHost host)
    {
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.successMapButton!);
        return WaitForMap(host);
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("refused")]
    [InlineData("none")]
    public void A_daily_that_cannot_be_made_is_refused_on_the_map_with_the_reason_and_changes_nothing(string fault)
    {
        using var host = GameBoot.Start(_data);
        // Set after the boot and before the map is built, since the card depends on it: with no
        // source there is no card at all.
        DailyLevels.Source = fault switch
        {
            "throws" => new ThrowingSource(),
            "refused" => new FixedSource("not a level code"),
            _ => null,
        };
        var view = OpenAlone(host);
        if (fault == "none")
        {
            Assert.Null(view.Ui!.Daily);
            return;
        }
        LevelOnScreen.TapUi(host, view.Ui!.Daily!.Play);
        host.Step(2);
        // The same view instance is still open, so the tap neither closed nor rebuilt the map.
        Assert.Same(view, View);
        // Compares just the beginning, so the text after it may vary with the reason.
        Assert.StartsWith(fault == "throws" ? "The daily puzzle could not be made" : "Today's puzzle cannot be played.", view.Message);
        Assert.Null(SceneObject.FindFirst<GameManager>());
        Assert.Equal(0, DailyStreak.Current());
    }

    private sealed class ThrowingSource : IDailyLevelSource
    {
        public string CodeFor(DateOnly day) => throw new InvalidOperationException("the generator failed");
    }

    /// <summary>
    /// No source or clock is assigned here: the codes come from the source the game itself uses,
    /// and are compared with the rules' generator called directly.
    /// </summary>
    [Fact]
    public void The_game_s_daily_is_the_generator_s_puzzle_of_the_day_and_the_level_screen_can_show_it()
    {
        using var host = GameBoot.Start(_data);
        var codes = Enumerable.Range(0, 5).Select(d => DailyLevels.CodeFor(Day.AddDays(d), out _)).ToList();
        Assert.Equal(Enumerable.Range(0, 5).Select(d => Mavrin.Game.Rules.DailyPuzzle.CodeFor(Day.AddDays(d))), codes);
        // A null refusal means the level screen accepts the code.
        Assert.All(codes, code => Assert.Null(CatLevelBoard.Refusal(code!)));
        // Asks for the third day again after two later ones: the code depends on the day, not on
        // the order of the requests.
        Assert.Equal(codes[2], DailyLevels.CodeFor(Day.AddDays(2), out _));
    }
}
