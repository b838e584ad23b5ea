using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>The entry point through which an earned resource is shown flying into its on-screen display.</summary>
public interface IUICommonsRewardsInterface
{
    /// <summary>
    /// Flies copies of <paramref name="source"/> (created under <paramref name="sourceParent"/>, flying in
    /// <paramref name="sourceCanvas"/>) into the display of <paramref name="resourceId"/>; <paramref name="onExplosionComplete"/>
    /// runs once per copy when its burst ends.
    /// </summary>
    void Spawn(Image source, int amount, Transform sourceParent, Canvas sourceCanvas, string resourceId, Action? onExplosionComplete);
}
