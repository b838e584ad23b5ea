/*
 * Picks the nearest or farthest item from a sequence, and looks up components across sequences of
 * components, scene objects or ray hits. The selections reduce each item to its squared distance
 * from a reference point and let SelectFittest compare those numbers through one of two shared
 * criteria. The lookups build on each other: SelectComponent yields a result per element,
 * FirstComponentOrDefault takes the first that is not null, and FirstComponent turns a null answer
 * into an exception.
 */
using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Selections and component lookups over points and scene objects. Ties go to the later item.</summary>
public static class ComponentQueries
{
    /// <summary>
    /// True keeps the current leader. Squared distances 4 and 9 keep the leader at 4, while 4 and 4
    /// give false and the later item takes over; using &lt;= would reverse that tie rule.
    /// </summary>
    private static readonly SelectionUtilities.CriteriaComparer<float> Closer = static (leader, contender) => leader < contender;
    private static readonly SelectionUtilities.CriteriaComparer<float> Farther = static (leader, contender) => leader > contender;

    /// <summary>
    /// Squared distance avoids a square root and keeps the order: distances 2 and 3 compare as 4
    /// and 9.
    /// </summary>
    public static Vector3 SelectClosest(this IEnumerable<Vector3> points, Vector3 reference) =>
        points.SelectFittest(p => Vector3.DistanceSquared(reference, p), Closer);

    public static Transform SelectClosest(this IEnumerable<Transform> transforms, Vector3 reference) =>
        transforms.SelectFittest(t => Vector3.DistanceSquared(reference, t.Position), Closer);

    public static SceneObject SelectClosest(this IEnumerable<SceneObject> objects, Vector3 reference) =>
        objects.SelectFittest(o => Vector3.DistanceSquared(reference, o.Transform.Position), Closer);

    public static Vector3 SelectFarthest(this IEnumerable<Vector3> points, Vector3 reference) =>
        points.SelectFittest(p => Vector3.DistanceSquared(reference, p), Farther);

    public static Transform SelectFarthest(this IEnumerable<Transform> transforms, Vector3 reference) =>
        transforms.SelectFittest(t => Vector3.DistanceSquared(reference, t.Position), Farther);

    public static SceneObject SelectFarthest(this IEnumerable<SceneObject> objects, Vector3 reference) =>
        objects.SelectFittest(o => Vector3.DistanceSquared(reference, o.Transform.Position), Farther);

    /// <summary>Each element's <typeparamref name="T"/>, lazily; null where an element has none.</summary>
    public static IEnumerable<T?> SelectComponent<T>(this IEnumerable<Component> components) where T : class
    {
        // As an iterator, this looks nothing up until it is enumerated, and repeats the lookups on
        // each new enumeration.
        foreach (var component in components) yield return component.MaybeGetComponent<T>();
    }

    /// <inheritdoc cref="SelectComponent{T}(IEnumerable{Component})"/>
    public static IEnumerable<T?> SelectComponent<T>(this IEnumerable<SceneObject> objects) where T : class
    {
        foreach (var obj in objects) yield return obj.MaybeGetComponent<T>();
    }

    /// <summary>The component on each hit object's transform, lazily; null where a hit object has none.</summary>
    public static IEnumerable<T?> SelectComponent<T>(this IEnumerable<RaycastHit> hits) where T : class
    {
        // The lookup goes from the collider to its scene object, so the component need not be the
        // collider itself.
        foreach (var hit in hits) yield return hit.Collider.MaybeSceneObject().MaybeGetComponent<T>();
    }

    /// <summary>The first element's <typeparamref name="T"/> that exists; "Sequence contains no elements" when none does.</summary>
    public static T FirstComponent<T>(this IEnumerable<Component> components) where T : class =>
        FirstComponentOrDefault<T>(components) ?? throw NoElements();

    public static T FirstComponent<T>(this IEnumerable<SceneObject> objects) where T : class =>
        FirstComponentOrDefault<T>(objects) ?? throw NoElements();

    public static T FirstComponent<T>(this IEnumerable<RaycastHit> hits) where T : class =>
        FirstComponentOrDefault<T>(hits) ?? throw NoElements();

    public static T? FirstComponentOrDefault<T>(this IEnumerable<Component> components) where T : class
    {
        // Returning at the first match ends the lazy enumeration, so later elements are not looked
        // up. An empty sequence and one without a match both give null.
        foreach (var found in SelectComponent<T>(components))
            if (found is not null) return found;
        return null;
    }

    public static T? FirstComponentOrDefault<T>(this IEnumerable<SceneObject> objects) where T : class
    {
        foreach (var found in SelectComponent<T>(objects))
            if (found is not null) return found;
        return null;
    }

    public static T? FirstComponentOrDefault<T>(this IEnumerable<RaycastHit> hits) where T : class
    {
        foreach (var found in SelectComponent<T>(hits))
            if (found is not null) return found;
        return null;
    }

    /// <summary>
    /// Gives the three FirstComponent overloads the same error, whether the sequence is empty or
    /// merely has no matching component.
    /// </summary>
    private static InvalidOperationException NoElements() => new("Sequence contains no elements");
}
