namespace KittenNap.Engine;

/// <summary>
/// Applies to its object and everything below it: <see cref="Alpha"/> multiplies their opacity,
/// <see cref="BlocksInput"/> false lets the pointer pass through them to what lies beneath, and
/// <see cref="Interactable"/> false makes their controls ignore the pointer (they still block it).
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1f;
    public bool BlocksInput = true;
    public bool Interactable = true;

    /// <summary>Whether every enabled group on <paramref name="obj"/> and above it allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
