using System.Text;
using Raylib_cs;

namespace KittenNap.Engine.Desktop;

/// <summary>
/// The lines of one label, laid out for a font size and width: UTF-8 bytes ready for raylib and each
/// line's width. Built when the text, size, width or font change, so drawing allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<byte[]> Lines = new();
    public readonly List<float> Widths = new();

    private string? _text;
    private float _fontPixels;
    private float _maxWidth;
    private bool _wrap;
    private int _fontVersion;

    private int _caretIndex = -1;
    private string? _caretText;
    public float CaretX { get; private set; }

    public static float Spacing(float fontPixels) => fontPixels / FontSet.BaseSize;

    /// <summary>A label that shrinks to fit goes no smaller than this part of its size; a line still too wide then ends in "...".</summary>
    public const float SmallestShrink = 0.6f;

    public const string Cut = "...";

    /// <summary>The size the lines are laid out and drawn at: the asked-for size, or smaller for a label that shrinks to fit.</summary>
    public float DrawPixels { get; private set; }

    private bool _shrink;
    private float _askedPixels;

    private bool _balance;

    public bool IsCurrent(string text, float fontPixels, float maxWidth, bool wrap, int fontVersion, bool shrink = false, bool balance = false) =>
        ReferenceEquals(text, _text) && fontPixels == _askedPixels && maxWidth == _maxWidth && wrap == _wrap && fontVersion == _fontVersion && shrink == _shrink
        && balance == _balance;

    public void Build(Font font, string text, float fontPixels, float maxWidth, bool wrap, int fontVersion, bool shrink = false, bool balance = false)
    {
        _askedPixels = fontPixels;
        _shrink = shrink;
        _balance = balance;
        LayOut(font, text, fontPixels, maxWidth, wrap, fontVersion, balance);
        if (!shrink || wrap || maxWidth <= 0 || Widths.Count == 0) return;
        var widest = Widths.Max();
        if (widest <= maxWidth) return;
        var fitting = fontPixels * maxWidth / widest * 0.98f;
        var smallest = fontPixels * SmallestShrink;
        LayOut(font, text, MathF.Max(1, MathF.Max(fitting, smallest)), maxWidth, wrap, fontVersion, balance);
        if (fitting >= smallest) return;
        var paragraphs = text.Split('\n');
        for (var i = 0; i < Lines.Count; i++)
            if (Widths[i] > maxWidth) CutToFit(font, i, paragraphs[i], maxWidth);
    }

    /// <summary>Line <paramref name="index"/> becomes the longest start of <paramref name="line"/> that fits with "..." after it.</summary>
    private void CutToFit(Font font, int index, string line, float maxWidth)
    {
        int low = 0, high = line.Length;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Measure(font, Start(line, middle) + Cut) <= maxWidth) low = middle;
            else high = middle - 1;
        }
        var cut = Start(line, low) + Cut;
        Lines[index] = ToUtf8(cut);
        Widths[index] = Measure(font, cut);
    }

    /// <summary>The first <paramref name="length"/> characters, never half a surrogate pair, without trailing spaces.</summary>
    private static string Start(string line, int length)
    {
        if (length > 0 && length < line.Length && char.IsHighSurrogate(line[length - 1])) length--;
        return line[..length].TrimEnd();
    }

    private void LayOut(Font font, string text, float fontPixels, float maxWidth, bool wrap, int fontVersion, bool balance)
    {
        _text = text;
        _fontPixels = fontPixels;
        DrawPixels = fontPixels;
        _maxWidth = maxWidth;
        _wrap = wrap;
        _fontVersion = fontVersion;
        _caretText = null;
        Lines.Clear();
        Widths.Clear();
        Func<string, float> measure = line => Measure(font, line);
        var wrapped = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || maxWidth <= 0)
            {
                AddLine(font, paragraph);
                continue;
            }
            var width = balance ? TextWrap.BalancedWidth(paragraph, maxWidth, measure) : maxWidth;
            wrapped.Clear();
            TextWrap.Greedy(paragraph, width, measure, wrapped);
            foreach (var line in wrapped) AddLine(font, line);
        }
    }

    /// <summary>Horizontal offset of the caret from the start of the first line.</summary>
    public float CaretOffset(Font font, string text, int caret)
    {
        if (_caretIndex == caret && ReferenceEquals(_caretText, text)) return CaretX;
        _caretIndex = caret;
        _caretText = text;
        CaretX = Measure(font, text[..Math.Clamp(caret, 0, text.Length)]);
        return CaretX;
    }

    private void AddLine(Font font, string line)
    {
        Lines.Add(ToUtf8(line));
        Widths.Add(Measure(font, line));
    }

    private unsafe float Measure(Font font, string text)
    {
        if (text.Length == 0) return 0;
        var bytes = ToUtf8(text);
        fixed (byte* p = bytes)
            return Raylib.MeasureTextEx(font, (sbyte*)p, _fontPixels, Spacing(_fontPixels)).X;
    }

    private static byte[] ToUtf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
