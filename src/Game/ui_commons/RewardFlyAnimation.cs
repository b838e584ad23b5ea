using System.Numerics;
using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>
/// Shows an earned amount of a resource: copies of its icon burst out around the place it was earned, then fly one
/// after another into the resource's on-screen display, which bumps as each lands. One sound for the burst, one per
/// landing.
/// </summary>
public static class RewardFlyAnimation
{
    public const int MAX_SPAWNS = 10;
    public const float RADIUS = 200.0f;
    public const float TIME_EXPLOSION = 0.5f;
    public const float TIME_FLY_TO_TARGET = 0.65f;
    public const float SCALE_AT_TARGET = 0.6f;
    public const float DELAY_BETWEENS_FLIES = 0.07f;
    public const float BUMP_SCALE = 1.15f;
    public const float BUMP_TIME = 0.08f;

    public const string NoTargetMessage = "Couldn't find target. Cancelling animation.";

    /// <summary>The smallest burst offset on each axis.</summary>
    public const float MinOffset = RADIUS / 2;

    /// <summary>
    /// Bursts min(<paramref name="amount"/>, <see cref="MAX_SPAWNS"/>) copies of <paramref name="source"/> and flies them
    /// into the display of <paramref name="resourceId"/> (the top-left corner without one). <paramref name="onExplosionComplete"/>
    /// runs once per copy as its burst ends; <paramref name="customSprite"/>, else the resource's icon, replaces the copies' picture.
    /// </summary>
    public static void Spawn(Image source, int amount, Transform sourceParent, Canvas sourceCanvas, string resourceId,
        Action? onExplosionComplete, Sprite? customSprite = null)
    {
        GlobalAudio.PlayOneShot(GlobalAudio.ResourceExplosionSound);

        var view = ResourceDisplays.FindView(resourceId);
        var sprite = customSprite ?? ResourceDisplays.FindIcon(resourceId);
        var screenTarget = view is null ? new Vector2(0, Input.ScreenHeight) : CentreOf(view);
        if (sourceCanvas is not { IsAlive: true } || !sourceCanvas.RectTransform.ScreenToLocal(screenTarget, out var target))
        {
            Log.Error(NoTargetMessage);
            return;
        }

        if (amount <= 0) return;
        if (source is not { IsAlive: true } || sourceParent is not { SceneObject.IsAlive: true })
        {
            Log.Error("The reward's icon or its parent is gone; nothing flies.");
            return;
        }
        var count = Math.Min(amount, MAX_SPAWNS);
        for (var b = 0; b < count; b++)
            Launch(source, sprite, sourceParent, sourceCanvas, target, view, b, onExplosionComplete);
    }

    private static void Launch(Image source, Sprite? sprite, Transform sourceParent, Canvas canvas, Vector2 target, RectTransform? view,
        int index, Action? onExplosionComplete)
    {
        var copy = SceneObject.Copy(source, parent: sourceParent);
        if (sprite is not null) copy.Sprite = sprite;
        copy.RaycastTarget = false;
        copy.RectTransform.SetSize(source.RectTransform.Size);
        copy.Transform.SetParent(canvas.Transform, keepWorldPlacement: true);
        var p = copy.Transform.LocalPosition;
        var transform = copy.Transform;

        var s1 = GlobalRandom.Value01();
        var m1 = GlobalRandom.Range(MinOffset, RADIUS);
        var s2 = GlobalRandom.Value01();
        var m2 = GlobalRandom.Range(MinOffset, RADIUS);
        var dx = s1 < 0.5f ? -m1 : m1;
        var dy = s2 < 0.5f ? -m2 : m2;

        var burst = Tween.MoveLocal(transform, new Vector3(p.X + dx, p.Y + dy, p.Z), TIME_EXPLOSION)
            .SetEase(Ease.OutQuint)
            .OnComplete(() => onExplosionComplete?.Invoke());
        var flight = Tween.MoveLocal(transform, new Vector3(target.X, target.Y, 0), TIME_FLY_TO_TARGET)
            .SetEase(Ease.InCubic)
            .OnUpdate(t => transform.LocalScale = new Vector3(1 - (1 - SCALE_AT_TARGET) * Math.Clamp(t, 0, 1)))
            .OnComplete(() =>
            {
                SceneObject.Destroy(copy.SceneObject);
                Land(view);
            });
        Sequence.Create()
            .Append(burst)
            .AppendInterval(index * DELAY_BETWEENS_FLIES)
            .Append(flight)
            .BindTo(copy.SceneObject);
    }

    /// <summary>The display bumps up to <see cref="BUMP_SCALE"/> times its size and back; the landing sound plays with or without it.</summary>
    private static void Land(RectTransform? view)
    {
        if (view is { IsAlive: true })
        {
            Tween.KillTweensOf(view.Transform, complete: true);
            Tween.PunchScale(view.Transform, view.Transform.LocalScale * (BUMP_SCALE - 1), BUMP_TIME);
        }
        GlobalAudio.PlayOneShot(GlobalAudio.ResourceLandedSound);
    }

    private static Vector2 CentreOf(RectTransform view)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        view.GetWorldCorners(corners);
        var sum = corners[0] + corners[1] + corners[2] + corners[3];
        return new Vector2(sum.X / 4, sum.Y / 4);
    }
}
