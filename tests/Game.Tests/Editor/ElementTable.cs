/*
 * Makes the element tables that fixtures hand to the grid, the spawner and the cells. Standard
 * fills ten slots through Element, and each slot's index is the type number used in cell texts, so
 * "4,1|" means Crate in variant 1. Each call returns new objects, which lets a test alter flags or
 * dependencies freely.
 */
using KittenNap.Engine;

namespace KittenNap.Game.Tests.Editor;

/// <summary>
/// Element tables for the editor's tests. The standard one has the elements the examples name: 2 and 5 allow
/// multiple, 3, 4 and 8 ("A") do not, 6 needs A, 7 is an accessory, 9 is a wall, 1 carries a list, 0 erases.
/// </summary>
internal static class ElementTable
{
    public const int Eraser = 0, Box = 1, Grass = 2, Stone = 3, Crate = 4, Flower = 5, Lamp = 6, Deco = 7, A = 8, Wall = 9;

    public static LevelTileObjects Standard()
    {
        var elements = new LevelElement[10];
        elements[Eraser] = Element("Empty");
        elements[Box] = Element("Box");
        elements[Grass] = Element("Grass", allowsMultiple: true);
        elements[Stone] = Element("Stone");
        elements[Crate] = Element("Crate");
        elements[Flower] = Element("Flower", allowsMultiple: true);
        elements[A] = Element("A");
        // A dependency is held as a reference to the element, so slot 8 has to be filled before
        // slot 6.
        elements[Lamp] = Element("Lamp", dependencies: [elements[A]]);
        elements[Deco] = Element("Deco", allowsMultiple: true, accessory: true);
        elements[Wall] = Element("Hedge", allowsMultiple: true, wall: true);
        return new LevelTileObjects { levelElements = elements, isTestButtonActive = true };
    }

    public static LevelElement Element(string name, bool allowsMultiple = false, bool accessory = false, bool wall = false, LevelElement[]? dependencies = null, int variants = 3)
    {
        var element = new LevelElement
        {
            elementName = name,
            allowsMultiple = allowsMultiple,
            isAccessoryBlock = accessory,
            isWallBlock = wall,
            placementDependencies = dependencies ?? [],
        };
        var visual = SceneObject.CreateTemplate(name + " Visual");
        var tile = visual.AddComponent<TileElement>();
        // Variant children start inactive and are numbered from 0, so the default of 3 gives 0 to
        // 2. Re-tiled walls get numbers such as 17 that have no child here.
        tile.elements = Enumerable.Range(0, variants).Select(i =>
        {
            var variant = new SceneObject($"Variant {i}", visual.Transform);
            variant.SetActive(false);
            return variant;
        }).ToArray();
        element.elementObj = tile;
        return element;
    }
}
