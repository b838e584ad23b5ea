using KittenNap.Engine;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.ModuleManagement;

namespace KittenNap.Game.Tests.Framework;

/// <summary>Boots the framework from a registry made in the test, the way the host does at start-up.</summary>
internal static class FrameworkBoot
{
    public static ModuleRegistry Register(params Module[] modules)
    {
        var registry = new ModuleRegistry { modules = modules };
        Resources.Add("ModuleRegistry", registry);
        return registry;
    }

    /// <summary>Runs the game assembly's start-up hooks, which is where the boot lives.</summary>
    public static void Run() => StartupHooks.RunAll([typeof(ModuleRegistry).Assembly]);

    public static void Boot(params Module[] modules)
    {
        Register(modules);
        Run();
    }

    /// <summary>Boots with only the bus's config module; emit logging is off unless asked for.</summary>
    public static EventBusConfigModule BootBus(bool logEmit = false)
    {
        var config = new EventBusConfigModule { LogEmit = logEmit };
        Boot(config);
        return config;
    }
}
