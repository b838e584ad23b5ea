namespace KittenNap.Engine;

/// <summary>Runs every live tween once a frame.</summary>
internal static class Tweens
{
    internal static void Advance() { }

    internal static void Reset() { }
}
