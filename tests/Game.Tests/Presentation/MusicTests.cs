/*
 * Checks the music switch and the music player's life across scene loads and restarts. Register
 * sets up a scene with a player and a button and returns a Screen whose fields are filled when
 * that scene loads. Launch puts such a scene into a host with a given data directory; two launches
 * in turn on one directory act as a restart, with the saved preference passing between them. The
 * other test loads a second scene in the same host to see which player survives.
 */
using KittenNap.Engine;
using KittenNap.Game.Tests.Fixtures;
using KittenNap.Game.Tests.Framework;

namespace KittenNap.Game.Tests.Presentation;

public class MusicTests
{
    private sealed class Screen
    {
        public MusicPlayer Player = null!;
        public AudioSource Source = null!;
        public MusicButton Button = null!;
        public Image Closed = null!;
    }

    /// <summary>Registers a level scene holding a music player (under a parent object) and the settings screen's music button.</summary>
    private static Screen Register(string path, AudioClip clip)
    {
        var screen = new Screen();
        SceneManager.Register(path, _ =>
        {
            var room = new SceneObject("Room");
            // The parent is there to be left: the player must end up without one when it is kept
            // across scenes.
            var music = new SceneObject("Music", room.Transform);
            screen.Source = music.AddComponent<AudioSource>();
            screen.Source.Clip = clip;
            screen.Source.Loop = true;
            screen.Player = music.AddComponent<MusicPlayer>();
            screen.Player.musicSource = screen.Source;

            var canvas = Canvas.Create();
            var button = new SceneObject("Music Button", canvas.Transform);
            screen.Button = button.AddComponent<MusicButton>();
            screen.Closed = new SceneObject("Closed", button.Transform).AddComponent<Image>();
            screen.Button.closedImage = screen.Closed;
        });
        return screen;
    }

    /// <summary>
    /// The host is returned running. The caller disposes it, and does so before launching again on
    /// the same directory.
    /// </summary>
    private static HeadlessHost Launch(string dataDirectory, out Screen screen)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataDirectory });
        FrameworkBoot.BootBus();
        screen = Register("Level", TestWav.Clip("Music", 30));
        host.Start(firstScene: "Level");
        return host;
    }

    [Fact]
    public void The_music_switch_silences_at_once_and_persists_across_a_restart()
    {
        // A new directory for each run, so the first launch finds no saved preference.
        var data = Path.Combine(Path.GetTempPath(), "kitten-nap-music-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = Launch(data, out var first))
            {
                // A missing key has to count as music on, as the playing source and the hidden
                // closed image show.
                Assert.False(Prefs.HasKey(MusicPlayer.MusicPrefKey));
                Assert.True(first.Source.IsPlaying);
                Assert.False(first.Closed.Enabled);

                first.Button.ToggleSoundBtn();
                // The name is spelled out, so a changed key fails here; a player's saved choice
                // hangs on it. The flag is inverted: 1 means the music is off.
                Assert.Equal(1, Prefs.GetInt("isMusicDisabled"));
                // Checked before any step, so the switch has to act within the call itself.
                Assert.False(first.Source.Enabled);
                Assert.False(first.Source.IsPlaying);
                Assert.True(first.Closed.Enabled);
                host.Step();
            }

            using (var host = Launch(data, out var second))
            {
                // Nothing has been toggled in this run yet, so the silence and the closed image
                // come from the stored 1.
                Assert.False(second.Source.IsPlaying);
                Assert.True(second.Closed.Enabled);

                second.Button.ToggleSoundBtn();
                Assert.Equal(0, Prefs.GetInt("isMusicDisabled"));
                Assert.True(second.Source.IsPlaying);
                Assert.False(second.Closed.Enabled);
            }
        }
        finally
        {
            // Both hosts have left their using blocks by now, even after a failed assertion, so
            // the directory goes only once they are disposed.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_second_player_destroys_itself_and_the_first_plays_on_across_the_load()
    {
        using var host = new HeadlessHost();
        FrameworkBoot.BootBus();
        var clip = TestWav.Clip("Music", 30);
        var first = Register("Level 1", clip);
        var second = Register("Level 2", clip);
        host.Start(firstScene: "Level 1");
        var backend = (SilentAudioBackend)AudioOutput.Backend;
        Assert.Same(first.Player, MusicPlayer.instance);
        Assert.Null(first.Player.Transform.Parent);
        // Single also proves that just one voice has started so far. It is kept to see whether
        // that same voice plays on after the load.
        var firstVoice = Assert.Single(backend.Played).Voice;

        SceneManager.LoadScene("Level 2");
        // The load and the removal of the second player must both be complete within these two
        // frames.
        host.Step(2);

        Assert.Same(first.Player, MusicPlayer.instance);
        Assert.True(first.Player.SceneObject.IsAlive);
        Assert.Equal(SceneManager.KeptScene, first.Player.SceneObject.Scene);
        Assert.False(second.Player.SceneObject.IsAlive);
        Assert.True(backend.IsPlaying(firstVoice), "the first player's music is never restarted");
        // One voice in all, so the second scene's source is not sounding beside the first.
        Assert.Equal(1, backend.PlayingCount);

        // The button of the new scene still reaches the kept player.
        second.Button.ToggleSoundBtn();
        Assert.False(first.Source.IsPlaying);
    }
}
