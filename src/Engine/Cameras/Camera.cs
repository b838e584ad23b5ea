using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// An orthographic camera placed by its object: it looks along the object's forward axis (+Z turned by
/// its rotation) with the object's up axis up on the screen, and sees <see cref="OrthographicSize"/>
/// world units above and below its centre. Screen points are pixels with the origin at the bottom left,
/// over the screen size <see cref="Input"/> reports.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Live = new();

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>Distance in front of the camera where its rays start and its view begins.</summary>
    public float NearClip = 0.3f;

    /// <summary>What the screen shows where nothing is drawn.</summary>
    public Color Background = WorldView.DefaultBackground;

    /// <summary>The camera tagged "MainCamera" that is switched on, else the first camera switched on; none without cameras.</summary>
    public static Camera? Main
    {
        get
        {
            for (var i = 0; i < Live.Count; i++)
                if (Live[i].SceneObject.CompareTag(MainCameraTag)) return Live[i];
            return Live.Count > 0 ? Live[0] : null;
        }
    }

    public float Aspect => ScreenHeight > 0 ? ScreenWidth / ScreenHeight : 1;
    public float ViewHeight => 2 * OrthographicSize;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0 ? ScreenHeight / ViewHeight : 0;

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;
    public Vector3 Forward => Transform.Forward;

    /// <summary>Screen pixels of <paramref name="world"/> in x and y; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        return new Vector3(
            halfWidth > 0 ? (local.X / halfWidth + 1) * 0.5f * ScreenWidth : 0,
            halfHeight > 0 ? (local.Y / halfHeight + 1) * 0.5f * ScreenHeight : 0,
            local.Z);
    }

    /// <summary>The world point under screen pixel (x, y), <paramref name="screen"/>.Z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        var local = new Vector3(
            ScreenWidth > 0 ? (screen.X / ScreenWidth * 2 - 1) * halfWidth : 0,
            ScreenHeight > 0 ? (screen.Y / ScreenHeight * 2 - 1) * halfHeight : 0,
            screen.Z);
        return Position + Vector3.Transform(local, Rotation);
    }

    /// <summary>The ray through screen pixel <paramref name="screen"/>: from the near plane along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorld(new Vector3(screen, NearClip)), Forward);

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    protected internal override void OnEnable()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected internal override void OnDisable() => Live.Remove(this);

    internal static void Reset() => Live.Clear();

    private static float ScreenWidth => Input.ScreenWidth;
    private static float ScreenHeight => Input.ScreenHeight;
}
