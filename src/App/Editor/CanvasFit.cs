using KittenNap.Engine;

namespace KittenNap.App.Editor;

/// <summary>
/// Keeps the whole of a screen's design in the window, whatever its shape: a window wider than the design fits the
/// design's height, a narrower one its width. The editor's bars then keep their share of the height, and the grid its band.
/// </summary>
public sealed class CanvasFit : Component
{
    private Canvas? _canvas;

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        _canvas ??= GetComponent<Canvas>();
        if (_canvas is null || Input.ScreenHeight <= 0) return;
        var design = _canvas.ReferenceResolution;
        var wider = (float)Input.ScreenWidth / Input.ScreenHeight > design.X / design.Y;
        _canvas.Match = wider ? 1f : 0f;
    }
}
