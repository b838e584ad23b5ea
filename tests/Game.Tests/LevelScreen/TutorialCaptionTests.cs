/*
 * Drives a TutorialCaption by writing tutorialPhase directly, with a step after each write for the
 * caption to catch up, and collects the label's text.
 */
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.LevelScreen;

public sealed class TutorialCaptionTests
{
    [Fact]
    public void The_caption_follows_the_tutorial_phase_and_keeps_the_last_line_after_it()
    {
        using var host = new HeadlessHost();
        TutorialManager tutorial = null!;
        TextLabel label = null!;
        SceneManager.Register("Caption", _ =>
        {
            var root = new SceneObject("Tutorial");
            tutorial = root.AddComponent<TutorialManager>();
            label = new SceneObject("Label").AddComponent<TextLabel>();
            var caption = root.AddComponent<TutorialCaption>();
            caption.tutorial = tutorial;
            caption.label = label;
            caption.captions = ["pick", "drop", "done"];
        });
        host.Start(firstScene: "Caption");

        var seen = new List<string>();
        // Three captions cover phases 0 to 2. Phase 5 lies past the end of the array and must
        // still show "done" instead of failing on the index.
        foreach (var phase in new[] { 0, 1, 2, 5 })
        {
            tutorial.tutorialPhase = phase;
            host.Step();
            seen.Add(label.Text);
        }

        Assert.Equal(["pick", "drop", "done", "done"], seen);
    }
}
