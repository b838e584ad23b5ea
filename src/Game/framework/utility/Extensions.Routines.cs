using System.Collections;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Extensions
{
    public static Routine StartRoutineIn(this IEnumerator routine, Component host) => host.StartRoutine(routine);

    /// <summary>Stops the routine if <paramref name="host"/> runs it; a routine of another host is left alone.</summary>
    public static void StopRoutineIn(this Routine? handle, Component host)
    {
        if (handle is not null && handle.Owner == host) host.StopRoutine(handle);
    }

    /// <summary>Starts a routine that keeps running across scene changes.</summary>
    public static Routine StartRoutineInGlobalHost(this IEnumerator routine) => GlobalRoutineHost.Instance.StartRoutine(routine);

    public static void StopRoutineInGlobalHost(this Routine? handle) => StopRoutineIn(handle, GlobalRoutineHost.Instance);

    /// <summary>Starts a routine that ends when the active scene unloads.</summary>
    public static Routine StartRoutineInSceneHost(this IEnumerator routine) => SceneRoutineHost.Instance.StartRoutine(routine);

    public static void StopRoutineInSceneHost(this Routine? handle) => StopRoutineIn(handle, SceneRoutineHost.Instance);
}
