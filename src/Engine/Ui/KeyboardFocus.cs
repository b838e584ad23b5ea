using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Reaches the controls of the interface from the keyboard. The keyboard works in the topmost open layer: the
/// controls drawn above the last element that covers the whole screen and takes the pointer (a panel's backdrop),
/// or every control when nothing covers the screen. Tab and Shift+Tab go through that layer's interactable controls
/// in reading order, the arrow keys move to the nearest one in their direction, Enter and Space press the focused
/// one (<see cref="Selectable.Submit"/>); the backend draws a ring around it. A control added to a screen joins
/// without further work.
/// <para>
/// In a covering layer (a panel) the focus stays inside it: Tab wraps round and an arrow with nothing in its way
/// leaves the focus where it is. In the bottom layer the focus can leave the controls (Tab past the last one, an
/// arrow with nothing in its way), handing the keys back to the screen below them (a game board), which can send it
/// back with <see cref="FocusToward"/>. When a covering layer opens while the keyboard is in use, its first control
/// takes the focus; when it closes, the focus goes back to the control that had it before. A press of the pointer
/// ends keyboard use and hides the ring, and Esc (which closes and opens panels) starts it; keys wait while a text
/// field or an open list holds the keyboard, and while a screen that moves its own focus holds them (<see cref="Hold"/>).
/// </para>
/// </summary>
public static class KeyboardFocus
{
    /// <summary>How many layers deep the focus to return to is remembered.</summary>
    private const int MaxReturns = 8;

    private static readonly List<Selectable> Layer = new();
    private static readonly List<Selectable> Reading = new();
    private static readonly List<Selectable> Returns = new();
    private static readonly List<object> Holders = new();
    private static List<Graphic>? _drawOrder;
    private static Selectable? _current;
    private static Graphic? _cover;
    private static bool _keyboardInUse;

    /// <summary>The ring's colour; the backend draws it around <see cref="Current"/>.</summary>
    public static Color RingColor = new(1f, 0.55f, 0.2f);

    /// <summary>The control the keyboard is on, its ring shown; null when the keys belong to the screen below the controls.</summary>
    public static Selectable? Current => _current is { IsInteractable: true } ? _current : null;

    /// <summary>True in a frame in which a key moved the focus or pressed a control: nothing else should act on that key.</summary>
    public static bool HandledThisFrame { get; private set; }

    /// <summary>True from a navigation key (Tab, an arrow, Enter, Space) until the next press of the pointer.</summary>
    public static bool IsKeyboardInUse => _keyboardInUse;

    /// <summary>Whether the open layer covers the screen (a panel), so that the focus stays inside it.</summary>
    public static bool LayerIsCovering => _cover is not null;

    /// <summary>Puts the focus on a control, as a key would.</summary>
    public static void Focus(Selectable control)
    {
        _current = control;
        _keyboardInUse = true;
    }

    /// <summary>Takes the focus off the controls; the keys go to the screen below them.</summary>
    public static void Clear() => _current = null;

    /// <summary>A screen with a focus of its own (a map of levels) takes the keys until it lets go (<see cref="Release"/>).</summary>
    public static void Hold(object holder)
    {
        if (!Holders.Contains(holder)) Holders.Add(holder);
        _current = null;
    }

    public static void Release(object holder) => Holders.Remove(holder);

    /// <summary>True while a screen with its own focus holds the keys.</summary>
    public static bool IsHeld => Holders.Count > 0;

    /// <summary>
    /// From a screen point of the screen below the controls (a place of a board) towards <paramref name="direction"/>
    /// (screen axes, y up): focuses the nearest control of the open layer that way. False when there is none.
    /// </summary>
    public static bool FocusToward(Vector2 from, Vector2 direction)
    {
        if (_drawOrder is null || direction == Vector2.Zero) return false;
        FindCover(_drawOrder, out var coverIndex);
        BuildLayer(_drawOrder, coverIndex);
        if (Nearest(from, direction, exclude: null) is not { } found) return false;
        Focus(found);
        HandledThisFrame = true;
        return true;
    }

    /// <summary>The screen rectangle the ring goes round (pixels, origin bottom left); false when nothing has the focus.</summary>
    public static bool TryGetRing(out Rect rect)
    {
        rect = default;
        if (Current is not { } control || RectOf(control) is not { } r) return false;
        rect = r;
        return true;
    }

