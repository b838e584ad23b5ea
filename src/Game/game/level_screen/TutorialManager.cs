using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Leads the player of the tutorial level through its tap targets: the first tap shows the second lesson (and
/// reveals the extra-bed lesson's bed), later taps hide it, and the board's colliders switch on at a set tap count.
/// It reads the same pointer-down as the input manager; neither consumes it.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string TutorialLayerName = "TutorialLayer";
    public const string TutorialTag = "Tutorial";

    public SceneObject? tutorialFirstPart;
    public SceneObject? tutorialSecondPart;
    public SceneObject? tutorialSecondPartTrigger;

    public int tutorialLayerMask;

    /// <summary>Tutorial taps so far.</summary>
    public int tutorialPhase;

    /// <summary>The board's colliders, off until the board unlocks.</summary>
    public Collider[] cols = [];

    /// <summary>The tutorial tap count at which <see cref="cols"/> switch on.</summary>
    public int colEnableTime;

    public ExtraBedTutorial? extraBedTutorial;

    protected override void OnFirstFrame()
    {
        // A missing layer (index -1) keeps only its low five bits: bit 31.
        tutorialLayerMask = 1 << (Layers.NameToLayer(TutorialLayerName) & 31);
        SetColliders(false);
    }

    protected override void OnFrame()
    {
        if (!PrimaryPointer.WentDown(out var screenPoint) || Camera.Main is not { } camera) return;
        // A tap on a panel over the board (the pause menu, the settings) is not a lesson's.
        if (UiInput.IsOverUi(screenPoint)) return;
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, tutorialLayerMask)) return;
        if (!hit.Collider.SceneObject.CompareTag(TutorialTag)) return;

        // Every tutorial target works once.
        hit.Collider.Enabled = false;
        if (tutorialPhase == 0)
        {
            tutorialFirstPart?.SetActive(false);
            tutorialSecondPart?.SetActive(true);
            tutorialSecondPartTrigger?.SetActive(true);
            extraBedTutorial?.Unstuck();
        }
        else
        {
            tutorialSecondPart?.SetActive(false);
        }

        tutorialPhase++;
        if (tutorialPhase == colEnableTime) SetColliders(true);
    }

    private void SetColliders(bool enabled)
    {
        foreach (var col in cols)
            if (col is not null) col.Enabled = enabled;
    }
}
