using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Says in words what the tutorial's current lesson asks: one caption per tutorial phase, the last one kept for
/// every later phase. The text changes only when the phase does.
/// </summary>
public sealed class TutorialCaption : Component
{
    public TutorialManager? tutorial;
    public TextLabel? label;
    public string[] captions = [];

    private int _shownPhase = -1;

    protected override void OnFrame()
    {
        if (tutorial is null || label is null || captions.Length == 0) return;
        var phase = Math.Clamp(tutorial.tutorialPhase, 0, captions.Length - 1);
        if (phase == _shownPhase) return;
        _shownPhase = phase;
        label.Text = captions[phase];
    }
}
