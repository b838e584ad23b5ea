/*
 * Taps through a tutorial of two lessons and checks which objects show, when the board's colliders
 * unlock and which taps count. Build boots the modules, defines the tutorial layer unless told not
 * to, and starts a scene that fills the returned Lesson. Taps are given as world points and turned
 * into screen points through the main camera, so a target is hit by its position. A tap that
 * counts raises tutorialPhase, and the board unlocks when the phase reaches colEnableTime.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.SoundManagement;

namespace KittenNap.Game.Tests.LevelScreen;

public class TutorialTests
{
    /// <summary>
    /// Layer 8 makes the mask 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int TutorialLayer = 8;

    private sealed class Lesson
    {
        public TutorialManager Tutorial = null!;
        public SceneObject FirstPart = null!, SecondPart = null!, Trigger = null!, ExtraBed = null!, TempBed = null!;
        public BoxCollider FirstTarget = null!, Untagged = null!, OtherLayer = null!;
        public Collider[] Board = null!;
    }

    private static Lesson Build(HeadlessHost host, int colEnableTime, bool defineLayer = true)
    {
        FrameworkBoot.Boot(new EventBusConfigModule { LogEmit = false }, new SoundManagerModule(), new HapticManagerModule());
        // Done before the scene starts, because the manager's mask depends on whether this layer
        // name is known.
        if (defineLayer) Layers.Define(TutorialLayer, "TutorialLayer");
        var lesson = new Lesson();
        SceneManager.Register("Tutorial", _ =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, Transform = { Position = new Vector3(0, 0, -10) } };
            camera.AddComponent<Camera>();

            lesson.FirstPart = new SceneObject("First Lesson");
            // A child of the first part, so it is hidden and shown along with it.
            lesson.FirstTarget = Target("First Target", new Vector3(-1, 2, 0), lesson.FirstPart.Transform);
            lesson.SecondPart = Hidden("Second Lesson");
            lesson.Trigger = Hidden("Second Trigger");
            // Hangs under the inactive trigger, so it becomes active only once the first tap has
            // shown the trigger.
            Target("Second Target", new Vector3(1, 2, 0), lesson.Trigger.Transform);
            // Each of these two decoys misses one condition: this one is on the tutorial layer
            // with the wrong tag, the next has the right tag on the default layer.
            lesson.Untagged = Target("Untagged", new Vector3(-1, -2, 0), null, tag: "Untagged");
            lesson.OtherLayer = Target("Other Layer", new Vector3(1, -2, 0), null, layer: Layers.Default);
            // The board lies at y = 0, away from the targets at y = 2 and y = -2, so that the taps
            // are aimed clear of it.
            lesson.Board = Enumerable.Range(0, 2)
                .Select(i => (Collider)new SceneObject($"Board {i}") { Transform = { Position = new Vector3(i, 0, 0) } }.AddComponent<BoxCollider>())
                .ToArray();

            var extra = new SceneObject("Extra Bed Lesson").AddComponent<ExtraBedTutorial>();
            extra.Tutorial = Hidden("Hint");
            // The temporary bed starts shown and the extra bed hidden, so the swap can be seen on
            // both.
            lesson.TempBed = extra.TempBedObj = new SceneObject("Temp Bed");
            lesson.ExtraBed = extra.ExtraBedObj = Hidden("Extra Bed");
            extra.Particle = Hidden("Particle");

            lesson.Tutorial = new SceneObject("Tutorial").AddComponent<TutorialManager>();
            lesson.Tutorial.tutorialFirstPart = lesson.FirstPart;
            lesson.Tutorial.tutorialSecondPart = lesson.SecondPart;
            lesson.Tutorial.tutorialSecondPartTrigger = lesson.Trigger;
            lesson.Tutorial.cols = lesson.Board;
            lesson.Tutorial.colEnableTime = colEnableTime;
            lesson.Tutorial.extraBedTutorial = extra;
        });
        host.Start(firstScene: "Tutorial");
        // By the end of this frame the manager has set its mask and locked the board, which the
        // tests check right after Build.
        host.Step();
        return lesson;
    }

    /// <summary>
    /// The defaults make a target that counts; a decoy overrides either the tag or the layer.
    /// </summary>
    private static BoxCollider Target(string name, Vector3 position, Transform? parent, string tag = "Tutorial", int layer = TutorialLayer)
    {
        var obj = new SceneObject(name, parent) { Tag = tag, Layer = layer, Transform = { Position = position } };
        return obj.AddComponent<BoxCollider>();
    }

    private static SceneObject Hidden(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    private static void Tap(HeadlessHost host, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        host.Tap(new Vector2(screen.X, screen.Y));
    }

    [Fact]
    public void With_col_enable_time_1_the_first_tutorial_tap_shows_the_second_lesson_grants_the_extra_bed_and_unlocks_the_board()
    {
        using var host = new HeadlessHost();
        var lesson = Build(host, colEnableTime: 1);
        Assert.Equal(1 << TutorialLayer, lesson.Tutorial.tutorialLayerMask);
        Assert.All(lesson.Board, c => Assert.False(c.Enabled));

        // Taps off the tutorial layer, or on an untagged target, do nothing.
        Tap(host, lesson.OtherLayer.Transform.Position);
        Tap(host, lesson.Untagged.Transform.Position);
        Assert.Equal(0, lesson.Tutorial.tutorialPhase);

        Tap(host, lesson.FirstTarget.Transform.Position);

        Assert.Equal(1, lesson.Tutorial.tutorialPhase);
        // The target's own collider is switched off, besides its parent being hidden.
        Assert.False(lesson.FirstTarget.Enabled);
        Assert.False(lesson.FirstPart.ActiveSelf);
        Assert.True(lesson.SecondPart.ActiveSelf);
        Assert.True(lesson.Trigger.ActiveSelf);
        Assert.True(lesson.ExtraBed.ActiveSelf);
        Assert.False(lesson.TempBed.ActiveSelf);
        Assert.All(lesson.Board, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void With_col_enable_time_2_the_board_stays_locked_until_the_second_tutorial_tap()
    {
        using var host = new HeadlessHost();
        var lesson = Build(host, colEnableTime: 2);

        Tap(host, lesson.FirstTarget.Transform.Position);
        // The phase is now 1, below the colEnableTime of 2.
        Assert.All(lesson.Board, c => Assert.False(c.Enabled));

        // A spent target works only once.
        lesson.FirstPart.SetActive(true);
        // Showing the part again does not bring back the target's collider, so this tap finds
        // nothing and the phase stays at 1.
        Tap(host, lesson.FirstTarget.Transform.Position);
        Assert.Equal(1, lesson.Tutorial.tutorialPhase);

        // The place where Build puts the second target, which Lesson keeps no reference to.
        Tap(host, new Vector3(1, 2, 0));
        Assert.Equal(2, lesson.Tutorial.tutorialPhase);
        Assert.False(lesson.SecondPart.ActiveSelf);
        Assert.All(lesson.Board, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void Without_the_tutorial_layer_the_mask_is_bit_31()
    {
        using var host = new HeadlessHost();
        var lesson = Build(host, colEnableTime: 1, defineLayer: false);

        // C# uses only the low five bits of an int shift count, so 1 << -1 is the same as 1 << 31,
        // and that is int.MinValue.
        Assert.Equal(int.MinValue, lesson.Tutorial.tutorialLayerMask);
        // The target still sits on layer 8, whose bit is not in this mask, so the tap goes
        // unnoticed.
        Tap(host, lesson.FirstTarget.Transform.Position);
        Assert.Equal(0, lesson.Tutorial.tutorialPhase);
    }
}
