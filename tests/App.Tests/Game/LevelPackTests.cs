using KittenNap.App.Levels;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>The shipped level pack as <c>levels check</c> reports it, and <c>levels add</c> on a copy of the content.</summary>
public sealed class LevelPackTests : IDisposable
{
    private ContentCopy? _content;

    private string _copy => _content!.Root;

    public void Dispose() => _content?.Dispose();

    [Fact]
    public void Every_shipped_level_is_winnable_holds_the_kittens_it_counts_and_the_pack_grows_harder()
    {
        var checks = LevelCheck.RunAll(GameBoot.RepositoryContent);

        Assert.Equal(41, checks.Count);
        Assert.Equal("Tutorial", checks[0].Type);
        Assert.All(checks, c =>
        {
            Assert.Null(c.Problem);
            Assert.True(c.Winnable, $"{c.Name} cannot be won: {c.Verdict}");
            Assert.Equal(c.Kittens, c.CountedKittens);
        });
        // Most levels are won with the beds of their boxes; the last ones ask for the extra bed.
        Assert.True(checks.Count(c => c.Verdict == Winnability.WithoutExtraBed) >= checks.Count * 3 / 4);
        Assert.All(checks.TakeLast(3), c => Assert.Equal(Winnability.NeedsExtraBed, c.Verdict));

        // Difficulty rises on the whole: each third of the pack is on average no easier than the one before.
        var third = checks.Count / 3;
        var means = Enumerable.Range(0, 3).Select(i => checks.Skip(i * third).Take(i == 2 ? checks.Count : third).Average(c => c.Difficulty)).ToArray();
        Assert.True(means[0] <= means[1] && means[1] <= means[2], $"mean difficulty by third: {string.Join(", ", means)}");
    }

    [Fact]
    public void Every_level_that_needs_the_extra_bed_declares_the_dead_end_it_leads_to()
    {
        foreach (var check in LevelCheck.RunAll(GameBoot.RepositoryContent).Where(c => c.Verdict == Winnability.NeedsExtraBed))
        {
            var code = LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, check.Name));
            Assert.True(PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount));
            // The stuck check that offers the bed runs only when a kitten comes home (or starts there).
            Assert.True(DeadEnds.Find(board!) is not null, $"{check.Name} never declares the dead end that makes the extra bed necessary");
        }
    }

    [Fact]
    public void The_check_command_reports_every_level_and_succeeds()
    {
        var (code, output, errors) = Run("check", "--content", GameBoot.RepositoryContent);

        Assert.True(code == 0, errors + output);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(42, lines.Length);
        Assert.StartsWith("Level 1 ", lines[0]);
        Assert.Contains("kittens  3 (counted  3)  WithoutExtraBed", lines[0]);
        Assert.StartsWith("41 levels, 38 winnable without the extra bed, 0 with problems, checked in ", lines[^1]);
    }

    [Fact]
    public void Adding_a_good_code_writes_level_42_and_lists_it_in_the_database()
    {
        CopyContent();
        const string code = "Level 42#1,2,0.3.2.|/1,3,2.3.0.|#0#0#-1#6#0";

        var (exit, output, errors) = Run("add", code, "--type", "Bonus", "--content", _copy);

        Assert.True(exit == 0, errors + output);
        Assert.StartsWith("Level 42: 4 kittens, written to ", output);
        var file = LevelScenes.FileOf(_copy, "Level 42");
        Assert.Equal(code, LevelFileReader.StoredCode(file));
        var entries = new LevelDatabaseFile(_copy).Read();
        Assert.Equal(42, entries.Count);
        Assert.Equal(new LevelDatabaseFile.Entry("Levels/Level 42", Mavrin.Velkor.LevelManagement.LevelType.Bonus), entries[^1]);
        var check = LevelCheck.RunAll(_copy)[^1];
        Assert.Equal(("Level 42", 4, 4, Winnability.WithoutExtraBed), (check.Name, check.Kittens, check.CountedKittens, check.Verdict));

        // The new file plays: it is a level screen around two boxes of four kittens.
        using var host = GameBoot.Start();
        var parts = LevelScreen.Build(File.ReadAllText(file), "Level 42");
        Assert.Equal(2, parts.Decoder.CatBoxCount);
        Assert.Equal(4, parts.Decoder.totalKittyCount);
    }

    [Fact]
    public void The_shipped_level_files_are_what_baking_their_codes_makes_now()
    {
        CopyContent();

        var (exit, output, errors) = Run("bake", "--content", _copy);

        Assert.True(exit == 0, errors + output);
        Assert.Equal(41, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // A template or screen change that was not baked into the shipped levels shows up here.
        foreach (var file in Directory.GetFiles(LevelScenes.FolderIn(GameBoot.RepositoryContent), "*.scene"))
            Assert.True(File.ReadAllText(file) == File.ReadAllText(Path.Combine(LevelScenes.FolderIn(_copy), Path.GetFileName(file))),
                $"{Path.GetFileName(file)} is out of date: run 'levels bake'");
    }

    [Theory]
    [InlineData("Done!", "The level code was refused")]
    [InlineData("Level#1,x,1.0.|/1,1,0.1.|#0#0#-1#5#0", "has a bed id that is not a whole number: 'x'")]
    [InlineData("Level#1,1,1.|/1,2,2.|/1,3,3.|/1,4,4.|/1,5,5.|#0#0#-1#5#0", "A level shows at most 4 boxes; this code has 5.")]
    [InlineData("Level#1,1,1.0.0.0.0.0.|#0#0#-1#5#0", "A box holds at most 5 kittens")]
    [InlineData("Level#1,1,x.1.|/1,2,2.0.|#0#0#-1#5#0", "not a whole number")]
    [InlineData("Level##0#0#-1#5#0", "The level code has no cat box.")]
    public void A_bad_code_is_refused_with_a_clear_message_and_changes_nothing(string code, string message)
    {
        CopyContent();
        var before = Snapshot();

        var (exit, output, errors) = Run("add", code, "--content", _copy);

        Assert.Equal(1, exit);
        Assert.Contains(message, errors);
        Assert.Equal("", output);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void An_unknown_level_type_is_refused_before_anything_is_read()
    {
        var (exit, _, errors) = Run("add", "Level#1,1,0.1.|#0#0#-1#5#0", "--type", "Easy", "--content", GameBoot.RepositoryContent);

        Assert.Equal(2, exit);
        Assert.Contains("Unknown level type 'Easy'. Known: Normal, Tutorial, Bonus, Hard, Boss.", errors);
    }

    private static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = LevelsCommand.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    private void CopyContent() => _content = new ContentCopy();

    private SortedDictionary<string, (long, DateTime)> Snapshot() => _content!.Snapshot();
}
