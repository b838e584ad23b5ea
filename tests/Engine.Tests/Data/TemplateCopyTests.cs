/*
 * Exercises SceneObject.Copy on a template built by BoxTemplate: which references move over to the
 * copies, which collections and records are duplicated, which fields stay at zero, and when the
 * copies get their create, enable and first-frame calls. Setup starts a headless host with one
 * scene, builds the template and hands both over with the two outside references. The last two
 * tests set up their own host, since one needs a copy made while a scene is being built and the
 * other a destroyed template. The resource and scene registries are static, so a test creates its
 * host before it touches them and disposes it on leaving.
 */
using System.Numerics;

namespace KittenNap.Engine.Tests.Data;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// Order matters here: "Room" has to be registered before Start asks for it, and the template
    /// is built after Start because the scene callback is what fills outside. Built any earlier,
    /// the template would be given null. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Template, Palette Palette, SceneObject Outside) Setup()
    {
        var host = new HeadlessHost();
        var palette = new Palette();
        Resources.Add("Palettes/Orange", palette);
        SceneObject? outside = null;
        SceneManager.Register("Room", _ => outside = new SceneObject("Outside"));
        host.Start(firstScene: "Room");
        return (host, BoxTemplate.Build(palette, outside), palette, outside!);
    }

    [Fact]
    public void References_inside_the_copy_point_to_the_copies_and_outside_ones_are_kept()
    {
        var (host, template, palette, outside) = Setup();
        // Deconstruction cannot declare a using variable, so this second name ties the host's
        // disposal to the end of the test.
        using var _ = host;
        var source = template.GetComponent<BoxComponent>()!;

        var copy = SceneObject.Copy(template, new Vector3(10, 0, 0));
        var box = copy.GetComponent<BoxComponent>()!;
        // Lid and spare are reached by walking the copy's own transforms. Comparing the box's
        // fields with them by identity therefore shows that the fields no longer lead into the
        // template.
        var lid = copy.Transform.Find("Lid")!.SceneObject.GetComponent<LidComponent>()!;
        var spare = copy.Transform.Find("Lid")!.Find("Spare")!.SceneObject.GetComponent<LidComponent>()!;

        Assert.NotSame(source, box);
        Assert.Same(lid, box.lid);
        Assert.Same(box, lid.box);
        Assert.Same(copy.Transform.Find("Anchor"), box.anchor);
        Assert.Equal(new[] { lid, spare }, box.lids);
        // Components used as keys have to be replaced as well, and the comparison also holds them
        // to the order lid, then spare.
        Assert.Equal(new[] { lid, spare }, box.lidOrder.Keys);
        // The outside object lives in the scene and the palette in the resources. Neither belongs
        // to the copied tree, so the copy keeps the very same instances.
        Assert.Same(outside, box.outside);
        Assert.Same(palette, box.palette);
        // The template itself still refers to its own parts.
        Assert.Same(template.Transform.Find("Lid")!.SceneObject.GetComponent<LidComponent>(), source.lid);
    }

    [Fact]
    public void Collections_and_plain_records_are_copied_not_shared()
    {
        var (host, template, _, _) = Setup();
        using var _h = host;
        var source = template.GetComponent<BoxComponent>()!;

        // Copying by way of a component copies its object and returns the matching component of
        // the copy, so no lookup is needed.
        var box = SceneObject.Copy(source);

        Assert.NotSame(source.lids, box.lids);
        Assert.NotSame(source.counts, box.counts);
        Assert.Equal(source.counts, box.counts);
        Assert.NotSame(source.slots, box.slots);
        Assert.Equal(source.slots, box.slots);
        // The lists compare equal while their elements are different instances, so the elements
        // were copied one by one and are equal by value.
        Assert.NotSame(source.slots[0], box.slots[0]);
        Assert.NotSame(source.slotsByKind[BoxKind.Striped], box.slotsByKind[BoxKind.Striped]);
        Assert.NotSame(source.settings, box.settings);
        Assert.NotSame(source.settings.steps, box.settings.steps);
        Assert.Equal(new[] { 3, 4, 5 }, box.settings.steps);
        Assert.Equal(2.5f, box.settings.speed);
        // One object reached twice stays one object in the copy.
        Assert.Same(box.slots[1], box.settings.favourite);

        // Writes through the copy must not reach the source: the copy gets 9 and 0, and the source
        // still holds 3 in both places.
        box.counts["kittens"] = 9;
        box.settings.steps[0] = 0;
        Assert.Equal(3, source.counts["kittens"]);
        Assert.Equal(3, source.settings.steps[0]);
    }

    [Fact]
    public void Values_are_copied_and_runtime_state_is_not()
    {
        var (host, template, _, _) = Setup();
        using var _h = host;

        var box = SceneObject.Copy(template).GetComponent<BoxComponent>()!;

        Assert.Equal(BoxKind.Spotted, box.kind);
        Assert.Equal(new Vector3(1, 2, 3), box.offset);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.75f), box.tint);
        Assert.Equal(7, box.optionalCount);
        Assert.Null(box.optionalScale);
        Assert.Equal(long.MaxValue, box.big);
        Assert.Equal("Kutu ğüş", box.title);
        Assert.Equal("hidden", box.Secret);
        // Secret comes over with its text, but these two stay at zero in the copy.
        Assert.Equal(0, box.runtimeOnly);
        Assert.Equal(0, box.NotData);
    }

    [Fact]
    public void Copies_get_created_and_enabled_as_created_objects_do_and_templates_never_do()
    {
        var (host, template, _, _) = Setup();
        using var _h = host;
        var parent = new SceneObject("Shelf");
        parent.Transform.Position = new Vector3(5, 0, 0);

        var copy = SceneObject.Copy(template, new Vector3(6, 1, 0), Quaternion.Identity, parent.Transform);
        var box = copy.GetComponent<BoxComponent>()!;
        var lidObject = copy.Transform.Find("Lid")!;
        var spare = lidObject.Find("Spare")!.SceneObject.GetComponent<LidComponent>()!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Same(SceneManager.ActiveScene, copy.Scene);
        Assert.False(copy.IsTemplate);
        // The parent stands at x 5. A position taken relative to it would put the copy at x 11, so
        // the expected 6 shows that the argument is a world position.
        Assert.Equal(new Vector3(6, 1, 0), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal((1, 1), (box.creates, box.enables));
        Assert.Equal((1, 1), (box.lid!.creates, box.lid.enables));
        // A disabled component is created with its object but not enabled; an inactive object is neither.
        Assert.False(spare.Enabled);
        Assert.Equal((1, 0), (spare.creates, spare.enables));
        Assert.False(copy.Transform.Find("Anchor")!.SceneObject.ActiveSelf);

        // Up to here no step has run, so the create and enable calls counted above were made
        // inside Copy. The first-frame call comes only with this step.
        host.Step();
        Assert.Equal(1, box.firstFrames);
        Assert.True(box.lidWasCreatedBeforeFirstFrame);

        var source = template.GetComponent<BoxComponent>()!;
        Assert.True(template.IsTemplate);
        Assert.True(lidObject.SceneObject.GetComponent<LidComponent>()!.IsActiveAndEnabled);
        // Read after the step, so neither building, copying nor running a frame has made a
        // lifecycle call on the template's box.
        Assert.Equal((0, 0, 0), (source.creates, source.enables, source.firstFrames));
        Assert.DoesNotContain(template, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_copy_made_while_a_scene_is_built_waits_for_the_scene_like_its_other_objects()
    {
        using var host = new HeadlessHost();
        var template = BoxTemplate.Build(new Palette(), null);
        BoxComponent? box = null;
        // Starts at -1 so that the 0 expected below can only come from the scene callback having
        // run and read the counter.
        int createsDuringBuild = -1;
        SceneManager.Register("Level", _ =>
        {
            box = SceneObject.Copy(template).GetComponent<BoxComponent>();
            // The counter is read inside the callback, because by the time Start returns the
            // create call has been made and 0 could no longer be seen.
            createsDuringBuild = box!.creates;
        });
        host.Start(firstScene: "Level");

        Assert.Equal(0, createsDuringBuild);
        Assert.Equal(1, box!.creates);
        Assert.Equal("Level", box.SceneObject.Scene!.Name);
    }

    [Fact]
    public void Copying_a_destroyed_object_is_refused()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("Gone");
        // The object is destroyed before the call returns, so no step is needed ahead of the copy
        // attempt.
        SceneObject.DestroyNow(template);
        Assert.Throws<ArgumentException>(() => SceneObject.Copy(template));
    }
}
