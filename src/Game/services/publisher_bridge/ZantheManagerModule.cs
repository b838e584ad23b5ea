using KittenNap.Engine;
using Mavrin.Game.Ads.Events;
using Mavrin.Velkor.CurrencyManagement;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.ModuleManagement;
using CatalogueLevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace Mavrin.Game;

/// <summary>
/// The bridge to the publisher's services: every recorded level result becomes a mission-completed or
/// mission-failed analytics report; the extra bed's rewarded request is answered with gold and any other is granted
/// at once (no advertisement).
/// Both handlers listen from the second boot pass on, for the whole process.
/// </summary>
public sealed class ZantheManagerModule : SingletonModule<ZantheManagerModule>
{
    private const string TypeName = "ZantheManagerModule";
    private const string MenuName = "Mavrin/ZantheManagerModule";

    /// <summary>Authored for the publisher's banner placement; nothing reads it.</summary>
    [field: Serialized] public int MinLevelIndexForBanner { get; internal set; }

    private readonly LocalAnalyticsReporter _analytics = new();

    protected override void InitSecondPass() => SubscribeProgressionEvents();

    private void SubscribeProgressionEvents()
    {
        EventBus<LevelCompletedEvent>.AddListener(OnLevelCompleted);
        EventBus<RewardedRequestedEvent>.AddListener(OnRewardedRequest);
    }

    public void OnLevelCompleted(object sender, LevelCompletedEvent e)
    {
        var levels = SceneLevelDatabase.Instance.Levels ?? [];
        if (e.LevelIndex < 0 || e.LevelIndex >= levels.Length || levels[e.LevelIndex] is not { } level)
        {
            Log.Warning(string.Format("{0}: There is no level at index {1}; the result is not reported.", TypeName, e.LevelIndex));
            return;
        }

        var levelType = level.LevelType;
        var isTutorial = levelType == CatalogueLevelType.Tutorial;
        var missionType = levelType.ToString();
        var missionName = level.Name;
        var gold = (int)CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Gold);

        var kind = e.IsSuccess ? AnalyticsReportKind.MissionCompleted : AnalyticsReportKind.MissionFailed;
        _analytics.Report(new MissionReport(kind, isTutorial, missionType, missionName, string.Empty, gold));
        var format = e.IsSuccess ? "Mission completed:  {0}, {1}, {2}, {3}" : "Mission Failed:  {0}, {1}, {2}, {3}";
        Log.Info(string.Format(format, isTutorial, missionType, missionName, gold));
    }

    /// <summary>The extra bed is bought with gold; any other placement is granted at once.</summary>
    public void OnRewardedRequest(object sender, RewardedRequestedEvent e)
    {
        if (e.PlacementID == ExtraBedManager.PlacementId) ExtraBedPurchase.Handle(sender, e);
        else e.OnRewardSuccess?.Invoke();
    }
}
