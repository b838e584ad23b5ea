/*
 * Checks the log sink on real files: one earlier run is kept, each line is stamped, overlong
 * messages are cut and the files stay bounded by rolling over. Each test works in a temp folder
 * with a fresh GUID in its name and deletes it in a finally block, so parallel or failed runs do
 * not meet each other's files. Lines checks and strips the stamps, so the expected texts can be
 * written without times.
 */
using System.Text.RegularExpressions;

namespace KittenNap.Engine.Tests.Logging;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Each_run_keeps_the_previous_runs_log_beside_its_own_and_stamps_every_line_with_date_and_time()
    {
        // The folder is only named here, not created; opening the sink has to create it.
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-log-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "kitten-nap.log");
        var previous = Path.Combine(folder, "kitten-nap.previous.log");
        try
        {
            // The sink is disposed at the end of each round, so the next TryOpen finds a finished
            // log to move aside. Three rounds are needed to see the oldest one dropped: third is
            // current, second is previous, first is gone.
            foreach (var run in new[] { "first", "second", "third" })
            {
                using var sink = FileLogSink.TryOpen(file)!;
                sink.Write(LogLevel.Info, $"{run} run starts");
                sink.Write(LogLevel.Error, $"{run} run stopped");
            }

            // GetFiles promises no order, hence the sort before comparing.
            Assert.Equal(["kitten-nap.log", "kitten-nap.previous.log"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.Equal(["[Info] third run starts", "[Error] third run stopped"], Lines(file));
            Assert.Equal(["[Info] second run starts", "[Error] second run stopped"], Lines(previous));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Long_lines_are_cut_with_their_length_every_line_of_a_message_is_stamped_and_the_file_rolls_over()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-log-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "kitten-nap.log");
        try
        {
            using (var sink = FileLogSink.TryOpen(file, maximumBytes: 64 * 1024)!)
            {
                // "Refused: " has 9 characters, which gives 1,000,009 in all and leaves room for
                // MaximumLineLength - 9 of the x's.
                sink.Write(LogLevel.Warning, "Refused: " + new string('x', 1_000_000));
                // Both kinds of line break split the message, and the one at the end adds no empty
                // stamped line.
                sink.Write(LogLevel.Error, "It failed\n   at First()\r\n   at Second()\n");
                sink.Write(LogLevel.Info, string.Join('\n', Enumerable.Range(0, 1000)));
                // Read while the sink is still open, so written lines must already be in the file.
                // ToList runs the lazy query now, before the loop below rolls the file over.
                var lines = Lines(file).ToList();
                Assert.Equal("[Warning] Refused: " + new string('x', LogText.MaximumLineLength - 9) + "... (cut: 1000009 characters in all)", lines[0]);
                Assert.Equal(["[Error] It failed", "[Error]    at First()", "[Error]    at Second()"], lines[1..4]);
                Assert.Equal(LogText.MaximumLines + 1, lines.Count(l => l.StartsWith("[Info] ", StringComparison.Ordinal)));
                Assert.Equal("[Info] ... (800 more lines cut)", lines[^1]);

                // A megabyte a press, a thousand presses: the two files stay within twice the bound.
                for (var i = 0; i < 1000; i++) sink.Write(LogLevel.Warning, "Refused: " + new string('y', 1_000_000));
            }
            // A file may pass its 65,536 bytes by up to two line lengths, which leaves room for a
            // last cut line with its stamp, level and notice.
            Assert.All(Directory.GetFiles(folder), f => Assert.InRange(new FileInfo(f).Length, 0, 64 * 1024 + 2 * LogText.MaximumLineLength));
            Assert.All(Lines(file), l => Assert.StartsWith("[Warning] Refused: yyy", l));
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
        // The stamp carries no zone and is compared with the local clock. Duration drops the sign,
        // so it may lie up to an hour to either side.
        Assert.True(DateTime.TryParse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture, out var stamp) && (DateTime.Now - stamp).Duration() < TimeSpan.FromHours(1));
        return match.Groups[2].Value;
    });
}