    /// <summary>Reads this frame's keys after the pointer was routed; <paramref name="drawOrder"/> is the frame's interface, back to front.</summary>
    internal static void RouteFrame(List<Graphic> drawOrder)
    {
        _drawOrder = drawOrder;
        HandledThisFrame = false;
        // A tap the game queued for a key is the keyboard's own.
        if (Input.PointerDown && !Input.IsPlayingQueuedTap || Input.TouchCount > 0)
        {
            _keyboardInUse = false;
            _current = null;
            Returns.Clear();
        }
        var tab = Input.KeyDown(Key.Tab);
        var step = ArrowStep();
        var submit = Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space);
        var starting = !_keyboardInUse && (tab || step != Vector2.Zero || submit || Input.KeyDown(Key.Escape));
        if (starting) _keyboardInUse = true;
        if (!_keyboardInUse || Holders.Count > 0) return;
        // A text field or an open list has the keys.
        if (UiInput.Focused is not null) return;

        var cover = FindCover(drawOrder, out var coverIndex);
        BuildLayer(drawOrder, coverIndex);
        // Layers opened while the pointer was in use are simply where the keyboard starts.
        if (starting) _cover = cover;
        else if (!ReferenceEquals(cover, _cover)) EnterLayer(cover, coverIndex, drawOrder);
        if (_current is not null && !Layer.Contains(_current)) _current = null;

