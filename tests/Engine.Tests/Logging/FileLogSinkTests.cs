using System.Text.RegularExpressions;

namespace KittenNap.Engine.Tests.Logging;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Each_run_keeps_the_previous_runs_log_beside_its_own_and_stamps_every_line_with_date_and_time()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-log-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "kitten-nap.log");
        var previous = Path.Combine(folder, "kitten-nap.previous.log");
        try
        {
            foreach (var run in new[] { "first", "second", "third" })
            {
                using var sink = FileLogSink.TryOpen(file)!;
                sink.Write(LogLevel.Info, $"{run} run starts");
                sink.Write(LogLevel.Error, $"{run} run stopped");
            }

            Assert.Equal(["kitten-nap.log", "kitten-nap.previous.log"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.Equal(["[Info] third run starts", "[Error] third run stopped"], Lines(file));
            Assert.Equal(["[Info] second run starts", "[Error] second run stopped"], Lines(previous));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The file's lines without their stamps, after checking that each has one.</summary>
    private static IEnumerable<string> Lines(string file) => File.ReadAllLines(file).Select(line =>
    {
        var match = Regex.Match(line, @"^(\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3}) (.*)$");
        Assert.True(match.Success, $"'{line}' carries no date and time");
        Assert.True(DateTime.TryParse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture, out var stamp) && (DateTime.Now - stamp).Duration() < TimeSpan.FromHours(1));
        return match.Groups[2].Value;
    });
}
