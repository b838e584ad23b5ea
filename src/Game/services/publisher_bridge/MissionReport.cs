namespace Mavrin.Game;

/// <summary>
/// The arguments of one mission report, in the analytics service's order; the last one is the reward of a
/// completed report or the fail reason of a failed one.
/// </summary>
public sealed record MissionReport(
    AnalyticsReportKind Kind,
    bool IsTutorial,
    string MissionType,
    string MissionName,
    string MissionID,
    int UserScore,
    int? MissionAttempt = null,
    IReadOnlyDictionary<string, string>? AdditionalData = null,
    string? RewardOrFailReason = null);
