/*
 * Builds the splash as a stack of equal-sized pictures under one logo object, with a single clip
 * that shows them in turn. Build adds the pictures through Picture and pairs them with tracks of
 * the same names, then gives the clip to an Animator and that animator to the
 * SplashScreenController. The frame constants set the timing, but the closing bounce has offsets
 * of its own.
 */
using System.Globalization;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Velkor.SplashScreen;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The first scene: the logo draws itself frame by frame on a soft background, settles with a small bounce, and
/// the <see cref="SplashScreenController"/> moves on when the animator's first clip has played.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string ClipName = "Splash";
    public const int FrameCount = 12;
    public const float FrameSeconds = 0.1f;
    /// <summary>
    /// Has to outlast the bounce, which ends 0.35 s after the last frame; 0.6 leaves the logo at
    /// rest for 0.25 s.
    /// </summary>
    public const float HoldSeconds = 0.6f;

    /// <summary>How long the splash lasts: the build-up frames, then the finished logo held for a moment.</summary>
    public const float Length = FrameCount * FrameSeconds + HoldSeconds;

    public static readonly Color Background = new(1f, 0.95f, 0.9f);
    public static readonly Vector2 LogoSize = new(900, 675);

    public static void Build(Scene scene)
    {
        WorldView.FixedBackground = Background;
        var canvas = Canvas.Create("Splash");
        var backdrop = new SceneObject("Background", canvas.Transform);
        backdrop.AddComponent<RectTransform>().Stretch();
        var fill = backdrop.AddComponent<Image>();
        fill.Color = Background;
        fill.RaycastTarget = false;

        var logo = UiBuilder.Rect(canvas.Transform, "Logo", Centre, new Vector2(0, 60), LogoSize);
        var tracks = new List<AnimationTrack>();
        for (var i = 0; i < FrameCount; i++)
        {
            var name = "Frame " + i.ToString("00", CultureInfo.InvariantCulture);
            Picture(logo.Transform, name, "splash/frame_" + i.ToString("00", CultureInfo.InvariantCulture));
            // Frame 3 shows from 0.3 s to 0.4 s; its key at 0 keeps it hidden until then. For
            // frame 0 the first two keys coincide and agree.
            tracks.Add(new AnimationTrack(name, AnimatedProperty.Visible,
                Keyframe.At(0, i == 0), Keyframe.At(i * FrameSeconds, true), Keyframe.At((i + 1) * FrameSeconds, false)));
        }
        Picture(logo.Transform, "Finished", "splash/logo");
        var built = FrameCount * FrameSeconds;
        // Takes over at 1.2 s, just as frame 11 goes, and has no hiding key, so it stays.
        tracks.Add(new AnimationTrack("Finished", AnimatedProperty.Visible, Keyframe.At(0, false), Keyframe.At(built, true)));
        tracks.Add(new AnimationTrack("", AnimatedProperty.Scale,
            Keyframe.At(0, new Vector3(0.94f)), Keyframe.At(built, Vector3.One),
            Keyframe.At(built + 0.15f, new Vector3(1.05f)), Keyframe.At(built + 0.35f, Vector3.One)));

        var animator = logo.SceneObject.AddComponent<Animator>();
        animator.Clips.Add(new AnimationClip(ClipName, Length, tracks.ToArray()));
        animator.EntryClip = ClipName;

        canvas.SceneObject.AddComponent<SplashScreenController>().splashAnimator = animator;
    }

    private static void Picture(Transform logo, string name, string sprite)
    {
        var image = SpriteImage(logo, name, sprite, Centre, Vector2.Zero, LogoSize);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        // Starts disabled, so the stacked pictures do not all show before the tracks take charge.
        image.Enabled = false;
    }
}
