using Mavrin.Velkor.Utility;

namespace Mavrin.Velkor.ModuleManagement;

/// <summary>A module that is not bound to its type, so the registry may list several of it.</summary>
public abstract class MultiInstanceModule<T> : Module
{
    public static readonly string FormattedTypeName = Utils.GetFormattedName<T>();
}
