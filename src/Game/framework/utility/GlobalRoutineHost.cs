using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Runs routines that outlive scene changes; one instance, on an object kept across loads, made on first access.</summary>
public sealed class GlobalRoutineHost : Component
{
    private static GlobalRoutineHost? _instance;

    static GlobalRoutineHost() => EngineState.OnReset(static () => _instance = null);

    public static GlobalRoutineHost Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            var obj = new SceneObject(nameof(GlobalRoutineHost));
            SceneObject.KeepAcrossLoads(obj);
            _instance = obj.AddComponent<GlobalRoutineHost>();
            return _instance;
        }
    }
}
