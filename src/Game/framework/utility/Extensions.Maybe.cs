/*
 * Reads objects, transforms and components through references that may be null or destroyed,
 * giving null or a chosen default instead of touching a dead object. Component overloads first go
 * through MaybeSceneObject, while SceneObject overloads test IsAlive themselves.
 */
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    /// <summary>The component's object, or null for a null or destroyed component.</summary>
    public static SceneObject? MaybeSceneObject(this Component? component) => component is { IsAlive: true } ? component.SceneObject : null;

    public static Transform? MaybeTransform(this Component? component) => MaybeSceneObject(component)?.Transform;

    public static Transform? MaybeTransform(this SceneObject? obj) => obj is { IsAlive: true } ? obj.Transform : null;

    public static T? MaybeGetComponent<T>(this Component? component) where T : class => MaybeSceneObject(component)?.GetComponent<T>();

    public static T? MaybeGetComponent<T>(this SceneObject? obj) where T : class => obj is { IsAlive: true } ? obj.GetComponent<T>() : null;

    /// <summary>
    /// A live component whose object lacks the requested type gives whatever GetComponent returns
    /// for a miss.
    /// </summary>
    public static Component? MaybeGetComponent(this Component? component, Type type) => MaybeSceneObject(component)?.GetComponent(type);

    public static Component? MaybeGetComponent(this SceneObject? obj, Type type) => obj is { IsAlive: true } ? obj.GetComponent(type) : null;

    /// <summary><paramref name="getter"/> applied to a live object, otherwise <paramref name="defaultValue"/>.</summary>
    public static TResult Maybe<TObject, TResult>(this TObject? obj, Func<TObject, TResult> getter, TResult defaultValue) where TObject : class =>
        IsLive(obj) ? getter(obj!) : defaultValue;

    /// <summary>
    /// The runtime type decides, because Maybe accepts any class: a destroyed Component is a
    /// non-null reference, so a null test alone would let the getter run on it. Types without
    /// IsAlive count as live.
    /// </summary>
    private static bool IsLive(object? obj) => obj switch
    {
        null => false,
        Component component => component.IsAlive,
        SceneObject sceneObject => sceneObject.IsAlive,
        _ => true,
    };
}
