using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// One cat box: a mother, her box picture and a fixed number of bed slots, each slot holding a bed and the
/// kitten that starts in it. The decoder prepares a copy of the box template per box of a level code.
/// </summary>
public sealed class CatBox : Component
{
    public const string UnreadableKittenFormat = "Parselenemeyen değer: '{0}' - Index: {1}";

    public SpriteDisplay? boxVisual;

    /// <summary>Element 0 is shown once the box is prepared.</summary>
    public Sprite[] boxSprites = [];

    /// <summary>The box's mother; she sits under a holder object, which is hidden for a neutral box.</summary>
    public MotherCat? motherCat;

    /// <summary>
    /// Bed positions as a triangular table: a box of n kittens uses the n anchors from n(n-1)/2 on
    /// (one kitten: anchor 0; two: 1 and 2; three: 3 to 5; four: 6 to 9 ...).
    /// </summary>
    public Transform[] bedTransforms = [];

    /// <summary>Slot objects; slot i is moved to its anchor and carries its bed and kitten with it.</summary>
    public SceneObject[] beds = [];

    /// <summary>The bed of each slot.</summary>
    public Bed[] kittenBeds = [];

    /// <summary>The kitten of each slot; it starts in that slot's bed.</summary>
    public Kitty[] kitties = [];

    /// <summary>
    /// Prepares the box for a bed id (its colour; 0 for a neutral box without a mother), its kitten ids
    /// ('.'-terminated slot tokens) and the level's count of kittens of the box's colour. A box that cannot lay
    /// out that many slots is refused with an error and left as it was.
    /// </summary>
    public bool Prepare(int bedId, string kittyIds, int kittyCount)
    {
        kittyIds ??= "";
        var tokens = kittyIds.Split('.');
        var slotCount = tokens.Length - 1;
        if (FindSlotProblem(slotCount) is { } problem)
        {
            Log.Error($"CatBox '{Name}' cannot be prepared: {problem}");
            return false;
        }

        if (bedId != 0)
        {
            if (motherCat is not null)
            {
                motherCat.missingChildCount = kittyCount;
                motherCat.catType = (TouchableColor)bedId;
            }
        }
        else
        {
            var mother = motherCat?.SceneObject;
            (mother?.Transform.Parent?.SceneObject ?? mother)?.SetActive(false);
        }

        if (boxVisual is not null && boxSprites.Length > 0) boxVisual.Sprite = boxSprites[0];

        for (var i = 0; i < beds.Length; i++)
        {
            if (i >= slotCount)
            {
                beds[i].SetActive(false);
                kitties[i].SceneObject.SetActive(false);
                continue;
            }
            beds[i].SetActive(true);
            beds[i].Transform.Position = bedTransforms[GetIndex(slotCount, i)].Position;
            kittenBeds[i].touchableColor = (TouchableColor)bedId;

            var token = tokens[i];
            if (Rules.BoxCell.IsEmptySlot(token)) kitties[i].SceneObject.SetActive(false);
            else if (Rules.BoxCell.TryReadKitten(token, out var color)) kitties[i].touchableColor = color;
            else Log.Error(string.Format(UnreadableKittenFormat, token, i) + kittyIds);
        }
        return true;
    }

    /// <summary>
    /// Why this box cannot lay out <paramref name="slotCount"/> slots, or null when it can: the slot arrays
    /// must run in parallel and the bed anchors must hold the row of that slot count for the slots that are placed.
    /// </summary>
    public string? FindSlotProblem(int slotCount)
    {
        if (kittenBeds.Length != beds.Length || kitties.Length != beds.Length)
            return $"the box template has {beds.Length} slots, {kittenBeds.Length} beds and {kitties.Length} kittens; they must match.";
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
