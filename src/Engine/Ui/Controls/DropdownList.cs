using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: a screen-wide catcher (a press outside the options closes
/// the list) and a panel of option rows under the dropdown, or above it when only there the rows fit; when
/// they fit on neither side, on the side with more room, with as many rows as fit there. Dragging the panel
/// or turning the mouse wheel over it scrolls through more options than show.
/// </summary>
public sealed class DropdownList : Component, IPointerHandler
{
    private Dropdown? _owner;
    private RectTransform? _panel;
    private readonly List<(Image Row, TextLabel Label)> _rows = new();
    private int _first;
    private float _dragCarry;
    private float _rowHeight;

    public static readonly Color PanelColor = new(1f, 1f, 1f);
    public static readonly Color RowColor = new(0.95f, 0.95f, 0.97f);
    public static readonly Color SelectedRowColor = new(1f, 0.85f, 0.6f);
    public static readonly Color TextColor = new(0.2f, 0.2f, 0.25f);

    /// <summary>The first option row shown.</summary>
    public int FirstShown => _first;

    public int RowCount => _rows.Count;

    internal static DropdownList Open(Dropdown owner)
    {
        var canvas = owner.GetComponentInParent<Canvas>();
        var rootRect = canvas?.RectTransform ?? owner.GetComponentInParent<RectTransform>()!;
        var obj = new SceneObject("Dropdown List", rootRect.Transform);
        var catcher = obj.AddComponent<RectTransform>();
        catcher.Stretch();
        obj.AddComponent<Image>().Color = Color.Clear;
        var list = obj.AddComponent<DropdownList>();
        list.Build(owner, canvas?.ScaleFactor ?? 1f, rootRect.Size.Y);
        return list;
    }

    internal void Close()
    {
        if (!SceneObject.IsAlive) return;
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Canvas units kept free between the list and the window's edge.</summary>
    private const float EdgeRoom = 8;

    private void Build(Dropdown owner, float scale, float canvasHeight)
    {
        _owner = owner;
        var ownerRect = owner.SceneObject.GetComponent<RectTransform>();
        var screen = ownerRect?.ScreenRect ?? new Rect(0, 0, 300 * scale, 100 * scale);
        var min = screen.Min / scale;
        var size = screen.Size / scale;
        _rowHeight = Math.Max(1, size.Y);
        var wanted = Math.Min(Math.Clamp(owner.MaxVisibleOptions, 1, Math.Max(1, owner.Options.Count)), owner.Options.Count);
        var roomBelow = min.Y - EdgeRoom;
        var roomAbove = canvasHeight - (min.Y + size.Y) - EdgeRoom;
        var below = roomBelow >= wanted * _rowHeight || (roomAbove < wanted * _rowHeight && roomBelow >= roomAbove);
        var shown = Math.Clamp((int)((below ? roomBelow : roomAbove) / _rowHeight), 1, wanted);
        var panelHeight = shown * _rowHeight;
        var panelY = below ? min.Y - panelHeight : min.Y + size.Y;

        var panelObj = new SceneObject("Panel", Transform);
        _panel = panelObj.AddComponent<RectTransform>();
        _panel.Place(Vector2.Zero, new Vector2(min.X, panelY), new Vector2(size.X, panelHeight), Vector2.Zero);
        var panelImage = panelObj.AddComponent<Image>();
        panelImage.Color = PanelColor;

        var fontSize = owner.CaptionLabel?.FontSize ?? _rowHeight * 0.45f;
        for (var i = 0; i < shown; i++)
        {
            var rowObj = new SceneObject($"Option {i}", panelObj.Transform);
            var rowRect = rowObj.AddComponent<RectTransform>();
            rowRect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            rowRect.Pivot = new Vector2(0.5f, 1);
            rowRect.SizeDelta = new Vector2(-8, _rowHeight - 6);
            rowRect.AnchoredPosition = new Vector2(0, -i * _rowHeight - 3);
            var row = rowObj.AddComponent<Image>();
            row.RaycastTarget = false;
            var labelObj = new SceneObject("Text", rowObj.Transform);
            labelObj.AddComponent<RectTransform>().Stretch(24, 0, 24, 0);
            var label = labelObj.AddComponent<TextLabel>();
            label.FontSize = fontSize;
            label.Color = TextColor;
            label.Alignment = HorizontalAlignment.Left;
            label.Wrap = false;
            _rows.Add((row, label));
        }
        _first = Math.Clamp(owner.Value - shown / 2, 0, owner.Options.Count - shown);
        RefreshRows();
    }

    private void RefreshRows()
    {
        if (_owner is null) return;
        for (var i = 0; i < _rows.Count; i++)
        {
            var index = _first + i;
            var (row, label) = _rows[i];
            label.Text = index < _owner.Options.Count ? _owner.Options[index] : "";
            row.Color = index == _owner.Value ? SelectedRowColor : RowColor;
        }
    }

    /// <summary>The option index under a screen point, or -1 when the point is off the panel.</summary>
    public int OptionAt(Vector2 screenPoint)
    {
        if (_panel is null || !_panel.ScreenToLocal(screenPoint, out var local) || !_panel.LocalRect.Contains(local)) return -1;
        var fromTop = _panel.LocalRect.YMax - local.Y;
        var row = Math.Clamp((int)(fromTop / _rowHeight), 0, _rows.Count - 1);
        return _first + row;
    }

    public void OnDrag(PointerEventData e)
    {
        if (_owner is null || _panel is null || _rows.Count >= _owner.Options.Count) return;
        var scale = _panel.Transform.LossyScale.Y;
        _dragCarry += e.Delta.Y / (scale == 0 ? 1 : scale);
        var steps = (int)(_dragCarry / _rowHeight);
        if (steps == 0) return;
        _dragCarry -= steps * _rowHeight;
        ScrollBy(steps);
    }

    /// <summary>A wheel notch over the panel moves the list one row; up shows earlier options.</summary>
    protected internal override void OnFrame()
    {
        var notches = Input.ScrollDelta;
        if (notches == 0 || _panel is null || !_panel.ContainsScreenPoint(Input.PointerPosition)) return;
        // A touchpad reports fractions of a notch; each turn moves at least one row.
        ScrollBy(-Math.Sign(notches) * Math.Max(1, (int)MathF.Round(MathF.Abs(notches))));
    }

    private void ScrollBy(int rows)
    {
        if (_owner is null || _rows.Count >= _owner.Options.Count) return;
        _first = Math.Clamp(_first + rows, 0, _owner.Options.Count - _rows.Count);
        RefreshRows();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (_owner is null) return;
        // A drag that scrolled the list is not a choice.
        if (Vector2.Distance(e.PressPosition, e.Position) > _rowHeight * 0.5f * (_panel?.Transform.LossyScale.Y ?? 1)) return;
        var index = OptionAt(e.Position);
        if (index >= 0) _owner.Choose(index);
        else _owner.Hide();
    }
}
