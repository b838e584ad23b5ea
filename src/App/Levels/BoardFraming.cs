using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// Keeps the level screen framed for the window: whenever the window's size changes (a resize, full screen) it
/// lays the boxes out again with <see cref="BoardLayout"/> (each as wide as the picture it shows), points the
/// camera, fits the room to the view with its rug clear of the boxes and the tray, puts the extra-bed button, the
/// extra bed (or the lesson's bed) and the warnings in the tray, and seats every kitten again in the bed it is in or
/// flying to. Built by the level screen at play time; level files know nothing of it.
/// </summary>
public sealed class BoardFraming : Component
{
    public Camera? camera;

    /// <summary>A virtual camera that places the main camera (a scene that switches views has one); it takes the framing too.</summary>
    public VirtualCamera? virtualCamera;

    public CatBox[] boxes = [];
    public Canvas? canvas;

    /// <summary>Interface elements under the top edge that the board must stay below (the top bar, a lesson's caption).</summary>
    public RectTransform[] keepClear = [];

    public ExtraBedManager? extraBedButton;

    /// <summary>The tutorial's extra-bed lesson, whose bed takes the extra bed's place.</summary>
    public ExtraBedTutorial? lesson;

    /// <summary>The overlay that warnings float in.</summary>
    public RectTransform? warnings;

    /// <summary>Controls along the bottom edge (a test's buttons) that the warnings rise above, their band kept as high.</summary>
    public RectTransform[] warningsAbove = [];

    internal Room.Parts? room;

    /// <summary>The undo and hint buttons, which stand in the top bar of a wide window and below it in a narrow one.</summary>
    internal KittenNap.App.Screens.HelpButtonsUi.Parts? help;

    private int _width;
    private int _height;
    private readonly List<(Kitty Kitten, Vector3 Position)> _kittens = new();

    /// <summary>The layout now applied; null before the first.</summary>
    public BoardPlan? Plan { get; private set; }

    protected override void OnFrame()
    {
        if (Input.ScreenWidth != _width || Input.ScreenHeight != _height) Apply();
    }

    /// <summary>Lays the screen out for the window's present size.</summary>
    public void Apply()
    {
        _width = Input.ScreenWidth;
        _height = Input.ScreenHeight;
        canvas?.Layout(_width, _height);
        var uiScale = canvas?.ScaleFactor ?? 1f;
        if (help is not null) KittenNap.App.Screens.HelpButtonsUi.Place(help, _width / uiScale);
        var plan = BoardLayout.Plan(HalfWidths(), _width, _height, uiScale, KeepClearRects());
        var before = Plan;
        Plan = plan;
        NoteKittens();

        if (camera is not null)
        {
            camera.OrthographicSize = plan.OrthographicSize;
            camera.Transform.Position = new Vector3(plan.CameraCentre, camera.Transform.Position.Z);
        }
        if (virtualCamera is { IsAlive: true })
        {
            virtualCamera.OrthographicSize = plan.OrthographicSize;
            virtualCamera.Transform.Position = new Vector3(plan.CameraCentre, virtualCamera.Transform.Position.Z);
        }
        for (var i = 0; i < boxes.Length && i < plan.BoxCentres.Length; i++)
            if (boxes[i] is { } box) box.Transform.Position = plan.BoxCentres[i];
        PlaceTray(plan);
        if (room is not null)
            Room.Fit(room, plan.CameraCentre, plan.OrthographicSize * _width / Math.Max(1, _height), plan.OrthographicSize, Standing(plan));
        PlaceWarnings(plan);
        SeatKittens(before, plan);
    }

    private float[] HalfWidths()
    {
        var widths = new float[boxes.Length];
        for (var i = 0; i < boxes.Length; i++) widths[i] = boxes[i] is { } box ? BoxSizing.HalfWidth(box) : LevelFraming.BoxHalfWidth;
        return widths;
    }

    /// <summary>World units kept between the rug and what stands on the floor.</summary>
    private const float RugGap = 0.2f;