        if (tab) Tab(Input.ShiftHeld ? -1 : 1);
        else if (_current is { } current && step != Vector2.Zero) Move(current, step);
        else if (_current is { } pressed && submit)
        {
            HandledThisFrame = true;
            pressed.Submit();
        }
    }

    private static Vector2 ArrowStep() =>
        Input.KeyDown(Key.Left) ? -Vector2.UnitX
        : Input.KeyDown(Key.Right) ? Vector2.UnitX
        : Input.KeyDown(Key.Up) ? Vector2.UnitY
        : Input.KeyDown(Key.Down) ? -Vector2.UnitY
        : Vector2.Zero;

    /// <summary>A new layer on top takes the focus to its first control; the one that had it is kept to come back to.</summary>
    private static void EnterLayer(Graphic? cover, int coverIndex, List<Graphic> drawOrder)
    {
        var previous = _cover is null ? -1 : drawOrder.IndexOf(_cover);
        var opened = cover is not null && (_cover is null || (previous >= 0 && previous < coverIndex));
        _cover = cover;
        if (opened)
        {
            if (_current is not null)
            {
                if (Returns.Count == MaxReturns) Returns.RemoveAt(0);
                Returns.Add(_current);
            }
            _current = First();
            return;
        }
        _current = null;
        while (Returns.Count > 0)
        {
            var back = Returns[^1];
            Returns.RemoveAt(Returns.Count - 1);
            if (!Layer.Contains(back)) continue;
            _current = back;
            return;
        }
        if (cover is not null) _current = First();
    }

    private static void Tab(int direction)
    {
        HandledThisFrame = true;
        SortReading();
        if (Reading.Count == 0) return;
        var at = _current is null ? -1 : Reading.IndexOf(_current);
        var next = at < 0 ? (direction > 0 ? 0 : Reading.Count - 1) : at + direction;
        if (next < 0 || next >= Reading.Count)
        {
            // A panel keeps the focus; the bottom layer hands it back to the screen below.
            if (_cover is null)
            {
                _current = null;
                return;
            }
            next = (next + Reading.Count) % Reading.Count;
        }
        _current = Reading[next];
    }

    private static void Move(Selectable from, Vector2 step)
    {
        HandledThisFrame = true;
        if (RectOf(from) is not { } rect) return;
        if (Nearest(rect.Center, step, from) is { } found) _current = found;
        else if (_cover is null) _current = null;
    }

    /// <summary>
    /// The nearest control ahead of a point, within a wide cone about the direction (no more than twice as far off to
    /// the side as ahead); straight ahead is nearer than the same distance off to the side.
    /// </summary>
    private static Selectable? Nearest(Vector2 from, Vector2 step, Selectable? exclude)
    {
        Selectable? best = null;
        var bestCost = float.MaxValue;
        foreach (var control in Layer)
        {
            if (ReferenceEquals(control, exclude) || RectOf(control) is not { } rect) continue;
            var d = rect.Center - from;
            var along = Vector2.Dot(d, step);
            var aside = MathF.Abs(d.X * step.Y - d.Y * step.X);
            if (along < 4 || aside > 2 * along) continue;
            var cost = along + 2.5f * aside;
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = control;
        }
        return best;
    }

    private static Selectable? First()
    {
        SortReading();
        foreach (var control in Reading)
            if (control.KeyboardDefault) return control;
        return Reading.Count > 0 ? Reading[0] : null;
    }

    /// <summary>The last element that covers the whole screen and takes the pointer; null when none does.</summary>
    private static Graphic? FindCover(List<Graphic> drawOrder, out int index)
    {
        var screen = new Rect(0, 0, Input.ScreenWidth, Input.ScreenHeight);
        for (index = drawOrder.Count - 1; index >= 0; index--)
        {
            var g = drawOrder[index];
            if (!g.RaycastTarget || !g.GroupBlocksInput || !g.IsActiveAndEnabled) continue;
            if (g.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.ScreenRect;
            if (r.X <= screen.X + 0.5f && r.Y <= screen.Y + 0.5f && r.XMax >= screen.XMax - 0.5f && r.YMax >= screen.YMax - 0.5f) return g;
        }
        return null;
    }

    /// <summary>The interactable, visible controls drawn above the cover, in draw order.</summary>
    private static void BuildLayer(List<Graphic> drawOrder, int coverIndex)
    {
        Layer.Clear();
        for (var i = Math.Max(0, coverIndex + 1); i < drawOrder.Count; i++)
        {
            var g = drawOrder[i];
            if (g.GroupAlpha <= 0.01f || !g.IsActiveAndEnabled) continue;
            if (ControlOf(g) is not { IsInteractable: true } control || Layer.Contains(control)) continue;
            if (RectOf(control) is not { Width: > 0, Height: > 0 }) continue;
            Layer.Add(control);
        }
    }

    /// <summary>The control a graphic belongs to: the first pointer handler on it or above it, when that is a control.</summary>
    private static Selectable? ControlOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler handler and Component { IsActiveAndEnabled: true })
                    return handler as Selectable;
        }
        return null;
    }

    /// <summary>Reading order: rows from the top, each from the left; controls whose middles are within half a height share a row.</summary>
    private static void SortReading()
    {
        Reading.Clear();
        Reading.AddRange(Layer);
        Reading.Sort(ByHeight);
        var start = 0;
        while (start < Reading.Count)
        {
            var top = RectOf(Reading[start])!.Value;
            var end = start + 1;
            while (end < Reading.Count && RectOf(Reading[end]) is { } r && top.Center.Y - r.Center.Y < MathF.Min(top.Height, r.Height) / 2) end++;
            Reading.Sort(start, end - start, ByLeft);
            start = end;
        }
    }

    private static readonly Comparer<Selectable> ByHeight = Comparer<Selectable>.Create(static (a, b) => CentreOf(b).Y.CompareTo(CentreOf(a).Y));
    private static readonly Comparer<Selectable> ByLeft = Comparer<Selectable>.Create(static (a, b) => CentreOf(a).X.CompareTo(CentreOf(b).X));

    private static Vector2 CentreOf(Selectable control) => RectOf(control)?.Center ?? Vector2.Zero;

    /// <summary>Where a control is: its own rectangle (a whole row for a switch with its caption), else its target graphic's.</summary>
    private static Rect? RectOf(Selectable control)
    {
        var rect = control.SceneObject.GetComponent<RectTransform>() ?? control.TargetGraphic?.SceneObject.GetComponent<RectTransform>();
        return rect?.ScreenRect;
    }

    internal static void Reset()
    {
        Layer.Clear();
        Reading.Clear();
        Returns.Clear();
        Holders.Clear();
        _drawOrder = null;
        _current = null;
        _cover = null;
        _keyboardInUse = false;
        HandledThisFrame = false;
        RingColor = new Color(1f, 0.55f, 0.2f);
    }
}
