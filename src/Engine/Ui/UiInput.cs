namespace KittenNap.Engine;

/// <summary>Routes the frame's pointer events to the user interface.</summary>
internal static class UiInput
{
    internal static void RouteFrame() { }

    internal static void Reset() { }
}
