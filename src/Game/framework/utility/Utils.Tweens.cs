using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

public static partial class Utils
{
    /// <summary>Alive and playing: false for a finished, killed or paused tween.</summary>
    public static bool IsActiveAndPlaying(Tween? tween) => tween is { IsActive: true, IsPlaying: true };
}
