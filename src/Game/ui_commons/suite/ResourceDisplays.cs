using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>
/// Stands in for the suite's transactions interface and reward icon lookup: for a resource id, the on-screen view
/// that displays it and its icon, as told by the enabled <see cref="ResourceDisplay"/> components (the newest wins).
/// </summary>
public static class ResourceDisplays
{
    private static readonly List<ResourceDisplay> Shown = new();

    static ResourceDisplays() => EngineState.OnReset(Shown.Clear);

    internal static void Add(ResourceDisplay display)
    {
        Shown.Remove(display);
        Shown.Add(display);
    }

    internal static void Remove(ResourceDisplay display) => Shown.Remove(display);

    /// <summary>The rectangle that displays <paramref name="resourceId"/> now, or null.</summary>
    public static RectTransform? FindView(string resourceId) => Find(resourceId)?.View;

    /// <summary>The icon of <paramref name="resourceId"/>, or null.</summary>
    public static Sprite? FindIcon(string resourceId) => Find(resourceId)?.icon;

    private static ResourceDisplay? Find(string resourceId)
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            var display = Shown[i];
            if (display.IsAlive && display.resourceId == resourceId) return display;
        }
        return null;
    }
}
