namespace KittenNap.Engine;

/// <summary>
/// Runs every live tween once a frame, in creation order, after the delayed calls. Steps of a sequence
/// are run by their sequence. Finished and killed tweens leave the list at the end of the pass.
/// </summary>
internal static class Tweens
{
    private static readonly List<Tween> Live = new();

    internal static int Count
    {
        get
        {
            var n = 0;
            foreach (var t in Live)
                if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    internal static void Add(Tween tween) => Live.Add(tween);

    /// <summary>Whether the last pass ran a tween: something is being animated.</summary>
    internal static bool AnyRan { get; private set; }

    internal static void Advance()
    {
        // Tweens created by callbacks during this pass join the list behind the count and wait for the next frame.
        var count = Live.Count;
        var anyGone = false;
        AnyRan = false;
        for (var i = 0; i < count; i++)
        {
            var tween = Live[i];
            if (!tween.IsActive || tween.Parent is not null)
            {
                anyGone = true;
                continue;
            }
            if (tween.IsBindingDead)
            {
                tween.Kill();
                anyGone = true;
                continue;
            }
            if (tween.IsPaused || tween.IsComplete || tween.IsHeldThisFrame) continue;
            AnyRan = true;
            Run(tween);
            anyGone |= !tween.IsActive;
        }
        if (anyGone) Live.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    internal static int KillTweensOf(object target, bool complete)
    {
        var killed = 0;
        var count = Live.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Live[i];
            if (!tween.IsActive || tween.Parent is not null || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static void Run(Tween tween)
    {
        try
        {
            tween.Advance(tween.UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        catch (Exception e)
        {
            // A getter or setter that throws would throw every frame: the tween ends here.
            Log.Exception(e, $"{tween} failed");
            tween.Kill();
        }
    }

    internal static void Reset()
    {
        Live.Clear();
        AnyRan = false;
    }
}
