using KittenNap.Engine;

namespace Mavrin.Velkor.ModuleManagement;

/// <summary>The game's start-up entry: the host calls it once, before the first scene loads.</summary>
internal static class Bootstrapper
{
    [RunAtStartup]
    private static void Bootstrap() => ModuleRegistry.Load().Bootstrap();
}
