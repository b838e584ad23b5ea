namespace KittenNap.Engine;

/// <summary>How a <see cref="Canvas"/> scales its reference resolution to the window.</summary>
public enum CanvasFit
{
    /// <summary>A blend of fitting the width and fitting the height, set by the canvas's match.</summary>
    Blend,

    /// <summary>The whole reference rectangle inside the window: the smaller of the two scales.</summary>
    Contain,
}
