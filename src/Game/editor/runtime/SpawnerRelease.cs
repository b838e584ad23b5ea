using System.Collections;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// A spawner's own logic at play time: it queues the items of its other data and lets them out one by one,
/// <see cref="releaseInterval"/> seconds apart, until the queue is empty. In the editor it does nothing.
/// </summary>
public sealed class SpawnerRelease : Component
{
    public CubeSpawner? cubeSpawner;

    /// <summary>Seconds between two releases after the first.</summary>
    public float releaseInterval = 1.2f;

    public void CheckOtherSaveThings(string data) { }

    public void CheckRealSaveThings(string data)
    {
        if (cubeSpawner is null) return;
        cubeSpawner.PrepareBlocks(OtherDataText.Read(data));
        if (SceneObject.ActiveInHierarchy) StartRoutine(ReleaseTheRest());
    }

    private IEnumerator ReleaseTheRest()
    {
        while (cubeSpawner is { IsAlive: true, cubesAmout: > 0 })
        {
            yield return Wait.Seconds(releaseInterval);
            if (cubeSpawner is not { IsAlive: true, cubesAmout: > 0 }) yield break;
            cubeSpawner.StartRoutine(cubeSpawner.ShowCube());
        }
    }
}
