using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Shrinks its rectangle (by its scale, never above 1) so that it stays inside its parent rectangle with a margin,
/// wherever its pivot sits from the centre: a panel made for a tall screen still fits a short, wide window.
/// </summary>
public sealed class FitInParent : Component
{
    /// <summary>Room kept free along every edge, in the parent's units.</summary>
    public float margin = 24f;

    private RectTransform? _rect;

    protected override void OnCreate() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (_rect is null || _rect.ParentRect is not { } parent) return;
        var size = _rect.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var offset = Vector2.Abs(_rect.AnchoredPosition);
        var room = parent.Size - 2 * (offset + new Vector2(margin));
        var k = Math.Clamp(MathF.Min(room.X / size.X, room.Y / size.Y), 0.05f, 1f);
        if (Transform.LocalScale.X != k || Transform.LocalScale.Y != k) Transform.LocalScale = new Vector3(k, k, 1);
    }
}
