/*
 * Builds a copy of an object tree in two passes that share one copier. CopyTree recurses through
 * the source, creating objects and bare components and registering each source with its copy; Copy
 * then fills in component data. The new tree belongs to no scene, so no lifecycle callback runs
 * until the caller places it.
 */
namespace KittenNap.Engine;

/// <summary>
/// Makes the detached copy of an object tree for <see cref="SceneObject.Copy"/>: first every object and
/// component (so that references can be remapped), then the components' serialized data.
/// </summary>
internal static class TemplateCopy
{
    public static SceneObject Copy(SceneObject template, out ObjectCopier copier)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive) throw new ArgumentException($"Cannot copy destroyed object '{template.Name}'.", nameof(template));
        copier = new ObjectCopier();
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(template, null, copier, pairs);
        // Waits for the whole tree, since a component may refer to a child created after it, whose
        // copy must already be mapped.
        foreach (var (source, copy) in pairs) copier.CopyMembers(source, copy, TypeModel.Of(source.GetType()));
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, ObjectCopier copier, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, (Scene?)null) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null) copy.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        copier.Map(source, copy);
        copier.Map(source.Transform, copy.Transform);

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var made = TypeModel.CreateComponent(component.GetType());
            // Set before attaching, so the setter only stores the flag.
            made.Enabled = component.Enabled;
            copy.AddComponent(made);
            copier.Map(component, made);
            pairs.Add((component, made));
        }
        // Parents are made before their children, in source order, so sibling order carries over.
        foreach (var child in source.Transform.Children)
            if (child.SceneObject.IsAlive) CopyTree(child.SceneObject, copy, copier, pairs);
        copy.SetActive(source.ActiveSelf);
        return copy;
    }
}
