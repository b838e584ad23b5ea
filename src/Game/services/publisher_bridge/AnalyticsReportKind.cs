namespace Mavrin.Game;

/// <summary>The two mission reports the publisher's analytics service receives.</summary>
public enum AnalyticsReportKind
{
    MissionCompleted = 0,
    MissionFailed = 1,
}
