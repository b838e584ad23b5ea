using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;
using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.ModuleManagement;

/// <summary>The one asset that lists every module; its order is the boot order.</summary>
public sealed class ModuleRegistry : Asset
{
    private const string TypeName = "ModuleRegistry";
    private const string MenuName = "Mavrin/ModuleRegistry";

    public Module[] modules = [];

    /// <summary>The registry at the resource path "ModuleRegistry"; loaded again on every call.</summary>
    public static ModuleRegistry Load() => Utils.LoadSingleResource<ModuleRegistry>(TypeName);

    /// <summary>The registered module of type <typeparamref name="T"/> that stands first in the list, or null.</summary>
    public static T? LoadModule<T>() where T : class => Load().GetModules<T>();

    /// <summary>Despite the plural, the first entry that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetModules<T>() where T : class
    {
        foreach (var module in modules ?? [])
            if (module is T match) return match;
        return null;
    }

    /// <summary>Binds and initialises every module in list order, then runs every second pass in list order.</summary>
    internal void Bootstrap()
    {
        var list = modules ?? [];
        for (var i = 0; i < list.Length; i++) EntryAt(list, i).Bootstrap();
        for (var i = 0; i < list.Length; i++) EntryAt(list, i).BootstrapSecondPass();
    }

    private static Module EntryAt(Module[] list, int index) =>
        list[index] ?? throw new VelkorCommonException(string.Format(
            "{0}: The module at index {1} is not set! Make sure every entry of the ModuleRegistry is set.", TypeName, index));
}