    /// <summary>What stands in the room, in world rectangles a little larger than it: every box, the extra bed's place and its button.</summary>
    private List<Rect> Standing(BoardPlan plan)
    {
        var rects = new List<Rect>(boxes.Length + 2);
        for (var i = 0; i < boxes.Length && i < plan.BoxCentres.Length; i++)
        {
            var c = plan.BoxCentres[i];
            var half = boxes[i] is { } box ? BoxSizing.HalfWidth(box) : LevelFraming.BoxHalfWidth;
            rects.Add(Rect.FromMinMax(new Vector2(c.X - half - RugGap, c.Y + LevelFraming.BoxBottom - RugGap), new Vector2(c.X + half + RugGap, c.Y + LevelFraming.BoxTop + RugGap)));
        }
        foreach (var screen in (ReadOnlySpan<Rect>)[plan.BedSlot, plan.Button])
        {
            var min = plan.ToWorld(screen.Min);
            var max = plan.ToWorld(screen.Max);
            rects.Add(Rect.FromMinMax(new Vector2(min.X - RugGap, min.Y - RugGap), new Vector2(max.X + RugGap, max.Y + RugGap)));
        }
        return rects;
    }

    /// <summary>Where the elements the board must stay below are drawn now.</summary>
    private List<Rect> KeepClearRects()
    {
        var rects = new List<Rect>(keepClear.Length);
        foreach (var rect in keepClear)
        {
            if (rect is not { IsAlive: true }) continue;
            // A canvas is laid out for the window once a frame; this one may not have been yet.
            rect.GetComponentInParent<Canvas>()?.Layout(_width, _height);
            rects.Add(rect.ScreenRect);
        }
        return rects;
    }

    private void PlaceTray(BoardPlan plan)
    {
        var bed = plan.ToWorld(plan.BedCentre);
        if (extraBedButton is not null)
        {
            var buttonTransform = extraBedButton.Transform;
            var scale = plan.Button.Width / plan.PixelsPerUnit / ExtraBed.ButtonWorldSize;
            // The card's centre: the price tag hangs below it inside the button's place.
            var centre = new Vector2(plan.Button.Center.X, plan.Button.Y - ExtraBed.ButtonBottom * scale * plan.PixelsPerUnit);
            buttonTransform.Position = plan.ToWorld(centre, buttonTransform.Position.Z);
            buttonTransform.LocalScale = new Vector3(scale, scale, 1);
            if (extraBedButton.ExtraBed is { } extra) extra.Transform.Position = bed with { Z = extra.Transform.Position.Z };
        }
        // The lesson's bed, its placeholder and their effects share one place under the lesson.
        if (lesson?.ExtraBedObj is { } lessonBed)
            lesson.Transform.Position += bed with { Z = 0 } - lessonBed.Transform.Position with { Z = 0 };
    }

    /// <summary>The overlay is set by its anchors alone: each warning copies its zero offsets and so fills it.</summary>
    private void PlaceWarnings(BoardPlan plan)
    {
        if (warnings is null) return;
        var screen = new Vector2(Math.Max(1, _width), Math.Max(1, _height));
        var band = plan.Warnings;
        var margin = LevelFraming.Margin * (canvas?.ScaleFactor ?? 1f);
        foreach (var control in warningsAbove)
        {
            if (control is not { IsAlive: true }) continue;
            control.GetComponentInParent<Canvas>()?.Layout(_width, _height);
            var r = control.ScreenRect;
            if (r.XMax > band.X && r.X < band.XMax && r.Y < band.YMax && r.YMax + margin > band.Y)
                band = new Rect(band.X, r.YMax + margin, band.Width, band.Height);
        }
        warnings.SetAnchors(band.Min / screen, band.Max / screen);
        warnings.OffsetMin = Vector2.Zero;
        warnings.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// Every kitten sits again in its bed's new place; one in the air goes on from where it shows on the screen
    /// (the same share of the window's width and height) to its bed's new place.
    /// </summary>
    private void SeatKittens(BoardPlan? before, BoardPlan plan)
    {
        foreach (var (kitty, position) in _kittens)
        {
            if (before is not null)
            {
                var share = before.ToScreen(position) / new Vector2(before.ScreenWidth, before.ScreenHeight);
                kitty.Transform.Position = plan.ToWorld(share * new Vector2(plan.ScreenWidth, plan.ScreenHeight), position.Z);
            }
            kitty.FollowBed();
        }
    }

    /// <summary>Where each kitten is before the boxes move (they carry the kittens that sit in them).</summary>
    private void NoteKittens()
    {
        _kittens.Clear();
        foreach (var box in boxes)
        {
            if (box is null) continue;
            foreach (var kitty in box.kitties)
                if (kitty is { IsAlive: true } && kitty.SceneObject.ActiveInHierarchy) _kittens.Add((kitty, kitty.Transform.Position));
        }
    }
}
