using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// What the world is drawn through: an orthographic view centred on <see cref="Center"/> that shows
/// <see cref="OrthographicSize"/> world units above and below the centre, on a screen of the given pixels.
/// Screen points have the origin at the bottom left.
/// <para>
/// A view may be turned (<see cref="Orientation"/>, the camera's rotation): world points are then seen in the
/// camera's own axes, so a camera turned to look straight down shows the ground plane with +Z up the screen.
/// <see cref="Center"/> is always in those axes. Sprites face the camera whatever the turn.
/// </para>
/// </summary>
public readonly record struct RenderView(Vector2 Center, float OrthographicSize, int ScreenWidth, int ScreenHeight, Color Background)
{
    private readonly Quaternion _inverse = Quaternion.Identity;

    /// <summary>The view's turn; identity for a camera that looks along +Z.</summary>
    public Quaternion Orientation
    {
        get => IsTurned ? Quaternion.Conjugate(_inverse) : Quaternion.Identity;
        init => _inverse = Quaternion.Conjugate(Quaternion.Normalize(value.LengthSquared() > 0 ? value : Quaternion.Identity));
    }

    /// <summary>A view through a camera at <paramref name="eye"/> turned by <paramref name="orientation"/>.</summary>
    public static RenderView Through(Vector3 eye, Quaternion orientation, float orthographicSize, int screenWidth, int screenHeight, Color background)
    {
        var view = new RenderView(Vector2.Zero, orthographicSize, screenWidth, screenHeight, background) { Orientation = orientation };
        var local = view.ToViewAxes(eye);
        return view with { Center = new Vector2(local.X, local.Y) };
    }

    // A default view (all zero) is not turned either.
    public bool IsTurned => _inverse != default && !_inverse.IsIdentity;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0 ? ScreenHeight / (2f * OrthographicSize) : 1f;

    /// <summary>A world point in the view's axes: x right, y up the screen, z away from the camera.</summary>
    public Vector3 ToViewAxes(Vector3 world) => IsTurned ? Vector3.Transform(world, _inverse) : world;

    /// <summary>How far into the screen a world point lies; larger is farther and draws first.</summary>
    public float DepthOf(Vector3 world) => ToViewAxes(world).Z;

    public Vector2 WorldToScreen(Vector2 world) =>
        new((world.X - Center.X) * PixelsPerUnit + ScreenWidth / 2f, (world.Y - Center.Y) * PixelsPerUnit + ScreenHeight / 2f);

    /// <summary>Screen pixels of a world point, through the view's turn.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var local = ToViewAxes(world);
        return WorldToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>A world rotation as the view sees it, so that its roll about the view axis can be drawn.</summary>
    public Quaternion ToViewRotation(Quaternion world) => IsTurned ? _inverse * world : world;

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new((screen.X - ScreenWidth / 2f) / PixelsPerUnit + Center.X, (screen.Y - ScreenHeight / 2f) / PixelsPerUnit + Center.Y);
}
