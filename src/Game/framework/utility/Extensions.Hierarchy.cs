using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    /// <summary>Every transform below <paramref name="parent"/> whose object has the tag, depth first in sibling order.</summary>
    public static List<Transform> GetChildsWithTag(this Transform parent, string tag)
    {
        var found = new List<Transform>();
        CollectChildren(parent, t => t.SceneObject.CompareTag(tag), found);
        return found;
    }

    /// <summary>Every transform below <paramref name="parent"/> whose object is on the layer, depth first in sibling order.</summary>
    public static List<Transform> GetChildsWithLayer(this Transform parent, int layer)
    {
        var found = new List<Transform>();
        CollectChildren(parent, t => t.SceneObject.Layer == layer, found);
        return found;
    }

    /// <summary>The <typeparamref name="T"/> components of the object and its active descendants whose object has the tag; not in hierarchy order.</summary>
    public static List<T> GetComponentsInChildrenWithTag<T>(this Component component, string tag) where T : Component
    {
        var found = component.SceneObject.GetComponentsInChildren<T>();
        for (var i = found.Count - 1; i >= 0; i--)
            if (!found[i].SceneObject.CompareTag(tag)) ListUtility.RemoveAtFast(found, i);
        return found;
    }

    /// <summary>The <typeparamref name="T"/> components of the object and its active descendants whose object is on the layer; not in hierarchy order.</summary>
    public static List<T> GetComponentsInChildrenWithLayer<T>(this Component component, int layer) where T : Component
    {
        var found = component.SceneObject.GetComponentsInChildren<T>();
        for (var i = found.Count - 1; i >= 0; i--)
            if (found[i].SceneObject.Layer != layer) ListUtility.RemoveAtFast(found, i);
        return found;
    }

    private static void CollectChildren(Transform parent, Func<Transform, bool> match, List<Transform> found)
    {
        foreach (var child in parent.Children)
        {
            if (match(child)) found.Add(child);
            CollectChildren(child, match, found);
        }
    }
}
