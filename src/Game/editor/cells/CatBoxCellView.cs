using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The cat box in a cell shows the kittens that start in its beds: one small head per slot of its other data
/// (an empty bed for 0), in a row along the box's lower edge.
/// </summary>
public sealed class CatBoxCellView : Component
{
    /// <summary>One display per slot a box can have.</summary>
    public SpriteDisplay[] kittenSlots = [];

    /// <summary>The head of each coat by colour number; 0 is an empty bed.</summary>
    public Sprite[] kittenLooks = [];

    /// <summary>Width of the row, in world units.</summary>
    public float rowWidth = 0.9f;

    /// <summary>Where the row sits from the cell's centre, along the ground towards the viewer.</summary>
    public Vector3 rowCentre = new(0, 0.02f, -0.28f);

    public void CheckOtherSaveThings(string data) => Show(OtherDataText.Read(data));

    public void CheckRealSaveThings(string data) => Show(OtherDataText.Read(data));

    public void Show(int[] kittens)
    {
        var shown = Math.Min(kittens.Length, kittenSlots.Length);
        var pitch = shown > 0 ? rowWidth / Math.Max(3, shown) : 0;
        for (var i = 0; i < kittenSlots.Length; i++)
        {
            if (kittenSlots[i] is not { } slot) continue;
            var visible = i < shown;
            slot.SceneObject.SetActive(visible);
            if (!visible) continue;
            var look = kittenLooks.Length == 0 ? 0 : Math.Clamp(kittens[i], 0, kittenLooks.Length - 1);
            if (kittenLooks.Length > 0) slot.Sprite = kittenLooks[look];
            slot.Transform.LocalPosition = rowCentre + new Vector3((i - (shown - 1) / 2f) * pitch, 0, 0);
        }
    }
}
