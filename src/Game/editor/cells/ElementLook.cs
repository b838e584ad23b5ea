using KittenNap.Engine;

/// <summary>
/// What an element looks like, for the templates the app makes from it: the cell picture of each variant, the
/// tool button's picture, and for elements that carry a list the panel's length and the look of each value.
/// </summary>
public sealed class ElementLook
{
    /// <summary>The visual kind: empty for plain pictures; "catBox" and "spawner" add their receivers of other data.</summary>
    public string kind = "";

    /// <summary>One picture per variant, in variant order.</summary>
    public Sprite[] variants = [];

    /// <summary>The tool button's picture when it shows no variant (the eraser); else the variant's picture is used.</summary>
    public Sprite? icon;

    /// <summary>A short caption for the tool button.</summary>
    public string caption = "";

    /// <summary>Slots of the other-data panel (its buttons); 0 for an element without a list.</summary>
    public int otherDataSlots;

    /// <summary>The list's length when the editor opens.</summary>
    public int otherDataLength = 1;

    /// <summary>The look of each value the list may hold, in value order.</summary>
    public Sprite[] otherDataValues = [];

    /// <summary>The title of the value chooser.</summary>
    public string otherDataTitle = "";
}
