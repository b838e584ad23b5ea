using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>
/// Runs <see cref="PerformAction"/> at one chosen moment: at creation or on the first frame (once in the
/// component's life), or at every enable.
/// </summary>
public abstract class InitActionComponent : Component
{
    [Serialized] internal ComponentInitEventType actionTime = ComponentInitEventType.FirstFrame;

    protected abstract void PerformAction();

    protected override void OnCreate()
    {
        if (actionTime == ComponentInitEventType.Creation) PerformAction();
    }

    protected override void OnEnable()
    {
        if (actionTime == ComponentInitEventType.Enabling) PerformAction();
    }

    protected override void OnFirstFrame()
    {
        if (actionTime == ComponentInitEventType.FirstFrame) PerformAction();
    }
}
