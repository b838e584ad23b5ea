using System.Collections.Immutable;
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>
/// Makes an element's cell visual from its look: one picture per variant, and for the special kinds the receivers
/// of their other data (a cat box's kittens, a spawner's stacked toys and its release at play time).
/// </summary>
internal static class ElementVisuals
{
    public const string CatBoxKind = "catBox";
    public const string SpawnerKind = "spawner";
    public const float KittenScale = 0.6f;

    /// <summary>Wall pictures overlap their neighbours by a hair, so no seam of the background shows where two meet.</summary>
    public const float WallScale = 1.015f;
    public const float ItemScale = 0.6f;

    /// <summary>Exit points of a spawner by variant: down, left, up, right on the ground.</summary>
    public static readonly ImmutableArray<Vector3> Exits = [new(0, 0.05f, -0.8f), new(-0.8f, 0.05f, 0), new(0, 0.05f, 0.8f), new(0.8f, 0.05f, 0)];

    public static TileElement Build(LevelElement element)
    {
        var root = SceneObject.CreateTemplate(element.elementName.Length > 0 ? element.elementName : "Element");
        var visual = root.AddComponent<TileElement>();
        var order = element.isWallBlock ? EditorLayers.Wall : element.isAccessoryBlock ? EditorLayers.OnTop : EditorLayers.Thing;
        var scale = element.isWallBlock ? WallScale : 1f;
        if (element.look.kind == SpawnerKind)
        {
            // The spawner's variants carry the tube's animation, so they are made with the visual.
            visual.elements = element.look.variants.Select((sprite, i) =>
            {
                var variant = Picture(root.Transform, $"Variant {i}", sprite, Vector3.Zero, scale, order);
                variant.SceneObject.SetActive(false);
                return variant.SceneObject;
            }).ToArray();
        }
        else
        {
            // Pictures only: each is made the first time it is shown.
            visual.pictures = element;
            visual.variantScale = scale;
            visual.variantOrder = order;
        }

        switch (element.look.kind)
        {
            case CatBoxKind:
                AddKittens(root, visual, element.look, order);
                break;
            case SpawnerKind:
                AddSpawner(root, visual, element.look, order);
                break;
        }
        return visual;
    }

    private static void AddKittens(SceneObject root, TileElement visual, ElementLook look, int order)
    {
        var view = root.AddComponent<CatBoxCellView>();
        view.kittenLooks = look.otherDataValues;
        view.kittenSlots = Enumerable.Range(0, Math.Max(1, look.otherDataSlots)).Select(i =>
        {
            var slot = Picture(root.Transform, $"Kitten {i}", null, new Vector3(0, 0.02f, 0), KittenScale, order + 2);
            slot.SceneObject.SetActive(false);
            return slot;
        }).ToArray();
        visual.otherObj = root;
    }

    private static void AddSpawner(SceneObject root, TileElement visual, ElementLook look, int order)
    {
        // The stack stands up towards the top of the screen: its local up is the ground's far direction.
        var stack = new SceneObject("Stack", root.Transform);
        stack.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        stack.Transform.LocalPosition = new Vector3(0, 0.05f, 0.05f);
        var spawnPoint = new SceneObject("Spawn Point", stack.Transform);

        var data = root.AddComponent<SpawnerBlockData>();
        data.spawnTrans = spawnPoint.Transform;
        data.spawnTransUpVal = 0.14f;
        data.tileElement = visual;
        data.spawnObjs = look.otherDataValues.Select((sprite, id) =>
        {
            var item = SceneObject.CreateTemplate($"Toy {id}");
            var picture = Picture(item.Transform, "Picture", sprite, Vector3.Zero, ItemScale, order + 3);
            picture.SceneObject.Name = "Picture";
            return item;
        }).ToArray();

        var spawner = root.AddComponent<CubeSpawner>();
        spawner.cubeTemplate = ToyTemplate(look, order);
        spawner.cubesTransform = root.Transform;
        spawner.spawnTransform = Exits.Select((exit, i) =>
        {
            var point = new SceneObject($"Exit {i}", root.Transform);
            point.Transform.LocalPosition = exit;
            return point.Transform;
        }).ToArray();
        spawner.tubeAnimator = visual.elements.Select(variant =>
        {
            var animator = variant.AddComponent<Animator>();
            animator.Clips.Add(new AnimationClip(CubeSpawner.SpawnTrigger, 0.3f,
                new AnimationTrack("", AnimatedProperty.Scale,
                    Keyframe.At(0, Vector3.One), Keyframe.At(0.1f, new Vector3(1.15f, 0.85f, 1)), Keyframe.At(0.3f, Vector3.One))));
            return animator;
        }).ToArray();
        spawner.spawnerTileElementObj = visual;
        var label = new SceneObject("Count", root.Transform);
        label.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0.3f);
        var text = label.AddComponent<WorldText>();
        text.Size = 0.3f;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.45f, 0.27f, 0.35f);
        text.OrderInLayer = EditorLayers.Marker;
        spawner.cubesCountText = text;
        root.AddComponent<SpawnerRelease>().cubeSpawner = spawner;
        visual.otherObj = root;
    }

    /// <summary>A released toy: a visual whose variants are the toys by item id.</summary>
    private static TileElement ToyTemplate(ElementLook look, int order)
    {
        var root = SceneObject.CreateTemplate("Toy");
        var toy = root.AddComponent<TileElement>();
        toy.elements = look.otherDataValues.Select((sprite, id) =>
        {
            var variant = Picture(root.Transform, $"Toy {id}", sprite, Vector3.Zero, ItemScale, order + 4);
            variant.SceneObject.SetActive(false);
            return variant.SceneObject;
        }).ToArray();
        return toy;
    }

    public static SpriteDisplay Picture(Transform parent, string name, Sprite? sprite, Vector3 position, float scale, int order)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var display = obj.AddComponent<SpriteDisplay>();
        display.Sprite = sprite;
        display.OrderInLayer = order;
        return display;
    }
}
