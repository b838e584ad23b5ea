namespace KittenNap.Engine;

/// <summary>A set of layers as 32 bits, bit n standing for layer n. Converts to and from a plain integer.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Nothing = new(0);
    public static readonly LayerMask Everything = new(~0);

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; names no layer has are left out.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        var value = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer >= 0) value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <summary>The mask of one layer; an impossible layer gives the empty mask.</summary>
    public static LayerMask OfLayer(int layer) => layer is >= 0 and < Layers.Count ? new LayerMask(1 << layer) : Nothing;

    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => Value | OfLayer(layer).Value;
    public LayerMask Without(int layer) => Value & ~OfLayer(layer).Value;

    public override string ToString() => $"0x{Value:X8}";
}
