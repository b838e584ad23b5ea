/*
 * Serialises one failed mission report whose level name holds quotes, a line break, a backslash
 * and an accented letter, then parses the bytes back to show that the name survives and the output
 * is still one line.
 */
using System.Text;
using System.Text.Json;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Services;

public class AnalyticsReporterTests
{
    [Fact]
    public void A_report_is_one_json_line_whatever_the_level_name_holds()
    {
        var name = "Level \"7\"\nsecond line \\ é";
        var report = new MissionReport(AnalyticsReportKind.MissionFailed, false, "Boss", name, "", -1,
            MissionAttempt: 3, AdditionalData: new Dictionary<string, string> { ["room"] = "attic" }, RewardOrFailReason: "stuck");

        var text = Encoding.UTF8.GetString(LocalAnalyticsReporter.ToJsonLine(report));

        Assert.EndsWith("\n", text);
        // An unescaped line break in the name would give two entries here.
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var json = JsonDocument.Parse(text).RootElement;
        Assert.Equal(name, json.GetProperty("missionName").GetString());
        Assert.Equal(3, json.GetProperty("missionAttempt").GetInt32());
        Assert.Equal("attic", json.GetProperty("additionalData").GetProperty("room").GetString());
        // RewardOrFailReason is written as failReason for a failed mission.
        Assert.Equal("stuck", json.GetProperty("failReason").GetString());
    }
}
