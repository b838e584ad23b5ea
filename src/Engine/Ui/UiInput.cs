using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// Routes the frame's pointer events to the user interface, right after input is polled. Touches are
/// routed by their ids when the frame reports any; otherwise the primary pointer is routed as
/// <see cref="PointerEventData.MousePointerId"/>. A pointer that goes down on no handler, or outside the
/// focused control, takes the keyboard focus away. A mouse over a control it can click asks for the hand.
/// </summary>
public static class UiInput
{
    private const int MaxPointers = 10;

    private sealed class PointerState
    {
        public bool Active;
        public IPointerHandler? Handler;
        public Vector2 Last;
        public readonly PointerEventData Data = new(PointerEventData.MousePointerId);
    }

    private static readonly PointerState[] Pointers = CreatePointers();
    private static readonly List<Graphic> DrawOrder = new();
    private static Component? _focused;

    /// <summary>The control that has the keyboard focus, if any.</summary>
    public static Component? Focused => _focused is { IsActiveAndEnabled: true } ? _focused : null;

    /// <summary>The topmost graphic that takes the pointer at a screen point.</summary>
    public static Graphic? HitTest(Vector2 screenPoint) => UiTree.HitTest(screenPoint);

    /// <summary>Whether a screen point is over an element that takes the pointer.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => UiTree.HitTest(screenPoint) is not null;

    /// <summary>The handler that a press at a screen point would reach, if any.</summary>
    public static IPointerHandler? HandlerAt(Vector2 screenPoint) => FindHandler(UiTree.HitTest(screenPoint));

    /// <summary>The frame's interface, back to front, as collected when the pointer was routed.</summary>
    internal static List<Graphic> FrameDrawOrder => DrawOrder;

    internal static void RouteFrame()
    {
        UiTree.Layout(Input.ScreenWidth, Input.ScreenHeight);
        if (_focused is not null && !_focused.IsActiveAndEnabled) ClearFocus();
        UiTree.Collect(DrawOrder);
        if (Input.TouchCount > 0)
        {
            for (var i = 0; i < Input.TouchCount; i++)
            {
                var touch = Input.GetTouch(i);
                switch (touch.Phase)
                {
                    case TouchPhase.Began: Press(touch.Id, touch.Position); break;
                    case TouchPhase.Moved:
                    case TouchPhase.Stationary: Move(touch.Id, touch.Position); break;
                    case TouchPhase.Ended: Release(touch.Id, touch.Position, click: true); break;
                    case TouchPhase.Cancelled: Release(touch.Id, touch.Position, click: false); break;
                }
            }
            return;
        }
        var position = Input.PointerPosition;
        // A control that a click would act on shows the hand.
        if (FindHandler(UiTree.HitTest(DrawOrder, position)) is Selectable { IsInteractable: true }) PointerCursor.Ask(CursorShape.Hand);
        if (Input.PointerDown) Press(PointerEventData.MousePointerId, position);
        else if (Input.PointerHeld) Move(PointerEventData.MousePointerId, position);
        else if (Input.PointerUp) Release(PointerEventData.MousePointerId, position, click: true);
    }

    internal static void SetFocus(Component control)
    {
        if (ReferenceEquals(_focused, control)) return;
        ClearFocus();
        _focused = control;
    }

    internal static void ClearFocus(Component control)
    {
        if (ReferenceEquals(_focused, control)) ClearFocus();
    }

    private static void ClearFocus()
    {
        var lost = _focused;
        _focused = null;
        if (lost is not IFocusable focusable) return;
        try
        {
            focusable.OnFocusLost();
        }
        catch (Exception e)
        {
            Log.Exception(e, "A user-interface handler failed");
        }
    }

    private static void Press(int id, Vector2 position)
    {
        var state = StateFor(id, create: true);
        if (state is null) return;
        var handler = FindHandler(UiTree.HitTest(DrawOrder, position));
        if (_focused is not null && !(handler is Component c && IsSelfOrBelow(c.SceneObject, _focused.SceneObject))) ClearFocus();
        state.Active = true;
        state.Handler = handler;
        state.Last = position;
        var data = state.Data;
        data.PointerId = id;
        data.Position = data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.PressTarget = (handler as Component)?.SceneObject;
        if (handler is not null) Dispatch(handler, PointerEvent.Down, data);
    }

    private static void Move(int id, Vector2 position)
    {
        var state = StateFor(id, create: false);
        if (state is null || position == state.Last) return;
        var data = state.Data;
        data.Delta = position - state.Last;
        data.Position = position;
        state.Last = position;
        var handler = state.Handler;
        if (handler is Component { IsActiveAndEnabled: true }) Dispatch(handler, PointerEvent.Drag, data);
    }

    private static void Release(int id, Vector2 position, bool click)
    {
        var state = StateFor(id, create: false);
        if (state is null) return;
        var data = state.Data;
        data.Delta = position - state.Last;
        data.Position = position;
        var handler = state.Handler;
        state.Active = false;
        state.Handler = null;
        if (handler is not Component { IsActiveAndEnabled: true }) return;
        Dispatch(handler, PointerEvent.Up, data);
        if (click && handler is Component { IsActiveAndEnabled: true } && ReferenceEquals(FindHandler(UiTree.HitTest(DrawOrder, position)), handler))
            Dispatch(handler, PointerEvent.Click, data);
    }

    private static IPointerHandler? FindHandler(Graphic? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler handler and Component { IsActiveAndEnabled: true }) return handler;
        }
        return null;
    }

    private static bool IsSelfOrBelow(SceneObject obj, SceneObject ancestor) => obj.Transform.IsChildOf(ancestor.Transform);

    private static PointerState? StateFor(int id, bool create)
    {
        PointerState? free = null;
        foreach (var p in Pointers)
        {
            if (p.Active && p.Data.PointerId == id) return p;
            if (!p.Active) free ??= p;
        }
        if (!create || free is null) return null;
        free.Data.PointerId = id;
        return free;
    }

    private enum PointerEvent
    {
        Down,
        Drag,
        Up,
        Click,
    }

    // One switch instead of a closure per call: drags arrive every frame and must not allocate.
    private static void Dispatch(IPointerHandler handler, PointerEvent kind, PointerEventData data)
    {
        try
        {
            switch (kind)
            {
                case PointerEvent.Down: handler.OnPointerDown(data); break;
                case PointerEvent.Drag: handler.OnDrag(data); break;
                case PointerEvent.Up: handler.OnPointerUp(data); break;
                case PointerEvent.Click: handler.OnPointerClick(data); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "A user-interface handler failed");
        }
    }

    private static PointerState[] CreatePointers()
    {
        var pointers = new PointerState[MaxPointers];
        for (var i = 0; i < pointers.Length; i++) pointers[i] = new PointerState();
        return pointers;
    }

    internal static void Reset()
    {
        foreach (var p in Pointers)
        {
            p.Active = false;
            p.Handler = null;
            p.Data.PressTarget = null;
        }
        DrawOrder.Clear();
        _focused = null;
        KeyboardFocus.Reset();
        UiTree.Reset();
        UiClipboard.Reset();
    }
}
