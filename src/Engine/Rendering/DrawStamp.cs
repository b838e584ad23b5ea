namespace KittenNap.Engine;

/// <summary>
/// What the renderer remembers of one drawn thing between frames: the fingerprint of its last picture and when
/// that picture last changed, in the frames of the <see cref="LayerPlan"/> that keeps it.
/// </summary>
internal struct DrawStamp
{
    internal ulong Picture;

    /// <summary>The frame its picture last changed (or it first appeared).</summary>
    internal int ChangedAt;

    /// <summary>How many frames its picture had stayed the same before that change.</summary>
    internal int QuietBefore;

    /// <summary>The last frame it was drawn in; 0 for never.</summary>
    internal int SeenAt;
}
