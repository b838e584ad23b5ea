using KittenNap.App.Levels;
using KittenNap.App.Tests.Window;

namespace KittenNap.App.Tests.Game;

/// <summary>
/// Authoring commands run as the real program, side by side on one content folder: they take turns on the pack's
/// lock, so that no level is lost, listed twice or skipped, and a command killed while it holds the lock lets go of it.
/// </summary>
public sealed class PackLockTests : IDisposable
{
    private const int ShippedLevels = 138;
    private const string Code = "#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly ContentCopy _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Additions_run_together_each_get_a_level_of_their_own()
    {
        var codes = Enumerable.Range(1, 6).Select(i => $"Together {i}{Code}").ToList();

        var runs = codes.Select(code => AppProcess.Start(["levels", "add", code, "--content", _content.Root], display: null)).ToList();
        var results = runs.Select(run => run.Wait(Patience)).ToList();
        runs.ForEach(run => run.Dispose());

        Assert.All(results, r => Assert.True(r.ExitCode == 0, r.Errors));
        var added = AssertPackIsWhole(ShippedLevels + codes.Count);
        Assert.Equal(codes.Order(StringComparer.Ordinal), added.Order(StringComparer.Ordinal));
        var said = results.Select(r => r.Output.Split(':')[0]).Order(StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(ShippedLevels + 1, codes.Count).Select(n => $"Level {n}").Order(StringComparer.Ordinal), said);
    }

    [Fact]
    public void An_addition_killed_while_it_holds_the_lock_lets_go_and_the_next_one_completes_the_pack()
    {
        var levels = LevelScenes.FolderIn(_content.Root);
        var killedMidway = false;
        for (var attempt = 0; attempt < 30 && !killedMidway; attempt++)
        {
            using var run = AppProcess.Start(["levels", "add", $"Killed {attempt}{Code}", "--content", _content.Root], display: null);
            // The mark is written under the lock and goes once the level is listed: a kill while it is there is a kill mid-addition.
            while (!run.HasExited && !killedMidway)
            {
                if (Directory.GetFiles(levels, "*" + LevelAuthoring.MarkExtension).Length == 0) continue;
                run.Kill();
                killedMidway = true;
            }
        }
        Assert.True(killedMidway, "no addition was caught between its mark and its listing");

        var next = AppProcess.Run(["levels", "add", "After the kill" + Code, "--content", _content.Root], display: null, TimeSpan.FromSeconds(60));

        Assert.True(next.ExitCode == 0, next.Errors);
        var added = AssertPackIsWhole(expectedCount: null);
        Assert.Equal("After the kill" + Code, added[^1]);
    }

    /// <summary>Every listed level has its file, the levels are numbered 1 to N with none twice or skipped, nothing is half-added; answers the added levels' codes in list order.</summary>
    private List<string> AssertPackIsWhole(int? expectedCount)
    {
        var entries = new LevelDatabaseFile(_content.Root).Read();
        if (expectedCount is { } count) Assert.Equal(count, entries.Count);
        Assert.Equal(Enumerable.Range(1, entries.Count).Select(n => $"Level {n}"), entries.Select(e => e.Name));
        Assert.All(entries, e => Assert.True(File.Exists(LevelScenes.FileOf(_content.Root, e.Name)), $"{e.Name} is listed but has no file"));
        Assert.Empty(Directory.GetFiles(LevelScenes.FolderIn(_content.Root), "*" + LevelAuthoring.MarkExtension));
        var check = AppProcess.Run(["levels", "check", "--content", _content.Root], display: null, Patience);
        Assert.True(check.ExitCode == 0, check.Errors);
        return entries.Skip(ShippedLevels).Select(e => LevelFileReader.StoredCode(LevelScenes.FileOf(_content.Root, e.Name))!).ToList();
    }
}
