/*
 * Holds the game's hint to the solver's answer, first on bare boards and then on the level screen.
 * The first test starts no host: it parses the shipped levels and passes each start and each
 * position of seeded random walks to AssertHintIsRight, which compares PuzzleHint with
 * PuzzleSolver. The other two start a host, reach a level through Open, ask with PressH and read
 * the outcome from the level's hint, Gold and LastWarning. Those helpers look up live game
 * objects, so they need a started host with a level on screen.
 */
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.CurrencyManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>The hint: the first move of a shortest win, or "lost" where none is, on the shipped levels and on the level screen.</summary>
public sealed class HintTests
{
    private static IEnumerable<(string Name, PuzzleBoard Board)> ShippedBoards()
    {
        // Ordinal order fixes the sequence of levels, which the seeded walks depend on: in another
        // order the same random numbers would fall on other boards.
        foreach (var file in Directory.GetFiles(LevelScenes.FolderIn(GameBoot.RepositoryContent), "*.scene").Order(StringComparer.Ordinal))
        {
            // A level that does not parse fails here with the parser's own message. As an
            // iterator, this happens when the caller reaches that file, after the earlier boards
            // have been checked.
            Assert.True(PuzzleBoard.TryFromLevelCode(LevelFileReader.StoredCode(file), out var board, out var error, BoxLayout.SlotCount), error?.Message);
            yield return (Path.GetFileNameWithoutExtension(file), board!);
        }
    }

    /// <summary>The hint for <paramref name="position"/> is a first move of a shortest win, and "lost" exactly where the solver finds none.</summary>
    private static void AssertHintIsRight(BoardState position, string where)
    {
        var hint = PuzzleHint.For(position, extraBedOnOffer: true);
        var line = PuzzleSolver.ShortestWin(position).Moves;
        // Won positions are settled first, so the two cases below deal with boards still in play.
        if (position.IsWon)
        {
            Assert.Equal(HintVerdict.Won, hint.Verdict);
            return;
        }
        if (line is null)
        {
            Assert.True(hint.Verdict == HintVerdict.Lost, $"{where}: {hint.Verdict} where no win is left");
            // The bed is granted to a clone, because the caller goes on walking from this same
            // position.
            var withBed = position.Clone();
            withBed.GrantExtraBed();
            // The bed is expected to help where it is not yet owned and granting it makes the
            // board winnable. With the bed already there the left side is false, so the hint must
            // not offer it again.
            Assert.Equal(!position.HasExtraBed && PuzzleSolver.ShortestWin(withBed).Moves is not null, hint.ExtraBedWouldWin);
            return;
        }
        Assert.True(hint.Verdict == HintVerdict.Move, $"{where}: {hint.Verdict} where a win is {line.Count} moves away");
        Assert.Equal(line.Count, hint.MovesToWin);
        var after = position.Clone();
        // Applying the hinted move to a clone shows that it has the outcome the hint announced,
        // and leaves the position one move on for the check below.
        Assert.Equal(hint.Move.Outcome, after.Apply(hint.Move.FromBed, hint.Move.ToBed));
        Assert.True(MoveRules.IsMove(hint.Move.Outcome), where);
        // One move nearer: the rest of a shortest win from the hinted position is one move shorter.
        Assert.Equal(line.Count - 1, PuzzleSolver.ShortestWin(after).Moves?.Count);
    }

    [Fact]
    public void A_hint_is_a_first_move_of_a_shortest_win_from_every_start_and_from_random_play_and_lost_exactly_where_no_win_is()
    {
        // A fixed seed repeats the same walks on each run, so a failure can be found again from
        // the level, walk and step in its message.
        var random = new Random(29);
        var (lost, moves) = (0, 0);
        foreach (var (name, board) in ShippedBoards())
        {
            foreach (var extraBed in (bool[])[false, true])
            {
                var start = board.StartState(extraBed);
                AssertHintIsRight(start, $"{name} start{(extraBed ? " with the extra bed" : "")}");
                for (var walk = 0; walk < 6; walk++)
                {
                    // Apply changes the state in place, so each walk needs a fresh start state.
                    var position = board.StartState(extraBed);
                    var length = random.Next(1, 10);
                    // The legal moves are listed anew at each step, and a walk ends early where
                    // there are none. The upper bound of Next is exclusive, so a walk is planned
                    // for 1 to 9 steps.
                    for (var step = 0; step < length && position.LegalMoves().ToList() is { Count: > 0 } legal; step++)
                    {
                        var move = legal[random.Next(legal.Count)];
                        position.Apply(move.FromBed, move.ToBed);
                        AssertHintIsRight(position, $"{name}, {(extraBed ? "with the bed, " : "")}walk {walk} step {step}");
                        if (PuzzleSolver.ShortestWin(position).Moves is null) lost++;
                        else moves++;
                    }
                }
            }
        }
        // Random play finds both kinds of position, so both answers were checked.
        Assert.True(lost > 50 && moves > 1000, $"{lost} lost and {moves} winnable positions");
    }

