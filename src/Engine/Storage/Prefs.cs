namespace KittenNap.Engine;

/// <summary>The persistent key-value preferences store.</summary>
public static partial class Prefs
{
    internal static void FlushIfDirty() { }

    internal static void Reset() { }
}
