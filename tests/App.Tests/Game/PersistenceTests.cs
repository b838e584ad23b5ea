/*
 * Starts the game more than once on the same data folder and checks what the later start makes of
 * what was left there. The folder belongs to one test instance and is deleted by Dispose. In the
 * tests of progress and switches, the first host plays or taps and is disposed before a second
 * host opens the folder, so the two runs share nothing by overlapping. The damaged-file test
 * writes the preferences by hand instead of playing. Controls are reached through the nested
 * Settings record, whose references belong to the host they were taken from, so it is opened again
 * after a restart.
 */
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Tests.Game;

/// <summary>What the player leaves behind survives a restart of the game on the same data folder.</summary>
public sealed class PersistenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test, so the GUID gives each test its own folder and
    /// no test reads another's progress. The path is merely composed here; the test that writes a
    /// file before the first start has to create the folder itself.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kitten-nap-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A missing folder is tolerated too, because DirectoryNotFoundException derives from
        // IOException. A test that fails before anything is written therefore still reports its
        // own failure.
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    [Fact]
    public void After_the_tutorial_is_won_the_next_start_opens_level_2()
    {
        using (var host = GameBoot.StartAtSplash(_data))
        {
            Assert.Equal("Levels/Level 1", GameBoot.WaitForLevel(host));
            var level = LevelOnScreen.Find(host);
            // The test stops at the won board and taps nothing to go on, so winning alone has to
            // be enough to record the progress.
            level.PlayAll(PuzzleSolver.Solve(level.Board).Solution);
            Assert.Equal(0, level.Game.TotalKittyCount);
        }

        using (var host = GameBoot.StartAtSplash(_data))
        {
            Assert.Equal("Levels/Level 2", GameBoot.WaitForLevel(host));
            // Indexes count from 0 while level names count from 1, so index 1 goes with "Level 2".
            // The virtual and the real index agree here.
            Assert.Equal(1, LevelServiceLocator.Instance.ActiveLoader!.VirtualCurrentLevelIndex);
            Assert.Equal(1, LevelServiceLocator.Instance.ActiveLoader.CurrentLevelIndex);
            Assert.Equal("Level 2", LevelOnScreen.Find(host).Game.lvlTxt!.Text);
            Assert.Empty(host.Capture.Errors);
        }
    }

    [Fact]
    public void Sound_music_and_haptics_switched_off_stay_off_after_a_restart()
    {
        using (var host = GameBoot.StartAtSplash(_data))
        {
            GameBoot.WaitForLevel(host);
            var ui = Settings.Open(host);
            // The switches must start on: a tap flips them, so one tap each ends in off only from
            // this state.
            Assert.True(ui.Sound.IsOn);
            Assert.True(ui.Haptics.IsOn);
            Assert.True(MusicSwitch.IsMusicOn);

            LevelOnScreen.TapUi(host, ui.Sound);
            // Music is a plain button and not a Toggle, so its state is read from MusicSwitch, the
            // music source and the closed image instead of IsOn.
            LevelOnScreen.TapUi(host, ui.Music);
            LevelOnScreen.TapUi(host, ui.Haptics);
            Assert.False(ui.Sound.IsOn);
            Assert.False(ui.Haptics.IsOn);
            Assert.False(MusicSwitch.IsMusicOn);
            Assert.False(MusicPlayer.instance!.musicSource!.Enabled);
            Assert.True(ui.MusicClosedImage.Enabled);
            LevelOnScreen.TapUi(host, ui.Close);
            Assert.False(ui.Panel.ActiveSelf);
        }

        using (var host = GameBoot.StartAtSplash(_data))
        {
            GameBoot.WaitForLevel(host);
            // The stored values are read before the settings panel is opened, so they must be
            // right without the panel's help. The panel is then checked separately for showing the
            // same state.
            Assert.False(PrefsGateway.SoundManagement.IsSoundOn.Value);
            Assert.False(PrefsGateway.HapticManagement.IsHapticOn.Value);
            Assert.False(MusicSwitch.IsMusicOn);
            Assert.False(MusicPlayer.instance!.musicSource!.Enabled);

            var ui = Settings.Open(host);
            Assert.False(ui.Sound.IsOn);
            Assert.False(ui.Haptics.IsOn);
            Assert.True(ui.MusicClosedImage.Enabled);
        }
    }

    [Fact]
    public void A_damaged_preferences_file_is_set_aside_and_the_game_resumes_from_what_it_could_read()
    {
        Directory.CreateDirectory(_data);
        var file = Path.Combine(_data, Prefs.FileName);
        // The progress is readable, the sound switch holds a text where a number belongs.
        File.WriteAllText(file, """{ "int": { "Mavrin.Velkor__LastSuccessfulLevelIndex": 3, "Mavrin.Velkor__IsSoundOn": "0" } }""");

        // The second start runs on whatever the first one left, and must reach the same level. The
        // host is disposed at the end of each pass, before the next start.
        for (var start = 0; start < 2; start++)
        {
            using var host = GameBoot.StartAtSplash(_data);
            // The stored index 3 is Level 4, the last one won, so the game opens index 4, which is
            // Level 5.
            Assert.Equal("Levels/Level 5", GameBoot.WaitForLevel(host));
            // The text "0" must not be taken as the number 0, which would switch the sound off;
            // the unreadable entry falls back to on.
            Assert.True(PrefsGateway.SoundManagement.IsSoundOn.Value);
            Assert.Empty(host.Capture.Errors);
        }
        // One copy after two starts shows that the second start found nothing damaged to set
        // aside.
        Assert.Single(Directory.GetFiles(_data, "prefs.corrupt-*.json"));
    }

    /// <summary>The settings panel of the level on screen, opened with a tap on its button.</summary>
    private sealed record Settings(SceneObject Panel, Toggle Sound, Toggle Haptics, Button Music, Image MusicClosedImage, Button Close)
    {
        /// <summary>
        /// Needs a level on screen with its panel closed. The tap comes first and is checked by its
        /// effect: the panel is active and the board's input is off. The close button comes from
        /// the level screen's buttons, the other controls from inside the panel.
        /// </summary>
        public static Settings Open(HeadlessHost host)
        {
            var buttons = SceneObject.FindFirst<LevelScreenButtons>()!;
            var game = buttons.gameManager!;
            LevelOnScreen.TapUi(host, buttons.settingsButton!);
            Assert.True(game.SettingsPanel!.ActiveSelf);
            Assert.False(game.InputSystem!.ActiveSelf);
            var panel = game.SettingsPanel;
            var music = panel.GetComponentInChildren<MusicButton>()!;
            return new Settings(
                panel,
                panel.GetComponentInChildren<Mavrin.Velkor.SoundManagement.SoundToggleView>()!.SceneObject.GetComponent<Toggle>()!,
                panel.GetComponentInChildren<Mavrin.Velkor.HapticManagement.HapticToggleView>()!.SceneObject.GetComponent<Toggle>()!,
                music.SceneObject.GetComponent<Button>()!,
                music.closedImage!,
                buttons.settingsCloseButton!);
        }
    }
}
