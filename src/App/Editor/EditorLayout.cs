using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Editor;

/// <summary>
/// Places the editor's groups for the window's shape, and tells the camera where on the screen the grid is seen. In a
/// tall window the name, code, actions and settings stand above the grid with the message band below them, and the
/// grid's buttons and the tools below it; in a wide one all of them stand in a column on the left, the band between
/// them, and the grid takes the rest. The groups keep their own sizes: the canvas is as wide as the shape needs.
/// </summary>
public sealed class EditorLayout : Component
{
    public static readonly Vector2 TallReference = new(1080, 1920);
    public static readonly Vector2 WideReference = new(2400, 1080);

    /// <summary>Width over height above which the groups stand beside the grid.</summary>
    public const float WideAspect = 1.15f;

    public const float Margin = 10;

    /// <summary>The message band of a tall window: three notes at a time (a fourth goes below them, over the grid's edge).</summary>
    public const float TallBandHeight = 3 * EditorWarningTemplate.LineStep + 16;

    public Canvas? canvas;
    public RectTransform? top;
    public RectTransform? bottom;
    public RectTransform? messages;
    public EditorCameraControl? cameraControl;

    private int _width = -1;
    private int _height = -1;

    public bool IsWide { get; private set; }

    protected override void OnEnable() => Arrange(force: true);

    protected override void OnFrame() => Arrange(force: false);

    private void Arrange(bool force)
    {
        var (w, h) = (Input.ScreenWidth, Input.ScreenHeight);
        if (!force && w == _width && h == _height) return;
        (_width, _height) = (w, h);
        if (canvas is null || top is null || bottom is null) return;
        IsWide = h > 0 && (float)w / h > WideAspect;
        canvas.ReferenceResolution = IsWide ? WideReference : TallReference;
        var reference = canvas.ReferenceResolution;
        var topSize = EditorUi.TopSize;
        var bottomSize = EditorUi.BottomSize;
        if (IsWide)
        {
            var column = MathF.Max(topSize.X, bottomSize.X);
            Place(top, new Vector2(0, 1), new Vector2(Margin + column / 2, -(Margin + topSize.Y / 2)));
            Place(bottom, new Vector2(0, 0), new Vector2(Margin + column / 2, Margin + bottomSize.Y / 2));
            Band(Margin, 2 * Margin + bottomSize.Y, Margin + column, reference.Y - 2 * Margin - topSize.Y, reference);
        }
        else
        {
            Place(top, new Vector2(0.5f, 1), new Vector2(0, -(Margin + topSize.Y / 2)));
            Place(bottom, new Vector2(0.5f, 0), new Vector2(0, Margin + bottomSize.Y / 2));
            var bandTop = reference.Y - 2 * Margin - topSize.Y;
            Band(reference.X * 0.04f, bandTop - TallBandHeight, reference.X * 0.96f, bandTop, reference);
        }
        canvas.Layout(w, h);
        if (cameraControl is not null) cameraControl.workArea = WorkArea(w, h);
    }

    /// <summary>Where on the screen the grid may be seen, in pixels: clear of every group and the message band.</summary>
    public Rect WorkArea(int screenWidth, int screenHeight)
    {
        if (top is null || bottom is null || messages is null) return new Rect(0, 0, screenWidth, screenHeight);
        if (IsWide)
        {
            var left = MathF.Max(MathF.Max(top.ScreenRect.XMax, bottom.ScreenRect.XMax), messages.ScreenRect.XMax);
            return Rect.FromMinMax(new Vector2(left, 0), new Vector2(screenWidth, screenHeight));
        }
        return Rect.FromMinMax(new Vector2(0, bottom.ScreenRect.YMax), new Vector2(screenWidth, messages.ScreenRect.Y));
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
    }

    /// <summary>The message band between two corners in canvas units, as anchors, so that the notes it places inside it fill it.</summary>
    private void Band(float left, float bottomY, float right, float topY, Vector2 reference)
    {
        if (messages is null) return;
        messages.SetAnchors(new Vector2(left / reference.X, bottomY / reference.Y), new Vector2(right / reference.X, topY / reference.Y));
        messages.OffsetMin = Vector2.Zero;
        messages.OffsetMax = Vector2.Zero;
    }
}
