/*
 * Checks how ZantheManagerModule answers game events. Level results become a line in the local
 * analytics file and a log entry, both carrying the gold balance as the score. Rewarded requests
 * are granted at once, except for the extra bed, which is paid for in gold. Boot sets up levels,
 * currencies and the module; the tests then play levels through LevelWorld or emit events
 * directly, and read the outcome from Reports, the captured log or the balance.
 */
using System.Text.Json;
using KittenNap.Engine;
using KittenNap.Game.Tests.LevelManagement;
using Mavrin.Game;
using Mavrin.Game.Ads.Events;
using Mavrin.Game.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.ModuleManagement;
using LevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.Game.Tests.Services;

public class PublisherBridgeTests
{
    /// <summary>Levels "Level 0" (tutorial), "Level 1" (hard) and "Level 2" (normal), with the bridge and, if given, a gold balance.</summary>
    /// <summary>Boots with a gold balance reached by a change (a stored balance that is not whole coins would be mended at load).</summary>
    private static LevelWorld Boot(float? gold)
    {
        // A null gold gives a manager without any entry, which is different from a balance of 0:
        // the amount then reads as -1.
        var currencies = gold is null ? new CurrencyManager() : new CurrencyManager(new Currency(CurrencyType.Gold, 0));
        Module[] extra = [currencies, new ZantheManagerModule()];
        var world = LevelWorld.Boot(LevelWorld.Levels(LevelType.Tutorial, LevelType.Hard, LevelType.Normal), extraModules: extra);
        // Runs after the boot, when the manager's Instance exists. It saves, so tests can compare
        // Prefs too, and stays silent, so no change event precedes the test's own.
        if (gold is { } amount) CurrencyManager.Instance.ChangeCurrency(CurrencyType.Gold, amount, canSave: true, canNotify: false);
        return world;
    }

    /// <summary>
    /// Reads the report file as one JSON object per line. A missing file means that nothing was
    /// reported and gives an empty list. Clone detaches each element from the document it was
    /// parsed from.
    /// </summary>
    private static List<JsonElement> Reports()
    {
        var path = LocalAnalyticsReporter.FilePath;
        if (!File.Exists(path)) return new List<JsonElement>();
        return File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    /// <summary>
    /// Joins the fields in the order they were written, with their raw JSON text, so a comparison
    /// also pins the field order and tells null from an empty string.
    /// </summary>
    private static string Fields(JsonElement report) =>
        string.Join(" | ", report.EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText()));

    [Fact]
    public void A_tutorial_win_and_a_hard_fail_are_reported_and_logged()
    {
        using var host = new HeadlessHost();
        // The fraction shows that the score is cut to a whole number: 12.7 is reported as 12.
        var world = Boot(gold: 12.7f);

        world.Loader.LoadFirstLevel();
        host.Step();
        world.Win();
        // After the win this moves on to "Level 1", the hard level, which is then failed.
        world.Loader.SmartLoad();
        host.Step();
        world.Fail();

        var reports = Reports();
        Assert.Equal(2, reports.Count);
        // Empty values are written as null rather than left out. The two kinds differ in their
        // last field: reward for a win, failReason for a fail.
        Assert.Equal(
            """report="MissionCompleted" | isTutorial=true | missionType="Tutorial" | missionName="Level 0" | missionID="" | userScore=12 | missionAttempt=null | additionalData=null | reward=null""",
            Fields(reports[0]));
        Assert.Equal(
            """report="MissionFailed" | isTutorial=false | missionType="Hard" | missionName="Level 1" | missionID="" | userScore=12 | missionAttempt=null | additionalData=null | failReason=null""",
            Fields(reports[1]));
        // Compares with whole log entries, so the two spaces after the colon count as well.
        Assert.Contains("Mission completed:  True, Tutorial, Level 0, 12", host.Capture.Infos);
        Assert.Contains("Mission Failed:  False, Hard, Level 1, 12", host.Capture.Infos);
    }

    /// <summary>
    /// Truncation goes towards zero: -3.9 becomes -3, not -4, and 0.99 becomes 0. The -1 in the
    /// first case is the manager's answer for a type without an entry, passed on as the score.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData(-3.9f, -3)]
    [InlineData(0.99f, 0)]
    public void The_user_score_is_the_gold_balance_truncated_and_minus_one_without_a_gold_entry(float? gold, int score)
    {
        using var host = new HeadlessHost();
        var world = Boot(gold);

        world.Loader.LoadLevelWithIndex(2, null, true);
        host.Step();
        world.Win();

        Assert.Equal(score, Assert.Single(Reports()).GetProperty("userScore").GetInt32());
        Assert.Contains($"Mission completed:  False, Normal, Level 2, {score}", host.Capture.Infos);
    }

    [Fact]
    public void A_rewarded_request_other_than_the_extra_bed_is_granted_at_once()
    {
        using var host = new HeadlessHost();
        Boot(gold: 0);
        var granted = new List<string>();

        EventBus<RewardedRequestedEvent>.Emit(this, new RewardedRequestedEvent(() => granted.Add("other"), "Somewhere_Else"));
        // A request without a callback must pass without an exception and grant nothing.
        EventBus<RewardedRequestedEvent>.Emit(this, new RewardedRequestedEvent(null!, "No_Callback"));

        Assert.Equal(["other"], granted);
        Assert.DoesNotContain(host.Capture.Infos, line => line.StartsWith("Mission"));
        Assert.Empty(Reports());
    }

