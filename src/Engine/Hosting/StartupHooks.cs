using System.Reflection;

namespace KittenNap.Engine;

/// <summary>Runs the <see cref="RunAtStartupAttribute"/> methods of the given assemblies, as the source generator listed them.</summary>
public static class StartupHooks
{
    /// <summary>The hooks of <paramref name="assemblies"/>, ordered by the full name of their type.</summary>
    public static IReadOnlyList<StartupHook> Find(IEnumerable<Assembly> assemblies) => GeneratedTables.HooksOf(assemblies);

    /// <summary>Runs each hook; a hook that throws stops the start-up, as nothing could run on half a boot.</summary>
    public static void RunAll(IEnumerable<Assembly> assemblies)
    {
        foreach (var hook in Find(assemblies)) hook.Run();
    }
}
