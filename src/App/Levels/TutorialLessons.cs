using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The tutorial level's lessons, added when a Tutorial level is authored: a hand over the first kitten that is
/// not home, then over a free bed of its colour, each with a tap target on the tutorial layer; the board stays
/// locked until the first lesson is tapped; and the extra-bed lesson, which starts the level stuck and reveals a
/// neutral bed on that first tap.
/// </summary>
internal static class TutorialLessons
{
    public static void Add(KittyDecoder decoder)
    {
        var (kitten, bed) = FirstLesson(decoder)
                            ?? throw new InvalidDataException("A tutorial needs a kitten that is not home and a free bed of its colour.");
        var root = new SceneObject("Tutorial");
        // The lessons read each tap before the board does, so a tap that unlocks the board also selects the kitten.
        root.Transform.SetAsFirstSibling();
        var manager = root.AddComponent<TutorialManager>();

        // The hints and targets ride on the boxes they point into, which the level screen lays out for the window.
        var first = Hint(kitten.Transform.Root, "First Lesson", kitten.Transform.Position);
        Target(first.Transform, "Kitten Target", kitten.Transform.Position);
        var second = Hint(bed.Transform.Root, "Second Lesson", bed.Transform.Position);
        second.SetActive(false);
        var secondTarget = Target(bed.Transform.Root, "Bed Target", bed.Transform.Position);
        secondTarget.SetActive(false);

        manager.tutorialFirstPart = first;
        manager.tutorialSecondPart = second;
        manager.tutorialSecondPartTrigger = secondTarget;
        manager.cols = decoder.CatBoxes
            .SelectMany(b => b.kittenBeds.Cast<Component?>().Concat(b.kitties))
            .Where(c => c is not null && c.SceneObject.ActiveInHierarchy)
            .Select(c => c!.SceneObject.GetComponent<Collider>())
            .Where(c => c is not null)
            .Cast<Collider>()
            .ToArray();
        manager.colEnableTime = 1;
        manager.extraBedTutorial = ExtraBedLesson(root.Transform, decoder);
        AddCaption(root, manager);
    }

    /// <summary>The lesson in words, under the top bar; the success panel draws over it.</summary>
    private static void AddCaption(SceneObject root, TutorialManager manager)
    {
        var canvas = Canvas.Create("Tutorial Caption", sortOrder: 5);
        canvas.Fit = CanvasFit.Contain;
        var panel = UiBuilder.Panel(canvas.Transform, "Caption", new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(940, 120),
            new Color(1f, 0.98f, 0.95f, 0.92f), cornerRadius: 40);
        var label = UiBuilder.FillLabel(panel.Transform, "", 54, UiBuilder.Ink, 24);
        var caption = root.AddComponent<TutorialCaption>();
        caption.tutorial = manager;
        caption.label = label;
        caption.captions =
        [
            "Tap the kitten to pick it up",
            "Now tap a free bed of its colour",
            "Put every kitten to bed in its own colour",
        ];
    }

    private static (Kitty Kitten, Bed Bed)? FirstLesson(KittyDecoder decoder)
    {
        var slots = decoder.CatBoxes.SelectMany(b => b.kittenBeds.Zip(b.kitties)).Where(s => s.First.SceneObject.ActiveInHierarchy).ToList();
        foreach (var (bed, kitty) in slots)
        {
            if (!kitty.SceneObject.ActiveInHierarchy || kitty.touchableColor == bed.touchableColor) continue;
            var home = slots.FirstOrDefault(s => !s.Second.SceneObject.ActiveInHierarchy && s.First.touchableColor == kitty.touchableColor);
            if (home.First is not null) return (kitty, home.First);
        }
        return null;
    }

    // The hand's fingertip (its pivot) rests on the target, a little right of its centre, the hand below it.
    private static readonly Vector3 FingertipOffset = new(0.35f, 0f, -1f);
    private const float HandScale = 0.9f;

    /// <summary>A pulsing hand over a world point, whatever the placement and scale of its parent.</summary>
    private static SceneObject Hint(Transform parent, string name, Vector3 over)
    {
        var hand = Art.Display(parent, name, "ui/pointer", Vector3.Zero, 1, 50, "UI");
        hand.Transform.Position = over + FingertipOffset;
        var parentScale = parent.LossyScale;
        hand.Transform.LocalScale = new Vector3(HandScale / parentScale.X, HandScale / parentScale.Y, 1);
        hand.SceneObject.AddComponent<Pulse>();
        return hand.SceneObject;
    }

    private static SceneObject Target(Transform parent, string name, Vector3 at)
    {
        var target = new SceneObject(name, parent) { Tag = TutorialManager.TutorialTag, Layer = ProjectSettings.TutorialLayer };
        target.Transform.Position = at + new Vector3(0, 0, 0.3f);
        target.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.9f, 0.2f);
        return target;
    }

    private static ExtraBedTutorial ExtraBedLesson(Transform parent, KittyDecoder decoder)
    {
        var size = LevelFraming.OrthographicSize(decoder.CatBoxCount);
        var at = new Vector3(-2.6f, -size + 1.7f, 0);
        var lesson = new SceneObject("Extra Bed Lesson", parent).AddComponent<ExtraBedTutorial>();

        var placeholder = Art.Display(lesson.Transform, "Bed Placeholder", "beds/placeholder", at, BoxLayout.CatScale, 0);
        lesson.TempBedObj = placeholder.SceneObject;

        var bedObj = NeutralBed.Build("Lesson Extra Bed", lesson.Transform, at, 1);
        lesson.ExtraBedObj = bedObj;

        // No hand points at the empty place: the first screen asks one thing, and its tap reveals the bed there.
        var sparkles = Art.Burst(lesson.Transform, "Sparkles", "fx/sparkle", at, 16, 0.5f, Color.White);
        sparkles.PlayOnEnable = true;
        sparkles.SceneObject.SetActive(false);
        lesson.Particle = sparkles.SceneObject;
        return lesson;
    }
}
