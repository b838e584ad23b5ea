/*
 * Checks that Prefs, a static store of int, float and string values under text keys, survives
 * restarts, damaged files and places it cannot write to. A HeadlessHost supplies the data
 * directory and the frames, so a test creates one before it touches Prefs. Values live in memory
 * and reach the JSON file when host.Step() ends a frame or when the host is disposed. Tests that
 * plant a file do it before their first Prefs call, because that call loads the file. Problems are
 * read from host.Capture, where one warning for a whole fault is the rule.
 */
using System.Text.Json;

namespace KittenNap.Engine.Tests.Storage;

public sealed class PrefsTests
{
    /// <summary>
    /// Gives a path with a fresh GUID and creates nothing, so runs cannot meet each other's files.
    /// A caller that passes it to a host has to delete the folder itself.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "kitten-nap-prefs-" + Guid.NewGuid().ToString("N"));

    private static string PrefsFile(HeadlessHost host) => Path.Combine(host.DataDirectory, Prefs.FileName);

    [Fact]
    public void Absent_keys_read_as_the_defaults()
    {
        using var host = new HeadlessHost();

        Assert.False(Prefs.HasKey("missing"));
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal(0f, Prefs.GetFloat("missing"));
        Assert.Equal("", Prefs.GetString("missing"));
        Assert.Equal(-1, Prefs.GetInt("missing", -1));
        Assert.Equal(2.5f, Prefs.GetFloat("missing", 2.5f));
        // A null default comes back as null and is not turned into the empty string that the call
        // without a default gives.
        Assert.Null(Prefs.GetString("missing", null!));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_value_read_as_another_type_gives_the_default(string storedAs)
    {
        using var host = new HeadlessHost();
        // Stores 5 under one type and then reads it through all three getters. For "int", GetInt
        // gives 5 while GetFloat gives -7 and GetString gives "none". The defaults differ from 5,
        // so a silent conversion such as "5" to 5 would fail the test.
        switch (storedAs)
        {
            case "int": Prefs.SetInt("k", 5); break;
            case "float": Prefs.SetFloat("k", 5f); break;
            default: Prefs.SetString("k", "5"); break;
        }

        // HasKey ignores the type: the key exists even where two of the three getters fall back to
        // their defaults.
        Assert.True(Prefs.HasKey("k"));
        Assert.Equal(storedAs == "int" ? 5 : -7, Prefs.GetInt("k", -7));
        Assert.Equal(storedAs == "float" ? 5f : -7f, Prefs.GetFloat("k", -7f));
        Assert.Equal(storedAs == "string" ? "5" : "none", Prefs.GetString("k", "none"));
    }

    [Fact]
    public void Values_persist_across_a_new_host_on_the_same_folder()
    {
        var folder = NewFolder();
        try
        {
            // No frame is stepped and Save is not called in this block, so disposing the host has
            // to write the values out.
            using (new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                Prefs.SetInt("Mavrin.Velkor__LastSuccessfulLevelIndex", 4);
                Prefs.SetFloat("Gold", 120.5f);
                // JSON has no number for NaN, so this value needs a form of its own in the file to
                // come back.
                Prefs.SetFloat("weird", float.NaN);
                Prefs.SetString("level_loader_random_state", """{"s0":1,"s1":-2,"s2":3,"s3":4}""");
                Prefs.SetString("TestLevelId", "ünïcode ✓ \"quoted\"\n");
                Prefs.SetInt("gone", 1);
                Prefs.DeleteKey("gone");
                // Writes one key under two types. The later text has to remove the int, which is
                // why GetInt gives 0 for it after the restart.
                Prefs.SetInt("replaced", 1);
                Prefs.SetString("replaced", "now text");
            }
            using (new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                Assert.Equal(4, Prefs.GetInt("Mavrin.Velkor__LastSuccessfulLevelIndex"));
                Assert.Equal(120.5f, Prefs.GetFloat("Gold"));
                Assert.True(float.IsNaN(Prefs.GetFloat("weird")));
                Assert.Equal("""{"s0":1,"s1":-2,"s2":3,"s3":4}""", Prefs.GetString("level_loader_random_state"));
                Assert.Equal("ünïcode ✓ \"quoted\"\n", Prefs.GetString("TestLevelId"));
                Assert.False(Prefs.HasKey("gone"));
                Assert.Equal((0, "now text"), (Prefs.GetInt("replaced"), Prefs.GetString("replaced")));
                // Again nothing is stepped or saved, so the third host finds "Gold" missing only
                // if disposal also writes out a deletion.
                Prefs.DeleteAll();
            }
            using (new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
                Assert.False(Prefs.HasKey("Gold"));
        }
        finally
        {
            // Runs after a failed assertion too. The hosts inside the try are disposed by then, so
            // their last write comes before the delete.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Writes_are_batched_until_the_end_of_the_frame_that_changed_something()
    {
        using var host = new HeadlessHost();
        var file = PrefsFile(host);

        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        // Both sets have changed memory only. The file appears with the next step, which writes
        // them together.
        Assert.False(File.Exists(file));

        host.Step();
        Assert.True(File.Exists(file));
        var written = File.GetLastWriteTimeUtc(file);
        // Moves the write time back an hour, so a rewrite shows up even where the file system
        // keeps coarse times or the test runs within one tick.
        File.SetLastWriteTimeUtc(file, written.AddHours(-1));

        // Sets the value the key already has. That does not count as a change, so the next step
        // must leave the file and its time alone.
        Prefs.SetInt("a", 1);
        host.Step();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(file));
        // Writing goes through a ".tmp" file beside the real one, and none may be left behind
        // afterwards.
        Assert.False(File.Exists(file + ".tmp"));
        Assert.Empty(host.Capture.Warnings);
    }

    [Fact]
    public void A_file_of_this_version_and_one_of_a_later_version_both_read_back()
    {
        using var host = new HeadlessHost();
        // Planted after the host exists but before the first Prefs call, which loads it. The
        // number 2147483648 is one above int.MaxValue, and "bool" is a map with no getter here.
        File.WriteAllText(PrefsFile(host), """
            { "format": 2, "int": { "Mavrin.Velkor__IsSoundOn": 0, "big": 2147483648 },
              "float": { "Gold": 3.25, "inf": "Infinity" }, "string": { "TestLevelId": "1#2" },
              "bool": { "newer": true } }
            """);

        // The default of 1 differs from the stored 0, so a 0 can only have come from the file.
        Assert.Equal(0, Prefs.GetInt("Mavrin.Velkor__IsSoundOn", 1));
        Assert.Equal(3.25f, Prefs.GetFloat("Gold"));
        Assert.Equal(float.PositiveInfinity, Prefs.GetFloat("inf"));
        Assert.Equal("1#2", Prefs.GetString("TestLevelId"));
        // An entry that does not fit its type is skipped, the rest is kept.
        Assert.False(Prefs.HasKey("big"));
        // A single warning in total means that the higher format number and the unknown "bool" map
        // add none beside the one for the entry that was skipped.
        Assert.Single(host.Capture.Warnings);
    }

    /// <summary>
    /// The cases are a file cut off inside a key, zero bytes, an empty file, and valid JSON whose
    /// root is an array. In the first, "a" is complete before the cut, yet it is not rescued: text
    /// that does not parse as a whole gives no values.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 1, \"int\": {\"a\": 1}, \"str")]
    [InlineData("\0\0\0\0")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    public void A_torn_or_corrupt_file_is_kept_aside_and_the_game_starts_empty(string content)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PrefsFile(host), content);

        // This first call loads the file and finds it unreadable. The value set next is 2, not the
        // 1 in the torn text, so the two cannot be confused.
        Assert.False(Prefs.HasKey("a"));
        Prefs.SetInt("a", 2);
        host.Step();

        var aside = Assert.Single(Directory.GetFiles(host.DataDirectory, "prefs.corrupt-*.json"));
        // The set-aside copy keeps the content unchanged, so nothing the player had is lost when
        // the new file takes its place.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(2, JsonDocument.Parse(File.ReadAllText(PrefsFile(host))).RootElement.GetProperty("int").GetProperty("a").GetInt32());
        var warning = Assert.Single(host.Capture.Warnings);
        Assert.Contains(Path.GetFileName(aside), warning);
        Assert.Empty(host.Capture.Errors);
    }

    /// <summary>Files the game cannot read in full: each entry that can be read is kept, the rest is named in one warning.</summary>
    public static TheoryData<string, byte[]> PartlyReadableFiles => new()
    {
        { "a text where a number belongs", Utf8("""{ "int": { "k": "5", "kept": 7 } }""") },
        { "a lone surrogate escape in a text", Utf8("""{ "int": { "kept": 7 }, "string": { "s": "\ud800" } }""") },
        { "a lone surrogate escape in a key", Utf8("""{ "int": { "\ud800": 1, "kept": 7 } }""") },
        { "a raw 0xFF byte in a key", [.. Utf8("{ \"int\": { \"kept\": 7, \"k"), 0xFF, .. Utf8("\": 1 } }")] },
        { "a map that is not an object", Utf8("""{ "int": { "kept": 7 }, "float": 5 }""") },
        { "a float that is not a number", Utf8("""{ "int": { "kept": 7 }, "float": { "f": "lots" } }""") },
    };

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// These files parse far enough to save some entries, unlike the torn ones. The fault text is
    /// there to name the case when one of the first two assertions fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartlyReadableFiles))]
    public void A_file_read_in_part_is_kept_aside_and_the_game_starts_with_what_could_be_read(string fault, byte[] content)
    {
        using var host = new HeadlessHost();
        File.WriteAllBytes(PrefsFile(host), content);

        Assert.True(7 == Prefs.GetInt("kept"), fault);
        // None of the faulty entries may appear, not even "5" under "int", which could have been
        // converted to a number.
        Assert.False(Prefs.HasKey("k") || Prefs.HasKey("s") || Prefs.HasKey("f"), fault);
        // No value was set in this test, so the file written by this step comes from the load
        // alone.
        host.Step();

        var aside = Assert.Single(Directory.GetFiles(host.DataDirectory, "prefs.corrupt-*.json"));
        // Compares bytes, not text, because decoding would replace the 0xFF byte and hide a
        // difference.
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(host.Capture.Warnings);
        Assert.Contains(PrefsFile(host), warning);
        Assert.Contains(Path.GetFileName(aside), warning);
        // What could be read is written back at once, so the next start reads a whole file.
        Assert.Equal(7, JsonDocument.Parse(File.ReadAllText(PrefsFile(host))).RootElement.GetProperty("int").GetProperty("kept").GetInt32());
        // Damaged content does not count as an unwritable place, so later changes still go to
        // disk.
        Assert.False(Prefs.IsMemoryOnly);
        Assert.Empty(host.Capture.Errors);
    }

    [Fact]
    public void A_byte_order_mark_before_valid_json_is_read_as_the_file()
    {
        using var host = new HeadlessHost();
        // EF BB BF is the UTF-8 byte order mark, which a strict JSON parser rejects as an invalid
        // first character.
        File.WriteAllBytes(PrefsFile(host), [0xEF, 0xBB, 0xBF, .. Utf8("""{ "int": { "kept": 7 } }""")]);

        Assert.Equal(7, Prefs.GetInt("kept"));
        host.Step();
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "prefs.corrupt-*"));
        Assert.Empty(host.Capture.Warnings);
    }

