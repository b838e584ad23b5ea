using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Hides a mother's moving eyes while her face shows a picture that has eyes of its own (asleep, in love, cross),
/// so that her round eyes never float over closed, heart-shaped or glaring ones.
/// </summary>
public sealed class EyesHiddenForFaces : Component
{
    public SpriteDisplay? face;
    public SpriteDisplay? eyes;
    public CatManager? catManager;

    protected override void OnFrame()
    {
        if (face is null || eyes is null || catManager is null) return;
        var shown = face.Sprite;
        var ownEyes = false;
        foreach (var visual in catManager.allMotherCats)
            if (visual is not null && shown is not null && (ReferenceEquals(visual.sleepFaceSp, shown) || ReferenceEquals(visual.loveFaceSp, shown) || ReferenceEquals(visual.angryFaceSp, shown)))
                ownEyes = true;
        eyes.Enabled = !ownEyes;
    }
}
