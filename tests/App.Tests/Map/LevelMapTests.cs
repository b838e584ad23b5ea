/*
 * Runs the level map in the headless game against a preferences folder prepared with
 * WriteProgress, and checks tiles, replays, messages, pay, input and layout. The map is reached in
 * three ways: over a paused level, from the success panel, or alone without a level, and going
 * back leads somewhere different in each. Indices into Pack count from zero while the labels count
 * from one, so lastWon: 3 puts the player at Pack[4], shown as Level 5. Because progress lives in
 * the folder, a second host started on it stands for a restart of the game.
 */
using KittenNap.App.Map;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;
using static KittenNap.App.Tests.Map.MapPlayer;
using CatalogueType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Tests.Map;

/// <summary>The level map on the shipped pack: what it shows of the progress, replays that keep the player's place, mouse, wheel and keys.</summary>
public sealed class LevelMapTests : IDisposable
{
    /// <summary>
    /// Kept per test instance, so two hosts in one test share the progress while other tests do not
    /// see it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-map-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Also runs when a test failed before creating the folder: the missing directory raises an
    /// IOException subtype and is ignored.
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

    /// <summary>The first level after the tutorial: a short board to replay.</summary>
    private static int ShortLevel => Pack.ToList().FindIndex(l => l.Type == CatalogueType.Normal);