    [Fact]
    public void A_preferences_file_that_is_a_folder_keeps_preferences_in_memory_with_the_unwritable_warning()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(PrefsFile(host));

        // Reading is enough to find the problem: the store is memory-only and has warned before
        // anything was set.
        Assert.False(Prefs.HasKey("a"));
        Assert.True(Prefs.IsMemoryOnly);
        var warning = Assert.Single(host.Capture.Warnings);
        Assert.Contains("cannot be written", warning);
        Assert.Contains(PrefsFile(host), warning);

        Prefs.SetInt("a", 1);
        host.Step();
        Assert.Equal(1, Prefs.GetInt("a"));
        Assert.Single(host.Capture.Warnings);
        // The folder in the file's place is still the only entry, so no temporary or set-aside
        // file was left beside it.
        Assert.Equal([PrefsFile(host)], Directory.GetFileSystemEntries(host.DataDirectory));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_preferences_in_memory_with_one_warning()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PrefsFile(host), """{ "int": { "kept": 7 } }""");
        // The temporary file's name is taken by a folder, so every write fails as in a read-only folder.
        Directory.CreateDirectory(PrefsFile(host) + ".tmp");

        Prefs.SetInt("a", 1);
        host.Step();
        Prefs.SetInt("a", 2);
        host.Step();
        // The third failed attempt, this time through an explicit save. It neither throws nor adds
        // a second warning.
        Prefs.Save();

        Assert.True(Prefs.IsMemoryOnly);
        Assert.Equal((7, 2), (Prefs.GetInt("kept"), Prefs.GetInt("a")));
        Assert.Single(host.Capture.Warnings);
        // The write fails at the temporary file, before the real one is touched, so the old
        // preferences stay whole on disk.
        Assert.Equal("""{ "int": { "kept": 7 } }""", File.ReadAllText(PrefsFile(host)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_keeps_preferences_in_memory()
    {
        using var host = new HeadlessHost();
        var blocker = Path.Combine(host.DataDirectory, "a-file");
        File.WriteAllText(blocker, "");
        // Points the data folder below a regular file, where no directory can be created. This has
        // to come before the first Prefs call, or the host's own folder would be in use.
        DataFolder.Override(Path.Combine(blocker, "kitten-nap"));

        Prefs.SetString("s", "x");
        host.Step();

        Assert.Equal("x", Prefs.GetString("s"));
        Assert.True(Prefs.IsMemoryOnly);
        Assert.Contains("cannot be written", Assert.Single(host.Capture.Warnings));
    }
}
