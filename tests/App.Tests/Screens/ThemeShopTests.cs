/*
 * Plays the theme shop through real taps, keys and wheel turns on a headless host, then compares
 * three things: the cards, the stored preferences and the wall texture of the level's room. Each
 * test has a data folder of its own, which a second host can open to prove that a purchase was
 * saved. Preferences written by a test must be on disk before its host starts. The last test
 * leaves the purchases aside and measures the card layout in windows of several shapes.
 */
using KittenNap.App.Screens;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.CurrencyManagement;

namespace KittenNap.App.Tests.Screens;

/// <summary>The theme shop on the shipped content: buying, choosing, the room the levels show, going back, any window.</summary>
public sealed class ThemeShopTests : IDisposable
{
    private static readonly RoomTheme Garden = RoomThemes.Find("garden")!;
    private static readonly RoomTheme Seaside = RoomThemes.Find("seaside")!;
    private static readonly RoomTheme Starry = RoomThemes.Find("starry")!;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the fresh Guid gives each test its
    /// own folder and no balance or theme leaks from one to the next.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-shop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // A folder that was never created lands in the catch as well, because
            // DirectoryNotFoundException is an IOException.
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    private static float Gold => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold);

    /// <summary>
    /// Opens the shop from whatever scene is active. The steps let the load take effect before the
    /// component is looked up.
    /// </summary>
    private static ThemeShop OpenShop(HeadlessHost host)
    {
        SceneManager.LoadScene(ThemeShopScene.Name);
        host.Step(2);
        return SceneObject.FindFirst<ThemeShop>()!;
    }

    private static ThemeCard CardOf(ThemeShop shop, RoomTheme theme) => shop.cards.Single(c => c.themeId == theme.Id);

    private static void Earn(float coins) => CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, coins, canSave: true, canNotify: true);

    /// <summary>
    /// Single makes this throw unless exactly one WallPattern display exists, so a room drawn
    /// twice, or not at all, fails the test. A texture without a file path reads as an empty
    /// string.
    /// </summary>
    private static string WallOfTheRoom() =>
        SceneObject.FindAll<TextureDisplay>().Single(d => d.SceneObject.Name == "WallPattern").Texture!.FilePath ?? "";

    /// <summary>
    /// A free theme has no wall sprite under its own id here; it is looked up in the "tint" folder,
    /// and a paid one such as garden in "sprites/rooms/garden/wall".
    /// </summary>
    private static string WallOf(RoomTheme theme) => Resources.Load<Sprite>($"sprites/rooms/{(theme.IsFree ? "tint" : theme.Id)}/wall")!.Texture.FilePath ?? "";

    /// <summary>
    /// Takes the inner members of the JSON object and adds the outer braces. Call it before a host
    /// is started on the folder, so that the host finds the file.
    /// </summary>
    private void WritePrefs(string members)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, Prefs.FileName), "{ " + members + " }");
    }

    [Fact]
    public void A_theme_bought_costs_its_price_is_owned_and_in_the_room_and_all_of_it_outlasts_a_restart()
    {
        var balance = Garden.Price + 45;
        using (var host = GameBoot.Start(_data))
        {
            var shop = OpenShop(host);
            // Adds only the difference, so the balance is exactly the price plus 45 whatever the
            // host started with, and 45 must remain after the purchase.
            Earn(balance - Gold);
            var card = CardOf(shop, Garden);
            Assert.Equal((false, false, ThemeCard.BuyText), (card.IsOwned, card.IsShort, card.actionLabel!.Text));

            LevelOnScreen.TapUi(host, card.button!);
            Assert.Equal(balance - Garden.Price, Gold);
            Assert.True(ThemeCollection.Owns(Garden));
            Assert.Same(Garden, ThemeCollection.Selected());
            Assert.Equal((true, true, ThemeCard.InUseText), (card.IsOwned, card.IsInUse, card.actionLabel.Text));
            Assert.False(CardOf(shop, RoomThemes.Default).IsInUse);
            // The gold display counts down to the new balance.
            var amount = SceneObject.FindFirst<CurrencyView>()!.SceneObject.GetComponentInChildren<TextLabel>()!;
            // The label is animated while the balance changes at once, so the text is read only
            // after time has passed.
            host.StepSeconds(1.5);
            Assert.Equal("45", amount.Text);
            // Bought once: a second tap takes nothing more.
            LevelOnScreen.TapUi(host, card.button!);
            Assert.Equal(45, Gold);
            Assert.Empty(host.Capture.Errors);
        }

        // The first host is disposed by now. This one opens the same folder, so all it knows of
        // the purchase comes from what was saved.
        using (var host = GameBoot.StartAtSplash(_data))
        {
            GameBoot.WaitForLevel(host);
            Assert.Equal(45, Gold);
            Assert.Equal([RoomThemes.Default, Garden], ThemeCollection.Owned());
            Assert.Equal(WallOf(Garden), WallOfTheRoom());
            Assert.NotNull(SceneObject.FindAll<SpriteDisplay>().SingleOrDefault(d => d.SceneObject.Name == "Floor Decor"));
            // A repair of the stored theme would be logged with its key name, so silence here
            // means the saved values were read back as they were written.
            Assert.DoesNotContain(host.Capture.Warnings, w => w.Contains("RoomTheme", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_short_balance_is_told_what_it_lacks_and_nothing_changes()
    {
        using var host = GameBoot.Start(_data);
        var shop = OpenShop(host);
        var card = CardOf(shop, Starry);
        Assert.True(card.IsShort);

        LevelOnScreen.TapUi(host, card.button!);
        host.Step();
        var warning = SceneObject.FindFirst<WarningTextManager>()!.spawnOffset!.SceneObject.GetComponentInChildren<FloatingText>()!;
        // The amount asked for is the gap, not the price: with a price of 500 and a balance of 100
        // the text would say 400.
        Assert.Equal($"Not enough coins!\nYou need {Starry.Price - CoinEconomy.StartingGold} more.", warning.Text);
        Assert.Equal(CoinEconomy.StartingGold, Gold);
        Assert.False(ThemeCollection.Owns(Starry));
        Assert.Same(RoomThemes.Default, ThemeCollection.Selected());
        // Neither key may exist, which is stricter than reading defaults back: a refused purchase
        // writes nothing at all.
        Assert.False(Prefs.HasKey(ThemeCollection.OwnedKey) || Prefs.HasKey(ThemeCollection.SelectedKey));
        Assert.Equal((false, ThemeCard.BuyText), (card.IsOwned, card.actionLabel!.Text));
    }

    [Fact]
    public void An_owned_theme_is_chosen_by_a_tap_or_by_the_keys_and_the_level_shows_the_one_chosen()
    {
        WritePrefs(""" "string": { "RoomThemesOwned": "cosy,garden,seaside", "RoomTheme": "garden" } """);
        using var host = GameBoot.Start(_data);
        var shop = OpenShop(host);
        Assert.Equal((ThemeCard.UseText, ThemeCard.InUseText, ThemeCard.UseText),
            (CardOf(shop, RoomThemes.Default).actionLabel!.Text, CardOf(shop, Garden).actionLabel!.Text, CardOf(shop, Seaside).actionLabel!.Text));
        // The keyboard starts on the theme in use, its ring hidden until a key moves it.
        Assert.Equal((1, false), (shop.Focus, shop.IsFocusShown));

        // Tapping a card that is already owned selects it without a charge; the gold check further
        // down covers this tap and the later Enter.
        LevelOnScreen.TapUi(host, CardOf(shop, RoomThemes.Default).button!);
        Assert.Same(RoomThemes.Default, ThemeCollection.Selected());
        Assert.True(CardOf(shop, RoomThemes.Default).IsInUse);

        host.ScriptedInput.PressKey(Key.Right);
        host.ScriptedInput.PressKey(Key.Right);
        host.Step(4);
        host.ScriptedInput.PressKey(Key.Enter);
        host.Step(2);
        Assert.Same(Seaside, ThemeCollection.Selected());
        Assert.True(CardOf(shop, Seaside).HasFocus);
        // The shop's keys are its own: Tab gives the interface's ring no control to press a second time.
        host.ScriptedInput.PressKey(Key.Tab);
        host.Step(2);
        Assert.Null(KeyboardFocus.Current);
        // The wheel moves the focus too while every card fits.
        host.ScriptedInput.Scroll(1);
        // A scroll of +1 moves the focus one card back, from Seaside to Garden. It moves only the
        // focus: Seaside stays selected, as the level's wall shows below.
        host.Step();
        Assert.True(CardOf(shop, Garden).HasFocus);
        Assert.Equal(CoinEconomy.StartingGold, Gold);

        Levels.LevelShortcut.Open("Levels/Level 3");
        GameBoot.WaitForLevel(host);
        Assert.Equal(WallOf(Seaside), WallOfTheRoom());
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void Back_and_escape_leave_for_the_scene_that_opened_the_shop_or_else_the_level_the_player_is_on()
    {
        using var host = GameBoot.StartAtSplash(_data);
        var level = GameBoot.WaitForLevel(host);
        var shop = OpenShop(host);
        // An empty returnScene goes with a shop opened from a level: the back button then leads to
        // the level the player is on instead of to a named scene.
        Assert.Equal("", shop.returnScene);
        LevelOnScreen.TapUi(host, shop.backButton!);
        Assert.Equal(level, GameBoot.WaitForLevel(host));

        // A bare scene under this name is enough, because only the path of the active scene is
        // checked after Escape.
        SceneManager.Register("LevelMap", _ => new SceneObject("Map"));
        SceneManager.LoadScene("LevelMap");
        host.Step();
        shop = OpenShop(host);
        host.ScriptedInput.PressKey(Key.Escape);
        host.Step(3);
        Assert.Equal("LevelMap", SceneManager.ActiveScene.Path);
        Assert.Null(SceneObject.FindFirst<ThemeShop>());
        Assert.Empty(host.Capture.Errors);
    }

    /// <summary>Stored members, and what each key holds once the game has read them.</summary>
    public static TheoryData<string, string, string> DamagedValues() => new()
    {
        { """ "string": { "RoomThemesOwned": "garden,, nonsense,garden", "RoomTheme": "garden" } """, "cosy,garden", "garden" },
        { """ "string": { "RoomThemesOwned": "cosy", "RoomTheme": "starry" } """, "cosy", "cosy" },
        { """ "string": { "RoomTheme": "a room that never was" } """, "", "cosy" },
        { """ "int": { "RoomThemesOwned": 7, "RoomTheme": 2 } """, "cosy", "cosy" },
        { """ "string": { "RoomThemesOwned": "cosy,starry" }, "float": { "RoomTheme": 1.5 } """, "cosy,starry", "cosy" },
    };

    /// <summary>
    /// Each row runs as one case. In the first, "garden,, nonsense,garden" becomes "cosy,garden":
    /// the empty and unknown entries go, the duplicate is merged and the default theme is put in
    /// front. A selected theme that is not owned or not known falls back to cosy, and so does a
    /// value of the wrong type. When no owned list was stored, none is written, hence the empty
    /// string in the third row.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_stored_theme_is_mended_with_a_warning_and_the_game_goes_on(string members, string owned, string selected)
    {
        WritePrefs(members);
        using var host = GameBoot.StartAtSplash(_data);
        GameBoot.WaitForLevel(host);
        // The level is checked before the shop is opened, so the room itself has to cope with the
        // damaged values.
        Assert.Equal(WallOf(RoomThemes.Find(selected)!), WallOfTheRoom());
        Assert.Contains(host.Capture.Warnings, w => w.Contains("RoomTheme", StringComparison.Ordinal) && w.Contains("repaired", StringComparison.Ordinal));
        OpenShop(host);
        Assert.Equal(owned, Prefs.GetString(ThemeCollection.OwnedKey, ""));
        Assert.Equal(selected, Prefs.GetString(ThemeCollection.SelectedKey, ""));
        Assert.Empty(host.Capture.Errors);

        // Mended once: the next read finds nothing to mend.
        var warnings = host.Capture.Warnings.Count();
        // The results are ignored; both calls are made only for the warnings they might add.
        ThemeCollection.Owned();
        ThemeCollection.Selected();
        Assert.Equal(warnings, host.Capture.Warnings.Count());
    }

    /// <summary>
    /// Half a pixel of overlap is forgiven, so rounding between neighbours does not count. If a
    /// ends at 100, a b starting at 99.6 passes (99.6 &lt; 99.5 is false), while one starting at 99
    /// overlaps. Both axes must overlap for the rectangles to do so.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(400, 1400)]
    public void Every_card_fits_the_window_below_the_top_bar_without_overlapping_another(int width, int height)
    {
        using var host = GameBoot.Start(_data);
        // The size is set before the shop opens, so the cards are laid out for this window from
        // the start.
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        var shop = OpenShop(host);
        host.Step();
        var bar = SceneObject.FindAll<RectTransform>().Single(r => r.SceneObject.Name == "Top Bar").ScreenRect;
        var rects = shop.cards.Select(c => c.SceneObject.GetComponent<RectTransform>()!.ScreenRect).ToList();
        foreach (var (rect, i) in rects.Select((r, i) => (r, i)))
        {
            // Y grows upwards here: a card lies below the bar when its YMax is no higher than the
            // bar's Y, with half a pixel to spare.
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= 0 && rect.YMax <= bar.Y + 0.5f, $"card {i} at {rect} in {width} x {height}");
            // Starting at i + 1 compares each pair once and never a card with itself.
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rect, rects[j]), $"cards {i} and {j} overlap in {width} x {height}");
        }
        // Readable in every window: a card at least a sixth of the short side wide.
        Assert.True(rects[0].Width >= Math.Min(width, height) / 6f, $"cards {rects[0].Width} px wide in {width} x {height}");
        // A range of zero means that no card is reached by scrolling; the fit comes from the
        // layout alone.
        Assert.Equal(0, shop.layout!.ScrollRange);
    }
}
