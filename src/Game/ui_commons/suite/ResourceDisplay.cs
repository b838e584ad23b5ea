using KittenNap.Engine;

namespace Mavrin.UICommons;

/// <summary>Marks its rectangle as the on-screen display of one resource ("Gold"), with the resource's icon, while enabled.</summary>
public sealed class ResourceDisplay : Component
{
    public string resourceId = "";
    public Sprite? icon;

    /// <summary>The rectangle earned copies fly into and that bumps as each lands.</summary>
    public RectTransform? View => GetComponent<RectTransform>();

    protected override void OnEnable() => ResourceDisplays.Add(this);

    protected override void OnDisable() => ResourceDisplays.Remove(this);
}
