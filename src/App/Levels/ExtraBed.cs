using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The extra-bed offer with its price tag, and the neutral bed it reveals. Both are built at the origin; the level
/// screen's framing puts the button in the window's bottom corner at the interface's size and the bed beside it at
/// the board's.
/// </summary>
internal static class ExtraBed
{
    /// <summary>World units across the button at scale 1 (its collider; the offer picture fills it).</summary>
    public const float ButtonWorldSize = 2.2f;

    /// <summary>World units from the button's centre up to the card's top and down to the price tag's bottom, at scale 1.</summary>
    public const float ButtonTop = 1.1f;
    public const float ButtonBottom = -1.5f;

    public static ExtraBedManager Build(int price)
    {
        var buttonObj = new SceneObject("ExtraBedButton");
        buttonObj.Transform.Position = new Vector3(0, 0, -0.5f);
        var button = buttonObj.AddComponent<ExtraBedManager>();
        var collider = buttonObj.AddComponent<BoxCollider>();
        collider.Size = new Vector3(ButtonWorldSize, ButtonWorldSize, 0.2f);
        button.col = collider;
        var card = Art.Display(buttonObj.Transform, "Offer", "ui/extra_bed_offer", Vector3.Zero, 0.85f, 40, "UI");
        button.adPlaceHolder = card.SceneObject;
        ExtraBedPriceTag.Build(buttonObj.AddComponent<ExtraBedOffer>(), card, price);
        var ring = Art.Display(buttonObj.Transform, "Highlight", "fx/ring", Vector3.Zero, 1.05f, 39, "UI");
        ring.SceneObject.AddComponent<Pulse>();
        ring.SceneObject.SetActive(false);
        button.ScaleFeedback = ring.SceneObject;
        var sparkles = Art.Burst(buttonObj.Transform, "Sparkles", "fx/sparkle", Vector3.Zero, 16, 0.5f, Color.White);
        sparkles.PlayOnEnable = true;
        sparkles.SceneObject.SetActive(false);
        button.Particle = sparkles.SceneObject;

        // The revealed bed is neutral and free, at the board's scale, where any kitten can fly.
        button.ExtraBed = NeutralBed.Build("ExtraBed", null, Vector3.Zero, 1);
        return button;
    }
}
