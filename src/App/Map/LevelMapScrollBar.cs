using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Map;

/// <summary>
/// The map's scroll bar along the window's right edge: its thumb shows which part of the map is in view, and a press
/// or a drag on the track brings the thumb there, for a mouse without a wheel.
/// </summary>
public sealed class LevelMapScrollBar : Component, IPointerHandler
{
    public const float Width = 26;
    public const float Inset = 18;

    public RectTransform? track;
    public RectTransform? thumb;

    /// <summary>Told where along the map (0 top, 1 bottom) the pointer asks to be.</summary>
    internal Action<float>? ScrollTo { get; set; }

    internal static LevelMapScrollBar Build(Transform root)
    {
        var track = UiBuilder.Panel(root, "Scroll Bar", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(Width, 100), new Color(0.55f, 0.35f, 0.43f, 0.16f), Width / 2).RectTransform;
        track.SetAnchors(new Vector2(1, 0), new Vector2(1, 1));
        track.Pivot = new Vector2(1, 0.5f);
        var thumb = UiBuilder.Panel(track.Transform, "Thumb", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Width, 100), new Color(0.55f, 0.35f, 0.43f, 0.6f), Width / 2);
        thumb.RaycastTarget = false;
        thumb.RectTransform.Pivot = new Vector2(0.5f, 1);
        var bar = track.SceneObject.AddComponent<LevelMapScrollBar>();
        bar.track = track;
        bar.thumb = thumb.RectTransform;
        return bar;
    }

    /// <summary>Runs the track down the window's right edge, below a header <paramref name="headerHeight"/> units high.</summary>
    public void Fit(float headerHeight)
    {
        if (track is null) return;
        track.SizeDelta = new Vector2(Width, -headerHeight - 2 * Inset);
        track.AnchoredPosition = new Vector2(-Inset, -headerHeight / 2);
    }

    /// <summary>Shows the part in view: <paramref name="shown"/> of the map (0..1) from <paramref name="from"/> (0..1).</summary>
    public void Show(float from, float shown)
    {
        if (track is null || thumb is null) return;
        var visible = shown < 1f;
        track.SceneObject.SetActive(visible);
        if (!visible) return;
        var height = track.Size.Y;
        var thumbHeight = MathF.Max(Width * 3, height * shown);
        thumb.SizeDelta = new Vector2(Width, thumbHeight);
        thumb.AnchoredPosition = new Vector2(0, -(height - thumbHeight) * Math.Clamp(from / MathF.Max(1e-6f, 1 - shown), 0, 1));
    }

    public void OnPointerDown(PointerEventData e) => Follow(e.Position);

    public void OnDrag(PointerEventData e) => Follow(e.Position);

    public void OnPointerUp(PointerEventData e) { }

    public void OnPointerClick(PointerEventData e) { }

    private void Follow(Vector2 screen)
    {
        if (track is null || !track.ScreenToLocal(screen, out var local)) return;
        // The thumb's middle goes where the pointer is.
        var rect = track.LocalRect;
        var thumbHeight = thumb?.Size.Y ?? 0;
        var room = MathF.Max(1, rect.Height - thumbHeight);
        ScrollTo?.Invoke(Math.Clamp((rect.YMax - local.Y - thumbHeight / 2) / room, 0, 1));
    }
}
