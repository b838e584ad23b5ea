using System.Reflection;

namespace KittenNap.Engine;

/// <summary>Finds and runs the <see cref="RunAtStartupAttribute"/> methods of the given assemblies.</summary>
public static class StartupHooks
{
    public static IReadOnlyList<MethodInfo> Find(IEnumerable<Assembly> assemblies) =>
        assemblies
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttribute<RunAtStartupAttribute>() is not null && m.GetParameters().Length == 0)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ToList();

    /// <summary>Runs each hook; a hook that throws stops the start-up, as nothing could run on half a boot.</summary>
    public static void RunAll(IEnumerable<Assembly> assemblies)
    {
        foreach (var hook in Find(assemblies))
        {
            try
            {
                hook.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
    }
}
