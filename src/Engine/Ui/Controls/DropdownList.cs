using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: a screen-wide catcher (a press outside the options closes
/// the list) and a panel of option rows under the dropdown, or above it when only there the rows fit; when
/// they fit on neither side, on the side with more room, with as many rows as fit there. Dragging the panel
/// or turning the mouse wheel over it scrolls through more options than show: a single notch moves one row, each
/// further notch of a quick turn a whole page, and a scroll bar along the panel's right edge shows where the rows
/// shown stand in the list (a press on its track pages towards the press). From the keyboard, the up and down
/// arrows move the marked option and Enter or Space chooses it.
/// </summary>
public sealed class DropdownList : Component, IPointerHandler
{
    private Dropdown? _owner;
    private RectTransform? _panel;
    private readonly List<(Image Row, TextLabel Label)> _rows = new();
    private int _first;
    private int _marked;
    private int _openedFrame = -1;
    private float _dragCarry;
    private float _rowHeight;
    private RectTransform? _track;
    private RectTransform? _thumb;
    private float _lastNotchTime = float.NegativeInfinity;
    private int _lastNotchDirection;

    /// <summary>Seconds within which a wheel notch after another in the same direction counts as a turn and moves a page.</summary>
    public const float NotchRepeatSeconds = 0.3f;

    public static readonly Color PanelColor = new(1f, 1f, 1f);
    public static readonly Color RowColor = new(0.95f, 0.95f, 0.97f);
    public static readonly Color SelectedRowColor = new(1f, 0.85f, 0.6f);
    public static readonly Color TextColor = new(0.2f, 0.2f, 0.25f);
    public static readonly Color TrackColor = new(0.88f, 0.87f, 0.9f);
    public static readonly Color ThumbColor = new(0.55f, 0.52f, 0.62f);

    /// <summary>The first option row shown.</summary>
    public int FirstShown => _first;

    public int RowCount => _rows.Count;

    /// <summary>The scroll bar's track and its thumb; null when every option shows.</summary>
    public RectTransform? ScrollTrack => _track;

    public RectTransform? ScrollThumb => _thumb;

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
        var barWidth = shown < owner.Options.Count ? MathF.Max(12, _rowHeight * 0.16f) : 0;
        for (var i = 0; i < shown; i++)
        {
            var rowObj = new SceneObject($"Option {i}", panelObj.Transform);
            var rowRect = rowObj.AddComponent<RectTransform>();
            rowRect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            rowRect.Pivot = new Vector2(0.5f, 1);
            rowRect.SizeDelta = new Vector2(-8 - barWidth, _rowHeight - 6);
            rowRect.AnchoredPosition = new Vector2(-barWidth / 2, -i * _rowHeight - 3);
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
        if (barWidth > 0) BuildScrollBar(panelObj.Transform, barWidth);
        _first = Math.Clamp(owner.Value - shown / 2, 0, owner.Options.Count - shown);
        _marked = owner.Value;
        _openedFrame = Time.FrameCount;
        RefreshRows();
    }

    private void BuildScrollBar(Transform panel, float width)
    {
        var trackObj = new SceneObject("Scroll Track", panel);
        _track = trackObj.AddComponent<RectTransform>();
        _track.SetAnchors(new Vector2(1, 0), new Vector2(1, 1));
        _track.Pivot = new Vector2(1, 0.5f);
        _track.SizeDelta = new Vector2(width, -8);
        _track.AnchoredPosition = new Vector2(-4, 0);
        var track = trackObj.AddComponent<Image>();
        track.Color = TrackColor;
        track.CornerRadius = width / 2;
        track.RaycastTarget = false;

        var thumbObj = new SceneObject("Scroll Thumb", trackObj.Transform);
        _thumb = thumbObj.AddComponent<RectTransform>();
        var thumb = thumbObj.AddComponent<Image>();
        thumb.Color = ThumbColor;
        thumb.CornerRadius = width / 2;
        thumb.RaycastTarget = false;
    }

    /// <summary>The thumb covers the share of the track that the rows shown are of the list, where they stand in it.</summary>
    private void PlaceThumb()
    {
        if (_owner is null || _thumb is null) return;
        var count = Math.Max(1, _owner.Options.Count);
        var top = (float)_first / count;
        var bottom = (float)(_first + _rows.Count) / count;
        _thumb.SetAnchors(new Vector2(0, 1 - bottom), new Vector2(1, 1 - top));
        _thumb.OffsetMin = Vector2.Zero;
        _thumb.OffsetMax = Vector2.Zero;
    }

    private void RefreshRows()
    {
        if (_owner is null) return;
        for (var i = 0; i < _rows.Count; i++)
        {
            var index = _first + i;
            var (row, label) = _rows[i];
            label.Text = index < _owner.Options.Count ? _owner.Options[index] : "";
            row.Color = index == _marked ? SelectedRowColor : RowColor;
        }
        PlaceThumb();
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

    /// <summary>
    /// The wheel over the panel: up shows earlier options. A notch on its own moves one row; a notch that follows
    /// another the same way within <see cref="NotchRepeatSeconds"/> moves a page, so a quick turn runs through a long list.
    /// </summary>
    protected internal override void OnFrame()
    {
        Keys();
        var notches = Input.ScrollDelta;
        if (notches == 0 || _panel is null || !_panel.ContainsScreenPoint(Input.PointerPosition)) return;
        var direction = -Math.Sign(notches);
        // A touchpad reports fractions of a notch; each turn moves at least one row.
        var count = Math.Max(1, (int)MathF.Round(MathF.Abs(notches)));
        var now = Time.UnscaledTimeSinceStart;
        var repeated = direction == _lastNotchDirection && now - _lastNotchTime <= NotchRepeatSeconds;
        // Fractions of a notch never page: a touchpad's smooth scrolling keeps moving row by row.
        var whole = MathF.Abs(notches) >= 1;
        var page = _rows.Count;
        var rows = whole ? (repeated ? count * page : 1 + (count - 1) * page) : 1;
        _lastNotchDirection = direction;
        _lastNotchTime = now;
        ScrollBy(direction * rows);
    }

    /// <summary>The arrows move the marked option, keeping it in view; Enter or Space chooses it.</summary>
    private void Keys()
    {
        // The key that opened the list is not also a choice.
        if (_owner is null || _rows.Count == 0 || Time.FrameCount == _openedFrame) return;
        if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space))
        {
            _owner.Choose(_marked);
            return;
        }
        var step = Input.KeyDown(Key.Down) ? 1 : Input.KeyDown(Key.Up) ? -1 : 0;
        if (step == 0) return;
        _marked = Math.Clamp(_marked + step, 0, _owner.Options.Count - 1);
        if (_marked < _first) _first = _marked;
        else if (_marked >= _first + _rows.Count) _first = _marked - _rows.Count + 1;
        RefreshRows();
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
        if (_track is not null && _thumb is not null && _track.ContainsScreenPoint(e.Position))
        {
            // A press on the track beside the thumb pages towards it; on the thumb it does nothing.
            var thumb = _thumb.ScreenRect;
            if (e.Position.Y > thumb.YMax) ScrollBy(-_rows.Count);
            else if (e.Position.Y < thumb.Y) ScrollBy(_rows.Count);
            return;
        }
        var index = OptionAt(e.Position);
        if (index >= 0) _owner.Choose(index);
        else _owner.Hide();
    }
}
