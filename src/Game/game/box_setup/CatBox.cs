using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// One cat box: a mother, her box picture and a fixed number of bed slots, each slot holding a bed and the
/// kitten that starts in it. The decoder prepares a copy of the box template per box of a level code.
/// </summary>
public sealed class CatBox : Component
{
    public SpriteDisplay? boxVisual;

    /// <summary>Element 0 is shown once the box is prepared.</summary>
    public Sprite[] boxSprites = [];

    /// <summary>
    /// Bed positions as a triangular table: a box of n kittens uses the n anchors from n(n-1)/2 on
    /// (one kitten: anchor 0; two: 1 and 2; three: 3 to 5; four: 6 to 9 ...).
    /// </summary>
    public Transform[] bedTransforms = [];

    /// <summary>Slot objects; slot i is moved to its anchor and carries its bed and kitten with it.</summary>
    public SceneObject[] beds = [];

    /// <summary>
    /// Prepares the box for a bed id (its colour; 0 for a neutral box without a mother), its kitten ids
    /// ('.'-terminated slot tokens) and the level's count of kittens of the box's colour.
    /// </summary>
    public void Prepare(int bedId, string kittyIds, int kittyCount)
    {
        // Filled in once the bed, kitten and mother components are in place.
    }

    /// <summary>
    /// Why this box cannot lay out <paramref name="slotCount"/> slots, or null when it can: the slot arrays
    /// must run in parallel and the bed anchors must hold the row of that slot count for the slots that are placed.
    /// </summary>
    public string? FindSlotProblem(int slotCount)
    {
        var placed = Math.Min(slotCount, beds.Length);
        if (placed == 0) return null;
        var last = (long)slotCount * (slotCount - 1) / 2 + placed - 1;
        if (last >= bedTransforms.Length)
            return $"a box of {slotCount} kittens needs bed anchor {last}, but the box template has {bedTransforms.Length} bed anchors.";
        return null;
    }

    /// <summary>The anchor of slot <paramref name="index"/> in a box of <paramref name="catCount"/> slots.</summary>
    public static int GetIndex(int catCount, int index) => index + catCount * (catCount - 1) / 2;
}
