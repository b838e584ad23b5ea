/*
 * Plays a looping entry clip and a triggered clip from one animator on a root object, and checks
 * the values they write to child objects found by path. Time moves only through the host's steps,
 * so each check sits at a known point of the clip.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Rendering;

public class AnimatorTests
{
    [Fact]
    public void A_trigger_plays_its_clip_on_children_and_the_entry_clip_resumes_after()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Spawner");
        var tube = new SceneObject("Tube", root.Transform);
        var light = new SceneObject("Light", tube.Transform).AddComponent<SpriteDisplay>();
        var animator = root.AddComponent<Animator>();
        animator.Clips.Add(new AnimationClip("Idle", 2f, new AnimationTrack("Tube", AnimatedProperty.Scale, Keyframe.At(0, Vector3.One))) { Loop = true });
        animator.Clips.Add(new AnimationClip("Spawn", 1f,
            new AnimationTrack("Tube", AnimatedProperty.Scale, Keyframe.At(0, Vector3.One), Keyframe.At(0.5f, new Vector3(2, 2, 2)), Keyframe.At(1, Vector3.One)),
            new AnimationTrack("Tube/Light", AnimatedProperty.Color, Keyframe.At(0, Color.Black), Keyframe.At(1, Color.White)),
            new AnimationTrack("Tube/Light", AnimatedProperty.Visible, Keyframe.At(0, false), Keyframe.At(0.25f, true))) { Trigger = "spawn" });
        animator.EntryClip = "Idle";
        animator.Play("Idle");

        Assert.Equal([("Idle", 2f), ("Spawn", 1f)], animator.Clips.Select(c => (c.Name, c.Length)));
        Assert.Equal(1f, animator.GetClipLength("Spawn"));

        Assert.True(animator.SetTrigger("spawn"));
        // The keys at time 0 apply within SetTrigger, before any frame is stepped.
        Assert.False(light.Enabled);
        host.StepSeconds(0.5);
        // Half a second in, scale is at its peak of 2, the key at 0.25 has shown the light, and
        // colour is halfway from black to white. One decimal of tolerance covers the frame steps.
        Assert.Equal(2f, tube.Transform.LocalScale.X, 1);
        Assert.True(light.Enabled);
        Assert.Equal(0.5f, light.Color.R, 1);
        // 0.5 + 0.6 = 1.1 s passes the clip's length of 1 s, so the entry clip takes over. Idle
        // has no colour track, so the light keeps Spawn's final white.
        host.StepSeconds(0.6);
        Assert.Equal("Idle", animator.CurrentClip!.Name);
        Assert.Equal(Color.White, light.Color);

        Assert.False(animator.SetTrigger("explode"));
        Assert.Equal(0f, animator.GetClipLength("Missing"));
        // An unknown trigger and an unknown clip name are reported as warnings, not thrown.
        Assert.Equal(2, host.Capture.Warnings.Count());
    }
}
