/*
 * Checks the extensions that pick one element from a sequence by distance, by a custom score or by
 * the component it carries. Ties, empty input and elements without the component are the cases
 * that matter. Tests with scene objects need a HeadlessHost; those on plain vectors and strings do
 * not.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Velkor.Utility;

namespace KittenNap.Game.Tests.Framework;

public class SelectionTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Closest_and_farthest_points_give_ties_to_the_later_item()
    {
        // Both points lie at distance 1 from the origin, so order alone decides, and the later one
        // wins in either direction.
        Vector3[] tied = [new(1, 0, 0), new(-1, 0, 0)];
        Assert.Equal(new Vector3(-1, 0, 0), tied.SelectClosest(Vector3.Zero));
        Assert.Equal(new Vector3(-1, 0, 0), tied.SelectFarthest(Vector3.Zero));

        Vector3[] points = [new(5, 0, 0), new(1, 1, 0), new(0, 0, 9)];
        Assert.Equal(new Vector3(1, 1, 0), points.SelectClosest(Vector3.Zero));
        Assert.Equal(new Vector3(0, 0, 9), points.SelectFarthest(Vector3.Zero));
    }

    [Fact]
    public void Fittest_runs_the_calculator_once_per_item_and_refuses_an_empty_sequence()
    {
        var calculated = new List<string>();
        // The second delegate says whether the leader keeps its place: "abcd" (4) replaces "ab"
        // (2), then holds against "abc" (3).
        var longest = new[] { "ab", "abcd", "abc" }.SelectFittest(s => { calculated.Add(s); return s.Length; }, (leader, contender) => leader >= contender);

        Assert.Equal("abcd", longest);
        Assert.Equal(["ab", "abcd", "abc"], calculated);
        var error = Assert.Throws<InvalidOperationException>(() => Array.Empty<Vector3>().SelectClosest(Vector3.Zero));
        Assert.Equal("Sequence contains no elements", error.Message);
    }

    [Fact]
    public void Scene_objects_and_transforms_are_selected_by_world_position()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var near = new SceneObject("near", parent.Transform);
        // World x is 10 - 9 = 1, nearer than far's 3. Judged by local position, -9 would lose and
        // both assertions below would flip.
        near.Transform.LocalPosition = new Vector3(-9, 0, 0);
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(3, 0, 0);

        Assert.Same(near, new[] { far, near }.SelectClosest(Vector3.Zero));
        Assert.Same(far.Transform, new[] { far.Transform, near.Transform }.SelectFarthest(Vector3.Zero));
    }

    [Fact]
    public void Component_lookups_skip_elements_without_the_component()
    {
        using var host = new HeadlessHost();
        var plain = new SceneObject("plain");
        var marked = new SceneObject("marked");
        var marker = marked.AddComponent<Marker>();
        var objects = new[] { plain, marked };

        // SelectComponent keeps a null in place of the object without a Marker, so positions still
        // match the input, while FirstComponent passes over it.
        Assert.Equal([null, marker], objects.SelectComponent<Marker>());
        Assert.Same(marker, objects.FirstComponent<Marker>());
        Assert.Same(marker, new Component[] { marker }.FirstComponentOrDefault<Marker>());
        Assert.Null(new[] { plain }.FirstComponentOrDefault<Marker>());
        // When nothing matches, FirstComponent throws and the OrDefault form returns null, as with
        // LINQ's First and FirstOrDefault.
        Assert.Equal("Sequence contains no elements", Assert.Throws<InvalidOperationException>(() => new[] { plain }.FirstComponent<Marker>()).Message);
    }
}
