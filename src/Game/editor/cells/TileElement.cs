using KittenNap.Engine;

/// <summary>
/// The visual of one element entry in a cell: one of its variant objects is shown. Other data of the entry goes
/// to <see cref="otherObj"/> as a named message, "CheckOtherSaveThings" in the editor and "CheckRealSaveThings" in play.
/// A variant that is only a picture is made the first time it is shown (its slot in <see cref="elements"/> is empty
/// until then), so that a cell costs what it shows, not every piece its element has.
/// </summary>
public sealed class TileElement : Component
{
    public const string EditorOtherDataMessage = "CheckOtherSaveThings";
    public const string PlayOtherDataMessage = "CheckRealSaveThings";

    /// <summary>The visual variants; exactly one is shown.</summary>
    public SceneObject[] elements = [];

    /// <summary>The element's type.</summary>
    public int tileId;

    /// <summary>The variant shown.</summary>
    public int TypeId;

    public bool allowsMultiple;

    /// <summary>Copied from the element's isWallBlock.</summary>
    public bool isBlock;

    /// <summary>Kept for the designer.</summary>
    public SceneObject? cubeRef;

    /// <summary>Receiver of the entry's other data; may be unset.</summary>
    public SceneObject? otherObj;

    /// <summary>
    /// The element whose variant pictures this visual shows, each made into its object when first shown (the slots of
    /// <see cref="elements"/> too); none when every variant is made with the visual. Shared, never copied.
    /// </summary>
    public LevelElement? pictures;

    public float variantScale = 1;

    public int variantOrder;

    /// <summary>Hides every variant, then shows the one at <see cref="TypeId"/> clamped into range.</summary>
    public void CheckBlockType()
    {
        PassiveAllObjs();
        var looks = pictures?.look.variants ?? [];
        if (elements.Length == 0 && looks.Length > 0) elements = new SceneObject[looks.Length];
        if (elements.Length == 0) return;
        var shown = Math.Clamp(TypeId, 0, elements.Length - 1);
        if (elements[shown] is null && shown < looks.Length) elements[shown] = MakeVariant(looks[shown]);
        elements[shown]?.SetActive(true);
    }

    private SceneObject MakeVariant(Sprite look)
    {
        var variant = new SceneObject(look.Name, Transform);
        variant.Transform.LocalScale = new System.Numerics.Vector3(variantScale, variantScale, 1);
        var display = variant.AddComponent<SpriteDisplay>();
        display.Sprite = look;
        display.OrderInLayer = variantOrder;
        return variant;
    }

    public void PassiveAllObjs()
    {
        foreach (var variant in elements) variant?.SetActive(false);
    }

    public void CheckOtherData(string data) => otherObj?.SendMessage(EditorOtherDataMessage, data);

    public void CheckRealOtherData(string data) => otherObj?.SendMessage(PlayOtherDataMessage, data);
}
