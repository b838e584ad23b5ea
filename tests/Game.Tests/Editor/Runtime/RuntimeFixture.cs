/*
 * Builds the smallest scene in which the play-time decoder can run. The constructor starts the
 * event bus, completes the element table and subscribes to warnings, and only then starts the
 * host, whose first scene calls Build to create the decoder, the bridge and the holders. Tests
 * then drive those objects through the properties and read the warnings from the list, which they
 * may clear between steps. Dispose must be called to end the subscription and the host.
 */
using System.Numerics;
using KittenNap.Engine;
using KittenNap.Game.Tests.Framework;
using Mavrin.Game;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;

namespace KittenNap.Game.Tests.Editor.Runtime;

/// <summary>
/// A scene with the play-time decoder, its grid holders and data bridge, on a table whose element 5 is the player's
/// start and element 6 a spawner whose visual stacks its queue and releases it.
/// </summary>
internal sealed class RuntimeFixture : IDisposable
{
    public const int Player = 5, Spawner = 6;

    public HeadlessHost Host { get; } = new();
    public LevelTileObjects Table { get; }
    /// <summary>
    /// Null until Build has run, which happens while the host starts, so it is set once the
    /// constructor has returned.
    /// </summary>
    public InGameDecoder Decoder { get; private set; } = null!;
    public DataSyncBridge Bridge { get; private set; } = null!;
    public InGameDeceodeHolder[] Holders { get; private set; } = [];
    public List<SendWarningEvent> Warnings { get; } = new();

    /// <summary>
    /// Kept in a field because Dispose has to hand the bus the same delegate that was added.
    /// </summary>
    private readonly EventListener<SendWarningEvent> _onWarning;

    public RuntimeFixture(int holders = 1, bool checkPlayer = true)
    {
        // The order matters: the bus is up before the listener is added, and the table is complete
        // before the host starts, since Build passes it to the decoder, the holders and the cell
        // template.
        FrameworkBoot.BootBus();
        Table = ElementTable.Standard();
        Table.isCheckPlayerExist = checkPlayer;
        Table.levelElements[Player] = ElementTable.Element("Start");
        Table.levelElements[Player].isPlayer = true;
        Table.levelElements[Spawner] = SpawnerElement();
        _onWarning = (_, e) => Warnings.Add(e);
        EventBus<SendWarningEvent>.AddListener(_onWarning);
        SceneManager.Register("Play", _ => Build(holders));
        Host.Start(firstScene: "Play");
    }

    private void Build(int count)
    {
        var root = new SceneObject("Decoder");
        Decoder = root.AddComponent<InGameDecoder>();
        Bridge = root.AddComponent<DataSyncBridge>();
        // ToArray makes the lambda run once. The result is enumerated again below for the bridge,
        // and a lazy sequence would build a second set of holders there.
        Holders = Enumerable.Range(0, count).Select(k =>
        {
            var grid = new SceneObject($"Holder {k}");
            // Holders stand 100 units apart so that their grids do not overlap.
            grid.Transform.Position = new Vector3(100 * k, 0, 0);
            var holder = grid.AddComponent<InGameDeceodeHolder>();
            holder.lineParent = new SceneObject("Lines", grid.Transform);
            holder.tileObj = EditorFixture.CellTemplate(Table);
            holder.lvlTileObjs = Table;
            var camera = new SceneObject("Camera", grid.Transform).AddComponent<VirtualCamera>();
            // Starts at 0 so that a test can see the decoder raise it.
            camera.Priority = 0;
            // Both camera fields of the holder get the same component, so a test may read the
            // position through one and the priority through the other.
            holder.virtualCam = camera;
            holder.virtualCamera = camera;
            return holder;
        }).ToArray();
        Decoder.decodeObj = Holders;
        Decoder.syncObj = Bridge;
        Decoder.lvlTileObjs = Table;
        // One entry per holder in the same order, which lets a test find the numbers of holder k
        // in lvlProps[k].
        Bridge.lvlProps = Holders.Select(h => new LevelProperties { decodedObj = h }).ToArray();
    }

    /// <summary>A spawner whose visual stacks its items and releases them: item k is a template named "Item k".</summary>
    private static LevelElement SpawnerElement()
    {
        var element = ElementTable.Element("Spawner", variants: 4);
        var visual = element.elementObj!;
        var template = visual.SceneObject;
        var data = template.AddComponent<SpawnerBlockData>();
        // Its name must not start with "Item", because tests find the stacked queue among the
        // children by that prefix.
        data.spawnTrans = new SceneObject("Spawn Point", template.Transform).Transform;
        data.spawnTransUpVal = 0.5f;
        // A number in the queue is an index into this array, so only 0 to 2 can be used: "2.0.1."
        // gives Item 2, Item 0, Item 1.
        data.spawnObjs = Enumerable.Range(0, 3).Select(i => SceneObject.CreateTemplate($"Item {i}")).ToArray();
        var cubes = template.AddComponent<CubeSpawner>();
        var cube = SceneObject.CreateTemplate("Cube");
        var cubeVisual = cube.AddComponent<TileElement>();
        cubeVisual.elements = Enumerable.Range(0, 3).Select(i => new SceneObject($"Look {i}", cube.Transform)).ToArray();
        cubes.cubeTemplate = cubeVisual;
        cubes.cubesTransform = template.Transform;
        // One exit for each look of the visual, at Z -1, -2, -3 and so on. Distinct places let a
        // test tell which exit a cube came out of.
        cubes.spawnTransform = visual.elements.Select((_, i) =>
        {
            var exit = new SceneObject($"Exit {i}", template.Transform);
            exit.Transform.LocalPosition = new Vector3(0, 0, -1 - i);
            return exit.Transform;
        }).ToArray();
        cubes.tubeAnimator = visual.elements.Select(v =>
        {
            var animator = v.AddComponent<Animator>();
            // The clip's name is what the release test looks for on the tube of the chosen
            // variant.
            animator.Clips.Add(new AnimationClip("spawn", 0.3f));
            return animator;
        }).ToArray();
        cubes.spawnerTileElementObj = visual;
        cubes.cubesCountText = new SceneObject("Count", template.Transform).AddComponent<WorldText>();
        // Attached to the same object as the spawner it refers to, so that both are present when
        // the visual is created from the template.
        template.AddComponent<SpawnerRelease>().cubeSpawner = cubes;
        visual.otherObj = template;
        return element;
    }

    public void Dispose()
    {
        // The bus is reached through static calls and can outlive this object, so the listener is
        // taken off here before the host goes.
        EventBus<SendWarningEvent>.RemoveListener(_onWarning);
        Host.Dispose();
    }
}
