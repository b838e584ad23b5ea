using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Lays the shop's cards out in the room its rectangle leaves: the number of columns whose grid draws the cards
/// largest (up to <see cref="maxScale"/>), the grid centred. When even the best grid would draw them smaller than
/// <see cref="minScale"/> (a very tall, narrow window), they keep that size and the grid scrolls, by the mouse wheel or
/// to bring the focused card into view. It lays out again whenever its rectangle changes size.
/// </summary>
public sealed class ThemeShopLayout : Component
{
    /// <summary>The cards, in their order; each is laid out at <see cref="cardSize"/> and scaled with the grid.</summary>
    public RectTransform[] cards = [];

    /// <summary>The grid the cards are children of; it is scaled and moved, the cards keep their size in it.</summary>
    public RectTransform? grid;

    public Vector2 cardSize = new(480, 560);
    public Vector2 spacing = new(40, 40);
    public float margin = 30;
    public float minScale = 0.7f;
    public float maxScale = 1.3f;

    /// <summary>Canvas units a notch of the wheel scrolls.</summary>
    public float wheelStep = 160;

    private RectTransform? _rect;
    private Vector2 _laidOutFor = new(-1, -1);
    private float _scroll;

    public int Columns { get; private set; } = 1;
    public float Scale { get; private set; } = 1;

    /// <summary>How far the grid can scroll, in canvas units; 0 when every card fits.</summary>
    public float ScrollRange { get; private set; }

    public float Scroll => _scroll;

    protected override void OnCreate() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable() => LayOut();

    protected override void OnFrame()
    {
        if (_rect is not null && _rect.Size != _laidOutFor) LayOut();
    }

    /// <summary>Scrolls by wheel notches (positive: towards the top); false when there is nothing to scroll.</summary>
    public bool ScrollBy(float notches)
    {
        if (ScrollRange <= 0 || notches == 0) return false;
        SetScroll(_scroll - notches * wheelStep);
        return true;
    }

    /// <summary>Scrolls as little as brings card <paramref name="index"/> wholly into view.</summary>
    public void Reveal(int index)
    {
        if (ScrollRange <= 0 || _rect is null || index < 0 || index >= cards.Length) return;
        var row = index / Columns;
        var top = row * (cardSize.Y + spacing.Y) * Scale;
        var bottom = top + cardSize.Y * Scale;
        var view = _rect.Size.Y - 2 * margin;
        if (top < _scroll) SetScroll(top);
        else if (bottom > _scroll + view) SetScroll(bottom - view);
    }

    /// <summary>Places the cards for the rectangle's present size.</summary>
    public void LayOut()
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect is null || grid is null || cards.Length == 0) return;
        var room = _rect.Size - new Vector2(2 * margin);
        _laidOutFor = _rect.Size;
        if (room.X <= 0 || room.Y <= 0) return;

        var (columns, scale) = (1, 0f);
        for (var c = 1; c <= cards.Length; c++)
        {
            var s = MathF.Min(maxScale, MathF.Min(room.X / Width(c), room.Y / Height(c)));
            if (s > scale + 1e-4f) (columns, scale) = (c, s);
        }
        if (scale < minScale)
        {
            // Too many rows to fit at a readable size: as many columns as fit the width, and the rest scrolls.
            scale = MathF.Min(minScale, room.X / Width(1));
            columns = 1;
            while (columns < cards.Length && Width(columns + 1) * scale <= room.X) columns++;
        }
        Columns = columns;
        Scale = scale;
        var content = new Vector2(Width(columns), Height(columns)) * scale;
        ScrollRange = MathF.Max(0, content.Y - room.Y);

        var rows = (cards.Length + columns - 1) / columns;
        for (var i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            if (card is null) continue;
            var row = i / columns;
            var inRow = row == rows - 1 ? cards.Length - row * columns : columns;
            var x = ((i % columns) - (inRow - 1) / 2f) * (cardSize.X + spacing.X);
            var y = -row * (cardSize.Y + spacing.Y) - cardSize.Y / 2;
            card.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            card.Pivot = new Vector2(0.5f, 0.5f);
            card.SizeDelta = cardSize;
            card.AnchoredPosition = new Vector2(x, y);
        }
        grid.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        grid.Pivot = new Vector2(0.5f, 1);
        grid.SizeDelta = new Vector2(Width(columns), Height(columns));
        grid.Transform.LocalScale = new Vector3(scale, scale, 1);
        SetScroll(_scroll);
    }

    private void SetScroll(float scroll)
    {
        _scroll = Math.Clamp(scroll, 0, ScrollRange);
        if (grid is null || _rect is null) return;
        // A grid that fits stands in the middle of the room; one that scrolls starts at its top.
        var content = grid.SizeDelta.Y * Scale;
        var room = _rect.Size.Y - 2 * margin;
        var top = ScrollRange > 0 ? margin : margin + (room - content) / 2;
        grid.AnchoredPosition = new Vector2(0, -top + _scroll);
    }

    private float Width(int columns) => columns * cardSize.X + (columns - 1) * spacing.X;

    private float Height(int columns)
    {
        var rows = (cards.Length + columns - 1) / columns;
        return rows * cardSize.Y + (rows - 1) * spacing.Y;
    }
}
