/*
 * Plays shipped levels on the headless host and checks the coins and stars that come of it. A test
 * opens a level with Open, plays lines from PuzzleSolver, DeadEnds or Detour, then compares
 * LevelResult, the saved balance and the success panel. Expected amounts come mostly from
 * CoinEconomy, so they follow its prices and rewards. The balance lives in the CurrencyManager
 * singleton and in the data folder, so a host must be started on that folder before Gold is read.
 * Tests that need a poor player change the balance before they open the level.
 */
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.UICommons;
using Mavrin.Velkor.CurrencyManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>Coins and stars on the shipped levels: earned by winning, spent on the extra bed, kept across restarts.</summary>
public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so a test begins with no saved coins or stars, while
    /// two hosts within one test can share the folder.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-coins-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // A folder that was never created throws DirectoryNotFoundException, which is an
            // IOException and so is swallowed as well.
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>
    /// Reads the manager anew at each use, so it gives the balance of the host now running.
    /// </summary>
    private static float Gold => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold);

    /// <summary>The balance after a clean win on a new player's first level.</summary>
    private static int Won => CoinEconomy.StartingGold + CoinEconomy.CoinsFor(3);

    /// <summary>
    /// The cast drops any fraction, and the invariant culture keeps the text the same on every
    /// machine.
    /// </summary>
    private static string Text(float coins) => ((int)coins).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static LevelOnScreen Open(HeadlessHost host, string levelPath)
    {
        // The shortcut only asks for the level. The wait makes sure that it is the one on screen
        // before LevelOnScreen looks up its objects.
        Levels.LevelShortcut.Open(levelPath);
        Assert.Equal(levelPath, GameBoot.WaitForLevel(host));
        return LevelOnScreen.Find(host);
    }

    private static LevelResult ResultOf(LevelOnScreen level) => level.Game.GetComponent<LevelResult>()!;

    /// <summary>
    /// Looked up at each use and not kept, so it follows the scene that is open.
    /// </summary>
    private static TextLabel GoldLabel => SceneObject.FindFirst<CurrencyView>()!.SceneObject.GetComponentInChildren<TextLabel>()!;

    [Fact]
    public void A_win_in_the_fewest_moves_earns_three_stars_and_their_coins_that_fly_into_the_display_and_outlast_a_restart()
    {
        // The block disposes the first host before the second starts, so the second can know the
        // balance and the stars only from the data folder.
        using (var host = GameBoot.Start(_data))
        {
            var level = Open(host, "Levels/Level 10");
            Assert.Equal(CoinEconomy.StartingGold, Gold);
            Assert.Equal(Text(CoinEconomy.StartingGold), GoldLabel.Text);
            var line = PuzzleSolver.Solve(level.Board).Solution;
            // The count stored in the level must agree with the solver, or the line played below
            // would not be a fewest-moves win.
            Assert.Equal(level.Decoder.fewestMoves, line.Count);

            level.PlayAll(line);
            var result = ResultOf(level);
            Assert.True(result.IsSettled);
            Assert.Equal((line.Count, 3, CoinEconomy.CoinsFor(3)), (result.Moves, result.Stars, result.Coins));
            // Saved with the win; the display is told as the coins land.
            Assert.Equal(Won, Gold);
            Assert.Equal(3, StarRecord.Best("Level 10"));
            // The label still shows the old amount although the balance has grown: it must not run
            // ahead of the flying coins.
            Assert.Equal(Text(CoinEconomy.StartingGold), GoldLabel.Text);

            var panel = level.Game.SuccesPanel!;
            Assert.True(host.StepUntil(() => panel.ActiveSelf, 2));
            var reward = panel.GetComponent<SuccessRewardView>()!;
            Assert.Equal([true, true, true], reward.stars.Select(s => s.SceneObject.ActiveSelf));
            Assert.Equal("Purrfect!", reward.title!.Text);
            Assert.Equal("+" + Text(CoinEconomy.CoinsFor(3)), reward.coinsLabel!.Text);
            var canvas = reward.canvas!.Transform;
            // Flying coins are children of the canvas that bear the icon's name, so counting that
            // name counts the coins spawned.
            Assert.True(host.StepUntil(() => canvas.Children.Count(c => c.SceneObject.Name == reward.coinIcon!.Name) == RewardFlyAnimation.MAX_SPAWNS, 1));
            host.StepSeconds(2.5);
            Assert.Equal(Text(Won), GoldLabel.Text);
            // One landing sound per coin: fewer would mean that a coin never arrived, more that
            // one landed twice.
            Assert.Equal(RewardFlyAnimation.MAX_SPAWNS, ((SilentAudioBackend)AudioOutput.Backend).Played.Count(p => p.Clip.Name == GlobalAudio.ResourceLandedPath));
            Assert.Empty(host.Capture.Errors);
        }

        using (var host = GameBoot.Start(_data))
        {
            Assert.Equal(Won, Gold);
            Assert.Equal(3, StarRecord.Best("Level 10"));
            Open(host, "Levels/Level 11");
            Assert.Equal(Text(Won), GoldLabel.Text);
        }
    }

    [Fact]
    public void A_win_without_the_extra_bed_but_with_moves_to_spare_earns_two_stars()
    {
        using var host = GameBoot.Start(_data);
        // The first shipped level where a careless opening still wins, only later (a level without a spare bed is
        // always won in its fewest moves).
        var name = new Levels.LevelDatabaseFile(GameBoot.RepositoryContent).Read().Select(e => e.Name).First(n =>
            PuzzleBoard.TryFromLevelCode(Levels.LevelFileReader.StoredCode(Levels.LevelScenes.FileOf(GameBoot.RepositoryContent, n))!,
                out var board, out _, Levels.BoxLayout.SlotCount) &&
            Detour(board!.StartState(), PuzzleSolver.Solve(board).MovesWithoutExtraBed ?? 0) is not null);
        var level = Open(host, Levels.LevelScenes.ScenePrefix + name);
        // Taken from the opened level, so the detour is measured against the count stored with it.
        var fewest = level.Decoder.fewestMoves;
        // Detour stops where the level can still be won, and the shortest win from there completes
        // it. With a fewest of 6, one opening move that leaves 6 more gives 7 in all.
        level.PlayAll(Detour(level.State, fewest)!);
        level.PlayAll(PuzzleSolver.ShortestWin(level.State).Moves!);

        var result = ResultOf(level);
        Assert.True(result.Moves > fewest);
        Assert.Equal((2, CoinEconomy.CoinsFor(2)), (result.Stars, result.Coins));
        Assert.Equal(CoinEconomy.StartingGold + CoinEconomy.CoinsFor(2), Gold);
        Assert.Equal(2, StarRecord.Best(name));
        AssertPanelShows(host, level, 2, "Well done!");
    }

    /// <summary>The success panel shows <paramref name="stars"/> stars under the title that names them.</summary>
    private static void AssertPanelShows(HeadlessHost host, LevelOnScreen level, int stars, string title)
    {
        var panel = level.Game.SuccesPanel!;
        // The panel opens some time after the winning move, so the host is stepped for up to 2
        // seconds before its stars are read.
        Assert.True(host.StepUntil(() => panel.ActiveSelf, 2));
        var reward = panel.GetComponent<SuccessRewardView>()!;
        Assert.Equal(stars, reward.stars.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(title, reward.title!.Text);
    }

    [Fact]
    public void A_win_in_the_fewest_moves_with_a_move_taken_back_earns_two_stars()
    {
        using var host = GameBoot.Start(_data);
        var level = Open(host, "Levels/Level 10");
        var line = PuzzleSolver.Solve(level.Board).Solution;
        level.Play(line[0]);
        level.TakeBack();
        // The whole line is played again from its first move, since the undo has brought the board
        // back to the start.
        level.PlayAll(line);

        var result = ResultOf(level);
        // The move taken back is not in the move count, which stays at line.Count; it shows up
        // only as the one undo, and that costs the third star.
        Assert.Equal((line.Count, 1, 2, 20), (result.Moves, result.Undos, result.Stars, result.Coins));
        AssertPanelShows(host, level, 2, "Well done!");
    }

    /// <summary>One or two opening moves after which the level can still be won, but not in <paramref name="fewest"/> moves.</summary>
    private static List<BoardMove>? Detour(BoardState start, int fewest)
    {
        foreach (var first in start.LegalMoves().ToList())
        {
            var one = start.Clone();
            one.Apply(first.FromBed, first.ToBed);
            // Moves is null when the position can no longer be won, so such an opening is passed
            // over. With a fewest of 5, a first move that leaves 4 makes 5 and is no detour; one
            // that leaves 5 makes 6 and is.
            if (PuzzleSolver.ShortestWin(one).Moves is { } rest && rest.Count + 1 > fewest) return [first];
            // Second moves are tried under one first move before the next first move is looked at,
            // so a pair can be returned although a later single move would also do.
            foreach (var second in one.LegalMoves().ToList())
            {
                var two = one.Clone();
                two.Apply(second.FromBed, second.ToBed);
                if (PuzzleSolver.ShortestWin(two).Moves is { } after && after.Count + 2 > fewest) return [first, second];
            }
        }
        // Null means that no opening of one or two moves both costs extra and keeps the win; the
        // search for a level relies on this to reject a candidate.
        return null;
    }

    [Fact]
    public void Buying_the_extra_bed_at_a_dead_end_takes_its_price_and_the_win_with_it_earns_one_star()
    {
        using var host = GameBoot.Start(_data);
        var level = Open(host, "Levels/Level 16");
        var offer = level.ExtraBedButton.GetComponent<ExtraBedOffer>()!;
        Assert.Equal(CoinEconomy.ExtraBedPrice, offer.Price);
        Assert.False(offer.IsShort);
        level.PlayAll(DeadEnds.Find(level.Board)!);
        // The dead end is declared about 3 seconds after the last arrival, so the wait must be
        // longer than that.
        Assert.True(host.StepUntil(() => level.ExtraBedButton.ScaleFeedback!.ActiveSelf, 4));

        level.TakeExtraBed();
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        const int left = CoinEconomy.StartingGold - CoinEconomy.ExtraBedPrice;
        Assert.Equal(left, Gold);
        // The expected value is computed from the constants, so the check holds whether or not a
        // second bed could be afforded.
        Assert.Equal(left < CoinEconomy.ExtraBedPrice, offer.IsShort);
        // The balance drops at once; the label is given a second to catch up.
        host.StepSeconds(1);
        Assert.Equal(Text(left), GoldLabel.Text);

        // Solved from the state after the purchase, so the solver can use the new bed.
        level.PlayAll(PuzzleSolver.ShortestWin(level.State).Moves!);
        var result = ResultOf(level);
        Assert.True(result.BoughtExtraBed);
        // Even the shortest win from here gives one star, because the bed was bought.
        Assert.Equal((1, CoinEconomy.CoinsFor(1)), (result.Stars, result.Coins));
        Assert.Equal(left + CoinEconomy.CoinsFor(1), Gold);
        AssertPanelShows(host, level, 1, "You made it!");
    }

    [Fact]
    public void At_a_dead_end_the_balance_cannot_buy_out_of_the_screen_points_to_undo_and_restart()
    {
        using var host = GameBoot.Start(_data);
        // A balance short of the bed by `lack`.
        const int lack = CoinEconomy.ExtraBedPrice / 2;
        // Removes just enough to leave the price minus the lack. With a balance of 150, a price of
        // 100 and a lack of 50, it takes 100 and leaves 50.
        var take = Gold - (CoinEconomy.ExtraBedPrice - lack);
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, -take, canSave: true, canNotify: true);
        var level = Open(host, "Levels/Level 16");
        var offer = level.ExtraBedButton.GetComponent<ExtraBedOffer>()!;
        Assert.True(offer.lackLabel!.SceneObject.ActiveSelf);
        Assert.Equal($"Need\n{lack} more", offer.lackLabel.Text);

        var line = DeadEnds.Find(level.Board)!;
        level.PlayAll(line);
        Assert.True(host.StepUntil(() => level.Undo.highlight!.ActiveSelf, 4));
        var texts = SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.SceneObject.GetComponentsInChildren<FloatingText>().Select(t => t.Text);
        // A line of its own under the stuck warning's two.
        Assert.Equal(["No Moves Left!\nGet Extra Bed!\nUndo a move or restart"], texts);
        Assert.True(level.Game.restartBtnScaleFeedback!.ActiveSelf);

        // Coins enough: the lack goes, and at the next dead end the bed alone is offered.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, lack, canSave: true, canNotify: true);
        // The lack label reacts to the currency change itself; the level is not reopened.
        Assert.False(offer.lackLabel.SceneObject.ActiveSelf);
        // Undoing the last move of the line and playing it again leads to the same dead end, now
        // with enough coins.
        level.TakeBack();
        level.Play(line[^1]);
        Assert.True(host.StepUntil(() => level.Undo.highlight!.ActiveSelf, 4));
        // Queried again to read the second warning. Exactly one text is expected, so the first
        // must be gone by then.
        texts = SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.SceneObject.GetComponentsInChildren<FloatingText>().Select(t => t.Text);
        Assert.Equal(["No Moves Left!\nGet Extra Bed!"], texts);
    }

    [Fact]
    public void A_short_balance_greys_the_button_and_a_tap_grants_nothing_but_a_warning_of_what_is_missing()
    {
        using var host = GameBoot.Start(_data);
        // A balance 12 coins short of the bed.
        const int spent = CoinEconomy.StartingGold - CoinEconomy.ExtraBedPrice + 12;
        // Starting gold minus spent is the price minus 12, whatever the two constants are.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, -spent, canSave: true, canNotify: true);
        var level = Open(host, "Levels/Level 16");
        var offer = level.ExtraBedButton.GetComponent<ExtraBedOffer>()!;
        Assert.True(offer.IsShort);
        Assert.Same(offer.shortCardSprite, offer.card!.Sprite);
        Assert.Same(offer.shortTagSprite, offer.tag!.Sprite);
        Assert.All(offer.digits, d => Assert.Equal(ExtraBedOffer.ShortDigitTint, d.Color));

        // A plain tap and one step, because the bed must stay hidden and the balance unchanged.
        level.Tap(level.ExtraBedButton);
        host.Step();
        Assert.False(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        Assert.Equal(CoinEconomy.ExtraBedPrice - 12, Gold);
        var warning = SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.SceneObject.GetComponentInChildren<FloatingText>()!;
        Assert.Equal("Not enough coins!\nYou need 12 more.", warning.Text);

        // Earning the rest lights the button up again.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, 12, canSave: true, canNotify: true);
        // The balance now equals the price exactly, the lowest that is enough, so the purchase
        // below ends at 0.
        Assert.False(offer.IsShort);
        Assert.Same(offer.cardSprite, offer.card.Sprite);
        level.Tap(level.ExtraBedButton);
        Assert.True(level.ExtraBedButton.ExtraBed.ActiveSelf);
        Assert.Equal(0, Gold);
    }

    [Fact]
    public void Where_the_bed_is_part_of_the_puzzle_it_is_free_and_using_it_costs_no_stars()
    {
        using var host = GameBoot.Start(_data);
        // With no coins at all, a bed that is granted below can only have been free.
        CurrencyManager.Instance.ResetSingleCurrency(CurrencyType.Gold, canSave: true);
        Assert.Equal(0, Open(host, "Levels/Level 1").ExtraBedButton.GetComponent<ExtraBedOffer>()!.Price);

        // The shipped pack wins every level without the bed; this copy of a hard level is marked as needing it.
        const string path = "Levels/Level 22";
        var text = File.ReadAllText(Levels.LevelScenes.FileOf(GameBoot.RepositoryContent, "Level 22"))
            .Replace("\"needsExtraBed\": false", "\"needsExtraBed\": true", StringComparison.Ordinal);
        // Registering the path makes Open build the altered text in place of the shipped level;
        // the file on disk is not touched.
        SceneManager.Register(path, _ => Levels.LevelScreen.Build(text, "a level that needs the extra bed"));
        var level = Open(host, path);
        // Replace changes nothing when the text is not found, so this confirms that the altered
        // flag reached the level.
        Assert.True(level.Decoder.needsExtraBed);
        var offer = level.ExtraBedButton.GetComponent<ExtraBedOffer>()!;
        Assert.Equal(0, offer.Price);
        Assert.False(offer.IsShort);
        // A free bed shows no price, hence no digits.
        Assert.Empty(offer.digits);

        level.TakeExtraBed();
        Assert.True(level.ExtraBedButton.ExtraBed!.ActiveSelf);
        Assert.Equal(0, Gold);
        level.PlayAll(PuzzleSolver.ShortestWin(level.State).Moves!);
        var result = ResultOf(level);
        Assert.False(result.BoughtExtraBed);
        // The bed was used but not bought, so the shortest win keeps all three stars.
        Assert.Equal((3, CoinEconomy.CoinsFor(3)), (result.Stars, result.Coins));
        Assert.Equal(CoinEconomy.CoinsFor(3), Gold);
    }
}
