using KittenNap.Engine;
using Mavrin.Velkor.Exceptions;

namespace Mavrin.Velkor.Utility;

public static partial class Utils
{
    /// <summary>The one asset of type <typeparamref name="T"/> at a resource path; none or several is a configuration error.</summary>
    public static T LoadSingleResource<T>(string path) where T : class
    {
        var found = Resources.LoadAll<T>(path);
        if (found.Count == 0)
            throw new VelkorCommonException("No instances of " + GetFormattedName<T>() +
                " found! Make sure an instance exists under the root of a Resources folder.");
        if (found.Count > 1)
            throw new VelkorCommonException("Multiple instances of " + GetFormattedName<T>() +
                " found! Make sure there is only one instance under the roots of all Resources folders combined.");
        return found[0];
    }
}