    private static float Gold => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold);

    /// <summary>
    /// Suits a host with no level on screen yet: WaitForLevel gets no previous manager, so a level
    /// already showing could be taken for the new one.
    /// </summary>
    private static LevelOnScreen Open(HeadlessHost host, string levelPath)
    {
        LevelShortcut.Open(levelPath);
        Assert.Equal(levelPath, GameBoot.WaitForLevel(host));
        return LevelOnScreen.Find(host);
    }

    private static void PressH(HeadlessHost host)
    {
        host.ScriptedInput.PressKey(Key.H);
        host.Step(2);
    }

    /// <summary>
    /// Takes the last text under the spawn point as the newest warning, and gives null when there
    /// is none.
    /// </summary>
    private static FloatingText? LastWarning() =>
        SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.SceneObject.GetComponentsInChildren<FloatingText>().LastOrDefault();

    [Fact]
    public void A_hint_lights_the_kitten_and_its_bed_for_its_price_once_until_the_position_changes_and_costs_the_clean_win()
    {
        using var host = GameBoot.Start();
        var level = Open(host, "Levels/Level 20");
        var hint = level.Hint;
        Assert.Equal(CoinEconomy.HintPrice, hint.Charge);
        Assert.False(hint.kittenMarker!.ActiveSelf || hint.bedMarker!.ActiveSelf);

        PressH(host);
        var move = hint.Shown!.Value;
        // The expected move is worked out from the state before anything is played, so both sides
        // answer for the same position.
        Assert.Equal(PuzzleHint.For(level.State).Move, move);
        Assert.Equal(CoinEconomy.StartingGold - CoinEconomy.HintPrice, Gold);
        Assert.True(hint.kittenMarker.ActiveSelf && hint.bedMarker!.ActiveSelf);
        // Each light rings its bed, where the kitten sits and where it is to go.
        Assert.Equal(level.BedAt(move.FromBed).Transform.Position.X, hint.kittenMarker.Transform.Position.X, 3);
        Assert.Equal(level.BedAt(move.ToBed).Transform.Position.X, hint.bedMarker.Transform.Position.X, 3);
        Assert.Contains(((SilentAudioBackend)AudioOutput.Backend).Played, p => p.Clip.Name == "Hint");

        // Asked again, by key or button, in the same position: the same move, for nothing.
        PressH(host);
        LevelOnScreen.TapUi(host, hint.button!);
        // Three requests so far, two by key and one by button, have cost one price and count as
        // one hint.
        Assert.Equal((move, CoinEconomy.StartingGold - CoinEconomy.HintPrice, 1), (hint.Shown!.Value, Gold, level.Result.Hints));

        // Playing the hinted move changes the position, which must clear the hint and put out both
        // lights.
        level.Play(move);
        host.Step();
        Assert.Null(hint.Shown);
        Assert.False(hint.kittenMarker.ActiveSelf || hint.bedMarker.ActiveSelf);

        // Short of the price: no hint, a warning of what is missing, the tag greyed.
        const int shortBalance = CoinEconomy.HintPrice / 2;
        // ChangeCurrency takes a difference, not a new balance: from 100 coins to 30 it would be
        // given -70. Subtracting Gold therefore lands on shortBalance whatever was left.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, shortBalance - Gold, canSave: true, canNotify: true);
        Assert.True(hint.IsShort);
        Assert.Same(hint.shortTagSprite, hint.priceTag!.Sprite);
        PressH(host);
        Assert.Null(hint.Shown);
        Assert.Equal(shortBalance, Gold);
        Assert.Equal($"Not enough coins!\nYou need {CoinEconomy.HintPrice - shortBalance} more.", LastWarning()!.Text);

        // The added coins lift the balance over the price again, and the tag must return to its
        // normal sprite without another request.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, 100, canSave: true, canNotify: true);
        Assert.Same(hint.tagSprite, hint.priceTag.Sprite);
        level.PlayAll(PuzzleSolver.ShortestWin(level.State).Moves!);
        // Neither the refused request nor the repeated ones add to the count, and the one paid
        // hint leaves two stars even on a shortest win without undos.
        Assert.Equal((1, 0, 2), (level.Result.Hints, level.Result.Undos, level.Result.Stars));
        // Won: nothing more to ask.
        PressH(host);
        // The balance is the short one plus the 100 added and the level's reward, so the key press
        // after the win took nothing.
        Assert.Equal(shortBalance + 100 + level.Result.Coins, Gold);
        Assert.Null(hint.Shown);
    }

    [Fact]
    public void From_a_lost_position_the_hint_says_so_for_nothing_and_points_back_and_to_the_extra_bed_where_it_would_win_and_can_be_bought()
    {
        using var host = GameBoot.Start();
        var level = Open(host, "Levels/Level 16");
        var line = DeadEnds.Find(level.Board)!;
        level.PlayAll(line);
        // Confirms the premise with the solver before the hint is asked.
        Assert.Null(PuzzleSolver.ShortestWin(level.State).Moves);

        PressH(host);
        Assert.Null(level.Hint.Shown);
        Assert.Equal(CoinEconomy.StartingGold, Gold);
        Assert.Equal("No way to win from here!\nUndo, restart or get the extra bed.", LastWarning()!.Text);

        // Where the balance cannot buy the bed, only going back is left to say.
        const int shortOfBed = CoinEconomy.ExtraBedPrice - 10;
        // Leaves the balance ten coins under the bed's price, so the second message must drop the
        // bed from its advice.
        CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, -Gold + shortOfBed, canSave: true, canNotify: true);
        host.StepSeconds(5);
        PressH(host);
        Assert.Equal("No way to win from here!\nUndo a move or restart.", LastWarning()!.Text);
        Assert.Equal(shortOfBed, Gold);
        // Two requests from a lost position leave the hint count at zero, so they cannot spoil the
        // result.
        Assert.Equal(0, level.Result.Hints);
    }
}
