/*
 * Compares screenshots of the real program with the same scenes replayed headless. Take runs the
 * program on a virtual display until it has written its picture and ended, checks its exit status
 * and log, and returns the picture; ScreenLayout.Replay then loads the scene in this process, and
 * the lookups through SceneObject after it read that replayed scene. The replay must therefore
 * stay open while the checks run, and must match the program in scene, window size, game time and
 * stored preferences. The shared Assert methods take rectangles and sprites from the replay and
 * points from the picture, with thresholds below 1 for whatever is covered, blended or moving.
 */
using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Window;

/// <summary>
/// Opens the game's real window on a virtual X display, takes screenshots of its main screens and looks for their
/// key elements where the layout puts them (learnt from the same scene run headless for the same game time).
/// </summary>
public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case has a folder of its own for
    /// its picture and its data.
    /// </summary>
    private readonly TemporaryFolder _folder = new("kitten-nap-window-");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void The_splash_draws_its_logo_on_its_soft_background()
    {
        var shot = Take("splash", "--after", "0.5");
        // No size was asked of the program, so the replay takes the one the picture turned out to
        // have; its 0.5 s must equal the --after value above.
        using var layout = ScreenLayout.Replay(shot.Width, shot.Height, () => SceneManager.LoadScene(SplashScene.Name), 0.5);

        foreach (var corner in Corners(shot)) shot.AssertColour(corner, SplashScene.Background, "the background");
        var logo = SceneObject.FindByName("Logo")!;
        // The logo's frames are children of one object and are switched by enabling their images.
        // Exactly one may be enabled, which also makes the index 0 below valid.
        var shown = logo.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!).Where(i => i.Enabled).ToList();
        Assert.Single(shown);
        shot.AssertSprite(ScreenLayout.Of(shown[0]), shown[0].Sprite!, "the logo's frame", atLeast: 0.8);
        // A second, coarser check over the whole logo area: it counts the points that differ from
        // the background, whichever frame is showing.
        var drawn = shot.Count(ScreenLayout.Of(logo.GetComponent<RectTransform>()!), c => !Screenshot.Near(c, SplashScene.Background, 12));
        Assert.True(drawn > 1500, $"the logo area is nearly empty ({drawn} drawn points)");
    }

    [SkippableFact]
    public void The_game_run_shows_the_tutorial_with_its_kittens_mothers_hints_and_buttons()
    {
        var shot = Take("tutorial", "--after", "4");
        // The program is started without a scene, so the replay begins at the splash too and runs
        // the same 4 s. Loading the tutorial directly would give its hand and kittens a different
        // amount of time to move.
        using var layout = ScreenLayout.Replay(shot.Width, shot.Height, () => SceneManager.LoadScene(SplashScene.Name), 4);

        Assert.NotNull(SceneObject.FindFirst<TutorialManager>());
        AssertBoard(shot, boxes: 2, kittens: 3);
        var lesson = SceneObject.FindFirst<TutorialManager>()!;
        AssertDisplay(shot, lesson.tutorialFirstPart!.GetComponent<SpriteDisplay>()!, "the first lesson's hand", 0.7);
        // Without the offer, the check ends after the level label, so the price and the gold
        // balance are not looked for on this first level.
        AssertScreenButtons(shot, "Level 1", extraBedOffer: false);
    }

    [SkippableFact]
    public void A_mid_pack_level_shows_its_four_boxes_and_its_number()
    {
        var shot = Take("level-20", "--scene", "Levels/Level 20", "--after", "1.5");
        using var layout = ScreenLayout.Replay(shot.Width, shot.Height, () => LevelShortcut.Open("Levels/Level 20"), 1.5);

        var decoder = SceneObject.FindFirst<KittyDecoder>()!;
        Assert.Equal(4, decoder.CatBoxCount);
        AssertBoard(shot, boxes: 4, kittens: AwakeKittens(decoder));
        AssertScreenButtons(shot, "Level 20");
    }

    /// <summary>
    /// Counts the active kittens box by box. AssertBoard compares the result with the number of
    /// Kitty components found in the scene, so a kitten outside the boxes makes the two disagree.
    /// </summary>
    private static int AwakeKittens(KittyDecoder decoder) => decoder.CatBoxes.Sum(b => b.kitties.Count(k => k.SceneObject.ActiveSelf));

    /// <summary>The busiest level of the pack: the one with the most boxes (and of those the most kittens).</summary>
    public static string BusiestLevel => KittenNap.App.Tests.Game.ShippedLevels.Busiest;

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_busiest_level_fills_the_window_with_every_kitten_bed_mother_and_badge_in_view_uncovered_and_large_and_the_rug_clear(int width, int height)
    {
        // The size is part of the name, because the kept picture is named after it and the three
        // cases would otherwise share one name.
        var shot = Take($"busiest-{width}x{height}", "--scene", BusiestLevel, "--size", $"{width}x{height}", "--after", "1.5");
        // Checked before the replay, which uses the requested size: in a window of another size
        // every rectangle below would be misplaced.
        Assert.Equal((width, height), (shot.Width, shot.Height));
        using var layout = ScreenLayout.Replay(width, height, () => LevelShortcut.Open(BusiestLevel), 1.5);

        // These two checks look at the replayed board alone, without the picture; the ones after
        // them confirm that the program really drew it so.
        KittenNap.App.Tests.Game.BoardView.AssertReadable(width, height, KittenNap.App.Tests.Game.BoardFramingTests.CrowdedKittenShare);
        KittenNap.App.Tests.Game.BoardView.AssertRugClear(width, height);
        // The counts are read from the replayed level and not written out, since which level is
        // the busiest depends on the pack.
        var decoder = SceneObject.FindFirst<GameManager>()!.decoder!;
        AssertBoard(shot, boxes: decoder.CatBoxCount, kittens: AwakeKittens(decoder));
        BoardWindowTests.AssertRugAndBadges(shot);
        AssertScreenButtons(shot, SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_theme_shop_shows_every_room_with_its_name_price_and_pill_and_the_balance(int width, int height)
    {
        var shot = Take($"shop-{width}x{height}", "--scene", ThemeShopScene.Name, "--size", $"{width}x{height}", "--after", "1");
        using var layout = ScreenLayout.Replay(width, height, () => SceneManager.LoadScene(ThemeShopScene.Name), 1);

        var shop = SceneObject.FindFirst<ThemeShop>()!;
        // One card for each theme, so that the loop below cannot pass by leaving a room out.
        Assert.Equal(RoomThemes.All.Length, shop.cards.Length);
        foreach (var card in shop.cards)
        {
            var preview = card.frame!.Transform.Find("Preview")!.SceneObject.GetComponent<Image>()!;
            shot.AssertSprite(ScreenLayout.Of(preview), preview.Sprite!, $"the preview of {card.themeId}", atLeast: 0.6);
            AssertText(shot, card.nameLabel!, $"the name of {card.themeId}");
            // An owned room shows its owned label where the others show a price, so the label to
            // look for depends on the card.
            AssertText(shot, card.IsOwned ? card.ownedLabel! : card.priceLabel!, $"the price of {card.themeId}");
            AssertText(shot, card.actionLabel!, $"the pill of {card.themeId}");
        }
        var back = shop.backButton!.GetComponent<Image>()!;
        // Counts points in the inner part of the button whose blue exceeds red by more than 40:
        // (60, 120, 200) counts, a grey such as (200, 200, 200) does not.
        Assert.True(shot.Count(ScreenLayout.Inner(ScreenLayout.Of(back), 0.6f), c => c.B > c.R + 40) > 40, "the blue Back button");
        var gold = SceneObject.FindFirst<Mavrin.Velkor.CurrencyManagement.CurrencyView>()!;
        AssertText(shot, gold.SceneObject.GetComponentInChildren<TextLabel>()!, "the gold balance");
    }

    [SkippableFact]
    public void A_level_is_drawn_in_the_room_theme_the_player_chose_behind_its_boxes()
    {
        const string name = "level20-garden";
        // This must be the very folder Take will build from the same name, because the program
        // reads its preferences from there; the file has to be written before Take starts it.
        var data = Path.Combine(_folder, "data-" + name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, Prefs.FileName), """{ "string": { "RoomThemesOwned": "cosy,garden", "RoomTheme": "garden" } }""");
        var shot = Take(name, "--scene", "Levels/Level 20", "--size", "540x960", "--after", "1.5");
        // The replay does not read that file, so its setup stores the same two values itself,
        // before the level opens and picks its theme. The file spells the keys out while the
        // replay uses the constants, so the two must be kept in step.
        using var layout = ScreenLayout.Replay(540, 960, () =>
        {
            Prefs.SetString(ThemeCollection.OwnedKey, "cosy,garden");
            Prefs.SetString(ThemeCollection.SelectedKey, "garden");
            LevelShortcut.Open("Levels/Level 20");
        }, 1.5);

        var standing = SceneObject.FindAll<SpriteDisplay>().Single(d => d.SceneObject.Name == "Floor Decor");
        // Backslashes are turned into slashes so that the comparison also holds for Windows paths.
        Assert.EndsWith("rooms/garden/floor_decor.png", standing.Sprite!.Texture.FilePath!.Replace('\\', '/'), StringComparison.Ordinal);
        AssertDisplay(shot, standing, "the garden's plant", 0.6);
        // The wallpaper's sage green shows in the margin beside the boxes.
        var margin = new Rect(2, shot.Height * 0.3f, 40, shot.Height * 0.4f);
        // Green must lead red and blue by more than 6 and be above 180: (190, 205, 185) counts,
        // while a neutral grey or a dark green does not. At a height of 960 the margin runs from
        // 288 to 672.
        var sage = shot.Count(margin, c => c.G > c.R + 6 && c.G > c.B + 6 && c.G > 180);
        Assert.True(sage > 100, $"only {sage} points of the garden's wallpaper in the margin {margin}");
        var decoder = SceneObject.FindFirst<KittyDecoder>()!;
        AssertBoard(shot, boxes: decoder.CatBoxCount, kittens: AwakeKittens(decoder));
    }

    [SkippableFact]
    public void The_success_panel_shows_its_ribbon_and_next_level_button_over_the_dimmed_won_level()
    {
        var shot = Take("success", "--scene", UiPreviewScenes.Success);
        using var layout = ScreenLayout.Replay(shot.Width, shot.Height, () => SceneManager.LoadScene(UiPreviewScenes.Success), 1);

        var game = SceneObject.FindFirst<GameManager>()!;
        // The captions are looked up beneath this picture object, so renaming the Panel, Title or
        // Subtitle objects breaks the test even if the screen looks the same.
        var picture = game.SuccesPanel!.Transform.Find("Panel")!.SceneObject.GetComponent<Image>()!;
        shot.AssertSprite(ScreenLayout.Of(picture), picture.Sprite!, "the success panel", atLeast: 0.7);
        AssertText(shot, picture.Transform.Find("Title")!.SceneObject.GetComponent<TextLabel>()!, "the title on the ribbon");
        AssertText(shot, picture.Transform.Find("Subtitle")!.SceneObject.GetComponent<TextLabel>()!, "the subtitle");
        var next = SceneObject.FindFirst<LevelScreenButtons>()!.nextLevelButton!;
        var pill = ScreenLayout.Of(next);
        // Looks only at a strip 30 points wide near the pill's left end, trimmed by 10 at the top
        // and bottom, to find the button's own colour rather than its caption's.
        Assert.True(shot.Count(new Rect(pill.X + 8, pill.Y + 10, 30, pill.Height - 20), IsGreen) > 40, "the next-level button's green");
        AssertText(shot, next.SceneObject.GetComponentInChildren<TextLabel>()!, "the next-level caption");
        AssertDimmedLevel(shot);
        // The board behind is won: every kitten asleep in a bed of its colour.
        Assert.All(SceneObject.FindAll<Kitty>(), k => Assert.False(k.isAvailable));
    }

    [SkippableFact]
    public void Mid_flight_the_won_coins_are_between_the_success_panel_and_the_gold_display()
    {
        // The invariant culture writes the time as 1.65 whatever the machine's settings; some
        // cultures would write a comma. The replay takes the same constant, so both stop at the
        // same moment of the flight.
        var shot = Take("success-coins", "--scene", UiPreviewScenes.Success, "--after", CoinsInFlight.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var layout = ScreenLayout.Replay(shot.Width, shot.Height, () => SceneManager.LoadScene(UiPreviewScenes.Success), CoinsInFlight);

        var reward = SceneObject.FindFirst<SuccessRewardView>()!;
        Assert.Equal("+30", reward.coinsLabel!.Text);
        AssertText(shot, reward.coinsLabel, "the coins won");
        var panel = ScreenLayout.Of(reward.SceneObject.Transform.Find("Panel")!.SceneObject.GetComponent<Image>()!);
        var display = ScreenLayout.Of(SceneObject.FindFirst<Mavrin.Velkor.CurrencyManagement.CurrencyView>()!);
        // Above the panel and below the display nothing else is gold: what is, is coins on their way.
        var between = Rect.FromMinMax(new Vector2(0, panel.YMax + 2), new Vector2(shot.Width, display.Y - 2));
        // The step is given because the threshold of 300 depends on how densely the points are
        // counted. The area spans the whole width, as the coins may stray sideways on their way.
        var coins = shot.Count(between, IsCoinGold, step: 1);
        Assert.True(coins > 300, $"only {coins} points of coin gold between the panel and the display");
        // A preview leaves the player's save alone.
        var prefs = Path.Combine(_folder, "data-success-coins", "prefs.json");
        // Passes when no preferences were written at all, or when they were written without a gold
        // entry. The folder's name repeats the one Take derives from its first argument.
        Assert.False(File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"Gold\"", StringComparison.Ordinal), "the preview saved gold");
    }

    // The burst starts 0.45 s after the panel opens and the flights follow one another; at this time the second and
    // third coins are halfway up, speeding towards the display.
    private const double CoinsInFlight = 1.65;

    /// <summary>
    /// The range for green is exclusive and keeps out paler yellows: (250, 190, 60) counts, (250,
    /// 235, 60) does not. White fails on its blue.
    /// </summary>
    private static bool IsCoinGold((byte R, byte G, byte B) c) => c.R > 220 && c.G is > 150 and < 220 && c.B < 130;

    [SkippableFact]
    public void The_settings_panel_shows_its_three_switches_and_close_button_over_the_dimmed_level()
    {
        var shot = Take("settings", "--scene", UiPreviewScenes.Settings);
        using var layout = ScreenLayout.Replay(shot.Width, shot.Height, () => SceneManager.LoadScene(UiPreviewScenes.Settings), 1);

        var panel = SceneObject.FindFirst<GameManager>()!.SettingsPanel!.Transform.Find("Panel")!.SceneObject;
        // The paper in the panel's margin, left of its rows, wherever the window's size puts them.
        var paper = ScreenLayout.Of(panel.GetComponent<Image>()!);
        // The point lies 8% of the panel's width in from the left, at mid-height. The expected
        // colour is read from the centre of the panel's own picture, so a repainted panel needs no
        // change here as long as its paper is one even colour.
        shot.AssertColour(new Vector2(paper.X + paper.Width * 0.08f, paper.Center.Y), SpriteCentre(panel.GetComponent<Image>()!.Sprite!), "the panel's paper");
        AssertText(shot, panel.Transform.Find("Title")!.SceneObject.GetComponent<TextLabel>()!, "the title");
        // Each name serves three times: with Row added it finds the object in the replayed scene,
        // and it names the switch and the caption in failure messages.
        foreach (var row in new[] { "Sound", "Music", "Haptics" })
        {
            var rowObject = panel.Transform.Find(row + " Row")!.SceneObject;
            // Some icons hold the lit picture in a child named On, others carry the image
            // themselves, hence the fallback when no such child exists.
            var icon = rowObject.Transform.Find("Icon")!.SceneObject;
            // Everything is on: the coloured picture shows (the toggles' check mark; the music picture without its slash).
            var on = icon.Transform.Find("On")?.SceneObject.GetComponent<Image>() ?? icon.GetComponent<Image>()!;
            shot.AssertSprite(ScreenLayout.Of(on), on.Sprite!, $"the {row} switch", atLeast: 0.7);
            AssertText(shot, rowObject.Transform.Find("Label")!.SceneObject.GetComponent<TextLabel>()!, $"the {row} caption");
        }
        var close = SceneObject.FindFirst<LevelScreenButtons>()!.settingsCloseButton!.GetComponent<Image>()!;
        shot.AssertSprite(ScreenLayout.Of(close), close.Sprite!, "the close button", atLeast: 0.7);
        AssertDimmedLevel(shot);
    }

    /// <summary>
    /// Runs the program once with the given arguments and returns its picture. The name decides the
    /// picture's file, the data folder "data-" plus the name, and the kept copy, so a caller can
    /// prepare that folder beforehand or inspect it afterwards. The program has to end by itself
    /// after its screenshot; Run is given 120 s for it. Skips the test when there is neither Xvfb
    /// nor a display to use.
    /// </summary>
    private Screenshot Take(string name, params string[] args)
    {
        var xvfb = VirtualDisplay.FindXvfb();
        Skip.If(xvfb is null && Environment.GetEnvironmentVariable(VirtualDisplay.DisplayVariable) is null,
            "Xvfb is not installed, so the window cannot be opened here (apt-get install xvfb, or run .ci/run).");
        var file = Path.Combine(_folder, name + ".png");
        var data = Path.Combine(_folder, "data-" + name);
        using (var display = VirtualDisplay.Start(xvfb ?? ""))
        {
            var result = AppProcess.Run([.. args, "--screenshot", file, "--data-dir", data], display.Name, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}\n{result.Output}");
        }
        Assert.True(File.Exists(file), "no screenshot was written");
        // Exit status 0 does not rule out errors the program logged and carried on from, so they
        // are looked for in its log.
        var log = File.ReadAllLines(Path.Combine(data, Program.LogFileName));
        Assert.DoesNotContain(log, line => line.Contains("[Error]", StringComparison.Ordinal));
        var shot = new Screenshot(PngImage.Load(file));
        // Rules out an almost empty picture first, which gives a clearer message than the failed
        // sprite checks it would lead to.
        Assert.True(shot.DistinctColours() > 200, "the screenshot is nearly blank");
        ArtifactFolder.Keep(file, name + ".png");
        return shot;
    }

    /// <summary>Every box, mother and kitten of the level drawn where the level puts it.</summary>
    internal static void AssertBoard(Screenshot shot, int boxes, int kittens)
    {
        // Needs a replayed level to be open: the boxes, mothers and kittens come from its scene,
        // and only their colours are looked up in the picture.
        var decoder = SceneObject.FindFirst<GameManager>()!.decoder!;
        Assert.Equal(boxes, decoder.CatBoxCount);
        foreach (var box in decoder.CatBoxes)
        {
            // Mothers, beds and kittens stand in front of the box picture, and cover more of a narrow box.
            AssertDisplay(shot, box.boxVisual!, "a box", 0.5);
            // A box may have no mother or a hidden one; neither is drawn, so neither is looked
            // for.
            if (box.motherCat is { } mother && mother.SceneObject.ActiveInHierarchy) AssertDisplay(shot, mother.bodySp!, "a mother", 0.75);
        }
        var shown = SceneObject.FindAll<Kitty>();
        // Compared before the loop, so that a missing kitten fails here and is not merely left out
        // of the checks.
        Assert.Equal(kittens, shown.Count);
        // The face and eyes are drawn over the body.
        foreach (var kitten in shown) AssertDisplay(shot, kitten.bodySp!, $"a {kitten.touchableColor} kitten", 0.65);
    }

    internal static void AssertDisplay(Screenshot shot, SpriteDisplay display, string what, double atLeast) =>
        shot.AssertSprite(ScreenLayout.Of(display), display.Sprite!, what, atLeast);

    /// <summary>The restart and settings buttons, the level label with its number, the extra-bed offer.</summary>
    private static void AssertScreenButtons(Screenshot shot, string label, bool extraBedOffer = true)
    {
        var buttons = SceneObject.FindFirst<LevelScreenButtons>()!;
        foreach (var button in new[] { buttons.restartButton!, buttons.settingsButton! })
        {
            var image = button.GetComponent<Image>()!;
            shot.AssertSprite(ScreenLayout.Of(image), image.Sprite!, button.Name, atLeast: 0.7);
        }
        var text = SceneObject.FindFirst<GameManager>()!.lvlTxt!;
        Assert.Equal(label, text.Text);
        AssertText(shot, text, "the level label");
        // Returning here leaves out the offer, its price and the gold balance together.
        if (!extraBedOffer) return;
        var offer = SceneObject.FindFirst<ExtraBedManager>()!.adPlaceHolder!.GetComponent<SpriteDisplay>()!;
        AssertDisplay(shot, offer, "the extra-bed offer", 0.6);
        // The offer's price: the tag with its coin and the digits in colour (a new player can pay it), or FREE.
        var price = SceneObject.FindFirst<ExtraBedOffer>()!;
        Assert.False(price.IsShort);
        // A small picture drawn from its smaller mipmap levels blends its edges, so fewer of its points keep their colour.
        AssertDisplay(shot, price.tag!, "the price tag", 0.45);
        // Reads the price back from the digits' file names: in a path ending in "3.png" the fifth
        // character from the end is '3', so pictures 5 and 0 give "50". This relies on names of
        // one digit and a three-letter extension. For a free bed the joined text must be empty,
        // which means no digits.
        Assert.Equal(price.Price > 0 ? price.Price.ToString() : "", string.Concat(price.digits.Select(d => d.Sprite!.Texture.FilePath![^5])));
        // A digit is a few pixels wide: where it falls between pixels its edges blend, more so than the tag's.
        foreach (var digit in price.digits) AssertDisplay(shot, digit, "a digit of the price", 0.4);
        var gold = SceneObject.FindFirst<Mavrin.Velkor.CurrencyManagement.CurrencyView>()!;
        AssertText(shot, gold.SceneObject.GetComponentInChildren<TextLabel>()!, "the gold balance");
    }

    /// <summary>Glyphs of the label's colour inside its rectangle.</summary>
    private static void AssertText(Screenshot shot, TextLabel label, string what)
    {
        var rect = ScreenLayout.Of(label);
        var inked = shot.Count(rect, c => Screenshot.Near(c, label.Color, 45), step: 1);
        // Asks for more than 12 points for each visible character: "Level 20" has 7, so more than
        // 84 are needed, and "+30" needs more than 36. An empty label expects 0 and still fails
        // unless at least one point of its colour is found.
        var expected = label.Text.Count(ch => !char.IsWhiteSpace(ch)) * 12;
        Assert.True(inked > expected, $"{what} '{label.Text}' over {rect}: {inked} points of its colour, expected more than {expected}");
    }

    /// <summary>The level behind a panel: the restart button seen through the panel's dimming shade.</summary>
    private static void AssertDimmedLevel(Screenshot shot)
    {
        var restart = SceneObject.FindFirst<LevelScreenButtons>()!.restartButton!.GetComponent<Image>()!;
        var rect = ScreenLayout.Of(restart);
        // Compares with the sprite's colours as they look under the shade: each is moved towards
        // the shade's opaque colour by the shade's alpha. With an alpha of 0.6, say, a channel of
        // 200 under a shade of 50 becomes 200 - 0.6 * 150 = 110.
        shot.AssertSprite(rect, restart.Sprite!, "the dimmed restart button", atLeast: 0.7, seenAs: c => Color.Lerp(c, UiKit.Dim.WithAlpha(1), UiKit.Dim.A));
        // The counterpart of the check above: the plain sprite must hardly match, or a button
        // drawn without the shade could pass as a dimmed one.
        Assert.True(shot.SpriteMatch(rect, restart.Sprite!) < 0.2, "the restart button is not dimmed");
    }

    /// <summary>
    /// Reads the middle point of the texture's file and scales its bytes from 0 to 255 into 0 to 1.
    /// It stands for the sprite's centre only if the sprite fills its texture.
    /// </summary>
    private static Color SpriteCentre(Sprite sprite)
    {
        var png = PngImage.Load(sprite.Texture.FilePath!);
        var c = png[png.Width / 2, png.Height / 2];
        return new Color(c.R / 255f, c.G / 255f, c.B / 255f);
    }

    /// <summary>
    /// Green must lead both others by more than 25: (110, 190, 100) counts, while the yellowish
    /// (180, 190, 100) fails, as 190 is not above 205.
    /// </summary>
    private static bool IsGreen((byte R, byte G, byte B) c) => c.G > c.R + 25 && c.G > c.B + 25;

    /// <summary>
    /// Four points in from each edge: the last column is Width - 1, so Width - 5 lies as far from
    /// the right edge as 4 does from the left, 535 for a width of 540.
    /// </summary>
    private static IEnumerable<Vector2> Corners(Screenshot shot) =>
        [new(4, 4), new(shot.Width - 5, 4), new(4, shot.Height - 5), new(shot.Width - 5, shot.Height - 5)];
}
