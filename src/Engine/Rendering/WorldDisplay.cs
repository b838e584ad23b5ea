namespace KittenNap.Engine;

/// <summary>
/// Base of everything drawn in the world through the main camera. Displays draw by sorting layer,
/// then order in layer, then depth (a larger z is farther away and draws first).
/// </summary>
public abstract class WorldDisplay : Component
{
    private string? _cachedLayerName;
    private int _cachedLayerOrder;

    /// <summary>The name of the sorting layer (see <see cref="SortingLayers"/>); empty means "Default".</summary>
    public string SortingLayer = SortingLayers.Default;

    public int OrderInLayer;

    /// <summary>Registration order, the last tie-breaker so that equal displays keep a stable order.</summary>
    internal long Sequence { get; set; }

    internal float SortDepth { get; set; }

    /// <summary>Where the render list keeps the display while it is enabled; -1 when it is not there.</summary>
    internal int ListSlot { get; set; } = -1;

    /// <summary>The renderer's record of this display's picture across frames.</summary>
    internal DrawStamp Stamp;

    internal int LayerOrder
    {
        get
        {
            // The table rarely changes; a cached name skips the lookup in the common case.
            if (!ReferenceEquals(_cachedLayerName, SortingLayer))
            {
                _cachedLayerName = SortingLayer;
                _cachedLayerOrder = SortingLayers.OrderOf(string.IsNullOrEmpty(SortingLayer) ? SortingLayers.Default : SortingLayer);
            }
            return _cachedLayerOrder;
        }
    }

    internal void RefreshLayerOrder() => _cachedLayerName = null;

    protected internal override void OnEnable() => WorldRenderList.Add(this);
    protected internal override void OnDisable() => WorldRenderList.Remove(this);
}
