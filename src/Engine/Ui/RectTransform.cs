using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A screen-space rectangle laid out in its parent rectangle. The anchors (0..1 of the parent) give the
/// reference area, the pivot (0..1 of this rectangle, origin bottom left) the point that is placed;
/// <see cref="AnchoredPosition"/> is the pivot's offset from the anchors, and the size is the anchor
/// area plus <see cref="SizeDelta"/>.
/// <para>
/// The object's local position is the pivot relative to the parent rectangle's pivot, in the parent's
/// units, so the usual transform math holds: a canvas scales its root to the screen and a UI object's
/// world position is in screen pixels (origin bottom left). When a parent's size changes, children
/// keep their anchored positions.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    [Serialized] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Serialized] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Serialized] private Vector2 _pivot = new(0.5f, 0.5f);
    [Serialized] private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchors(value, _anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchors(_anchorMin, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (value == _pivot) return;
            var anchored = AnchoredPosition;
            var size = Size;
            var old = _pivot;
            _pivot = value;
            AnchoredPosition = anchored;
            ShiftChildren(size, old, size, value);
        }
    }

    /// <summary>The size beyond the anchor area; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (value == _sizeDelta) return;
            var oldSize = Size;
            _sizeDelta = value;
            ShiftChildren(oldSize, _pivot, Size, _pivot);
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - AnchorReference(_anchorMin, _anchorMax, _pivot);
        }
        set
        {
            var r = AnchorReference(_anchorMin, _anchorMax, _pivot) + value;
            Transform.LocalPosition = new Vector3(r, Transform.LocalPosition.Z);
        }
    }

    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Sets the size along both axes, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (_anchorMax - _anchorMin);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + _sizeDelta * _pivot;
        }
    }

    /// <summary>This rectangle in its own local space (the pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Stretches over the whole parent with the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Places the rectangle by anchors, pivot, anchored position and size in one call.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        SetAnchors(anchor, anchor);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == _anchorMin && max == _anchorMax) return;
        var anchored = AnchoredPosition;
        var oldSize = Size;
        _anchorMin = min;
        _anchorMax = max;
        AnchoredPosition = anchored;
        ShiftChildren(oldSize, _pivot, Size, _pivot);
    }

    /// <summary>The four corners in world space (screen pixels under a canvas): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>The axis-aligned screen rectangle (pixels, origin bottom left) that holds this rectangle.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = LocalRect;
            var m = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
            var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
            return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        }
    }

    /// <summary>Converts a screen point into this rectangle's local space (pivot at the origin); false when the transform is degenerate.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse)) return false;
        var p = Vector3.Transform(new Vector3(screen, 0), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>Moves the object under <paramref name="parent"/>, keeping where it is on the screen when <paramref name="keepScreenPlacement"/>.</summary>
    public void SetParent(RectTransform? parent, bool keepScreenPlacement = true) =>
        Transform.SetParent(parent?.Transform, keepScreenPlacement);

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 ParentPivot => ParentRect?._pivot ?? Vector2.Zero;

    // The pivot's anchor reference point in the parent's local space (the parent's pivot at the origin).
    private Vector2 AnchorReference(Vector2 min, Vector2 max, Vector2 pivot)
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        return parent.Size * (min + (max - min) * pivot - parent._pivot);
    }

    // The parent's rectangle changed: move each child so that its anchored position stays the same.
    private void ShiftChildren(Vector2 oldSize, Vector2 oldPivot, Vector2 newSize, Vector2 newPivot)
    {
        if (oldSize == newSize && oldPivot == newPivot) return;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is null) continue;
            var k = child._anchorMin + (child._anchorMax - child._anchorMin) * child._pivot;
            var shift = newSize * (k - newPivot) - oldSize * (k - oldPivot);
            var childOld = oldSize * (child._anchorMax - child._anchorMin) + child._sizeDelta;
            var childNew = newSize * (child._anchorMax - child._anchorMin) + child._sizeDelta;
            child.Transform.LocalPosition += new Vector3(shift, 0);
            child.ShiftChildren(childOld, child._pivot, childNew, child._pivot);
        }
    }
}
