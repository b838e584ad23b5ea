/*
 * Runs the levels command inside the test process, against the repository's content or a copy of
 * it, and checks its exit code, its text and what it leaves on disk. A test that writes calls
 * CopyContent first, because _copy and Snapshot read the folder held in _content, and Dispose
 * gives that copy up at the end. Run returns the exit code with the two text streams apart, so a
 * test can tell a report from a refusal. Tests of refused commands compare a Snapshot from before
 * the command with one from after it.
 */
using KittenNap.App.Levels;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Tests.Game;

/// <summary>The shipped level pack as <c>levels check</c> reports it, and <c>levels add</c> on a copy of the content.</summary>
public sealed class LevelPackTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that only read the repository's content, which is why Dispose uses a
    /// null check. xUnit makes a new instance of the class for each test case, so no copy is shared
    /// between cases.
    /// </summary>
    private ContentCopy? _content;

    /// <summary>
    /// Throws a NullReferenceException when CopyContent has not run yet in this test.
    /// </summary>
    private string _copy => _content!.Root;

    public void Dispose() => _content?.Dispose();

    /// <summary>
    /// The next free level is this number plus one, and the tests below spell it out as "Level
    /// 139". A pack of another size needs those names changed together with this constant.
    /// </summary>
    private const int ShippedLevels = 138;

    /// <summary>
    /// Compares two kitten counts per level, Kittens and CountedKittens, so a level whose two
    /// numbers drift apart fails here even when it can be won.
    /// </summary>
    [Fact]
    public void Every_shipped_level_is_winnable_and_holds_the_kittens_it_counts()
    {
        var checks = LevelCheck.RunAll(GameBoot.RepositoryContent);

        Assert.Equal(ShippedLevels, checks.Count);
        Assert.Equal("Tutorial", checks[0].Type);
        Assert.All(checks, c =>
        {
            Assert.Null(c.Problem);
            Assert.True(c.Winnable, $"{c.Name} cannot be won: {c.Verdict}");
            Assert.Equal(c.Kittens, c.CountedKittens);
        });
    }

    /// <summary>
    /// Looks at levels whose verdict is NeedsExtraBed and passes without a single iteration when
    /// the pack has none.
    /// </summary>
    [Fact]
    public void Every_level_that_needs_the_extra_bed_declares_the_dead_end_it_leads_to()
    {
        foreach (var check in LevelCheck.RunAll(GameBoot.RepositoryContent).Where(c => c.Verdict == Winnability.NeedsExtraBed))
        {
            // The code comes from the level's own scene file, so the board examined is the one
            // stored there and not a line of pack.txt.
            var code = LevelFileReader.StoredCode(LevelScenes.FileOf(GameBoot.RepositoryContent, check.Name));
            Assert.True(PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount));
            // The stuck check that offers the bed runs only when a kitten comes home (or starts there).
            Assert.True(DeadEnds.Find(board!) is not null, $"{check.Name} never declares the dead end that makes the extra bed necessary");
        }
    }

    /// <summary>
    /// Covers two sources of codes: the scene files of the levels the database lists, and the lines
    /// of pack.txt.
    /// </summary>
    [Fact]
    public void Every_shipped_code_is_in_the_grid_form_the_editor_reads()
    {
        var content = GameBoot.RepositoryContent;
        // In pack.txt the text up to the first space is dropped, so "Bonus Level 5#..." gives
        // "Level 5#...". A line without a space is kept whole, because IndexOf returns -1 and the
        // slice then starts at 0. Empty lines are removed before numbering, so the reported line
        // number counts non-empty lines.
        var codes = new LevelDatabaseFile(content).Read()
            .Select(e => (Where: e.Name, Code: LevelFileReader.StoredCode(LevelScenes.FileOf(content, e.Name))))
            .Concat(File.ReadAllLines(Path.Combine(LevelScenes.FolderIn(content), "pack.txt"))
                .Where(line => line.Length > 0)
                .Select((line, i) => (Where: $"pack.txt line {i + 1}", Code: (string?)line[(line.IndexOf(' ') + 1)..])));

        foreach (var (where, code) in codes)
        {
            Assert.True(LevelCode.TryRead(code, LevelCodeNumbers.Editor, out var level, out _), $"{where}: '{code}'");
            var grid = level!.ReadGrid();
            // Written again from the grid the editor reads, the code is unchanged: no cell hides behind a missing terminator.
            var again = LevelCodeWriter.Encode(level.Name, grid, level.GroundColorId, level.TimeCount, level.MoveCount, level.LevelType);
            Assert.True(grid.IsComplete && grid.ColumnCount > 0 && again.Code == code, $"{where} is not in the grid form: '{code}'");
            // The same code goes through a second reader, and the two must agree: a grid of 2
            // lines and 1 column has 2 cells, so 2 boxes and 0 empty cells, or 1 box and 1 empty
            // cell. A box seen by one reader alone breaks the sum.
            Assert.True(LevelBoxes.TryRead(code, out var boxes, out _));
            Assert.Equal(grid.LineCount * grid.ColumnCount, boxes!.Boxes.Count + CountEmptyCells(grid));
        }
    }

    /// <summary>
    /// A cell counts as empty when its text has length zero; a box whose beds are all empty still
    /// has text and is not counted.
    /// </summary>
    private static int CountEmptyCells(LevelGrid grid) =>
        Enumerable.Range(0, grid.LineCount).Sum(i => Enumerable.Range(0, grid.ColumnCount).Count(j => grid[i, j].Length == 0));

    [Fact]
    public void The_check_command_reports_every_level_and_succeeds()
    {
        var (code, output, errors) = Run("check", "--content", GameBoot.RepositoryContent);

        Assert.True(code == 0, errors + output);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One row per level in pack order, then a summary line, which is why the tests read the
        // summary at [^1] and the last level at [^2].
        Assert.Equal(ShippedLevels + 1, lines.Length);
        // The space after the number matters: without it the rows of "Level 10" to "Level 138"
        // would match too.
        Assert.StartsWith("Level 1 ", lines[0]);
        Assert.Contains("kittens  3 (counted  3)  WithoutExtraBed", lines[0]);
        // The runs of spaces are part of the check, so a change of column widths in the report
        // fails here as well as a change of the numbers.
        Assert.Contains("positions     3 dead ends    0 trap  0 random   100 % lookahead   100 % random fewest   100 % parking 0 difficulty  1.0 decisions     0 % clean win   100 % detours     0 %", lines[0]);
        // The expected text stops before the time taken, which differs from run to run.
        Assert.StartsWith($"{ShippedLevels} levels, {ShippedLevels} winnable without the extra bed, 0 with problems, checked in ", lines[^1]);
    }

    [Fact]
    public void Adding_a_good_code_writes_the_next_level_and_lists_it_in_the_database()
    {
        CopyContent();
        const string name = "Level 139";
        // Two boxes of three slots: bed id 2 holds 0, 3, 2 and bed id 3 holds 2, 3, 0. A 0 is an
        // empty bed, so 6 slots less 2 empty ones give the 4 kittens expected below.
        const string code = name + "#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0";

        var (exit, output, errors) = Run("add", code, "--type", "Bonus", "--content", _copy);

        Assert.True(exit == 0, errors + output);
        Assert.StartsWith($"{name}: 4 kittens, written to ", output);
        // A completed addition leaves no *.adding file behind; the test of cut-short additions
        // looks for the same after recovery.
        Assert.Empty(Directory.GetFiles(LevelScenes.FolderIn(_copy), "*.adding"));
        var file = LevelScenes.FileOf(_copy, name);
        Assert.Equal(code, LevelFileReader.StoredCode(file));
        var entries = new LevelDatabaseFile(_copy).Read();
        Assert.Equal(ShippedLevels + 1, entries.Count);
        Assert.Equal(new LevelDatabaseFile.Entry("Levels/" + name, Mavrin.Velkor.LevelManagement.LevelType.Bonus), entries[^1]);
        // Kept for the end of the test too, where its MovesWithoutExtraBed must equal the
        // fewestMoves stored in the new level file.
        var check = LevelCheck.RunAll(_copy)[^1];
        Assert.Equal((name, 4, 4, Winnability.WithoutExtraBed), (check.Name, check.Kittens, check.CountedKittens, check.Verdict));
        // Kept apart from the designer's pack, so that rebuilding the pack keeps it; a code from a list is not kept twice.
        Assert.Equal(["Bonus " + code], File.ReadAllLines(LevelAuthoring.HandMadeListIn(_copy)));
        Assert.Equal(0, Run("add", code, "--listed", "--content", _copy).Exit);
        Assert.Equal(["Bonus " + code], File.ReadAllLines(LevelAuthoring.HandMadeListIn(_copy)));

        // The new file plays: it is a level screen around two boxes of four kittens.
        using var host = GameBoot.Start();
        var parts = LevelScreen.Build(File.ReadAllText(file), name);
        Assert.Equal(2, parts.Decoder.CatBoxCount);
        Assert.Equal(4, parts.Decoder.totalKittyCount);
        // It carries the fewest moves that three stars ask for.
        Assert.Equal((check.MovesWithoutExtraBed, false), (parts.Decoder.fewestMoves, parts.Decoder.needsExtraBed));
    }

    /// <summary>
    /// Bakes a copy and compares it with the repository's scene files as exact text, so a
    /// difference in white space or line ends also counts as out of date.
    /// </summary>
    [Fact]
    public void The_shipped_level_files_are_what_baking_their_codes_makes_now()
    {
        CopyContent();

        var (exit, output, errors) = Run("bake", "--content", _copy);

        Assert.True(exit == 0, errors + output);
        Assert.Equal(ShippedLevels, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // A template or screen change that was not baked into the shipped levels shows up here.
        foreach (var file in Directory.GetFiles(LevelScenes.FolderIn(GameBoot.RepositoryContent), "*.scene"))
            Assert.True(File.ReadAllText(file) == File.ReadAllText(Path.Combine(LevelScenes.FolderIn(_copy), Path.GetFileName(file))),
                $"{Path.GetFileName(file)} is out of date: run 'levels bake'");
    }

    /// <summary>
    /// The expected messages are fragments of the error line. In the last case box "1,1,2.2.|"
    /// holds two kittens of id 2 while "1,2,1.|" offers one bed of id 2, hence 2 kittens against 1
    /// bed. In "Unwin" each kitten already lies in a box of its own id. The code with "1.0.12&amp;"
    /// shows that a last number without its closing dot is still read, as 12.
    /// </summary>
    [Theory]
    [InlineData("Done!", "The level code was refused")]
    [InlineData("Level#1,x,1.0.|/1,1,0.1.|#0#0#-1#5#0", "has a bed id that is not a whole number: 'x'")]
    [InlineData("Level#1,1,2.|/1,2,1.|/1,3,3.|/1,4,4.|/1,5,5.|/1,6,6.|/1,7,7.|/1,8,8.|/1,1,0.|#0#0#-1#5#0", "A level shows at most 8 boxes; this code has 9.")]
    [InlineData("Level#1,1,1.0.0.0.0.0.|#0#0#-1#5#0", "A box holds at most 5 kittens")]
    [InlineData("Level#1,1,x.1.|/1,2,2.0.|#0#0#-1#5#0", "not a whole number")]
    [InlineData("Level##0#0#-1#5#0", "The level code has no cat box.")]
    [InlineData("Level#1,9,1.0.|&/1,1,0.1.|&/#0#0#-1#5#0", "has the bed id 9; ids go from 0 (neutral) to 8.")]
    [InlineData("Level#1,-1,1.0.|&/1,1,0.1.|&/#0#0#-1#5#0", "has the bed id -1")]
    [InlineData("Level#1,1,0.1.|&/1,9,0.0.|&/#0#0#-1#5#0", "Box 1 ('1,9,0.0.|') has the bed id 9")]
    [InlineData("Level#1,1,0.9.|&/1,2,0.1.|&/#0#0#-1#5#0", "has the kitten id 9; ids go from 1 to 8 (0 for an empty bed).")]
    [InlineData("Level#1,1,-1.0.|&/1,2,0.1.|&/#0#0#-1#5#0", "has the kitten id -1")]
    [InlineData("Level#1,1,2147483647.0.|&/1,2,0.1.|&/#0#0#-1#5#0", "has the kitten id 2147483647")]
    [InlineData("Level#1,1,1.0.12&/#0#0#-1#5#0", "has the kitten id 12")]
    [InlineData("Level#1,1,0.0.|&/1,2,0.0.|&/#0#0#-1#5#0", "The level code has no kitten.")]
    // Codes the screen can show but the pack must not hold: won at once (stars and coins for nothing), and never won.
    [InlineData("Unwin#1,3,3.|&/1,1,1.|&/#0#0#-1#7#0", "The level is won before any move: every kitten sleeps at home already.")]
    [InlineData("Level#1,1,2.2.|&/1,2,1.|&/#0#0#-1#5#0", "The level cannot be won, not even with the extra bed: there are 2 vanis kittens but 1 vanis beds.")]
    public void A_bad_code_is_refused_with_a_clear_message_and_changes_nothing(string code, string message)
    {
        CopyContent();
        var before = Snapshot();

        var (exit, output, errors) = Run("add", code, "--content", _copy);

        // Exit 1 means the code or the content was refused; a wrong option value gives 2, as the
        // unknown level type does further down.
        Assert.Equal(1, exit);
        Assert.Contains(message, errors);
        // One non-empty line rules out a stack trace or a second message after the refusal.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", output);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Damage done to the content folder before a command runs, with what its one line of error must say.</summary>
    public static TheoryData<string, string, string> DamagedContentFolders => new()
    {
        { "add", "a half-written database", "LevelDatabase.json cannot be read: it is not valid JSON" },
        { "bake", "a half-written database", "LevelDatabase.json cannot be read: it is not valid JSON" },
        { "check", "a half-written database", "LevelDatabase.json cannot be read: it is not valid JSON" },
        { "add", "a database entry that is a number", "LevelDatabase.json cannot be read: entry 3 is not an object." },
        { "check", "a database entry whose scene is a number", "LevelDatabase.json cannot be read: entry 3 has no scene path." },
        { "bake", "a database entry of an unknown type", "LevelDatabase.json cannot be read: entry 3 has an unknown level type \"Nromal\"." },
        { "add", "no level database", "There is no level database at " },
        { "check", "no level database", "There is no level database at " },
        { "add", "a level folder that cannot be written", "cannot be used: Access to the path" },
        { "add", "a database that cannot be written", "cannot be used: " },
        { "bake", "a truncated level file", "The level file " },
        { "check", "a truncated level file", "Level 7: The level file " },
    };

    /// <summary>
    /// The damage names are keys into the switch in Damage and must match its cases letter for
    /// letter. A name that matches none leaves the copy whole, the command then succeeds and the
    /// exit code check fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedContentFolders))]
    public void A_damaged_or_unwritable_content_folder_gives_one_clear_line_and_exit_1_and_nothing_is_written(string command, string damage, string message)
    {
        CopyContent();
        Damage(damage);
        // Taken after the damage, so the damaged folder is the baseline and the command may
        // neither repair it nor add to it.
        var before = Snapshot();

        // The added code is the one the good-code test accepts, so a failure here comes from the
        // damage and not from the code.
        var (exit, output, errors) = command == "add"
            ? Run("add", "Level 139#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0", "--content", _copy)
            : Run(command, "--content", _copy);

        Assert.True(exit == 1, $"{command} with {damage}: exit {exit}\n{errors}");
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
        // The check command is a report and may print rows for other levels before it fails, so
        // its output is left out of this assertion.
        if (command != "check") Assert.Equal("", output);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Works on the copy and needs the database file intact when called, since its text is read
    /// before the case is chosen, even for damage done to other files.
    /// </summary>
    private void Damage(string damage)
    {
        var database = Path.Combine(_copy, "Modules", "LevelDatabase.json");
        var text = File.ReadAllText(database);
        // Finds the opening brace of the entry for Level 4: the search starts 40 characters before
        // the scene name and takes the first brace from there, so that brace must lie within this
        // distance and no other may come before it. Counted from zero Level 4 is entry 3, the
        // number the error messages show. The closing quote in the search text keeps "Level 40"
        // from matching.
        var third = text.IndexOf("{", text.IndexOf("\"Levels/Level 4\"", StringComparison.Ordinal) - 40, StringComparison.Ordinal);
        switch (damage)
        {
            case "a half-written database":
                File.WriteAllText(database, text[..(text.Length / 2)]);
                break;
            case "no level database":
                File.Delete(database);
                break;
            case "a database entry that is a number":
                // The number becomes entry 3 and pushes Level 4 to entry 4. The text stays valid
                // JSON, so the reader has to notice the wrong kind of entry.
                File.WriteAllText(database, text.Insert(third, "4, "));
                break;
            case "a database entry whose scene is a number":
                // Replaces the quoted scene path by a bare 4, which is still valid JSON but not a
                // string.
                File.WriteAllText(database, text.Replace("\"Levels/Level 4\"", "4"));
                break;
            case "a database entry of an unknown type":
                // The match spans two lines and depends on the exact line end and six-space indent
                // of the database file. With another layout Replace returns the text unchanged and
                // no damage is done.
                File.WriteAllText(database, text.Replace("\"Levels/Level 4\",\n      \"levelType\": \"Normal\"", "\"Levels/Level 4\",\n      \"levelType\": \"Nromal\""));
                break;
            case "a level folder that cannot be written":
                // Its temporary file's name is taken by a folder, so the write fails as in a read-only folder, even for root.
                Directory.CreateDirectory(LevelScenes.FileOf(_copy, "Level 139") + ".tmp");
                break;
            case "a database that cannot be written":
                // An addition writes the level file before it lists the level, so the unchanged
                // snapshot here also means that no level file stays behind when the listing fails.
                Directory.CreateDirectory(database + ".tmp");
                break;
            case "a truncated level file":
                var level = LevelScenes.FileOf(_copy, "Level 7");
                // Keeps the first 5000 characters, which leaves the JSON unclosed. The slice
                // throws if the level file is shorter than that.
                File.WriteAllText(level, File.ReadAllText(level)[..5000]);
                break;
        }
    }

    [Fact]
    public void Baking_without_a_level_database_lists_the_level_files_again_each_as_its_kind()
    {
        CopyContent();
        // Read before the database is deleted, as the expected value. The rebuilt list must match
        // it in order and in level type, so the types have to be found outside the database.
        var shipped = new LevelDatabaseFile(_copy).Read();
        File.Delete(new LevelDatabaseFile(_copy).FilePath);

        var (exit, output, errors) = Run("bake", "--content", _copy);

        Assert.True(exit == 0, errors + output);
        Assert.Equal(shipped, new LevelDatabaseFile(_copy).Read());
        Assert.Equal(0, Run("check", "--content", _copy).Exit);
    }

    [Fact]
    public void The_check_command_reports_a_level_file_the_database_does_not_list()
    {
        CopyContent();
        // A copy of a good level, so the missing database entry is the one problem to report, and
        // the error text is compared whole.
        File.Copy(LevelScenes.FileOf(_copy, "Level 3"), LevelScenes.FileOf(_copy, "Level 139"));

        var (exit, output, errors) = Run("check", "--content", _copy);

        Assert.Equal(1, exit);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("Level 139 ", lines[^2]);
        Assert.Contains("not listed in the level database", lines[^2]);
        Assert.Contains("1 with problems", lines[^1]);
        Assert.Equal("Level 139: the level file is not listed in the level database, so the game never plays it", errors.Trim());
    }

    /// <summary>
    /// The kittens argument is written as totalKittyCount and equals the non-empty slots of the
    /// code, 1 for "0.9." and 0 for the empty boxes, so the stored count agrees with the code and
    /// the code itself is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("Hand made#1,9,0.9.|&/#0#0#-1#5#0", 1, "has the bed id 9")]
    [InlineData("Hand made#1,1,0.0.|&/1,2,0.|&/#0#0#-1#5#0", 0, "The level code has no kitten.")]
    public void The_check_command_flags_a_level_file_whose_code_no_level_can_show(string code, int kittens, string problem)
    {
        CopyContent();
        // Written by hand or by an older tool: both levels would be won the moment they open.
        File.WriteAllText(LevelScenes.FileOf(_copy, "Level 139"), $$"""
            { "format": 1, "objects": [ { "name": "Level", "components": [
              { "type": "Mavrin.Game.KittyDecoder", "fields": { "myId": "{{code}}", "totalKittyCount": {{kittens}} } } ] } ] }
            """);
        // Lists the level, since otherwise the check would have the missing entry to report.
        new LevelDatabaseFile(_copy).Append(new LevelDatabaseFile.Entry("Levels/Level 139", Mavrin.Velkor.LevelManagement.LevelType.Normal));

        var (exit, output, errors) = Run("check", "--content", _copy);

        Assert.Equal(1, exit);
        var row = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^2];
        Assert.StartsWith("Level 139 ", row);
        Assert.Contains(problem, row);
        Assert.Contains(problem, errors);
    }

    /// <summary>A process killed after each step of an addition: a later command leaves both the file and its entry, or neither.</summary>
    [Theory]
    [InlineData(LevelAuthoring.AddStep.Marked, false)]
    [InlineData(LevelAuthoring.AddStep.FileWritten, false)]
    [InlineData(LevelAuthoring.AddStep.Listed, true)]
    internal void An_addition_cut_short_at_any_step_is_completed_or_taken_back_by_the_next_command(LevelAuthoring.AddStep killedAfter, bool kept)
    {
        CopyContent();
        const string first = "Level 139#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0";
        const string second = "Level 140#1,1,0.2.|&/1,2,0.1.|&/#0#0#-1#6#0";
        // Calls LevelAuthoring directly instead of through Run, because the AfterStep hook has to
        // be set. The content is installed and the settings and startup hooks are applied before
        // the first addition, and the host is disposed before the commands below start.
        using (var host = new KittenNap.Engine.HeadlessHost())
        {
            KittenNap.App.Content.GameContent.Install(_copy);
            ProjectSettings.Apply();
            KittenNap.Engine.StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
            // Throwing from the hook ends Add right after the chosen step, so the later commands
            // find the folder as that step left it.
            var authoring = new LevelAuthoring(_copy, host) { AfterStep = step => { if (step == killedAfter) throw new ProcessKilled(); } };
            Assert.Throws<ProcessKilled>(() => authoring.Add(first, Mavrin.Velkor.LevelManagement.LevelType.Normal));
        }
        if (!kept)
        {
            // Has to run before the second addition, which clears away the remains that this
            // report describes.
            var (_, report, _) = Run("check", "--content", _copy);
            Assert.Matches(@"Level 139 +- +an addition was cut short", report);
        }

        var (exit, output, errors) = Run("add", second, "--content", _copy);

        Assert.True(exit == 0, errors);
        var entries = new LevelDatabaseFile(_copy).Read();
        // Once listed, the first level is kept: 138 + 2 = 140 entries, and the second code becomes
        // Level 140. Cut short earlier, it is taken back: 138 + 1 = 139 entries, and the second
        // code becomes Level 139 although its own text says Level 140. The file name thus follows
        // the next free number, while the stored code keeps the name it was given.
        Assert.Equal(ShippedLevels + (kept ? 2 : 1), entries.Count);
        Assert.Equal(kept ? first : second, LevelFileReader.StoredCode(LevelScenes.FileOf(_copy, "Level 139")));
        Assert.StartsWith(kept ? "Level 140: " : "Level 139: ", output);
        Assert.Empty(Directory.GetFiles(LevelScenes.FolderIn(_copy), "*.adding"));
        Assert.Equal(0, Run("check", "--content", _copy).Exit);
    }

    /// <summary>
    /// A type of its own, because Assert.Throws accepts the exact type alone: a real failure inside
    /// Add cannot pass for the simulated kill.
    /// </summary>
    private sealed class ProcessKilled : Exception;

    /// <summary>A code read into the editor's grid and written again: re-tiled and normalised, or refused with the editor's reason.</summary>
    [Theory]
    [InlineData("Demo#2,5|4,2|&2,0|&/#0#0#-1#-1#0", 0, "Demo#2,0|4,2|&2,6|&/#0#2#-1#-1#0")]
    [InlineData("#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0", 0, "UnnamedLevel#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0")]
    [InlineData("Demo#a#b", 1, "WRONG FORMAT. Check your levelcode!")]
    [InlineData("Demo#2,0|&/#0#0#-1#-1#0#more", 1, "WRONG FORMAT. Check your levelcode!")]
    public void Recode_prints_the_code_as_the_editor_writes_it_again_or_its_refusal(string code, int exit, string said)
    {
        var (status, output, errors) = Run("recode", code, "--content", GameBoot.RepositoryContent);

        Assert.Equal(exit, status);
        // A recoded text goes to the output and a refusal to the errors, so the expected exit code
        // decides which stream is compared. The second case also shows that a code without a name
        // is written back as "UnnamedLevel".
        Assert.Equal(said, (exit == 0 ? output : errors).Trim());
    }

    [Fact]
    public void Recode_says_a_grid_is_too_large()
    {
        // Each & closes a cell and the / closes the line, so this is one line with one column more
        // than MaxSide allows.
        var wide = $"Wide#{string.Concat(Enumerable.Repeat("&", LevelGrid.MaxSide + 1))}/#0#0#-1#-1#0";

        var (status, _, errors) = Run("recode", wide, "--content", GameBoot.RepositoryContent);

        Assert.Equal((1, EditorFlowMessages.GridTooLarge), (status, errors.Trim()));
    }

    [Fact]
    public void An_unknown_level_type_is_refused_before_anything_is_read()
    {
        // The content folder is the repository's own and not a copy, so this test relies on the
        // type being refused before the command writes a level.
        var (exit, _, errors) = Run("add", "Level#1,1,0.1.|#0#0#-1#5#0", "--type", "Easy", "--content", GameBoot.RepositoryContent);

        Assert.Equal(2, exit);
        Assert.Contains("Unknown level type 'Easy'. Known: Normal, Tutorial, Bonus, Hard, Boss.", errors);
    }

    /// <summary>
    /// Each call gets fresh writers, so the returned text belongs to this one command even when a
    /// test runs several in a row.
    /// </summary>
    private static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = LevelsCommand.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Meant to be called once per test, before the first use of _copy: a second call would replace
    /// the field, and Dispose would reach only the newer copy.
    /// </summary>
    private void CopyContent() => _content = new ContentCopy();

    private SortedDictionary<string, (long, DateTime)> Snapshot() => _content!.Snapshot();
}
