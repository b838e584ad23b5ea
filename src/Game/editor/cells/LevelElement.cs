using KittenNap.Engine;
using Mavrin.Game;

/// <summary>
/// One kind of thing a level is painted from (a wall, the player's start, a collectable ...): its visual, its
/// placement rules and its tools in the editor. Its index in the element table is its type in every level code.
/// </summary>
public sealed class LevelElement : Asset
{
    /// <summary>The visual placed in a cell for this element.</summary>
    public TileElement? elementObj;

    /// <summary>Shown in placement warnings.</summary>
    public string elementName = "";

    /// <summary>A note for the level designer.</summary>
    public string elementDescription = "";

    /// <summary>Can share a cell with other elements that also allow it.</summary>
    public bool allowsMultiple;

    /// <summary>Goes on top of whatever the cell holds and never becomes the cell's main type.</summary>
    public bool isAccessoryBlock;

    /// <summary>Takes part in wall auto-tiling.</summary>
    public bool isWallBlock;

    /// <summary>At most one cell of the level may hold it.</summary>
    public bool isUniq;

    /// <summary>Elements that must already be in the cell before this one may be placed.</summary>
    public LevelElement[] placementDependencies = [];

    /// <summary>Each entry of a cell whose main type is this element counts one collectable.</summary>
    public bool isCollectable;

    /// <summary>Each other-data value of a cell whose main type is this element counts one collectable.</summary>
    public bool isMultipleCollectable;

    /// <summary>Marks the player's start.</summary>
    public bool isPlayer;

    /// <summary>The button made in the editor's tool panel for this element.</summary>
    public ToolBtn? toolBtnObj;

    /// <summary>The variant chooser made for this element.</summary>
    public ToolPopUp? toolPopUpObj;

    /// <summary>When set, the element's tool carries an other-data list edited in this panel.</summary>
    public OtherDataManager? toolOtherDataObj;

    /// <summary>
    /// The looks the app builds this element's templates from when the fields above name none: one sprite per
    /// variant, and the special behaviour of its visual, if any. Authored data, so a new element needs no code.
    /// </summary>
    public ElementLook look = new();

    public bool HasDependencies => placementDependencies.Length > 0;
}
