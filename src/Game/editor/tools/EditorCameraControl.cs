using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// The author's view of the grid: the grid's framing fitted into the part of the window it is seen in
/// (<see cref="workArea"/>, clear of the editor's panels), as large as that part allows whatever the grid's size,
/// and the mouse wheel's zoom in and out about the pointer over it, within the grid's reach.
/// </summary>
public sealed class EditorCameraControl : Component
{
    public const float MinZoom = 0.3f;
    public const float MaxZoom = 2.5f;
    public const float StepPerNotch = 0.85f;

    public TileManager? tileManager;
    public VirtualCamera? virtualCam;

    /// <summary>The lens as a share of the framed one: below 1 is closer.</summary>
    public float zoom = 1f;

    /// <summary>The view's slide from the framed centre, in world units on the ground.</summary>
    public Vector2 pan;

    /// <summary>Where on the screen the grid is seen (pixels, origin bottom left); empty: the whole screen, at the grid's own framing.</summary>
    public Rect workArea;

    /// <summary>Share of the work area the grid's cells may take, room left for its edge markers.</summary>
    public const float FitShare = 0.94f;

    private Vector3 _framedPosition;
    private float _framedLens;

    protected override void OnFrame()
    {
        if (tileManager is null || virtualCam is null) return;
        var scroll = Input.ScrollDelta;
        if (scroll != 0 && !UiInput.IsOverUi(Input.PointerPosition)) ZoomAbout(Input.PointerPosition, scroll);
        Apply();
    }

    /// <summary>Zooms by wheel notches, keeping the ground point under <paramref name="screenPoint"/> where it is.</summary>
    public void ZoomAbout(Vector2 screenPoint, float notches)
    {
        if (Camera.Main is not { } camera || tileManager is null) return;
        Apply();
        var before = camera.ScreenToWorld(new Vector3(screenPoint, 0));
        zoom = Math.Clamp(zoom * MathF.Pow(StepPerNotch, notches), MinZoom, MaxZoom);
        // Back to where it started, the view is the grid's own framing again, not a hair off it.
        if (MathF.Abs(zoom - 1) < 0.02f) zoom = 1;
        camera.OrthographicSize = _framedLens * zoom;
        var after = camera.ScreenToWorld(new Vector3(screenPoint, 0));
        pan += new Vector2(before.X - after.X, before.Z - after.Z);
        Apply();
    }

    /// <summary>
    /// The view that shows the whole grid as large as the work area allows, its centre at the area's centre: the
    /// camera looks straight down, the grid's columns along +X and its lines along -Z, screen up is +Z.
    /// </summary>
    private void Fit(ref Vector3 position, ref float lens)
    {
        var screenWidth = Input.ScreenWidth;
        var screenHeight = Input.ScreenHeight;
        if (workArea.Width <= 1 || workArea.Height <= 1 || screenHeight <= 0 || tileManager is null) return;
        var columns = Math.Max(1, tileManager.ColumnCount);
        var lines = Math.Max(1, tileManager.LineCount);
        var pixelsPerUnit = MathF.Min(workArea.Width * FitShare / (columns + 0.6f), workArea.Height * FitShare / (lines + 0.6f));
        if (pixelsPerUnit <= 0) return;
        lens = screenHeight / (2 * pixelsPerUnit);
        var centre = new Vector2((columns - 1) * 0.5f, -(lines - 1) * 0.5f);
        var shift = (workArea.Center - new Vector2(screenWidth * 0.5f, screenHeight * 0.5f)) / pixelsPerUnit;
        position = new Vector3(centre.X - shift.X, position.Y, centre.Y - shift.Y);
    }

    /// <summary>Puts the virtual camera on the framing with the author's zoom and slide.</summary>
    private void Apply()
    {
        _framedLens = tileManager!.FramedLensSize;
        var framed = tileManager.FramedCameraPosition;
        _framedPosition = framed;
        Fit(ref _framedPosition, ref _framedLens);
        // The slide never takes the grid out of view.
        var reach = new Vector2(tileManager.columnCount * 0.5f, tileManager.lineCount * 0.5f);
        pan = Vector2.Clamp(pan, -reach, reach);
        if (zoom >= 1f) pan = Vector2.Zero;
        virtualCam!.Transform.Position = _framedPosition + new Vector3(pan.X, 0, pan.Y);
        virtualCam.OrthographicSize = _framedLens * zoom;
        // The main camera follows its virtual camera once a frame; the zoom is seen from this frame on.
        if (Camera.Main is { } main && virtualCam.IsCurrent)
        {
            main.Transform.Position = virtualCam.Transform.Position;
            main.OrthographicSize = virtualCam.OrthographicSize;
        }
    }
}
