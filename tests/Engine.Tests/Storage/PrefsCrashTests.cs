/*
 * Starts a separate process that keeps saving preferences, kills it after a short random delay and
 * reads the file it left, again and again. Each file must parse, hold values of a single round and
 * be newer than the one before. All writers share one folder, so each starts from what its killed
 * predecessor left.
 */
using System.Diagnostics;
using System.Text.Json;

namespace KittenNap.Engine.Tests.Storage;

public sealed class PrefsCrashTests
{
    [Fact]
    public void Killing_a_writer_at_any_moment_never_leaves_a_file_that_does_not_parse()
    {
        var folder = Path.Combine(Path.GetTempPath(), "kitten-nap-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new System.Random(1234);
        var clock = Stopwatch.StartNew();
        var kills = 0;
        var lastRound = -1;
        try
        {
            // Runs for at least four seconds, and longer on a slow machine until three kills are
            // done.
            while (clock.Elapsed < TimeSpan.FromSeconds(4) || kills < 3)
            {
                using (var writer = StartWriter(folder))
                {
                    // The delay can be 0, so the test relies on a writer having saved a new round
                    // before it says ready; otherwise the round check below would fail.
                    Assert.Equal("ready", writer.StandardOutput.ReadLine());
                    Thread.Sleep(random.Next(0, 60));
                    writer.Kill(entireProcessTree: true);
                    // Kill only asks for the end; waiting makes sure nothing still writes while
                    // the file is read.
                    writer.WaitForExit();
                }
                kills++;

                var text = File.ReadAllText(Path.Combine(folder, Prefs.FileName));
                using var document = JsonDocument.Parse(text);
                var root = document.RootElement;
                var round = root.GetProperty("int").GetProperty("round").GetInt32();
                var payload = root.GetProperty("string").GetProperty("payload").GetString()!;
                // Every key of the file comes from the same round: a whole file, never a mix.
                Assert.StartsWith($"{round}:", payload);
                // Round 7 must come with 3.5; halves of such small whole numbers are exact in a
                // float.
                Assert.Equal(round / 2f, root.GetProperty("float").GetProperty("half").GetSingle());
                Assert.True(round > lastRound, $"round {round} after {lastRound}");
                lastRound = round;
            }
            Assert.Empty(Directory.GetFiles(folder, "prefs.corrupt-*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process StartWriter(string folder)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The writer program must lie beside the test assembly.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll"));
        info.ArgumentList.Add(folder);
        return Process.Start(info)!;
    }
}