    /// <summary>
    /// Reads the look from the scene objects, not from the plan. The first star's visibility stands
    /// for the whole row, a white star counts as lit, and the caption marks the level to play next.
    /// </summary>
    private static (bool Locked, bool StarsShown, int StarsLit, bool Next) TileLooks(LevelMapView view, int index)
    {
        var tile = view.Ui!.Cells[index];
        return (tile.Lock.SceneObject.ActiveSelf, tile.Stars[0].SceneObject.ActiveSelf, tile.Stars.Count(s => s.Color == Color.White), tile.Caption.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Over_a_paused_level_the_tiles_show_the_progress_and_the_best_stars_and_going_back_finds_the_board_as_it_was()
    {
        // Best stars of 3, 1 and 2 add up to the 6 expected in the header; Level 3 and Level 5 are
        // won but have no entry.
        var stars = new Dictionary<string, int> { ["Level 1"] = 3, ["Level 2"] = 1, ["Level 4"] = 2 };
        WriteProgress(_data, lastWon: 4, stars);
        using var host = GameBoot.StartAtSplash(_data);
        GameBoot.WaitForLevel(host);
        var level = LevelOnScreen.Find(host);
        // One move is enough to make the board differ from its start, so a reloaded level would be
        // noticed on the way back.
        var move = Mavrin.Game.Rules.PuzzleSolver.Solve(level.Board).Solution[0];
        level.Play(move);

        var view = OpenFromPause(host);

        // The level under the map is the same instance, not a fresh load.
        Assert.Same(level.Game, SceneObject.FindFirst<GameManager>());
        var plan = view.Plan!;
        Assert.Equal(Pack.Count, view.Ui!.Cells.Length);
        Assert.Equal(5, plan.ContinueIndex);
        foreach (var i in Enumerable.Range(0, Pack.Count))
        {
            var best = StarRecord.Best(Pack[i].Name);
            // Three cases with five levels won: indices 0 to 4 are open with their best stars, 5
            // is open with the caption and no stars, and 6 onwards is locked.
            var expected = i < 5 ? (false, true, best, false) : i == 5 ? (false, false, 0, true) : (true, false, 0, false);
            Assert.True(expected == TileLooks(view, i), $"tile {i}: {TileLooks(view, i)}");
        }
        Assert.Equal($"6 / {3 * Pack.Count}", view.Ui.Header.Total.Text);
        Assert.Equal(5, view.FocusedLevel);
        Assert.True(InView(view, 5));
        // Chapters close with the boss levels of the database.
        var bosses = Enumerable.Range(0, Pack.Count).Where(i => Pack[i].Type == CatalogueType.Boss).ToArray();
        // Take leaves out a last chapter that has no boss to close it, should the pack go on after
        // its final boss.
        Assert.Equal(bosses, plan.Chapters.Take(bosses.Length).Select(c => c.Last));

        // Esc goes back to the pause menu, and only there: the level's Esc did not also resume.
        Press(host, Key.Escape);
        Assert.Null(View);
        // A single press must not be handled by both the map and the level below it, so the level
        // has to be still paused here.
        Assert.True(level.Game.IsPaused);
        Assert.Same(level.BedAt(move.ToBed), level.KittenIn(move.ToBed)!.currentBed);
        Press(host, Key.Escape);
        Assert.False(level.Game.IsPaused);

        // The success panel's button opens it too; its back button returns to the panel.
        foreach (var next in Mavrin.Game.Rules.PuzzleSolver.ShortestWin(level.State).Moves!) level.Play(next);
        Assert.True(host.StepUntil(() => level.Game.SuccesPanel!.ActiveSelf, 3));
        LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.successMapButton!);
        view = WaitForMap(host);
        // Winning index 5, the level in progress, moves the continue mark on by one.
        Assert.Equal(6, view.Plan!.ContinueIndex);
        LevelOnScreen.TapUi(host, view.Ui!.Header.Back);
        host.Step();
        Assert.Null(View);
        Assert.True(level.Game.SuccesPanel!.ActiveSelf);
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void A_won_level_replayed_from_the_map_leaves_the_place_and_next_goes_back_to_it_also_after_a_restart()
    {
        // Index 3 is the last one won, so the player's place is Pack[4].
        WriteProgress(_data, lastWon: 3);
        var place = Pack[4].SceneReference;
        var replayed = Pack[ShortLevel];
        using (var host = GameBoot.StartAtSplash(_data))
        {
            Assert.Equal(place, GameBoot.WaitForLevel(host));
            var game = SceneObject.FindFirst<GameManager>();
            TapTile(host, OpenFromPause(host), ShortLevel);
            Assert.Equal(replayed.SceneReference, GameBoot.WaitForLevel(host, game));
            // The replay was started from a paused level and must not inherit the stopped time.
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal("Level " + (ShortLevel + 1), LabelOfLevel());

            Win(host);
            // Both stored indices keep the value written at the start: a replay earns stars but
            // moves no progress.
            Assert.Equal((3, 3), (PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value, PrefsGateway.LevelManagement.LastSuccessfulVirtualLevelIndex.Value));
            Assert.True(StarRecord.Best(replayed.Name) > 0);
            game = SceneObject.FindFirst<GameManager>();
            LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!);
            Assert.Equal(place, GameBoot.WaitForLevel(host, game));
            Assert.Equal("Level 5", LabelOfLevel());

            // A second replay, won, then the game is quit before going on.
            game = SceneObject.FindFirst<GameManager>();
            // Repeats the replay so that the game can be closed between the win and the tap on
            // Next, the moment at which a replayed level could be kept as the player's place.
            TapTile(host, OpenFromPause(host), ShortLevel);
            GameBoot.WaitForLevel(host, game);
            Win(host);
            Press(host, Key.Escape);
            LevelOnScreen.TapUi(host, SceneObject.FindFirst<LevelScreenButtons>()!.quitButton!);
            Assert.True(host.HasQuit);
        }

        // The first host is disposed before this one starts, so the second reads what the first
        // left in the folder.
        using (var host = GameBoot.StartAtSplash(_data))
        {
            Assert.Equal(place, GameBoot.WaitForLevel(host));
            Assert.Equal("Level 5", LabelOfLevel());
            // Zero-based: the last won index 3 plus one.
            Assert.Equal(4, LevelServiceLocator.Instance.ActiveLoader!.VirtualCurrentLevelIndex);
            Assert.Empty(host.Capture.Errors);
        }
    }

    [Fact]
    public void A_locked_tile_says_what_opens_it_and_loads_nothing_and_a_replay_pays_only_for_better_stars()
    {
        // Wins up to index 2 make Level 4 the next to play, as the message below says. The two
        // stars stored for the short level set the base for its replay pay.
        WriteProgress(_data, lastWon: 2, new Dictionary<string, int> { [Pack[ShortLevel].Name] = 2 });
        using var host = GameBoot.Start(_data);
        var view = OpenAlone(host);

        // Index 9 is Level 10, well past the next open one.
        TapTile(host, view, 9);
        Assert.Equal("Level 10 is still locked: win the levels before it, starting at Level 4.", view.Message);
        // A few frames give a wrongly started load the chance to show before the next two checks.
        host.Step(3);
        Assert.Same(view, View);
        Assert.Null(SceneObject.FindFirst<GameManager>());
        // Together with the frames above this exceeds the display time, so the message must be
        // gone.
        host.StepSeconds(LevelMapView.ToastSeconds);
        Assert.Null(view.Message);

        var gold = Mavrin.Velkor.CurrencyManagement.CurrencyManager.Instance.GetCurrencyAmount(Mavrin.Velkor.CurrencyManagement.CurrencyType.Gold);
        TapTile(host, view, ShortLevel);
        GameBoot.WaitForLevel(host);
        Win(host);
        var result = SceneObject.FindFirst<GameManager>()!.GetComponent<LevelResult>()!;
        Assert.Equal(3, result.Stars);
        // A replay pays the difference between the new and the old best, here three stars against
        // two, not the full amount again.
        Assert.Equal(CoinEconomy.CoinsFor(3) - CoinEconomy.CoinsFor(2), result.Coins);
        Assert.Equal(gold + result.Coins, Mavrin.Velkor.CurrencyManagement.CurrencyManager.Instance.GetCurrencyAmount(Mavrin.Velkor.CurrencyManagement.CurrencyType.Gold));
        Assert.Equal(3, StarRecord.Best(Pack[ShortLevel].Name));
    }

    [Fact]
    public void The_keyboard_moves_a_visible_focus_over_tiles_and_header_and_the_wheel_and_bar_reach_the_end()
    {
        // With the whole pack won no tile is locked, so focus and Enter can be tried on any level.
        WriteProgress(_data, lastWon: Pack.Count - 1, allDone: true);
        using var host = GameBoot.Start(_data);
        var view = OpenAlone(host);
        // Taken from the view, so the expected indices hold for whatever number of columns the
        // window gives.
        var columns = view.Columns;
        var frame = view.Ui!.CellFocus;

        Press(host, Key.Home);
        Assert.Equal((0, 0f), (view.FocusedLevel, view.Scroll));
        Press(host, Key.Right);
        Press(host, Key.Down);
        // Right goes from 0 to 1, and Down adds one row: with ten columns the focus is on index
        // 11.
        Assert.Equal(1 + columns, view.FocusedLevel);
        Assert.True(frame.SceneObject.ActiveInHierarchy);
        Assert.Equal(view.Ui.Cells[1 + columns].Rect.ScreenRect.Center, frame.ScreenRect.Center);
        // The frame shares the tile's centre but is wider, so it stays visible around it.
        Assert.True(frame.ScreenRect.Width > view.Ui.Cells[0].Rect.ScreenRect.Width);

        // Up from the first row: the daily card, then the back button; Tab goes on through every control.
        Press(host, Key.Up);
        Press(host, Key.Up);
        Assert.Same(view.Ui.Daily!.Play, view.FocusedButton);
        Assert.True(view.Ui.Header.Focus.SceneObject.ActiveInHierarchy);
        Press(host, Key.Up);
        Assert.Same(view.Ui.Header.Back, view.FocusedButton);
        Press(host, Key.Tab);
        Assert.Same(view.Ui.Header.Themes, view.FocusedButton);
        Press(host, Key.Tab);
        // From the themes button Tab passes the daily card and then enters the grid at its first
        // tile.
        Press(host, Key.Tab);
        Assert.Equal(0, view.FocusedLevel);
        host.ScriptedInput.KeysHeld.Add(Key.LeftShift);
        Press(host, Key.Tab);
        // Shift has to be released here, or it would stay held for the key presses that follow.
        host.ScriptedInput.KeysHeld.Remove(Key.LeftShift);
        Assert.Same(view.Ui.Daily.Play, view.FocusedButton);

        // End: the last level, scrolled into view.
        Press(host, Key.End);
        Assert.Equal(Pack.Count - 1, view.FocusedLevel);
        Assert.True(InView(view, Pack.Count - 1));

        // The wheel goes back to the top and down again; the bar's track takes the pointer.
        for (var i = 0; i < 200 && view.Scroll > 0; i++)
        {
            // The loop stops after 200 turns, so a wheel without effect fails the next check
            // instead of hanging the test.
            host.ScriptedInput.Scroll(3);
            host.Step();
        }
        Assert.Equal(0f, view.Scroll);
        Assert.True(InView(view, 0));
        var track = view.Ui.ScrollBar.track!.ScreenRect;
        // Screen Y grows upwards, so two units above the track's Y is its bottom end, and a press
        // there jumps to the end of the list.
        host.Tap(new System.Numerics.Vector2(track.Center.X, track.Y + 2));
        Assert.Equal(view.MaxScroll, view.Scroll, 0.5f);
        // Without a positive range the scroll checks above would hold on a map that cannot scroll.
        Assert.True(view.MaxScroll > 0);

        // Enter plays the focused level again; Esc on a map alone goes on with the progress.
        Press(host, Key.Home);
        Press(host, Key.Enter);
        Assert.Equal(Pack[0].SceneReference, GameBoot.WaitForLevel(host));
        // Level 1 was won before, so playing it from the map counts as a replay.
        Assert.True(LevelServiceLocator.Instance.ActiveLoader!.IsReplaying);
        OpenAlone(host);
        // No paused level or panel lies beneath this map, so Esc loads a level by the stored
        // progress and ends the replay.
        Press(host, Key.Escape);
        GameBoot.WaitForLevel(host);
        Assert.False(LevelServiceLocator.Instance.ActiveLoader.IsReplaying);
        Assert.Empty(host.Capture.Errors);
    }

    /// <summary>
    /// The square window has ten columns but the tall header, so the column count does not decide
    /// the header's shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 5, false)]
    [InlineData(1280, 720, 10, true)]
    [InlineData(1920, 1080, 10, true)]
    [InlineData(1080, 1080, 10, false)]
    public void The_map_fits_the_window_and_lays_itself_out_again_when_it_is_resized(int width, int height, int columns, bool wideHeader)
    {
        WriteProgress(_data, lastWon: 40);
        using var host = GameBoot.Start(_data);
        // Set before the map opens, so its first layout already uses this size.
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        var view = OpenAlone(host);

        // Reads the rectangles anew on every call, so the same checks serve before and after the
        // resize. Header buttons must lie inside the window and above the grid, with one unit of
        // tolerance.
        void AssertFits(int w, int h)
        {
            var grid = view.Ui!.Grid.ScreenRect;
            foreach (var button in new[] { view.Ui.Header.Back, view.Ui.Daily!.Play })
            {
                var r = button.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
                Assert.True(r.X >= 0 && r.XMax <= w && r.Y >= grid.YMax - 1 && r.YMax <= h, $"{button.Name} at {r} in {w}x{h}");
            }
            // Inactive tiles are left out; the check that some remain keeps the loop below from
            // passing on an empty list.
            var shown = Enumerable.Range(0, Pack.Count).Where(i => view.Ui.Cells[i].Rect.SceneObject.ActiveSelf).ToList();
            Assert.NotEmpty(shown);
            foreach (var i in shown)
            {
                var r = view.Ui.Cells[i].Rect.ScreenRect;
                // Sideways a tile must fit entirely left of the scroll bar, but vertically it need
                // only overlap the grid, since a scrolled row may be cut at the edge.
                Assert.True(r.X >= 0 && r.XMax <= view.Ui.ScrollBar.track!.ScreenRect.X && r.YMax > grid.Y && r.Y < grid.YMax, $"tile {i} at {r} in {w}x{h}");
            }
            Assert.True(InView(view, view.FocusedLevel), $"the focused tile {view.FocusedLevel} is out of view in {w}x{h}");
        }

        Assert.Equal(columns, view.Columns);
        Assert.Equal(wideHeader ? LevelMapHeaderUi.WideHeight : LevelMapHeaderUi.TallHeight, view.Ui!.Header.Band.SizeDelta.Y);
        AssertFits(width, height);

        // Swaps the sides and doubles the new width: 540 by 960 becomes 1920 by 540, which forces
        // another layout.
        host.ScriptedInput.ScreenWidth = height * 2;
        host.ScriptedInput.ScreenHeight = width;
        host.Step(2);
        AssertFits(height * 2, width);
        // lastWon: 40 puts the focus on index 41 when the map opens, and resizing must not lose
        // it.
        Assert.Equal(41, view.FocusedLevel);
    }

    [Fact]
    public void The_themes_button_opens_the_theme_shop_and_its_back_button_returns_to_the_map()
    {
        using var host = GameBoot.Start(_data);
        var view = OpenAlone(host);
        Assert.NotNull(view.Ui!.Header.Themes);
        LevelOnScreen.TapUi(host, view.Ui.Header.Themes);
        host.Step(2);
        var shop = SceneObject.FindFirst<ThemeShop>();
        Assert.NotNull(shop);
        // The shop takes the map's place rather than lying over it, so going back has to bring up
        // a map again.
        Assert.Null(View);

        shop!.Back();
        Assert.NotNull(WaitForMap(host));
    }
}
