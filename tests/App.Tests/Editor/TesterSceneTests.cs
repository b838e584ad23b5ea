/*
 * Checks the level editor's test scene through a headless host: a level code is stored, the scene
 * is built from it, and the tests read the resulting objects and simulate taps, keys and pastes.
 * Open carries out the shared setup and returns the built parts. A code the level screen can show
 * gives a board as well as the grid; otherwise the board is null and only the grid is there to
 * check. Prefs, the clipboard, the current camera and the gold balance are reached through
 * statics, so each test starts its own host before touching them.
 */
using KittenNap.App.Editor;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.CurrencyManagement;

namespace KittenNap.App.Tests.Editor;

public class TesterSceneTests
{
    /// <summary>
    /// After the name and first '#', '&amp;' ends a cell and '/' ends a line. The first line
    /// therefore holds "2,5|", "2,11|", "2,4|" and an empty cell, and three lines end in '/', which
    /// gives the (3, 4) shape asserted below.
    /// </summary>
    private const string Grid = "Walls#2,5|&2,11|&2,4|&&/2,10|&6,3,0.1.2.|&&/2,16|&4,0|&5,0|&/#2#6#-1#-1#0";
    /// <summary>
    /// Two lines of one cell each, both cells starting with "1,"; the decoder counts these as two
    /// cat boxes.
    /// </summary>
    private const string Cats = "Cats#1,4,1.4.|&/1,1,4.0.|&/#0#0#-1#-1#0";

    /// <summary>
    /// Stores the code and sets the window size before loading, so the scene finds both when it is
    /// built. The returned parts are captured by the registered builder and stay null until it
    /// runs. They describe the scene as first built: after a restart or a paste, look the game
    /// objects up again.
    /// </summary>
    private static TesterScene.Parts Open(HeadlessHost host, string code, int width = 540, int height = 960)
    {
        Prefs.SetString(LevelEditorTester.TestLevelIdKey, code);
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        TesterScene.Parts parts = null!;
        SceneManager.Register("Tester Under Test", _ => parts = TesterScene.Build());
        SceneManager.LoadScene("Tester Under Test");
        host.Step(2);
        return parts;
    }

    [Fact]
    public void A_level_without_cat_boxes_is_its_grid_rebuilt_for_play_and_seen_from_above()
    {
        using var host = GameBoot.Start();
        // Must exist before Open, because the decoding message asserted below is sent while the
        // scene loads. Being declared after the host, it is also disposed before it.
        using var warnings = new WarningLog();
        var test = Open(host, Grid);
        Assert.Null(test.Board);
        var holder = test.Holder;
        Assert.Equal(Grid, holder.myId);
        Assert.Equal((3, 4), (holder.tileLines.Length, holder.tileLines[0].lineTobjs.Length));
        Assert.Equal("2,5|", holder.Cell(0, 0).tileObjsId);
        Assert.Equal("", holder.Cell(2, 2).tileObjsId);
        Assert.Equal((true, 6, LevelType.normal), (test.Bridge.lvlProps[0].isPlayable, test.Bridge.lvlProps[0].collectableObjCounts, test.Bridge.lvlProps[0].levelType));
        Assert.True(test.GridCamera.IsCurrent);
        Assert.Equal(10, test.GridCamera.Priority);
        // A forward vector with Y at -1, to three decimals, points straight down, so the main
        // camera is the one looking from above.
        Assert.Equal(-1, Camera.Main!.Forward.Y, 3);
        Assert.True(test.Ui.Bar.ActiveSelf);
        Assert.Equal("Walls", test.Ui.Name!.Text);
        Assert.Contains("Level Decoding Success!", warnings.Texts);

        var spawner = holder.Cell(1, 1).GetComponentInChildren<CubeSpawner>()!;
        host.StepSeconds(4);
        Assert.Equal((0, "0"), (spawner.cubesAmout, spawner.cubesCountText!.Text));
    }

    /// <summary>
    /// The grid is built beside the playable board, so the view button only has to switch cameras:
    /// the first tap makes the grid camera current and the second returns to the board's.
    /// </summary>
    [Fact]
    public void A_cat_level_is_played_on_the_level_screen_and_the_author_can_look_at_its_grid()
    {
        using var host = GameBoot.Start();
        var test = Open(host, Cats);
        var board = test.Board!;
        Assert.Equal(2, board.Decoder.CatBoxCount);
        Assert.Same(test.Tester, board.Game.editorTester);
        Assert.Equal("Cats", board.Ui.LevelLabel.Text);
        Assert.True(test.BoardCamera!.IsCurrent);
        Assert.Equal(board.Camera.Transform.Position, Camera.Main!.Transform.Position);
        Assert.Equal("1,4,1.4.|", test.Holder.Cell(0, 0).tileObjsId);

        LevelOnScreen.TapUi(host, test.Ui.View!);
        host.Step();
        Assert.True(test.GridCamera.IsCurrent);
        Assert.Equal(-1, Camera.Main.Forward.Y, 3);
        LevelOnScreen.TapUi(host, test.Ui.View!);
        host.Step();
        Assert.True(test.BoardCamera.IsCurrent);

        // Restart plays the test again from its start.
        board.Game.RestartBtn();
        host.Step(2);
        // A different GameManager proves that the level was set up anew, while the stored code has
        // to survive for the restart to have something to play.
        Assert.NotSame(board.Game, SceneObject.FindFirst<GameManager>());
        Assert.Equal(Cats, LevelEditorTester.StoredCode);
    }

