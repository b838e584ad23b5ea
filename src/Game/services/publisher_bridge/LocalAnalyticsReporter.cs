using System.Text.Json;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Stands in for the publisher's analytics service: each report becomes one JSON line appended to
/// "analytics.jsonl" in the game's data folder. Nothing leaves the machine. A failed write logs one
/// warning (until a write succeeds again) and is otherwise ignored.
/// </summary>
public sealed class LocalAnalyticsReporter
{
    public const string FileName = "analytics.jsonl";

    private bool _warned;

    /// <summary>The file the reports go to, in the current data folder.</summary>
    public static string FilePath => DataFolder.File(FileName);

    public void Report(MissionReport report)
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var line = ToJsonLine(report);
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                stream.Write(line);
            _warned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning($"Analytics: the report could not be written to '{path}': {e.Message}");
        }
    }

    /// <summary>One line: the report kind, then the eight arguments under their names, in order.</summary>
    internal static byte[] ToJsonLine(MissionReport report)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("report", report.Kind.ToString());
            json.WriteBoolean("isTutorial", report.IsTutorial);
            json.WriteString("missionType", report.MissionType);
            json.WriteString("missionName", report.MissionName);
            json.WriteString("missionID", report.MissionID);
            json.WriteNumber("userScore", report.UserScore);
            if (report.MissionAttempt is { } attempt) json.WriteNumber("missionAttempt", attempt);
            else json.WriteNull("missionAttempt");
            WriteMap(json, "additionalData", report.AdditionalData);
            var last = report.Kind == AnalyticsReportKind.MissionCompleted ? "reward" : "failReason";
            if (report.RewardOrFailReason is { } text) json.WriteString(last, text);
            else json.WriteNull(last);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteMap(Utf8JsonWriter json, string name, IReadOnlyDictionary<string, string>? map)
    {
        if (map is null)
        {
            json.WriteNull(name);
            return;
        }
        json.WriteStartObject(name);
        foreach (var (key, value) in map) json.WriteString(key, value);
        json.WriteEndObject();
    }
}