    /// <summary>
    /// A balance equal to the price is enough, and a price of 0 is granted with an empty purse.
    /// When gold falls short, the message rounds the gap up to whole coins: 100 - 99.5 = 0.5 is
    /// shown as 1. A balance below zero counts as zero there, so -20 against 100 asks for 100, not
    /// 120. A refusal leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(150f, 100, true, 50f, null)]
    [InlineData(100f, 100, true, 0f, null)]
    [InlineData(60f, 100, false, 60f, "Not enough coins!\nYou need 40 more.")]
    [InlineData(99.5f, 100, false, 99.5f, "Not enough coins!\nYou need 1 more.")]
    [InlineData(-20f, 100, false, -20f, "Not enough coins!\nYou need 100 more.")]
    [InlineData(0f, 0, true, 0f, null)]
    public void The_extra_bed_is_bought_with_gold_when_the_balance_covers_the_buttons_price(float gold, int price, bool grants, float after, string? warning)
    {
        using var host = new HeadlessHost();
        Boot(gold);
        SceneManager.Register("Button", _ => new SceneObject("Extra Bed Button").AddComponent<ExtraBedOffer>().price = price);
        SceneManager.LoadScene("Button");
        host.Step();
        var button = SceneObject.FindFirst<ExtraBedOffer>()!;
        var changes = new List<CurrencyChangedEvent>();
        var warnings = new List<SendWarningEvent>();
        EventBus<CurrencyChangedEvent>.AddListener((_, e) => changes.Add(e));
        EventBus<SendWarningEvent>.AddListener((_, e) => warnings.Add(e));
        var granted = 0;

        // The button is passed as the sender, which is how the module finds the price to charge.
        EventBus<RewardedRequestedEvent>.Emit(button, new RewardedRequestedEvent(() => granted++, ExtraBedManager.PlacementId));

        Assert.Equal(grants ? 1 : 0, granted);
        Assert.Equal(after, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(after, Prefs.GetFloat("Gold"));
        // A free bed is granted without any currency change, so no event is expected for a price
        // of 0.
        if (grants && price > 0) Assert.Equal(new CurrencyChangedEvent(CurrencyType.Gold, -price, after), Assert.Single(changes));
        else Assert.Empty(changes);
        // Without a warning, SingleOrDefault gives a default event whose message is null, matching
        // the null in the data; a second warning would make it throw.
        Assert.Equal(warning, warnings.SingleOrDefault().message);
    }

    [Fact]
    public void An_extra_bed_request_without_a_priced_button_costs_the_usual_price_and_a_gone_button_gets_nothing()
    {
        using var host = new HeadlessHost();
        Boot(gold: 250);
        var granted = 0;

        // The sender is the test itself and carries no price, so CoinEconomy.ExtraBedPrice is
        // charged.
        EventBus<RewardedRequestedEvent>.Emit(this, new RewardedRequestedEvent(() => granted++, ExtraBedManager.PlacementId));
        Assert.Equal(1, granted);
        Assert.Equal(250 - CoinEconomy.ExtraBedPrice, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));

        SceneManager.Register("Button", _ => new SceneObject("Extra Bed Button").AddComponent<ExtraBedOffer>());
        SceneManager.LoadScene("Button");
        host.Step();
        var button = SceneObject.FindFirst<ExtraBedOffer>()!;
        SceneManager.Register("Empty", _ => { });
        // Replacing the scene destroys the button while the test still holds a reference to it.
        // The request it then sends must neither grant a bed nor take gold, so both values stay as
        // they were after the first purchase.
        SceneManager.LoadScene("Empty");
        host.Step();
        EventBus<RewardedRequestedEvent>.Emit(button, new RewardedRequestedEvent(() => granted++, ExtraBedManager.PlacementId));
        Assert.Equal(1, granted);
        Assert.Equal(250 - CoinEconomy.ExtraBedPrice, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold));
    }

    [Fact]
    public void A_result_for_an_index_outside_the_catalogue_is_a_warning_and_no_report()
    {
        using var host = new HeadlessHost();
        Boot(gold: 5);

        // The catalogue holds three levels, so index 7 has no name or type to report.
        EventBus<LevelCompletedEvent>.Emit(this, new LevelCompletedEvent(7, 7, true, 0));

        Assert.Empty(Reports());
        Assert.Equal(["ZantheManagerModule: There is no level at index 7; the result is not reported."], host.Capture.Warnings);
    }

    [Fact]
    public void An_unwritable_report_file_logs_one_warning_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        var world = Boot(gold: 5);
        // A directory at the file's path makes every write to it fail.
        Directory.CreateDirectory(LocalAnalyticsReporter.FilePath);

        world.Loader.LoadFirstLevel();
        host.Step();
        world.Win();
        world.Loader.SmartLoad();
        host.Step();
        world.Fail();

        // Two results failed to be written, yet there is one warning; the log entry for the second
        // shows that the rest of the handling still ran.
        var warning = Assert.Single(host.Capture.Warnings);
        Assert.StartsWith("Analytics: the report could not be written to", warning);
        Assert.Contains("Mission Failed:  False, Hard, Level 1, 5", host.Capture.Infos);

        // With the path free again, the next result is written. The single report shows that the
        // two lost ones are not made up for later.
        Directory.Delete(LocalAnalyticsReporter.FilePath);
        world.Loader.ReloadCurrentLevel();
        host.Step();
        world.Win();
        Assert.Equal("MissionCompleted", Assert.Single(Reports()).GetProperty("report").GetString());
    }
}
