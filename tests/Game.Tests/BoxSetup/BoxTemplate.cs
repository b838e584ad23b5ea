using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.BoxSetup;

/// <summary>
/// A cat box template as level authors make it: a box picture, a mother under a holder (with her own bed), a
/// triangular table of bed anchors and slots, each slot holding a bed and, in front of it, the kitten that starts
/// there. Beds and kittens carry colliders so that taps reach them.
/// </summary>
internal static class BoxTemplate
{
    public const int SlotCount = 4;
    public const int TemplateMotherCount = 99;
    public const TouchableColor TemplateKittenColor = TouchableColor.tabby;

    /// <summary>Bed anchor j of the triangular table sits at (j, 1, 0) in the box.</summary>
    public static Vector3 BedAnchor(int j) => new(j, 1, 0);

    /// <summary>Where a kitten sits in a bed: in front of it, so that a tap there reaches the kitten first.</summary>
    public static readonly Vector3 Seat = new(0, 0, -1);

    /// <summary>A bed's looks: home, neutral, coloured.</summary>
    public static readonly Sprite[] BedLooks = new[] { "Home", "Neutral", "Coloured" }.Select(name => new Sprite(Texture.FromPixels(1, 1, new byte[4])) { Name = name }).ToArray();

    public static CatBox Build(int bedAnchorRows = SlotCount)
    {
        var root = SceneObject.CreateTemplate("Cat Box");
        var box = root.AddComponent<CatBox>();
        box.boxVisual = new SceneObject("Box Visual", root.Transform).AddComponent<SpriteDisplay>();
        box.boxSprites = [new Sprite(Texture.FromPixels(1, 1, new byte[4])) { Name = "Box" }];

        var holder = new SceneObject("Mother Holder", root.Transform);
        var mother = new SceneObject("Mother", holder.Transform) { Transform = { LocalPosition = new Vector3(0, -1, 0) } };
        box.motherCat = mother.AddComponent<MotherCat>();
        box.motherCat.missingChildCount = TemplateMotherCount;
        box.motherCat.bed = new SceneObject("Mother Bed", mother.Transform).AddComponent<Bed>();

        var anchorCount = bedAnchorRows * (bedAnchorRows + 1) / 2;
        box.bedTransforms = Enumerable.Range(0, anchorCount)
            .Select(j => new SceneObject($"Bed Anchor {j}", root.Transform) { Transform = { LocalPosition = BedAnchor(j) } }.Transform)
            .ToArray();

        box.beds = new SceneObject[SlotCount];
        box.kittenBeds = new Bed[SlotCount];
        box.kitties = new Kitty[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = new SceneObject($"Slot {i}", root.Transform) { Transform = { LocalPosition = new Vector3(0, 5 + i, 0) } };
            var bed = slot.AddComponent<Bed>();
            bed.bedVisual = slot.AddComponent<SpriteDisplay>();
            bed.bedVisuals = BedLooks;
            bed.bedPos = new SceneObject("Seat", slot.Transform) { Transform = { LocalPosition = Seat } }.Transform;
            slot.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.2f);
            var kitten = new SceneObject($"Kitten {i}", slot.Transform) { Transform = { LocalPosition = Seat } };
            var kitty = kitten.AddComponent<Kitty>();
            kitten.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.2f);
            kitty.touchableColor = TemplateKittenColor;
            kitty.currentBed = bed;
            box.beds[i] = slot;
            box.kittenBeds[i] = bed;
            box.kitties[i] = kitty;
        }
        return box;
    }
}
