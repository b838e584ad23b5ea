/*
 * Lets a tween read and write one Vector3 without knowing where it lives: a factory fixes the kind
 * and its backing references, and Get and Set switch on that kind.
 */
using System.Numerics;

namespace KittenNap.Engine;

/// <summary>The vector a transform tween drives, or a getter and setter pair of the caller's.</summary>
internal readonly struct TweenedProperty
{
    /// <summary>
    /// Custom is reached through the default arms of Get and Set, so a new transform kind needs an
    /// arm in both or it would call a null delegate.
    /// </summary>
    private enum Kind { Position, LocalPosition, LocalScale, Custom }

    private readonly Kind _kind;
    /// <summary>
    /// Non-null for the three transform kinds, null for Custom.
    /// </summary>
    private readonly Transform? _transform;
    private readonly Func<Vector3>? _getter;
    private readonly Action<Vector3>? _setter;

    private TweenedProperty(Kind kind, Transform? transform, Func<Vector3>? getter, Action<Vector3>? setter)
    {
        _kind = kind;
        _transform = transform;
        _getter = getter;
        _setter = setter;
    }

    public static TweenedProperty Position(Transform t) => new(Kind.Position, NotNull(t), null, null);
    public static TweenedProperty LocalPosition(Transform t) => new(Kind.LocalPosition, NotNull(t), null, null);
    public static TweenedProperty LocalScale(Transform t) => new(Kind.LocalScale, NotNull(t), null, null);
    public static TweenedProperty Custom(Func<Vector3> getter, Action<Vector3> setter) => new(Kind.Custom, null, getter, setter);

    private static Transform NotNull(Transform t)
    {
        // Failing here reports a null at creation, under a fixed name instead of "t".
        ArgumentNullException.ThrowIfNull(t, "transform");
        return t;
    }

    public Vector3 Get() => _kind switch
    {
        Kind.Position => _transform!.Position,
        Kind.LocalPosition => _transform!.LocalPosition,
        Kind.LocalScale => _transform!.LocalScale,
        _ => _getter!(),
    };

    /// <summary>
    /// Overshooting eases pass values beyond the end: from 0 to 10 at eased 1.1 writes 11.
    /// </summary>
    public void Set(Vector3 value)
    {
        switch (_kind)
        {
            case Kind.Position: _transform!.Position = value; break;
            case Kind.LocalPosition: _transform!.LocalPosition = value; break;
            case Kind.LocalScale: _transform!.LocalScale = value; break;
            default: _setter!(value); break;
        }
    }
}
