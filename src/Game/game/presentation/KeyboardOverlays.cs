using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Screens shown over the level screen that take its keys (the level map): while one is open the level screen's
/// keys wait, and so does the interface's keyboard focus, so that a key meant for the screen on top does not also reach
/// the one below.
/// </summary>
public static class KeyboardOverlays
{
    private static readonly List<Component> Open = new();

    static KeyboardOverlays() => EngineState.OnReset(Open.Clear);

    public static bool HoldKeyboard => Open.Count > 0;

    public static void Add(Component overlay)
    {
        if (!Open.Contains(overlay)) Open.Add(overlay);
        KeyboardFocus.Hold(overlay);
    }

    public static void Remove(Component overlay)
    {
        Open.Remove(overlay);
        KeyboardFocus.Release(overlay);
    }
}
