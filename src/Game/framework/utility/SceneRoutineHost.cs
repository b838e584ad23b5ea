using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Runs routines that end with the active scene; one instance per scene, made on first access.</summary>
public sealed class SceneRoutineHost : Component
{
    private static SceneRoutineHost? _current;

    static SceneRoutineHost() => EngineState.OnReset(static () => _current = null);

    /// <summary>The host of the active scene.</summary>
    public static SceneRoutineHost Instance
    {
        get
        {
            var scene = SceneManager.ActiveScene;
            if (_current is { IsAlive: true } && _current.SceneObject.Scene == scene) return _current;
            _current = FindIn(scene) ?? new SceneObject(nameof(SceneRoutineHost)).AddComponent<SceneRoutineHost>();
            return _current;
        }
    }

    private static SceneRoutineHost? FindIn(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            var host = root.GetComponent<SceneRoutineHost>();
            if (host is not null) return host;
        }
        return null;
    }
}
