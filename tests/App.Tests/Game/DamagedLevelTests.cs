/*
 * Starts the game on a DamagedContent folder and checks that it recovers from unreadable level
 * files, a broken level list or a bad entry in it. A test damages the content first, then sets the
 * saved progress with LastWon, and only then starts at the splash, because the game reads both
 * while starting. WaitForLevel names the level that opened, the host's capture holds the logged
 * errors, and FloatingTexts gives the messages on screen. The last test leaves no readable level
 * and expects the no-level screen instead.
 */
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>A damaged or missing level file, or level list, never stops the game: it says so on screen and goes on.</summary>
public sealed class DamagedLevelTests
{
    /// <summary>Ways a level file is found damaged, each with the start of what the log says about it.</summary>
    public static TheoryData<string, byte[]> DamagedLevelFiles()
    {
        var shipped = DamagedContent.ShippedLevel("Level 5");
        // The cases differ in how far a reader gets. The truncated, empty and binary ones are not
        // JSON at all; the ones made by ReplaceFirst keep the JSON syntax but hold a value of the
        // wrong type or an escape that is no valid text; the last is sound JSON without a level.
        var data = new TheoryData<string, byte[]>
        {
            { "truncated", Utf8(shipped[..(shipped.Length / 2)]) },
            { "empty", [] },
            { "binary", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0xFF, 0xFE, 0x00, 0x13] },
            { "an id that is text", Utf8(ReplaceFirst(shipped, "\"id\": 1,", "\"id\": \"1\",")) },
            { "a layer that is text", Utf8(ReplaceFirst(shipped, "\"name\": \"Level\",", "\"name\": \"Level\", \"layer\": \"front\",")) },
            { "a format that is text", Utf8(ReplaceFirst(shipped, "\"format\": 1", "\"format\": \"one\"")) },
            { "a lone surrogate escape", Utf8(ReplaceFirst(shipped, "\"name\": \"Level\"", "\"name\": \"Level\\ud800\"")) },
            { "no level in it", Utf8("""{ "format": 1, "objects": [ { "name": "Notes" } ] }""") },
        };
        return data;
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        // Without this check a changed level file would leave the text undamaged, and the case
        // would test a healthy level.
        Assert.True(at >= 0, $"'{what}' is not in the level file");
        return text[..at] + with + text[(at + what.Length)..];
    }

    [Theory]
    [MemberData(nameof(DamagedLevelFiles))]
    public void A_damaged_level_file_is_reported_on_screen_and_the_game_goes_on_with_the_next_level_at_every_start(string damage, byte[] bytes)
    {
        using var content = new DamagedContent();
        content.Replace(content.LevelFile("Level 5"), bytes);
        // Indices count from 0, so 3 is Level 4 and the game goes to index 4, the damaged Level 5.
        content.LastWon(3);

        // Both starts share one data folder. Were the skipped level saved as won, the second start
        // would open Level 6 directly, with no error and no message.
        for (var start = 0; start < 2; start++)
        {
            using var host = GameBoot.StartAtSplash(content.Data, content.Content);
            Assert.Equal("Levels/Level 6", GameBoot.WaitForLevel(host));
            Assert.Equal("Level 6", SceneObject.FindFirst<GameManager>()!.lvlTxt!.Text);
            Assert.Contains(host.Capture.Errors, e => e.Contains("Level file 'Level 5'"));
            // The case name goes into the failure text, since the byte array says little about
            // which damage failed.
            Assert.True(FloatingTexts().Any(t => t.StartsWith("Level 5 could not be read!", StringComparison.Ordinal)),
                $"{damage}: the screen floats [{string.Join(" | ", FloatingTexts())}]");
        }
    }

    [Fact]
    public void A_missing_level_file_is_reported_on_screen_and_the_game_goes_on_with_the_next_level()
    {
        using var content = new DamagedContent();
        content.Remove(content.LevelFile("Level 5"));
        content.LastWon(3);

        using var host = GameBoot.StartAtSplash(content.Data, content.Content);
        Assert.Equal("Levels/Level 6", GameBoot.WaitForLevel(host));
        Assert.Contains("Level 5 could not be read!\nOn to the next level.", FloatingTexts());
    }

    /// <summary>Ways the level list is found missing or damaged.</summary>
    public static TheoryData<string, string?> DamagedLevelLists() => new()
    {
        { "missing", null },
        { "empty", "" },
        { "truncated", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase", "Levels": [ { "sceneReference": "Levels/Le""" },
        { "a mistyped type", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabse", "Levels": [] }""" },
        { "a mistyped member", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase", "Level": [ { "sceneReference": "Levels/Level 1" } ] }""" },
        { "entries of the wrong type", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase", "Levels": [ { "sceneReference": 1 }, { "sceneReference": 2 } ] }""" },
        { "entries naming no level file", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase", "Levels": [ { "sceneReference": "Levels/Levle 1" } ] }""" },
        { "no level list", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase", "Levels": null }""" },
        { "a level list that is text", """{ "$type": "Mavrin.Velkor.LevelManagement.SceneLevelDatabase", "Levels": "Level 1 to Level 104" }""" },
    };

    [Theory]
    [MemberData(nameof(DamagedLevelLists))]
    public void A_missing_or_damaged_level_list_is_replaced_by_the_level_files_in_order_and_the_player_is_told(string damage, string? text)
    {
        using var content = new DamagedContent();
        // Null stands for a missing file and "" for a file that is there but empty, which are
        // separate cases.
        if (text is null) content.Remove(content.DatabaseFile);
        else content.Replace(content.DatabaseFile, text);
        content.LastWon(3);

        using var host = GameBoot.StartAtSplash(content.Data, content.Content);
        // The level files are intact here, so saved index 3 leads to Level 5: the rebuilt list
        // keeps the meaning of earlier progress.
        Assert.Equal("Levels/Level 5", GameBoot.WaitForLevel(host));
        var database = LevelServiceLocator.Instance.ActiveDatabase!;
        Assert.Equal(138, database.LevelCount);
        Assert.Equal(["Level 1", "Level 2", "Level 3"], Enumerable.Range(0, 3).Select(i => database[i].Name));
        // Guards the numeric order. Sorted as text, "Level 10" would come straight after "Level
        // 1", at index 1 instead of 9.
        Assert.Equal("Level 10", database[9].Name);
        Assert.Contains(host.Capture.Errors, e => e.Contains("LevelDatabase.json"));
        Assert.True(FloatingTexts().Contains("The level list could not be read!\nPlaying the level files in order."),
            $"{damage}: the screen floats [{string.Join(" | ", FloatingTexts())}]");
    }

    /// <summary>Entries of the level list that are not a level, put in the fifth entry's place.</summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{ }")]
    [InlineData("{ \"sceneReference\": null }")]
    [InlineData("{ \"sceneReference\": \"\" }")]
    [InlineData("{ \"levelType\": \"Boss\" }")]
    public void An_entry_of_the_level_list_that_is_not_a_level_is_skipped_with_the_message_on_screen(string entry)
    {
        using var content = new DamagedContent();
        var shipped = File.ReadAllText(content.DatabaseFile);
        var fifth = System.Text.RegularExpressions.Regex.Match(shipped, @"\{\s*""sceneReference"": ""Levels/Level 5"",\s*""levelType"": ""\w+""\s*\}");
        // A failed match has index 0 and length 0, so the splice below would put the entry in
        // front of the whole file and test a broken list instead of a broken entry.
        Assert.True(fifth.Success, "the fifth entry is not in the shipped level list");
        content.Replace(content.DatabaseFile, shipped[..fifth.Index] + entry + shipped[(fifth.Index + fifth.Length)..]);
        content.LastWon(3);

        using var host = GameBoot.StartAtSplash(content.Data, content.Content);
        Assert.Equal("Levels/Level 6", GameBoot.WaitForLevel(host));
        // The bad entry still counts and keeps its place. Dropping it would shift the later levels
        // down by one, and saved indices would then point at the wrong level.
        Assert.Equal(138, LevelServiceLocator.Instance.ActiveDatabase!.LevelCount);
        Assert.Contains(host.Capture.Errors, e => e.Contains("Level index 4 cannot be shown", StringComparison.Ordinal));
        // The message says "A level" because none of these entries holds a reference to name the
        // level by.
        Assert.Contains("A level could not be read!\nOn to the next level.", FloatingTexts());
    }

    [Fact]
    public void With_no_level_it_can_read_the_game_stops_on_a_screen_that_says_so()
    {
        using var content = new DamagedContent();
        // GetFiles returns a finished array, so replacing files inside the loop does not disturb
        // the listing. A lone "{" is unfinished JSON.
        foreach (var file in Directory.GetFiles(Path.Combine(content.Content, "levels"))) content.Replace(file, "{");

        using var host = GameBoot.StartAtSplash(content.Data, content.Content);
        // The level list itself is intact, so the game has to find its entries unreadable before
        // it gives up; the wait allows 10 seconds for that.
        Assert.True(host.StepUntil(() => SceneManager.GetSceneByPath(NoLevelScene.Name) is { IsLoaded: true }, 10), "the no-level screen did not open");
        host.StepSeconds(1);
        var texts = SceneObject.FindAll<TextLabel>().Select(l => l.Text).ToList();
        Assert.Contains(NoLevelScene.Title, texts);
        Assert.Contains(NoLevelScene.Advice, texts);
        // No GameManager means that no half-built level screen is left behind the notice.
        Assert.Empty(SceneObject.FindAll<GameManager>());
        Assert.Contains(host.Capture.Errors, e => e.Contains("No level of the database can be shown"));
    }

    /// <summary>
    /// Reads the texts present at the moment of the call, so call it while the message is still up.
    /// </summary>
    private static List<string> FloatingTexts() => SceneObject.FindAll<FloatingText>().Select(t => t.Text).ToList();
}
