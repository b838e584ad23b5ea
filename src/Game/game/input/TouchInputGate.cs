using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Lets board taps through while it is enabled on an active object. Each level scene puts one on its input
/// object; the level screen stops input by deactivating that object. The kept <see cref="TouchInputManager"/>
/// handles taps only while some gate of a loaded scene is open.
/// </summary>
public class TouchInputGate : Component
{
    private static readonly List<TouchInputGate> Open = new();

    static TouchInputGate() => EngineState.OnReset(Open.Clear);

    /// <summary>True while at least one gate is open.</summary>
    public static bool AnyOpen => Open.Count > 0;

    public static int OpenCount => Open.Count;

    protected override void OnEnable()
    {
        if (!Open.Contains(this)) Open.Add(this);
    }

    protected override void OnDisable() => Open.Remove(this);
}
