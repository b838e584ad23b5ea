using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Destroys its own object at the chosen start-up moment, at once or at the end of the frame.</summary>
public sealed class DestroyOnInit : InitActionComponent
{
    private static readonly string FormattedTypeName = Utils.GetFormattedName<DestroyOnInit>();

    [Serialized] internal bool immediate;

    protected override void PerformAction()
    {
        var obj = SceneObject;
        Log.Warning(string.Format("{0}: Destroying '{1}' {2}.", FormattedTypeName, obj.Name, immediate ? "immediately" : "at the end of the frame"));
        if (immediate) SceneObject.DestroyNow(obj);
        else SceneObject.Destroy(obj);
    }
}
