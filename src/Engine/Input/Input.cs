namespace KittenNap.Engine;

/// <summary>Pointer, touch and keyboard state of the current frame.</summary>
public static partial class Input
{
    internal static void BeginFrame() { }

    internal static void Reset() { }
}