    [Fact]
    public void Ctrl_V_plays_a_pasted_code_and_a_bad_one_gets_the_warning_and_changes_nothing()
    {
        using var host = GameBoot.Start();
        using var warnings = new WarningLog();
        Open(host, Grid);
        Clipboard.Text = "Walls#1,2|";
        // Control stays held through both pastes and is released only after the second, so each
        // press of V counts as Ctrl+V.
        host.ScriptedInput.KeysHeld.Add(Key.LeftControl);
        host.ScriptedInput.PressKey(Key.V);
        host.Step(3);
        Assert.Contains(("WRONG FORMAT.\nCheck your levelcode!", new Color(1, 0, 0, 1)), warnings.All.Select(w => (w.message, w.color)));
        Assert.Equal(Grid, LevelEditorTester.StoredCode);

        // Spaces before the code and a line break after it must be dropped: the stored code is
        // compared with the bare text.
        Clipboard.Text = "  " + Cats + "\n";
        host.ScriptedInput.PressKey(Key.V);
        host.Step(3);
        host.ScriptedInput.KeysHeld.Clear();
        Assert.Equal(Cats, LevelEditorTester.StoredCode);
        Assert.Equal(2, SceneObject.FindFirst<GameManager>()!.decoder!.CatBoxCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Done!")]
    public void Without_a_code_to_play_the_test_scene_says_so_and_shows_an_empty_grid(string stored)
    {
        using var host = GameBoot.Start();
        using var warnings = new WarningLog();
        var test = Open(host, stored);
        // Compares the whole list, so a second warning or a decoding success message would fail
        // the test too.
        Assert.Equal(["WRONG FORMAT.\nCheck your levelcode!"], warnings.Texts);
        Assert.Empty(test.Holder.myId);
        Assert.False(test.Ui.Bar.ActiveSelf);
        Assert.Null(test.Board);
    }

    /// <summary>
    /// Nine box cells in one line are one more than the level screen's limit of 8. The board is
    /// left out and the reason logged, yet the grid keeps its full shape of 1 line by 9 cells.
    /// </summary>
    [Fact]
    public void A_cat_level_the_level_screen_cannot_show_is_tested_as_its_grid()
    {
        using var host = GameBoot.Start();
        var test = Open(host, "Nine#1,1,1.|&1,2,2.|&1,3,3.|&1,4,4.|&1,5,5.|&1,6,6.|&1,7,7.|&1,8,8.|&1,1,1.|&/#0#0#-1#-1#0");
        Assert.Null(test.Board);
        Assert.Equal((1, 9), (test.Holder.tileLines.Length, test.Holder.tileLines[0].lineTobjs.Length));
        Assert.Contains(host.Capture.Entries, e => e.Message.Contains("A level shows at most 8 boxes"));
    }
    [Fact]
    public void A_test_shows_the_extra_bed_and_the_hint_at_the_player_s_prices_gives_them_for_nothing_and_rates_a_win_without_paying()
    {
        using var host = GameBoot.Start();
        var test = Open(host, Cats);
        var level = LevelOnScreen.Find(host);
        var offer = level.ExtraBedButton.GetComponent<ExtraBedOffer>()!;
        Assert.False(level.Decoder.needsExtraBed);
        // Price is what the button displays and Charge what is taken: the player's price is shown
        // here, but the charge is 0.
        Assert.Equal((CoinEconomy.ExtraBedPrice, 0), (offer.Price, offer.Charge));
        Assert.NotEmpty(offer.digits);

        // Read before the win so that the same amount can be withdrawn later. Had the win paid
        // anything, the balance would not come down to the 0 expected at the end.
        var gold = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold);
        var line = PuzzleSolver.Solve(level.Board).Solution;
        level.PlayAll(line);
        var result = level.Game.GetComponent<LevelResult>()!;
        Assert.Equal((true, 3, 0), (result.IsSettled, result.Stars, result.Coins));
        var panel = level.Game.SuccesPanel!;
        Assert.True(host.StepUntil(() => panel.ActiveSelf, 2));
        Assert.Equal([true, true, true], panel.GetComponent<SuccessRewardView>()!.stars.Select(s => s.SceneObject.ActiveSelf));
        // The result shows three stars, but none may be recorded under the level's name.
        Assert.Equal(0, StarRecord.Best("Cats"));

        // Short of the price, the author still gets the bed, and the balance stays as it was.
        test.Board!.Game.RestartBtn();
        host.Step(2);
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, -gold, canSave: false, canNotify: true);
        // The restart replaced the game, so the level has to be found again before its buttons are
        // read.
        level = LevelOnScreen.Find(host);
        // With no gold left the offer is still not short, because a charge of 0 is covered by a
        // balance of 0.
        Assert.False(level.ExtraBedButton.GetComponent<ExtraBedOffer>()!.IsShort);
        // A hint shows its price too, and is given for nothing.
        Assert.Equal((CoinEconomy.HintPrice, 0, false), (level.Hint.price, level.Hint.Charge, level.Hint.IsShort));
        host.ScriptedInput.PressKey(Key.H);
        host.Step(2);
        Assert.NotNull(level.Hint.Shown);
        level.TakeExtraBed();
        host.StepSeconds(1);
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        Assert.Equal(0, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
    }
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void A_test_s_warnings_float_above_its_buttons_in_any_window(int width, int height)
    {
        using var host = GameBoot.Start();
        var test = Open(host, Cats, width, height);
        var band = test.Board!.Framing.warnings!.ScreenRect;
        foreach (var button in new[] { test.Ui.Back, test.Ui.View! })
        {
            var rect = button.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
            // Screen Y grows upwards. A button passes if it lies wholly left or right of the band,
            // or if its top is no higher than the band's bottom; touching edges are allowed. A
            // button above the band but in line with it would fail.
            Assert.True(rect.XMax <= band.X || rect.X >= band.XMax || band.Y >= rect.YMax, $"{button.SceneObject.Name} {rect} under the warnings {band}");
        }
        Assert.True(band.YMax <= height);
    }
}
