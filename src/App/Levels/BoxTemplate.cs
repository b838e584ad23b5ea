/*
 * Assembles one cat box in code as a tree of scene objects and hands out that same box on each
 * request. Get looks in the resource catalogue first and runs Build only when nothing is there.
 * Build makes the root and its picture, then calls BuildMother once and BuildBed with BuildKitten
 * once per slot, wiring the parts together through component fields. Positions and scales come
 * from BoxLayout, and the pictures set here are starting looks that BoxDressing replaces by
 * colour.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Builds the cat box template that the decoder copies once per box of a level code: the box picture, the
/// mother on her own bed under a holder, the triangular table of bed anchors and five slots of bed plus kitten.
/// </summary>
public static class BoxTemplate
{
    public const string ResourcePath = "Templates/CatBox";

    /// <summary>The template, made once and registered in the asset catalogue so that saved levels can name it.</summary>
    public static CatBox Get()
    {
        if (Resources.Load<CatBox>(ResourcePath) is { } existing) return existing;
        var box = Build();
        // The root object is registered while the lookup above asks for a CatBox, so the component
        // must stay on the root for later calls to find it.
        Resources.Add(ResourcePath, box.SceneObject);
        return box;
    }

    private static CatBox Build()
    {
        // The result may be null and is passed on as it is; the mother and all five kittens share
        // this one instance.
        var catManager = Resources.Load<CatManager>("Cats/CatManager");
        var root = SceneObject.CreateTemplate("CatBox");
        var box = root.AddComponent<CatBox>();
        box.boxVisual = Art.Display(root.Transform, "BoxVisual", "boxes/none", Vector3.Zero, BoxLayout.BoxScale, -20);
        box.boxSprites = [Art.Sprite("boxes/none")!];
        box.motherCat = BuildMother(root.Transform, catManager);

        var anchors = new SceneObject("BedAnchors", root.Transform);
        var table = new List<Transform>();
        // Row n holds the n anchors of a box with n kittens, so it starts at index n(n-1)/2 and
        // the table has 15 entries. For three kittens that is indices 3 to 5, at x = -1.92, 0 and
        // 1.92. Changing the loop order would shift these indices.
        for (var n = 1; n <= BoxLayout.SlotCount; n++)
            for (var i = 0; i < n; i++)
            {
                var anchor = new SceneObject($"Anchor {n}.{i}", anchors.Transform);
                anchor.Transform.LocalPosition = BoxLayout.BedAnchor(n, i);
                table.Add(anchor.Transform);
            }
        box.bedTransforms = table.ToArray();

        var slots = new SceneObject[BoxLayout.SlotCount];
        var beds = new Bed[BoxLayout.SlotCount];
        var kitties = new Kitty[BoxLayout.SlotCount];
        for (var i = 0; i < BoxLayout.SlotCount; i++)
        {
            var slot = new SceneObject($"Slot {i}", root.Transform);
            // Slots start out on the five-bed row, x from -3.84 to 3.84 in steps of 1.92.
            slot.Transform.LocalPosition = BoxLayout.BedAnchor(BoxLayout.SlotCount, i);
            slots[i] = slot;
            beds[i] = BuildBed(slot.Transform, "Bed", "beds/none", order: 0);
            kitties[i] = BuildKitten(slot.Transform, beds[i], catManager);
        }
        // The three arrays run in parallel: index i names the slot, its bed and its kitten.
        // BoxSizing counts the active slots as the box's beds.
        box.beds = slots;
        box.kittenBeds = beds;
        box.kitties = kitties;
        return box;
    }

    private static MotherCat BuildMother(Transform box, CatManager? catManager)
    {
        var holder = new SceneObject("MotherHolder", box);
        var motherObj = new SceneObject("Mother", holder.Transform);
        var mother = motherObj.AddComponent<MotherCat>();
        mother.catManager = catManager;

        // Her own bed is part of the picture: taken for good, so no kitten is sent there and the stuck check skips it.
        var bedObj = new SceneObject("MotherBed", motherObj.Transform);
        bedObj.Transform.LocalPosition = BoxLayout.MotherBed;
        var bed = bedObj.AddComponent<Bed>();
        bed._isAvailable = false;
        bed.bedVisual = Art.Display(bedObj.Transform, "Look", "mothers/orange/bed_coloured", Vector3.Zero, BoxLayout.MotherScale, -10);
        // The order is home, neutral, coloured; Bed's visual constants index this array, and
        // BoxDressing rebuilds it in the same order.
        bed.bedVisuals = [Art.Sprite("mothers/orange/bed_home"), Art.Sprite("mothers/orange/bed_neutral"), Art.Sprite("mothers/orange/bed_coloured")];
        bed.bedPos = bedObj.Transform;
        mother.bed = bed;

        var body = new SceneObject("Body", motherObj.Transform);
        // The body stands 1.2 above the bed's centre (1.6 against 0.4), and its display orders -8
        // to -6 follow the bed's -10 and the box's -20.
        body.Transform.LocalPosition = BoxLayout.Mother;
        mother.bodySp = Art.Display(body.Transform, "Look", "mothers/orange/body", Vector3.Zero, BoxLayout.MotherScale, -8);
        mother.faceSp = Art.Display(body.Transform, "Face", "mothers/orange/face", Vector3.Zero, BoxLayout.MotherScale, -7);
        var eyes = Art.Display(body.Transform, "Eyes", "mothers/orange/eyes", Vector3.Zero, BoxLayout.MotherScale, -6);
        mother.eyeTrack = eyes.SceneObject.AddComponent<EyeTracking>();
        mother.eyeTrack.radius = 0.08f;
        var ownEyes = eyes.SceneObject.AddComponent<EyesHiddenForFaces>();
        ownEyes.face = mother.faceSp;
        ownEyes.eyes = eyes;
        ownEyes.catManager = catManager;
        mother.heartParticle = Art.Burst(body.Transform, "Hearts", "fx/heart", new Vector3(0, 1.2f, 0), 8, 0.45f, Color.White);
        return mother;
    }

    /// <summary>
    /// The look is a path prefix, to which the three picture names are added.
    /// </summary>
    private static Bed BuildBed(Transform slot, string name, string look, int order)
    {
        var bedObj = new SceneObject(name, slot);
        var bed = bedObj.AddComponent<Bed>();
        bed.bedVisual = Art.Display(bedObj.Transform, "Look", look + "/coloured", Vector3.Zero, BoxLayout.CatScale, order);
        bed.bedVisuals = [Art.Sprite(look + "/home"), Art.Sprite(look + "/neutral"), Art.Sprite(look + "/coloured")];
        var seat = new SceneObject("Seat", bedObj.Transform);
        // This is the same offset BuildKitten gives the kitten within the slot, so a kitten starts
        // exactly on its bed's seat; change both together.
        seat.Transform.LocalPosition = new Vector3(0, BoxLayout.SeatHeight, BoxLayout.KittenDepth);
        bed.bedPos = seat.Transform;
        var collider = bedObj.AddComponent<BoxCollider>();
        // At 1.8 wide against a spacing of 1.92, neighbouring beds keep a gap of 0.12 between
        // their tap areas.
        collider.Size = new Vector3(1.8f, 1.2f, 0.2f);
        return bed;
    }

    private static Kitty BuildKitten(Transform slot, Bed bed, CatManager? catManager)
    {
        var kittenObj = new SceneObject("Kitty", slot);
        kittenObj.Transform.LocalPosition = new Vector3(0, BoxLayout.SeatHeight, BoxLayout.KittenDepth);
        var kitty = kittenObj.AddComponent<Kitty>();
        kitty.currentBed = bed;
        kitty.catManager = catManager;
        var collider = kittenObj.AddComponent<BoxCollider>();
        // The kitten's area overlaps the upper part of its bed's, and its offset of -0.2 in depth
        // is what puts it in front there.
        collider.Size = new Vector3(1.5f, 1.6f, 0.2f);

        // The face rides on the body (which rises when selected) and the eyes on the face, so hiding the face hides both.
        kitty.bodySp = Art.Display(kittenObj.Transform, "Body", "kittens/none/idle", Vector3.Zero, BoxLayout.CatScale, 5);
        // Scale 1 is enough because the face hangs under the body's display, which already carries
        // CatScale; the mother's face hangs beside her body's display and so needs MotherScale
        // itself.
        var face = Art.Display(kitty.bodySp.Transform, "Face", "kittens/none/face", Vector3.Zero, 1f, 6);
        kitty.faceSp = face;
        var eyes = Art.Display(face.Transform, "Eyes", "kittens/none/eyes", Vector3.Zero, 1f, 7);
        kitty.eyeTrack = eyes.SceneObject.AddComponent<EyeTracking>();
        kitty.eyeTrack.radius = 0.08f;

        var hand = Art.Display(kittenObj.Transform, "Hand", "fx/hand", new Vector3(0.3f, 1.3f, -0.1f), 0.7f, 30, "MovingKitty");
        // The hand and the trail below both start switched off, and the kitten keeps their scene
        // objects, not their displays, so that each can be switched on whole.
        hand.SceneObject.SetActive(false);
        kitty.handObj = hand.SceneObject;
        var trail = Art.Display(kittenObj.Transform, "Trail", "fx/trail", new Vector3(0, -0.2f, 0.1f), 0.8f, 9, "MovingKitty");
        trail.SceneObject.SetActive(false);
        kitty.moveTrial = trail.SceneObject;
        kitty.touchParticle = Art.Burst(kittenObj.Transform, "TouchSparkles", "fx/sparkle", new Vector3(0, 0.4f, 0), 10, 0.35f, Color.White);
        kitty.sleepParticle = Art.Burst(kittenObj.Transform, "SleepZzz", "fx/zzz", new Vector3(0.4f, 0.6f, 0), 4, 0.5f, Color.White);
        kitty.sleepParticle.Spread = 60;
        kitty.sleepParticle.Gravity = -1;
        return kitty;
    }
}
