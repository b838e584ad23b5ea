using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A placement and lens for the main camera. Each frame the main camera takes the position, rotation and
/// orthographic size of the live virtual camera (enabled, on an active object) with the highest
/// <see cref="Priority"/>; of equal priorities the one switched on last wins. Without a live virtual
/// camera the main camera stays where it is. A virtual camera may follow an object.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Live = new();

    public int Priority = 10;

    /// <summary>Half the height of the view, in world units, that the main camera takes.</summary>
    public float OrthographicSize = 5f;

    /// <summary>When set, the virtual camera stands where this object stands (plus <see cref="FollowOffset"/>) each frame.</summary>
    public Transform? Follow;

    public Vector3 FollowOffset;

    /// <summary>The virtual camera that places the main camera, if any.</summary>
    public static VirtualCamera? Current
    {
        get
        {
            VirtualCamera? best = null;
            for (var i = 0; i < Live.Count; i++)
                if (best is null || Live[i].Priority >= best.Priority) best = Live[i];
            return best;
        }
    }

    public bool IsCurrent => ReferenceEquals(Current, this);

    /// <summary>Places the main camera on the current virtual camera; the loop runs it once a frame.</summary>
    internal static void ApplyToMainCamera()
    {
        var current = Current;
        if (current is null) return;
        if (current.Follow is { } target && target.SceneObject.IsAlive) current.Transform.Position = target.Position + current.FollowOffset;
        var main = Camera.Main;
        if (main is null) return;
        main.Transform.Position = current.Transform.Position;
        main.Transform.Rotation = current.Transform.Rotation;
        main.OrthographicSize = current.OrthographicSize;
    }

    protected internal override void OnEnable()
    {
        Live.Remove(this);
        Live.Add(this);
    }

    protected internal override void OnDisable() => Live.Remove(this);

    internal static void Reset() => Live.Clear();
}
