/*
 * Follows a level from the editor's button into the level pack and on to play. The first test
 * installs FakePack, whose answer it holds back, to see what the button sends and shows. The
 * second calls LevelsAddProcess directly, and the third joins editor, process and running game.
 * The last two work on a ContentCopy, whose root is handed to the process that writes the level.
 */
using KittenNap.App.Editor;
using KittenNap.App.Levels;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Tests.Editor.EditorOnScreen;

namespace KittenNap.App.Tests.Editor;

public class AddToLevelPackTests
{
    /// <summary>
    /// Two rows of one cell, each holding a cat box (element 1) with its own data, and 6 moves. The
    /// last test expects the decoder to count two boxes from it.
    /// </summary>
    private const string Code = "Editor level#1,2,0.3.2.|&/1,3,2.3.0.|&/#0#0#-1#6#0";

    private sealed class FakePack : ILevelPack
    {
        public readonly List<string> Added = new();
        /// <summary>
        /// Stays unfinished until the test sets a result, so the test can act while an add is still
        /// under way.
        /// </summary>
        public TaskCompletionSource<LevelPackResult> Answer = new();

        public Task<LevelPackResult> AddAsync(string code)
        {
            Added.Add(code);
            return Answer.Task;
        }

        public void Refresh() { }
    }

    [Fact]
    public void The_button_hands_the_encoded_code_to_the_pack_once_and_says_which_level_it_wrote()
    {
        using var host = GameBoot.Start();
        var pack = new FakePack();
        LevelPack.Install(pack);
        var editor = EditorOnScreen.Open(host);
        using var warnings = new WarningLog();
        var button = editor.ButtonNamed("Add To Pack Button");
        editor.Tap(button);
        // No code has been encoded yet, so the tap must not reach the pack.
        Assert.Empty(pack.Added);

        editor.Decode(Code);
        editor.Tap(editor.ButtonNamed("Encode Button"));
        editor.Tap(button);
        // The pack has not answered the first tap, so this second one must not add the level
        // again.
        editor.Tap(button);
        Assert.Equal([Code], pack.Added);
        Assert.Contains("Adding to the level pack...", warnings.Texts);
        pack.Answer.SetResult(new LevelPackResult(true, "Added to the level pack as Level 42"));
        // The answer shows up on screen only once the host has stepped.
        host.Step();
        Assert.Equal(("Added to the level pack as Level 42", new Color(0, 1, 0, 1)), (warnings.All[^1].message, warnings.All[^1].color));
    }

    [Fact]
    public async Task The_app_s_pack_runs_levels_add_and_reports_the_level_or_the_refusal_changing_nothing()
    {
        using var content = new ContentCopy();
        // Runs the app's assembly from the test output with the host named by DOTNET_HOST_PATH, or
        // with plain "dotnet" when that variable is unset or empty.
        var pack = new LevelsAddProcess(content.Root, Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet ? dotnet : "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "KittenNap.dll")]);

        var before = content.Snapshot();
        // Worked out before anything is added: with 41 levels in the database the new one must be
        // "Level 42".
        var next = $"Level {new LevelDatabaseFile(content.Root).Read().Count + 1}";
        // The only cell holds a wall (element 2), so the refusal is about the missing cat box. The
        // equal snapshots then show that the content was left as it was.
        var refused = await pack.AddAsync("Nothing#2,0|&/#0#0#-1#-1#0");
        Assert.Equal(new LevelPackResult(false, "Not added: The level code has no cat box."), refused);
        Assert.Equal(before, content.Snapshot());

        var added = await pack.AddAsync(Code);
        Assert.True(added.Added, added.Message);
        Assert.Equal("Added to the level pack as " + next, added.Message);
        Assert.Equal(Code, LevelFileReader.StoredCode(LevelScenes.FileOf(content.Root, next)));
        Assert.Equal(next, new LevelDatabaseFile(content.Root).Read()[^1].Name);
    }

    /// <summary>A level added from the editor plays at once in the game that added it, and after a restart of the game.</summary>
    [Fact]
    public void A_level_added_in_the_editor_plays_in_the_same_running_game_and_after_a_restart()
    {
        using var content = new ContentCopy();
        var shipped = new LevelDatabaseFile(content.Root).Read().Count;
        using (var host = GameBoot.Start(content: content.Root))
        {
            LevelPack.Install(new LevelsAddProcess(content.Root, Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet ? dotnet : "dotnet",
                [Path.Combine(AppContext.BaseDirectory, "KittenNap.dll")]));
            var editor = EditorOnScreen.Open(host);
            using var warnings = new WarningLog();
            editor.Decode(Code);
            editor.Tap(editor.ButtonNamed("Encode Button"));
            editor.Tap(editor.ButtonNamed("Add To Pack Button"));
            // The add runs in another process, so the host keeps stepping until the success
            // message appears; on failure the assertion lists the messages seen.
            Assert.True(host.StepUntil(() => warnings.Texts.Any(t => t.StartsWith("Added to the level pack as", StringComparison.Ordinal)), 120),
                string.Join(" | ", warnings.Texts));

            AssertPlaysTheAddedLevel(host, shipped);
        }
        // The first host is disposed by now, so this one has to find the added level in the
        // content on disk.
        using (var host = GameBoot.Start(content: content.Root))
        {
            host.Start(firstScene: KittenNap.App.Screens.SplashScene.Name);
            AssertPlaysTheAddedLevel(host, shipped);
        }
    }

    /// <summary>
    /// The count before the add is also the zero-based index of the new level: with 41 shipped,
    /// index 41 loads "Levels/Level 42" and the database counts 42.
    /// </summary>
    private static void AssertPlaysTheAddedLevel(HeadlessHost host, int shipped)
    {
        var loader = Mavrin.Velkor.LevelManagement.LevelServiceLocator.Instance.ActiveLoader!;
        Assert.Equal(shipped + 1, Mavrin.Velkor.LevelManagement.LevelServiceLocator.Instance.ActiveDatabase!.LevelCount);
        loader.LoadLevelWithIndex(shipped);
        Assert.Equal($"Levels/Level {shipped + 1}", GameBoot.WaitForLevel(host));
        var decoder = SceneObject.FindFirst<GameManager>()!.decoder!;
        Assert.Equal((2, 4), (decoder.CatBoxCount, decoder.totalKittyCount));
    }
}
