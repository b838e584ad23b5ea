namespace KittenNap.Engine;

/// <summary>
/// A text in its rectangle: size in canvas units, colour, alignment, and wrapping at the rectangle's
/// width. Labels do not take the pointer unless made a raycast target.
/// </summary>
public sealed class TextLabel : Graphic
{
    public string Text = "";
    public float FontSize = 48;
    public HorizontalAlignment Alignment = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment = VerticalAlignment.Middle;
    public bool Wrap = true;

    /// <summary>
    /// A wrapped text is broken into lines of even length: as many lines as its width needs, each as short as that
    /// allows ("Please select / a cat first!", not "Please select a cat / first!").
    /// </summary>
    public bool BalanceLines;

    /// <summary>A halo drawn around the letters so the text reads over a busy picture; none when clear.</summary>
    public Color OutlineColor = Color.Clear;

    /// <summary>Width of the halo in canvas units.</summary>
    public float OutlineWidth = 4f;

    /// <summary>Extra space between lines, as a fraction of the font size.</summary>
    public float LineSpacing = 0.15f;

    /// <summary>A text that does not wrap and is wider than its rectangle is drawn smaller, to fit, instead of running past its edges.</summary>
    public bool ShrinkToFit;

    public TextLabel() => RaycastTarget = false;

    /// <summary>The input field whose caret this label shows, if any.</summary>
    internal TextInput? CaretOwner { get; set; }

    /// <summary>Backend data built from the text (line layout); rebuilt when the text or size changes.</summary>
    internal object? BackendCache { get; set; }
}
