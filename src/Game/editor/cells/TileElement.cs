using KittenNap.Engine;

/// <summary>
/// The visual of one element entry in a cell: one of its variant objects is shown. Other data of the entry goes
/// to <see cref="otherObj"/> as a named message, "CheckOtherSaveThings" in the editor and "CheckRealSaveThings" in play.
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

    /// <summary>Hides every variant, then shows the one at <see cref="TypeId"/> clamped into range.</summary>
    public void CheckBlockType()
    {
        PassiveAllObjs();
        if (elements.Length == 0) return;
        elements[Math.Clamp(TypeId, 0, elements.Length - 1)]?.SetActive(true);
    }

    public void PassiveAllObjs()
    {
        foreach (var variant in elements) variant?.SetActive(false);
    }

    public void CheckOtherData(string data) => otherObj?.SendMessage(EditorOtherDataMessage, data);

    public void CheckRealOtherData(string data) => otherObj?.SendMessage(PlayOtherDataMessage, data);
}
