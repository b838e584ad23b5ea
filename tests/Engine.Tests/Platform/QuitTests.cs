/*
 * Drives a headless host into a quit requested from inside a frame, then starts a second host in
 * the same process. Time, Prefs and Application are static, so the test reads the outcome through
 * them and needs the new host to begin with a fresh frame count and no pending quit.
 */
namespace KittenNap.Engine.Tests.Platform;

public sealed class QuitTests
{
    [Fact]
    public void A_quit_ends_the_headless_loop_after_its_frame_with_the_preferences_saved_and_a_new_host_runs_again()
    {
        var data = Path.Combine(Path.GetTempPath(), "kitten-nap-quit-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = data }))
            {
                host.Step(3);
                Assert.False(host.HasQuit);
                var quitter = new SceneObject("Quitter").AddComponent<Core.Recorder>();
                // Three frames have already run, so this action runs in frame 4; the loop stops
                // there although ten more were asked for.
                quitter.OnFrameAction = _ =>
                {
                    Prefs.SetInt("written in the last frame", 7);
                    Application.Quit();
                };

                host.Step(10);

                Assert.True(host.HasQuit);
                Assert.Equal(4, Time.FrameCount);
                // Read while the host is still alive, so the save comes from the quit and not from
                // disposal.
                Assert.Contains("written in the last frame", File.ReadAllText(Path.Combine(data, Prefs.FileName)));
                host.Step();
                Assert.Equal(4, Time.FrameCount);
            }

            using var next = new HeadlessHost();
            Assert.False(Application.QuitRequested);
            next.Step(2);
            Assert.Equal(2, Time.FrameCount);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
