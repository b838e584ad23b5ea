using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// The root of a screen-space user interface, laid out on a reference resolution (1080 x 1920) and
/// scaled to the window: with <see cref="CanvasFit.Blend"/>, <see cref="Match"/> 0 fits the width, 1 the
/// height, values between blend the two; with <see cref="CanvasFit.Contain"/> the whole reference rectangle
/// fits inside the window, so the interface keeps its size against the window's short side and never runs off
/// it. Canvases draw over the world, in <see cref="SortOrder"/>, and their elements in hierarchy order
/// (later siblings on top). The canvas object should be a root object of its scene.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    public float Match = 0.5f;
    public CanvasFit Fit = CanvasFit.Blend;
    public int SortOrder;

    internal long Sequence { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The root rectangle; it covers the screen, in canvas units.</summary>
    public RectTransform RectTransform
    {
        get
        {
            var rect = SceneObject.GetComponent<RectTransform>();
            if (rect is not null) return rect;
            rect = SceneObject.AddComponent<RectTransform>();
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = ReferenceResolution;
            return rect;
        }
    }

    /// <summary>Creates a root object with a canvas laid out for the current screen.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Layout(Input.ScreenWidth, Input.ScreenHeight);
        return canvas;
    }

    /// <summary>Screen pixels per canvas unit of a canvas fitted the given way to a screen of the given pixels.</summary>
    public static float ScaleFor(Vector2 reference, CanvasFit fit, float match, int screenWidth, int screenHeight)
    {
        if (fit != CanvasFit.Contain) return ScaleFor(reference, match, screenWidth, screenHeight);
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        return MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
    }

    public static float ScaleFor(Vector2 reference, float match, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var byWidth = MathF.Log2(screenWidth / reference.X);
        var byHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * Math.Clamp(match, 0, 1));
    }

    /// <summary>Fits the root rectangle to a screen of the given pixels.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        var s = ScaleFor(ReferenceResolution, Fit, Match, screenWidth, screenHeight);
        ScaleFactor = s;
        var rect = RectTransform;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(screenWidth / s, screenHeight / s);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Screen pixels to canvas units (the root's local space).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    protected internal override void OnEnable()
    {
        Layout(Input.ScreenWidth, Input.ScreenHeight);
        UiTree.AddCanvas(this);
    }

    protected internal override void OnDisable() => UiTree.RemoveCanvas(this);
}
