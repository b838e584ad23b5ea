/*
 * Drives a single EyeTracking component in a bare scene, without the puzzle board. Build starts
 * the host, lets the eye settle and hands back the eye and its target. Each test then sets the
 * target and shouldLook by hand, steps frames and compares the eye's local position with Rest.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>The eyes' follow rule (goal within the radius, a fraction of the way per frame) and their single return.</summary>
public class EyeTrackingTests
{
    private static readonly Vector3 Rest = new(0.1f, 0, 0);

    /// <summary>
    /// The head stays where it was created, with no position set, so Rest offsets can be used
    /// directly for the target's world position. The caller owns the returned host and must dispose
    /// it.
    /// </summary>
    private static (HeadlessHost Host, EyeTracking Eye, Transform Target) Build(Vector3 target)
    {
        var host = new HeadlessHost();
        EyeTracking eye = null!;
        Transform targetTransform = null!;
        SceneManager.Register("Eyes", _ =>
        {
            var head = new SceneObject("Head");
            var eyeObject = new SceneObject("Eye", head.Transform);
            eyeObject.Transform.LocalPosition = Rest;
            eye = eyeObject.AddComponent<EyeTracking>();
            var t = new SceneObject("Target");
            t.Transform.Position = target;
            targetTransform = t.Transform;
        });
        host.Start(firstScene: "Eyes");
        // Not following from the start, the eye runs its one return to rest first.
        host.StepSeconds(0.3);
        return (host, eye, targetTransform);
    }

    /// <summary>
    /// The first row puts the target 3 away, and the goal is held at 0.5; the second puts it 0.3
    /// away, inside the radius, so the goal is the target itself.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    public void Following_leans_towards_a_goal_at_most_the_radius_away(float distance, float goalOffset)
    {
        var (host, eye, target) = Build(Rest + new Vector3(0, distance, 0));
        using var _ = host;
        eye.target = target;
        eye.shouldLook = true;

        host.Step();

        // The share of the way covered in one frame is frame time times speed, so the first step
        // moves the eye goalOffset * t.
        var t = (float)host.FrameSeconds * eye.speed;
        Assert.Equal(Rest.Y + goalOffset * t, eye.Transform.LocalPosition.Y, 4);
        Assert.Equal(Rest.X, eye.Transform.LocalPosition.X, 4);

        host.StepSeconds(3);
        Assert.InRange(eye.Transform.LocalPosition.Y - Rest.Y, 0, eye.radius + 1e-4f);
    }

    [Fact]
    public void A_target_exactly_at_the_eye_gives_no_direction()
    {
        var (host, eye, target) = Build(Rest);
        using var _ = host;
        eye.target = target;
        eye.shouldLook = true;
        host.StepSeconds(0.5);
        Assert.Equal(Rest, eye.Transform.LocalPosition);
    }

    [Fact]
    public void When_following_stops_the_eye_returns_to_rest_once_over_one_over_speed_seconds()
    {
        var (host, eye, target) = Build(new Vector3(5, 5, 0));
        using var _ = host;
        eye.target = target;
        eye.shouldLook = true;
        host.StepSeconds(0.5);
        // Proves the eye has left Rest; otherwise the return below would pass without any
        // movement.
        Assert.NotEqual(Rest, eye.Transform.LocalPosition);

        eye.shouldLook = false;
        host.Step();
        Assert.True(eye.isReturning);
        host.StepSeconds(0.1);
        Assert.NotEqual(Rest, eye.Transform.LocalPosition);
        // Together with the earlier steps this makes a quarter of a second plus one frame, enough
        // for the return to finish exactly on Rest.
        host.StepSeconds(0.15);
        Assert.Equal(Rest, eye.Transform.LocalPosition);

        // Following again clears the flag, so the next stop returns again.
        eye.shouldLook = true;
        host.Step();
        Assert.False(eye.isReturning);
    }
}
