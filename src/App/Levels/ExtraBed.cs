using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>The extra-bed offer in the bottom corner, with its price tag, and the neutral bed it reveals on the floor.</summary>
internal static class ExtraBed
{
    public static ExtraBedManager Build(float size, float zoom, int price)
    {
        var halfWidth = size * 9f / 16f;
        var buttonObj = new SceneObject("ExtraBedButton");
        buttonObj.Transform.Position = new Vector3(halfWidth - 1.45f * zoom, -size + 1.55f * zoom, -0.5f);
        buttonObj.Transform.LocalScale = new Vector3(zoom, zoom, 1);
        var button = buttonObj.AddComponent<ExtraBedManager>();
        var collider = buttonObj.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2.2f, 2.2f, 0.2f);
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

        // The revealed bed is neutral and free, on the floor below the boxes, where any kitten can fly.
        var bedObj = NeutralBed.Build("ExtraBed", null, new Vector3(-0.8f * zoom, -size + 1.7f * zoom, 0), zoom);
        button.ExtraBed = bedObj;
        return button;
    }
}
