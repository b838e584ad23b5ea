namespace KittenNap.Engine;

/// <summary>Where a component stands in its lifecycle; see <see cref="Component"/>.</summary>
public enum ComponentState
{
    /// <summary>Attached, but its object has not been active yet.</summary>
    New,
    /// <summary><c>OnCreate</c> has run; the component is not enabled in an active object.</summary>
    Inactive,
    /// <summary><c>OnEnable</c> has run and <c>OnDisable</c> has not.</summary>
    Running,
    Destroyed,
}
