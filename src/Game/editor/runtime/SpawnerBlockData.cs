using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The receiver of a spawner's other data, its queue of item ids ("2.0.1."): in the editor the items are shown
/// stacked on the spawner, one step higher each; at play time nothing is shown here.
/// </summary>
public sealed class SpawnerBlockData : Component
{
    /// <summary>Where the next item goes; it rises by <see cref="spawnTransUpVal"/> with every item.</summary>
    public Transform? spawnTrans;

    public float spawnTransUpVal = 0.25f;

    /// <summary>Item templates by item id.</summary>
    public SceneObject[] spawnObjs = [];

    public TileElement? tileElement;
    public CubeSpawner? cubeSpawner;

    public void CheckOtherSaveThings(string data) => SpawnObj(GetBlockIDs(data));

    public void CheckRealSaveThings(string data) { }

    public int[] GetBlockIDs(string data) => OtherDataText.Read(data);

    /// <summary>Stacks one item per id: made at the spawn point, which then rises, and left under the spawner where it stands.</summary>
    public void SpawnObj(int[] blocks)
    {
        if (spawnTrans is null) return;
        foreach (var id in blocks)
        {
            if (id < 0 || id >= spawnObjs.Length || spawnObjs[id] is not { } template)
            {
                Log.Warning($"SpawnerBlockData on '{Name}': there is no item {id}; it is left out.");
                continue;
            }
            var item = SceneObject.Copy(template, parent: spawnTrans);
            item.Transform.LocalPosition = Vector3.Zero;
            spawnTrans.LocalPosition += new Vector3(0, spawnTransUpVal, 0);
            item.Transform.SetParent(Transform, keepWorldPlacement: true);
        }
    }
}
