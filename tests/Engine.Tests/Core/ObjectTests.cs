/*
 * Checks the parts of SceneObject and Transform that need no frames: parenting, sibling order,
 * component lookups, named messages, tags and layers. Objects are made directly in the running
 * host, with no scene registered and no step, so each effect has to show at once. Recorder serves
 * as the component to look up and, through its journal, as the receiver of messages.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Core;

public sealed class ObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ObjectTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves room for float rounding, since rotations and their inverses seldom give exact values.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Parenting_keeps_the_world_placement_or_the_local_values_as_asked()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        var kept = new SceneObject("Kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        // The world position must survive the move under a parent that is shifted, scaled and
        // turned, so the local values are recomputed.
        kept.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        AssertNear(new Vector3(1, 2, 3), kept.Transform.Position);

        var reset = new SceneObject("Reset");
        reset.Transform.LocalPosition = new Vector3(1, 0, 0);
        reset.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        AssertNear(new Vector3(1, 0, 0), reset.Transform.LocalPosition);
        // Local (1, 0, 0) is scaled to (2, 0, 0), turned a quarter about Z to (0, 2, 0) and
        // shifted by (10, 0, 0), which gives (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), reset.Transform.Position);

        AssertNear(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(parent.Transform.TransformPoint(new Vector3(1, 0, 0))));
        // A direction is turned but neither scaled nor shifted, so its length stays 1 despite the
        // parent's scale of 2.
        AssertNear(new Vector3(0, 1, 0), parent.Transform.TransformDirection(Vector3.UnitX));
        Assert.Equal(new[] { kept.Transform, reset.Transform }, parent.Transform.Children);
    }

    [Fact]
    public void Sibling_order_is_kept_and_can_be_changed()
    {
        var parent = new SceneObject("P");
        var a = new SceneObject("a", parent.Transform);
        var b = new SceneObject("b", parent.Transform);
        var c = new SceneObject("c", parent.Transform);

        // Moving c to the front keeps a and b in their former order.
        c.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, parent.Transform.Children.Select(t => t.SceneObject.Name));
        // A null parent makes a a root object and takes it out of the list.
        a.Transform.SetParent(null);
        Assert.Equal(new[] { "c", "b" }, parent.Transform.Children.Select(t => t.SceneObject.Name));
        // b is a child of parent, so this would close a loop in the hierarchy and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Lookups_find_components_on_the_object_children_parents_and_across_scenes()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid", root.Transform);
        var leaf = new SceneObject("Leaf", mid.Transform);
        var onRoot = root.AddComponent<Recorder>();
        var onLeaf = leaf.AddComponent<Recorder>();

        Assert.Same(onRoot, root.GetComponent<Recorder>());
        // The search upwards includes the object itself: mid has no Recorder and finds the root's,
        // while leaf finds its own.
        Assert.Same(onRoot, mid.GetComponentInParent<Recorder>());
        Assert.Same(onLeaf, leaf.GetComponentInParent<Recorder>());
        Assert.Same(onLeaf, mid.GetComponentInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>().Count);

        // Leaf's own switch is still on, but its parent makes it inactive, and lookups skip it
        // unless asked to include inactive objects.
        mid.SetActive(false);
        Assert.Null(mid.GetComponentInChildren<Recorder>());
        Assert.Same(onLeaf, mid.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Equal(new[] { onRoot }, SceneObject.FindAll<Recorder>());
        Assert.Equal(2, SceneObject.FindAll<Recorder>(includeInactive: true).Count);
    }

    [Fact]
    public void Named_messages_reach_every_component_with_a_matching_text_method_and_none_is_fine()
    {
        var obj = new SceneObject("Target");
        obj.AddComponent<Recorder>();
        obj.AddComponent<Recorder>();

        obj.SendMessage("Hear", "hello");
        // A name that matches no method must pass without an exception.
        obj.SendMessage("NoSuchMethod", "ignored");

        // Two equal entries are expected, one from each Recorder on the object.
        Assert.Equal(2, Recorder.Journal.Count(s => s == "Target.Hear:hello"));
    }

    [Fact]
    public void Layers_and_tags_are_plain_object_data()
    {
        var obj = new SceneObject("Tagged") { Tag = "Kitty", Layer = 6 };
        Assert.True(obj.CompareTag("Kitty"));
        Assert.Equal(6, obj.Layer);
    }
}
