using System.Collections;
using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Releases a spawner's queued items one by one: each release fires the spawner's "spawn" trigger, moves the
/// item out to the exit of the spawner's variant and grows it, brings the next item up, and counts down the label.
/// </summary>
public sealed class CubeSpawner : Component
{
    public const float spawnDuration = 0.05f;
    public const float moveDuration = 0.3f;
    public const float scaleDuration = 0.3f;
    public const float scaleValue = 1.0f;
    public const string SpawnTrigger = "spawn";

    /// <summary>The queued item ids.</summary>
    public int[] createCubesID = [];

    private Sequence? _spawnSequence;
    private Sequence? _nextCubeSequance;

    public TileElement? cubeTemplate;

    /// <summary>The queued items, emptied slot by slot.</summary>
    public List<TileElement?> cubes = new();

    /// <summary>Where items are made.</summary>
    public Transform? cubesTransform;

    /// <summary>Exit points by spawner variant.</summary>
    public Transform[] spawnTransform = [];

    /// <summary>Animators by spawner variant.</summary>
    public Animator[] tubeAnimator = [];

    public TileElement? spawnerTileElementObj;
    public WorldText? cubesCountText;

    /// <summary>The queue as created.</summary>
    public List<TileElement?> copyCubes = new();

    /// <summary>Items not yet released.</summary>
    public int cubesAmout;

    /// <summary>The spawner's variant.</summary>
    public int typeID;

    public void PrepareBlocks(int[] values)
    {
        typeID = spawnerTileElementObj?.TypeId ?? 0;
        createCubesID = values ?? [];
        cubesAmout = createCubesID.Length;
        LoadCubes(createCubesID);
        TextUpdate();
    }

    /// <summary>Makes the queued items, hidden and at scale 0, under the exit of the spawner's variant, keeps the queue as made, then releases the first.</summary>
    public void LoadCubes(int[] cubesID)
    {
        var exit = Exit;
        if (cubeTemplate is null || exit is null) return;
        foreach (var id in cubesID)
        {
            var cube = SceneObject.Copy(cubeTemplate, cubesTransform?.Position ?? Transform.Position);
            cube.TypeId = id;
            cube.CheckBlockType();
            // Parented first: a placement kept through a parent change cannot be worked out from a scale of 0.
            cube.Transform.SetParent(exit, keepWorldPlacement: true);
            cube.Transform.LocalScale = Vector3.Zero;
            cube.SceneObject.SetActive(false);
            cubes.Add(cube);
        }
        // Kept before the first release takes its item out of the queue.
        copyCubes = new List<TileElement?>(cubes);
        if (IsActiveAndEnabled) StartRoutine(ShowCube());
    }

    /// <summary>Releases the next queued item; every further release is a new run.</summary>
    public IEnumerator ShowCube()
    {
        var index = cubes.FindIndex(c => c is { IsAlive: true });
        if (index < 0) yield break;
        var cube = cubes[index]!;
        cubes[index] = null;
        var next = cubes.Skip(index + 1).FirstOrDefault(c => c is { IsAlive: true });

        if (index == 0) yield return Wait.Seconds(spawnDuration);
        if (!cube.IsAlive) yield break;
        // Made once there is something to run: an empty sequence would be over before its steps came.
        _spawnSequence = Sequence.Create().BindTo(this);
        _nextCubeSequance = Sequence.Create().BindTo(this);

        if (typeID >= 0 && typeID < tubeAnimator.Length) tubeAnimator[typeID]?.SetTrigger(SpawnTrigger);
        cube.Transform.SetParent(null, keepWorldPlacement: true);
        cube.SceneObject.SetActive(true);
        var exit = Exit;
        if (exit is not null)
        {
            _spawnSequence.Append(Tween.Move(cube.Transform, exit.Position, moveDuration))
                .Append(Tween.Scale(cube.Transform, scaleValue, scaleDuration).SetEase(Ease.OutCubic));
        }
        cubesAmout--;
        TextUpdate();

        if (next is not null && exit is not null)
        {
            next.SceneObject.SetActive(true);
            var towards = Transform.Position - exit.Position;
            var step = towards.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(towards) * 0.8f;
            _nextCubeSequance.Append(Tween.Scale(next.Transform, 1f, 0.3f)).Append(Tween.MoveLocal(next.Transform, step, 0.3f));
        }
    }

    /// <summary>The label shows the items not yet released.</summary>
    public void TextUpdate()
    {
        if (cubesCountText is not null) cubesCountText.Text = LevelCodeSyntax.WriteInt(cubesAmout);
    }

    private Transform? Exit => typeID >= 0 && typeID < spawnTransform.Length ? spawnTransform[typeID] : null;
}
